/*
 * Describes the Meadow and Forest tracks. Each factory returns a design with the circuit, the
 * hazards and a Dress callback, which fills a site with scenery when it is invoked. The callbacks
 * go from roadside furniture and landmarks to the landscape, then to scattered plants and the
 * distant backdrop. They pass one random source, that of the site, to many models, so adding,
 * removing or moving a call that draws from it changes the models that come later. Skyline is
 * public because the lobby ends with the same backdrop.
 */
using Tallowspire.Content.Scenery.Construction;
using Tallowspire.Content.Scenery.Props;

namespace Tallowspire.Content.Scenery.Worlds;

/// <summary>The tracks in the green hills.</summary>
internal static class GreenWorlds
{
    /// <summary>
    /// Public so that the lobby's trees and bushes share the Meadow's blossom colour.
    /// </summary>
    public static readonly Paint Blossom = 0xFFA3C8;

    /// <summary>The left lane is blocked only at the very end, once the tutorial has taught the boosts.</summary>
    public static WorldDesign Meadow() => new()
    {
        Name = "Meadow",
        Circuit = new Circuit(
            860, new(75, -45, 50), new(85, 58, 42), new(0, 100, -45), new(-88, 53, 45), new(-75, -45, 50)),
        StartShare = 0.5f,
        Hazards =
        [
            new(1, 0.6f, 1, ObstacleKind.Cones),
            new(4, 0.5f, 1, ObstacleKind.Crates),
            new(0, 0.2f, 0, ObstacleKind.Cones),
        ],
        PhotoBearing = 165,
        Dress = DressMeadow,
    };

    /// <summary>
    /// Fog runs from 260 to 1150, and DressForest sets its hills at 470 and its mountains at 690,
    /// so a change to the fog or to those distances alters how far the backdrop fades. The hazards
    /// and DressForest name parts of the circuit by index, so a change to the corner vectors also
    /// moves what is placed there.
    /// </summary>
    public static WorldDesign Forest() => new()
    {
        Name = "Forest",
        Circuit = new Circuit(830, new(-78, -62, -40), new(-108, 28, 45), new(-15, 82, -42), new(85, -50, -52)),
        Hazards =
        [
            new(1, 0.5f, 1, ObstacleKind.Crates),
            new(2, 0.9f, 0, ObstacleKind.Barrels),
            new(3, 0.8f, 1, ObstacleKind.Crates),
        ],
        Road = new() { Tarmac = 0x626684, Verge = 0xC79E6E, Wall = Paints.Orange.Lit(0.3f) },
        Atmosphere = new()
        {
            Zenith = Color.Hex(0x3B3C9C),
            Horizon = Color.Hex(0xFFA98A),
            FogColor = Color.Hex(0xC98BA6),
            FogStart = 260,
            FogEnd = 1150,
            Ambient = new(0.63f, 0.62f, 0.76f),
            Sunlight = new(0.6f, 0.4f, 0.18f),
            SunHeight = 32,
            SunBearing = 205,
            Profile = new() { Saturation = 1.1f, Contrast = 1.05f, Vignette = 0.24f },
            IsDusk = true,
        },
        Dress = DressForest,
    };

    /// <summary>Green hills, snowy peaks and summer clouds.</summary>
    public static void Skyline(Site site)
    {
        var random = site.Random;
        // The model is passed as a function rather than a finished prop, so that each call can
        // draw a new height and shape from the random source.
        site.Encircle(18, 470, () => Landforms.Hill(0x54B060, 100, random.Between(44, 60), random));
        // Stands well behind the hills, 690 against 470, and is taller, so the peaks show above
        // them.
        site.Encircle(24, 690, () => Landforms.Mountain(0x7F95C4, Paints.White.Lit(0.5f), 158, random));
        site.Overcast(15, 150, 270, () => Skies.Cloud(Color.White, 0xD3E8FC, random));
    }

    /// <summary>
    /// Runs as the Dress callback of Meadow.
    /// </summary>
    private static void DressMeadow(Site site, float start)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        site.Paddock(start, side: -1, Paints.Red, Paints.Glass);
        site.Span(Furniture.Bunting(), circuit.Straights[1].At(0.35f));
        site.Span(Furniture.Banner(Paints.Blue), circuit.Straights[4].At(0.8f));
        site.Span(Furniture.Bunting(), circuit.Straights[3].At(0.7f));
        site.Advertise();
        // The pond and the sailboat below are put at the same coordinates, so move them together.
        site.Put(Landforms.Pond(new(38, 26), 0xEFD9A0, 0x45BDF5), new Spot(-45, -5, 20));
        site.Put(Landmarks.Sailboat(Paints.Red), new Spot(-45, -5), 1.8f);
        // Beyond takes an index into the circuit, so these landmarks follow when its shape
        // changes. Things put at a literal Spot, such as the pond, stay where they are and must be
        // checked by hand.
        site.Fit(Landmarks.Windmill(), circuit.Beyond(0, 95, -8), 1.4f);
        site.Fit(Landmarks.Barn(), circuit.Beyond(1, 85, -10), 1.3f);
        site.Fit(Landmarks.Windmill(), circuit.Beyond(3, 80), 1.3f);
        site.Fit(Landmarks.BigWheel(), circuit.Beyond(4, 100, -10), 1.7f);
        site.Put(Buildings.Tallowspire(), new Spot(55, 10), 1.5f);
        site.Line(circuit.Straights[1], 19, 6, Furniture.Fence(Paints.White));
        // The sign of the offset picks the side of the road: the fence above stands at 19, these
        // at -19.
        site.Line(
            circuit.Straights[4],
            -19,
            16,
            Buildings.Picnic(Paints.Red, random),
            Buildings.Marquee(Paints.Blue),
            Buildings.Picnic(Paints.Yellow, random));
        site.Landscape(relief: 24, Terrain.Mottled(0x68BF45, 0x93DA58));
        // Full trees fill the band from 22 to 70 and the simpler far ones that from 65 to 260. The
        // overlap of 5 hides the change from one to the other.
        site.Scatter(150, 22, 70,
            Plants.Tree(0x4DB848, 17),
            Plants.Tree(0x8ACF3C),
            Plants.Tree(Blossom, 15),
            Plants.Pine(0x27A05F, 22),
            Plants.Pine(0x35AD5A));
        site.Scatter(330, 65, 260, Plants.FarPine(0x27A05F), Plants.FarPine(0x1F8F62, 28), Plants.FarTree(0x4DB848));
        site.Scatter(90, 15, 40, Plants.Bush(0x45B049), Plants.Bush(0x6CC43E, 3), Landmarks.HayBale());
        // White is listed twice, which gives it two of the three entries to choose from.
        site.Scatter(
            220, 14, 30, Plants.Flowers(Paints.White), Plants.Flowers(Paints.White), Plants.Flowers(Paints.Yellow));
        // Here the stretch holds degrees, not track distance: one balloon every 72 degrees. The
        // index picks the paint, so Festive needs at least as many paints as there are bearings.
        foreach (var (i, bearing) in new Stretch(0, 360).Every(72).Index())
        {
            site.Hang(
                Skies.Balloon(Paints.Festive[i], Paints.White),
                Spot.Compass(bearing, 300, random.Between(55, 85)),
                1.4f);
        }

        Skyline(site);
    }

    private static void DressForest(Site site, float start)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        // Built once and used for two placements below, which differ in place and scale only.
        var cabin = Landmarks.Cabin(Paints.Timber, 0xB0434E, Paints.Lamplight);
        site.Paddock(start, side: 1, Paints.Orange, Paints.Lamplight);
        site.Illuminate(Paints.Lamplight);
        site.Span(Furniture.Bunting(glow: 1), circuit.Straights[3].At(0.2f));
        site.Span(Furniture.Banner(Paints.Violet), circuit.Straights[3].At(0.55f));
        site.Span(Furniture.Bunting(glow: 1), circuit.Straights[2].At(0.85f));
        site.Advertise(glow: 0.4f);
        site.Put(Landforms.Pond(new(34, 24), 0xC79E6E, Paint.Hex(0x6F9BEF, glow: 0.6f)), new Spot(0, -8, 40));
        site.Fit(Landmarks.Lookout(Paints.Lamplight, 0xB0434E), circuit.Beyond(0, 75, 6), 1.4f);
        site.Fit(cabin, circuit.Beyond(2, 65), 1.3f);
        site.Fit(cabin, circuit.Beyond(3, 70, 6), 1.4f);
        site.Fit(Landmarks.Camp(), circuit.Beside(circuit.Straights[3].At(0.4f), 28));
        // The toadstool is modelled at a height of 5, so 22 makes it 4.4 times that size, a
        // landmark among the scattered ones of 4 to 6.
        site.Fit(Plants.Toadstool(Paints.Red, 22), circuit.Beyond(1, 55));
        site.Fit(Plants.Toadstool(Paints.Violet, 17), circuit.Beside(circuit.Curves[3].At(0.7f), -28));
        site.Landscape(relief: 22, Terrain.Mottled(0x3C9450, 0x62B350));
        site.Scatter(55, 15, 26,
            Plants.Toadstool(Paints.Red),
            Plants.Toadstool(Paints.Teal, 4),
            Plants.Toadstool(Paints.Violet, 6));
        // Full trees reach out to 62 and the far pines in the next call start at 55, so the woods
        // have no bare ring between them.
        site.Scatter(220, 20, 62,
            Plants.Pine(0x1E8862, 24),
            Plants.Pine(0x2A9B5E, 19),
            Plants.Pine(0x1B7468, 28),
            Plants.Tree(0xF2922F, 18),
            Plants.Tree(0xE3603B, 16));
        site.Scatter(420, 55, 230, Plants.FarPine(0x1E8862, 24), Plants.FarPine(0x1B7468, 29));
        site.Scatter(120, 14, 30,
            Plants.Bush(0x2F9450),
            Plants.Tuft(0x7BC653),
            Plants.Tuft(0x59B25A),
            Landforms.Rock(Paints.Steel));
        // The sparks already carry positions along the circuit, so the swarm is put at the origin.
        site.Put(Skies.Fireflies(circuit, 0xF4FF8A, random), default);
        // A second swarm draws its own positions and its own period between 4 and 7, so the two
        // drift out of step.
        site.Put(Skies.Fireflies(circuit, 0xFFD76A, random), new Spot(2, 0));
        site.Encircle(18, 470, () => Landforms.Hill(0x306E72, 100, random.Between(55, 70), random));
        site.Encircle(22, 690, () => Landforms.Mountain(0x5F579A, 0xFFD0C4, 148, random));
        // A flatness of 1.5 stretches the clouds into long evening banks, 1.5 times as wide and as
        // much lower.
        site.Overcast(13, 150, 250, () => Skies.Cloud(0xC085C2, 0xFFB89C, random, flatness: 1.5f));
        // Star takes no arguments and can be passed directly. The range from 230 to 380 lies
        // mostly above the clouds, which end at 250.
        site.Overcast(70, 230, 380, Skies.Star);
        // At 860 it stands behind the mountains, which are at 690.
        site.Luminary(Spot.Compass(130, 860, 235), 0xFFF4D6, 30);
    }
}
