/*
 * Describes two snowy race tracks as data and furnishes each with scenery on demand. Pass and
 * Glacier return a new WorldDesign and put DressPass or DressGlacier in its Dress delegate, which
 * runs only when the diorama is built, between the site's Enclose and Finish. The dressers place
 * many things by the numbers of straights and curves, so a circuit and its dresser must be changed
 * together. The site's seed is the sum of the letters of Name: 407 for Pass, 695 for Glacier.
 */
using Tallowspire.Content.Scenery.Construction;
using Tallowspire.Content.Scenery.Props;

namespace Tallowspire.Content.Scenery.Worlds;

/// <summary>The tracks in the snow.</summary>
internal static class WinterWorlds
{
    private static readonly Paint[] Ice =
        [
            Paint.Hex(0x6CC4F2, glow: 0.3f), Paint.Hex(0x8FDDFA, glow: 0.4f), Paint.Hex(0x5AA8EA, glow: 0.3f),
            Paint.Hex(0xC8F0FF, glow: 0.4f),
        ];

    /// <summary>
    /// The hazards use straights 1, 2 and 4, and DressPass reaches straight 4 and curve 4, so the
    /// circuit must keep at least five of each. StartShare stays at its default, which starts the
    /// cars 0.3 along straight 0. A new Name would change the scene name, Race_Pass, as well as the
    /// seed.
    /// </summary>
    public static WorldDesign Pass() => new()
    {
        Name = "Pass",
        Circuit = new Circuit(
            850, new(78, -72, 40), new(118, 18, -44), new(48, 88, 40), new(-48, 72, -42), new(-82, -52, 60)),
        Hazards =
        [
            new(1, 0.5f, 1, ObstacleKind.IceBlocks),
            new(2, 0.95f, 0, ObstacleKind.Cones),
            new(4, 0.7f, 1, ObstacleKind.IceBlocks),
        ],
        Road = new() { Tarmac = 0x566280, Verge = 0xC4D8F2, Wall = Paints.Blue },
        Atmosphere = new()
        {
            Zenith = Color.Hex(0x3A86EC),
            Horizon = Color.Hex(0xCDE9FF),
            FogColor = Color.Hex(0xD5E8FC),
            Ambient = new(0.68f, 0.73f, 0.82f),
            Sunlight = new(0.46f, 0.38f, 0.22f),
            SunHeight = 42,
        },
        Dress = DressPass,
    };

    /// <summary>
    /// The last hazard lies on straight 5, so the circuit needs at least six straights. The start
    /// distance handed to DressGlacier is 0.4 along the first of them.
    /// </summary>
    public static WorldDesign Glacier() => new()
    {
        Name = "Glacier",
        Circuit = new Circuit(
            880,
            new(-72, -62, -42),
            new(-92, 62, -38),
            new(5, 120, 62),
            new(98, 52, -38),
            new(108, -30, 38),
            new(48, -68, -32)),
        Hazards =
        [
            new(1, 0.55f, 0, ObstacleKind.IceBlocks),
            new(3, 0.6f, 1, ObstacleKind.IceBlocks),
            new(5, 0.5f, 0, ObstacleKind.Barrels),
        ],
        StartShare = 0.4f,
        Road = new()
        {
            Tarmac = 0x5A6390,
            Marking = Paint.Hex(0xC8F6FF, glow: 0.6f),
            Kerb = Paints.Red.Lit(0.4f),
            Verge = 0xA6CFF2,
            Wall = Paints.Teal.Lit(0.55f),
        },
        Atmosphere = new()
        {
            Zenith = Color.Hex(0x171C5E),
            Horizon = Color.Hex(0x9A72D6),
            FogColor = Color.Hex(0x8478D0),
            FogStart = 250,
            FogEnd = 1200,
            Ambient = new(0.58f, 0.65f, 0.8f),
            Sunlight = new(0.46f, 0.34f, 0.28f),
            SunHeight = 32,
            SunBearing = 120,
            Profile = new() { Saturation = 1.08f, Contrast = 1.06f, Vignette = 0.24f },
            IsDusk = true,
        },
        Dress = DressGlacier,
    };

    private static void DressPass(Site site, float start)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        Prop[] chalets =
        [
            Landmarks.Cabin(Paints.Timber, Paints.Snow, Paints.Lamplight),
            Landmarks.Cabin(0xD9484A, Paints.Snow, Paints.Lamplight),
        ];
        Prop[] snowmen = [Landmarks.Snowman(Paints.Red), Landmarks.Snowman(Paints.Green)];
        site.Paddock(start, side: -1, Paints.Red, Paints.Glass);
        site.Span(Landmarks.CableCar(), circuit.Straights[4].At(0.75f));
        site.Span(Furniture.Banner(Paints.Red), circuit.Straights[2].At(0.45f));
        site.Span(Furniture.Bunting(), circuit.Straights[3].At(0.8f));
        site.Advertise();
        site.Put(Landforms.Pond(new(38, 24), Color.White, 0x8FD8F8), new Spot(8, -12, -15));
        site.Fit(Landmarks.Snowman(Paints.Blue), circuit.Beyond(0, 75, -6), 3.2f);
        // The remainder alternates the variants: bends 0, 2 and 4 take the timber cabin and the
        // red snowman, bends 1 and 3 the others. Multiplying by side mirrors the offsets and the
        // turn, so a side of -1 gives -32, -22 and -30.
        for (var bend = 0; bend < circuit.Curves.Length; bend++)
        {
            var (curve, side) = (circuit.Curves[bend], circuit.Outside(bend));
            site.Fit(chalets[bend % 2], circuit.Beside(curve.At(0.7f), side * 32), 1.3f);
            site.Fit(snowmen[bend % 2], circuit.At(curve.From, side * 22).Turned(side * 30));
        }

        site.Line(circuit.Curves[4], -30, 30, chalets);
        site.Landscape(relief: 30, Terrain.Mottled(0xDAE7FA, 0xF6FAFF));
        site.Scatter(135, 22, 70,
            Plants.Pine(0x1F8566, 19, Paints.Snow),
            Plants.Pine(0x2A9670, 14, Paints.Snow),
            Plants.Pine(0x1D7A66, 23, Paints.Snow));
        site.Scatter(280, 65, 250, Plants.FarPine(0x2A8570, 20, Paints.Snow), Plants.FarPine(0x23766C, 23));
        site.Scatter(70, 16, 40, Plants.Pine(0x35A273, 7, Paints.Snow));
        site.Scatter(
            220, 14, 50, Landforms.Rock(0x76839F, 3, Paints.Snow), Plants.Bush(Paints.Snow, 3), Plants.Tuft(0xB79C74));
        // The mountains are passed as a factory, not as a finished prop, so each call can draw a
        // new shape from random. The pines and rocks above are built once, before their scatter
        // begins.
        site.Encircle(16, 500, () => Landforms.Mountain(0xB9CCEA, Paints.Snow, 78, random));
        site.Encircle(22, 690, () => Landforms.Mountain(0x6F83B4, Paints.White.Lit(0.5f), 175, random));
        site.Overcast(12, 190, 290, () => Skies.Cloud(Color.White, 0xD3E3FA, random));
    }

    private static void DressGlacier(Site site, float start)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        Paint[] gems = [0x5FE0FF, 0xA98BFF, 0x62F5D0];
        site.Paddock(start, side: 1, Paints.Violet, Paints.Lamplight);
        // An arch is built anew for each position, so each takes its own draws from random. The
        // number of arches follows the length of the straight.
        foreach (var along in circuit.Straights[1].Every(42))
        {
            site.Span(Landforms.Arch(Ice, random), along);
        }

        site.Span(Furniture.Banner(Paints.Violet), circuit.Curves[2].At(0.6f));
        site.Illuminate(0xB8F4FF);
        site.Advertise(glow: 0.4f);
        // The pond and the crystals share the spot (-12, -8), so that the crystals rise from the
        // water; move both together.
        site.Put(Landforms.Pond(new(40, 27), 0xD5EEFF, Paint.Hex(0x49B4EC, glow: 0.6f)), new Spot(-12, -8, 10));
        site.Put(Landforms.Crystals(gems[0], 20), new Spot(-12, -8));
        for (var bend = 0; bend < circuit.Curves.Length; bend++)
        {
            var side = circuit.Outside(bend);
            // The remainder walks round the three gems: bends 0 and 3 share the first colour, 1
            // and 4 the second. It follows the array's length, so gems can be added freely.
            site.Fit(Landforms.Crystals(gems[bend % gems.Length], 44), circuit.Beyond(bend, 70));
            site.Fit(Landmarks.Igloo(), circuit.At(circuit.Curves[bend].At(0.8f), side * 28).Turned(side * 55));
        }

        site.Landscape(relief: 30, Terrain.Mottled(0xC2DAF8, 0xEDF5FF));
        site.Scatter(14, 60, 150, Landforms.Mesa(Ice, 22, 22, random), Landforms.Mesa(Ice, 15, 32, random));
        // The two spreads make six props for one scatter: the three gem colours at 7, then the
        // same three at 14.
        site.Scatter(90, 15, 55,
            [.. gems.Select(gem => Landforms.Crystals(gem, 7)), .. gems.Select(gem => Landforms.Crystals(gem, 14))]);
        site.Scatter(60, 22, 80, Plants.Pine(0x2A7482, 20, Paints.Snow));
        site.Scatter(150, 70, 250, Plants.FarPine(0x2F6C88, 26, Paints.Snow));
        site.Scatter(180, 14, 50, Landforms.Rock(0x6FB4E8, 3, Paints.Snow), Plants.Bush(Paints.Snow, 2.6f));
        // Between is called inside the factory, so every mesa gets its own draw from 40 to 66.
        // Drawn outside, one value would serve the whole ring.
        site.Encircle(15, 480, () => Landforms.Mesa(Ice, random.Between(40, 66), 52, random));
        site.Encircle(22, 690, () => Landforms.Mountain(0x5562B4, Paints.Snow.Lit(0.4f), 138, random));
        site.Overcast(170, 150, 380, Skies.Star);
        site.Shine(Skies.Aurora(Color.Hex(0x3DFFB0).WithAlpha(0.7f), Color.Hex(0x3D9BFF), 170, 0), default);
        site.Shine(Skies.Aurora(Color.Hex(0xFF6AD5).WithAlpha(0.35f), Color.Hex(0x7A5BFF), 235, 2), default);
        // The 120 repeats the SunBearing set in Glacier; change the two together, to keep this
        // light in the sky on the side the sunlight comes from.
        site.Luminary(Spot.Compass(120, 860, 250), 0xF4F4FF, 28);
    }
}
