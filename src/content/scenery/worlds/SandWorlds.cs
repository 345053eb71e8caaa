/*
 * Describes the Dunes and Canyon tracks. As with the green worlds, a factory bundles circuit,
 * hazards, road and atmosphere with a Dress callback that receives the site and the start
 * distance. Both callbacks place roadside things and landmarks first, then the landscape, then
 * scattered plants and rocks, and the ring on the horizon and the sky last. Models built once are
 * reused at several places, while those passed as functions are built anew with fresh random
 * numbers.
 */
using Tallowspire.Content.Scenery.Construction;
using Tallowspire.Content.Scenery.Props;

namespace Tallowspire.Content.Scenery.Worlds;

/// <summary>The tracks in the desert.</summary>
internal static class SandWorlds
{
    /// <summary>
    /// The glow keeps the shaded sides of the pyramids from going dark.
    /// </summary>
    private static readonly Paint Sandstone = Paint.Hex(0xF7C877, glow: 0.25f);
    /// <summary>
    /// Shared by the arches and all the mesas, so that the rock of the canyon matches. A change
    /// here recolours them all.
    /// </summary>
    private static readonly Paint[] Strata = [0xDE9160, 0xCB6A4A, 0xF7C795, 0xD9794F, 0xB0553F, 0xE8985F, 0xEFB379];

    /// <summary>
    /// Sets no fog distances and no colour profile, so those keep the defaults of Atmosphere,
    /// unlike in Canyon.
    /// </summary>
    public static WorldDesign Dunes() => new()
    {
        Name = "Dunes",
        Circuit = new Circuit(850, new(85, -50, 50), new(50, 62, -52), new(-68, 72, 46), new(-78, -42, 58)),
        Hazards =
        [
            new(1, 0.6f, 0, ObstacleKind.Barrels),
            new(2, 0.9f, 1, ObstacleKind.Crates),
            new(3, 0.75f, 0, ObstacleKind.Barrels),
        ],
        Road = new() { Tarmac = 0x5F5C70, Verge = 0xFBE8BA, Wall = Paints.Teal },
        Atmosphere = new()
        {
            Zenith = Color.Hex(0x2497EE),
            Horizon = Color.Hex(0xCDEFF5),
            FogColor = Color.Hex(0xFBEBCB),
            Ambient = new(0.68f, 0.65f, 0.65f),
            Sunlight = new(0.46f, 0.43f, 0.34f),
            SunHeight = 46,
            SunBearing = 150,
        },
        PhotoBearing = 232,
        Dress = DressDunes,
    };

    /// <summary>
    /// SunBearing matches the bearing of the luminary in DressCanyon, 262, so that the light comes
    /// from where the sun is seen. Change both together.
    /// </summary>
    public static WorldDesign Canyon() => new()
    {
        Name = "Canyon",
        Circuit = new Circuit(
            895, new(-80, -58, -38), new(-90, 55, -40), new(0, 40, 40), new(92, 62, -38), new(66, -50, -46)),
        Hazards =
        [
            new(1, 0.6f, 1, ObstacleKind.Barrels),
            new(3, 0.6f, 0, ObstacleKind.Cones),
            new(4, 0.85f, 1, ObstacleKind.Barrels),
        ],
        Road = new() { Tarmac = 0x676482, Marking = 0xFFE08A, Verge = 0xF2BE86, Wall = Paints.Violet },
        Atmosphere = new()
        {
            Zenith = Color.Hex(0x8552B4),
            Horizon = Color.Hex(0xFFB657),
            FogColor = Color.Hex(0xFBA86F),
            FogStart = 230,
            FogEnd = 1150,
            Ambient = new(0.7f, 0.66f, 0.78f),
            Sunlight = new(0.55f, 0.44f, 0.24f),
            SunHeight = 30,
            SunBearing = 262,
            Profile = new() { Saturation = 1.06f, Contrast = 1.05f, Vignette = 0.22f },
            IsDusk = true,
        },
        PhotoBearing = 212,
        Dress = DressCanyon,
    };

    private static void DressDunes(Site site, float start)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        // One model of each serves all placements below; the pyramids differ only in turn and
        // scale, from 1 to 1.5.
        var (pyramid, obelisk) = (Landmarks.Pyramid(Sandstone), Landmarks.Obelisk(Paints.Cream.Lit(0.25f)));
        Prop[] palms = [Plants.Palm(0x36A852), Plants.Palm(0x5DBB46, 21), Plants.Palm(0x2E9E63, 14)];
        site.Paddock(start, side: -1, Paints.Teal, Paints.Glass);
        site.Span(Furniture.Banner(Paints.Orange), circuit.Straights[1].At(0.5f));
        site.Span(Furniture.Bunting(), circuit.Straights[3].At(0.3f));
        site.Advertise();
        site.Put(Landforms.Pond(new(36, 27), 0x84C959, 0x2FCBE0), new Spot(-62, 0, 70));
        site.Fit(pyramid, circuit.Beyond(0, 150, -14).Turned(20), 1.5f);
        site.Fit(pyramid, circuit.Beyond(0, 120, -100).Turned(-15));
        site.Fit(pyramid, circuit.Beyond(2, 140).Turned(25), 1.2f);
        site.Fit(pyramid, circuit.Beyond(3, 150, -20).Turned(-20), 1.3f);
        // One house every 24 along the curve. Even ones are teal at scale 0.9, odd ones blue at
        // 1.2, so the row alternates in size as well as colour.
        foreach (var (i, along) in circuit.Curves[1].Every(24).Index())
        {
            site.Fit(
                Landmarks.Adobe(Paints.Cream, i % 2 == 0 ? Paints.Teal : Paints.Blue),
                circuit.Beside(along, 30),
                0.9f + i % 2 * 0.3f);
        }

        // With the next line this forms an avenue: the same straight and spacing, at 18 on either
        // side of the road.
        site.Line(circuit.Straights[3], 18, 20, obelisk);
        site.Line(circuit.Straights[3], -18, 20, obelisk);
        site.Line(
            circuit.Curves[3],
            28,
            26,
            Buildings.Marquee(Paints.Red),
            Buildings.Picnic(Paints.Teal, random),
            Buildings.Marquee(Paints.Violet));
        // The relief of 34 is the strongest of the tracks, against 20 in the canyon, and makes the
        // ground itself roll like dunes.
        site.Landscape(relief: 34, Terrain.Mottled(0xE9B85E, 0xF9D784));
        site.Scatter(95, 19, 48, palms);
        site.Scatter(70, 16, 110, Plants.Cactus(0x4BAA5A), Plants.Cactus(0x63B557, 8));
        // The hill is built here once, so its random shape is the same wherever it is scattered.
        // The ring of hills below passes a function instead and gets varied ones.
        site.Scatter(40, 30, 150, Landforms.Hill(0xF6CF78, 22, 7, random), Landforms.Rock(0xD9A066, 7));
        // Small growth and stones stay within 55 of the track, where they are large enough to be
        // seen.
        site.Scatter(520, 14, 55,
            Plants.Tuft(0xA9B24E),
            Plants.Tuft(0xC9A04A),
            Plants.Bush(0x8DB552, 1.8f),
            Landforms.Rock(0xD9A066, 1.8f));
        site.Encircle(18, 480, () => Landforms.Hill(0xEEBB64, 110, random.Between(42, 58), random));
        site.Encircle(18, 690, () => Landforms.Mountain(0xDB9C68, 0xEDB87E, 110, random));
        site.Overcast(9, 150, 260, () => Skies.Cloud(Color.White, 0xE2F1FA, random, flatness: 1.3f));
        // The balloons hang at bearings 330 and 140, nearly opposite each other, and at different
        // heights.
        site.Hang(Skies.Balloon(Paints.Red, Paints.Yellow), Spot.Compass(330, 290, 70), 1.4f);
        site.Hang(Skies.Balloon(Paints.Violet, Paints.White), Spot.Compass(140, 290, 80), 1.4f);
    }

    private static void DressCanyon(Site site, float start)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        site.Paddock(start, side: 1, Paints.Violet, Paints.Lamplight);
        // The two arches come from separate calls, so each draws its own shape from the random
        // source while sharing the strata.
        site.Span(Landforms.Arch(Strata, random), circuit.Straights[1].At(0.35f));
        site.Span(Landforms.Arch(Strata, random), circuit.Straights[4].At(0.45f));
        site.Span(Furniture.Banner(Paints.Red), circuit.Straights[2].At(0.8f));
        site.Illuminate(Paints.Lamplight);
        site.Advertise(glow: 0.4f);
        site.Fit(Landmarks.Lookout(Paints.Red, Paints.Steel), circuit.Beyond(0, 70, 10), 1.2f);
        site.Fit(Landmarks.Cabin(Paints.Timber, Paints.Teal, Paints.Lamplight), circuit.Beyond(4, 62), 1.3f);
        // The negative offset puts the camp on the other side of the road from a positive one.
        site.Fit(Landmarks.Camp(), circuit.Beside(circuit.Curves[2].At(0.5f), -30));
        site.Landscape(relief: 20, Terrain.Mottled(0xE09655, 0xF3BC76));
        // The large mesas keep at least 58 away from the track, while the smaller ones in the next
        // call may come as near as 24.
        site.Scatter(17, 58, 150,
            Landforms.Mesa(Strata, 22, 38, random),
            Landforms.Mesa(Strata, 28, 30, random),
            Landforms.Mesa(Strata, 12, 46, random));
        site.Scatter(28, 24, 70, Landforms.Mesa(Strata, 4, 19, random), Landforms.Mesa(Strata, 8, 12, random));
        // The cactus is modelled at a height of 11, so these three appear at full size, at 8/11
        // and at 14/11 of it.
        site.Scatter(80, 15, 70, Plants.Cactus(0x45A062), Plants.Cactus(0x5CAE5A, 8), Plants.Cactus(0x3A9468, 14));
        site.Scatter(420, 14, 55,
            Landforms.Rock(0xB85C3E),
            Landforms.Rock(0xCE7448, 4),
            Plants.Tuft(0xD9BE62),
            Plants.Tuft(0xA9A852),
            Plants.Bush(0x8FA555, 1.8f));
        // Two rings of mesas close the horizon in place of hills and mountains. The farther one
        // uses larger sizes, so that it still shows behind the nearer one.
        site.Encircle(10, 450, () => Landforms.Mesa(Strata, random.Between(20, 44), 70, random));
        site.Encircle(15, 690, () => Landforms.Mesa(Strata, random.Between(50, 85), 82, random));
        // The strongest flatness of the tracks: clouds 1.6 times as wide and as much lower, with
        // the colour blend still spanning their full height.
        site.Overcast(14, 140, 270, () => Skies.Cloud(0xDA7AAA, 0xFFC482, random, flatness: 1.6f));
        // Keep the bearing equal to the SunBearing set in Canyon. The distance of 860 puts it
        // behind the outer ring at 690.
        site.Luminary(Spot.Compass(262, 860, 150), 0xFFF0B0, 62);
    }
}
