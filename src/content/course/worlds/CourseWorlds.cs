/*
 * Defines the look of each race course: its road, its air and the method that dresses its land.
 * All pairs each outline with a Dress method, which CourseDesign calls with the site and its two
 * start distances when the scenery is built. Each dresser first calls Grounds for what the courses
 * have in common, then places its landmarks, shapes the land with Landscape, scatters plants and
 * rocks, and last adds the horizon or sky. Find looks a design up by scene name and falls back to
 * the lesson's own design.
 */
using Tallowspire.Content.Scenery;
using Tallowspire.Content.Scenery.Construction;
using Tallowspire.Content.Scenery.Props;
using Tallowspire.Content.Scenery.Worlds;

namespace Tallowspire.Content.Course.Worlds;

/// <summary>The worlds of the courses: green, sea, rock, ice, town, fruit, sand and peak.</summary>
internal static class CourseWorlds
{
    /// <summary>
    /// The canyon's rock colours, shared by its arch and its mesas so that near and far rock match.
    /// They are read only when DressCanyon runs, not while All is being filled.
    /// </summary>
    private static readonly Paint[] Strata = [0xDE9160, 0xCB6A4A, 0xF7C795, 0xD9794F, 0xB0553F, 0xE8985F];

    /// <summary>
    /// One design object per course, kept for the life of the program, so scenes that find the same
    /// course share its scenery. Values left out keep the defaults of RoadStyle and Atmosphere; the
    /// meadow leaves out both. A Dress method is only stored here and runs later, so a mistake in
    /// one shows when that course's scenery is first built, not when this list is made.
    /// </summary>
    public static CourseDesign[] All { get; } =
    [
        new() { Outline = CourseOutlines.Meadow, Dress = DressMeadow },
        new()
        {
            Outline = CourseOutlines.Harbour,
            Dress = DressHarbour,
            Road = new() { Tarmac = 0x545B78, Verge = 0xF4E3B5, Wall = Paints.Teal },
            Atmosphere = new()
            {
                Zenith = Color.Hex(0x2C8CF0), Horizon = Color.Hex(0xC9F0FF), FogColor = Color.Hex(0xCDEBFA),
                SunBearing = 200, SunHeight = 48,
            },
        },
        new()
        {
            Outline = CourseOutlines.Canyon,
            Dress = DressCanyon,
            Road = new() { Tarmac = 0x676482, Marking = 0xFFE08A, Verge = 0xF2BE86, Wall = Paints.Violet },
            Atmosphere = new()
            {
                Zenith = Color.Hex(0x8552B4), Horizon = Color.Hex(0xFFB657), FogColor = Color.Hex(0xFBA86F),
                FogStart = 230, FogEnd = 1150, Ambient = new(0.7f, 0.66f, 0.78f), Sunlight = new(0.55f, 0.44f, 0.24f),
                SunHeight = 30, SunBearing = 262, IsDusk = true,
                Profile = new() { Saturation = 1.06f, Contrast = 1.05f, Vignette = 0.22f },
            },
        },
        new()
        {
            Outline = CourseOutlines.Glacier,
            Dress = DressGlacier,
            Road = new() { Tarmac = 0x5A6390, Verge = 0xC4D8F2, Wall = Paints.Blue },
            Atmosphere = new()
            {
                Zenith = Color.Hex(0x3A86EC), Horizon = Color.Hex(0xCDE9FF), FogColor = Color.Hex(0xD5E8FC),
                Ambient = new(0.68f, 0.73f, 0.82f), Sunlight = new(0.46f, 0.38f, 0.22f), SunHeight = 42,
            },
        },
        new()
        {
            Outline = CourseOutlines.Citadel,
            Dress = DressCitadel,
            Road = new() { Tarmac = 0x5B5877, Verge = 0xD9C9A8, Wall = Paints.Red },
            Atmosphere = new()
            {
                Zenith = Color.Hex(0x3B3C9C), Horizon = Color.Hex(0xFFA98A), FogColor = Color.Hex(0xC98BA6),
                FogStart = 260, FogEnd = 1150, Ambient = new(0.63f, 0.62f, 0.76f), Sunlight = new(0.6f, 0.4f, 0.18f),
                SunHeight = 32, SunBearing = 205, IsDusk = true,
                Profile = new() { Saturation = 1.1f, Contrast = 1.05f, Vignette = 0.24f },
            },
        },
        new()
        {
            Outline = CourseOutlines.Orchard,
            Dress = DressOrchard,
            Road = new() { Tarmac = 0x5A5A74, Verge = 0xE8D79A, Wall = Paints.Orange },
            Atmosphere = new()
            {
                Zenith = Color.Hex(0x3E95F2), Horizon = Color.Hex(0xFFE3B8), FogColor = Color.Hex(0xF6E2C4),
                Sunlight = new(0.52f, 0.45f, 0.3f), SunHeight = 38, SunBearing = 240,
            },
        },
        new()
        {
            Outline = CourseOutlines.Dunes,
            Dress = DressDunes,
            Road = new() { Tarmac = 0x5F5C70, Verge = 0xFBE8BA, Wall = Paints.Teal },
            Atmosphere = new()
            {
                Zenith = Color.Hex(0x2497EE), Horizon = Color.Hex(0xCDEFF5), FogColor = Color.Hex(0xFBEBCB),
                Ambient = new(0.68f, 0.65f, 0.65f), SunHeight = 46, SunBearing = 150,
            },
        },
        new()
        {
            Outline = CourseOutlines.Summit,
            Dress = DressSummit,
            Road = new() { Tarmac = 0x4F5878, Verge = 0xDDE8F6, Wall = Paints.Violet },
            Atmosphere = new()
            {
                Zenith = Color.Hex(0x1E5FC8), Horizon = Color.Hex(0xBFD8FF), FogColor = Color.Hex(0xC9DCF5),
                FogStart = 300, Ambient = new(0.66f, 0.7f, 0.82f), SunHeight = 55, SunBearing = 190,
            },
        },
    ];

    /// <summary>A course's design by its scene's name; the lesson's course is found too, though no race is run on it.
    /// </summary>
    public static CourseDesign? Find(string name) => Array.Find(All, design => design.Outline.Name == name)
        ?? (name == TutorialCourse.SceneName ? TutorialWorld.Design : null);

    /// <summary>
    /// Sets up what each course needs around its two starts: the paddock by the first, a line and a
    /// gantry at the second, and the advertising. The colour is used for both paddock and gantry so
    /// that they match. The windows are Lamplight on the two dusk courses, canyon and citadel, and
    /// Glass on the others.
    /// </summary>
    private static void Grounds(Site site, float start, float second, Paint colour, Paint windows)
    {
        site.Paddock(start, side: -1, colour, windows);
        // The line lies 7 past the second start's distance, so a start at 100 has its line at 107.
        // The gantry uses its own lead from Site, so changing one offset does not move the other.
        site.Put(Furniture.StartLine(), site.Circuit.At(second + 7));
        site.Span(Furniture.Gantry(colour), second + Site.GantryLead);
        site.Advertise();
    }

    /// <summary>
    /// Straights and Beyond are indexed from 0, so Straights[2] is the third straight and this
    /// dresser needs an outline with at least three. The same holds in the other dressers:
    /// shortening an outline can break its dressing, and that shows only when the scenery is built.
    /// </summary>
    private static void DressMeadow(Site site, float start, float second)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        Grounds(site, start, second, Paints.Red, Paints.Glass);
        site.Span(Furniture.Bunting(), circuit.Straights[2].At(0.5f));
        site.Fit(Landmarks.Windmill(), circuit.Beyond(0, 95, -8), 1.4f);
        site.Fit(Landmarks.Barn(), circuit.Beyond(1, 85, -10), 1.3f);
        site.Put(Landforms.Pond(new(30, 20), 0xEFD9A0, 0x45BDF5), new Spot(0, 10, 20));
        // Landmarks, ponds and spans are placed before this call, and the scatters come after it,
        // in each of the dressers. Keep new pieces on the matching side of it.
        site.Landscape(relief: 24, Terrain.Mottled(0x68BF45, 0x93DA58));
        site.Scatter(150, 22, 70, Plants.Tree(0x4DB848, 17), Plants.Tree(GreenWorlds.Blossom, 15), Plants.Pine(0x27A05F, 22));
        // The plants named Far are used only in the wide scatters, whose second number is 55 or
        // more and whose third is 200 or more; the fuller trees and bushes go into the scatters
        // that begin closer in.
        site.Scatter(330, 65, 260, Plants.FarPine(0x27A05F), Plants.FarTree(0x4DB848));
        site.Scatter(90, 15, 40, Plants.Bush(0x45B049), Landmarks.HayBale(), Plants.Flowers(Paints.White));
        site.Scatter(200, 14, 30, Plants.Flowers(Paints.Yellow), Plants.Flowers(Paints.Pink), Plants.Tuft(0x7BC653));
        // The meadow and the orchard take their horizon from this shared method instead of calling
        // Encircle and Overcast themselves, so a change to it alters both courses.
        GreenWorlds.Skyline(site);
        site.Hang(Skies.Balloon(Paints.Red, Paints.White), Spot.Compass(40, 300, 70), 1.4f);
    }

    private static void DressHarbour(Site site, float start, float second)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        Grounds(site, start, second, Paints.Blue, Paints.Glass);
        // The boats below are placed to match these two ponds: the ones at 230 and 250 belong to
        // the large pond at 230, and the one at 10 to the small pond at 10. Move a pond and its
        // boats have to move with it.
        site.Put(Landforms.Pond(new(150, 90), 0xF4E3B5, 0x2FB6E8), new Spot(0, 0, 230));
        site.Put(Landforms.Pond(new(40, 24), 0xF4E3B5, 0x3CC3F0), new Spot(0, 0, 10));
        site.Put(Landmarks.Sailboat(Paints.Red), new Spot(-20, 230), 2.2f);
        site.Put(Landmarks.Sailboat(Paints.Yellow), new Spot(60, 250), 2);
        site.Put(Landmarks.Sailboat(Paints.White), new Spot(5, 10), 1.4f);
        site.Fit(Landmarks.Lookout(Paints.Red, Paints.White), circuit.Beyond(1, 70, 6), 1.6f);
        site.Line(circuit.Straights[3], -22, 18, Buildings.Marquee(Paints.Teal), Buildings.Picnic(Paints.Blue, random));
        // The sign of the second number chooses the side of the straight, so this row of stalls at
        // -22 and the flags at 20 on the next straight stand on opposite sides.
        site.Line(circuit.Straights[4], 20, 14, [.. Paints.Festive[..4].Select(Furniture.Flag)]);
        site.Landscape(relief: 18, Terrain.Mottled(0x7CC653, 0xA9DB6A));
        site.Scatter(130, 18, 60, Plants.Palm(0x36A852), Plants.Palm(0x5DBB46, 20), Plants.Tree(0x4DB848));
        site.Scatter(160, 14, 40, Plants.Bush(0x45B049), Landforms.Rock(Paints.Steel, 2), Plants.Tuft(0x7BC653));
        site.Scatter(200, 60, 200, Plants.FarTree(0x4DB848), Plants.FarPine(0x2A9B5E));
        // The ring takes a function rather than a finished hill, so that each hill can draw its
        // own size between 40 and 60. Scatter, by contrast, is handed props that are already
        // built. These draws come from the site's one generator, which CourseDesign seeds from the
        // course's name, so adding or removing a draw shifts the ones after it, and renaming the
        // course can change its whole layout.
        site.Encircle(14, 520, () => Landforms.Hill(0x54B060, 110, random.Between(40, 60), random));
        site.Overcast(12, 150, 260, () => Skies.Cloud(Color.White, 0xD3E8FC, random));
    }

    private static void DressCanyon(Site site, float start, float second)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        Grounds(site, start, second, Paints.Violet, Paints.Lamplight);
        site.Span(Landforms.Arch(Strata, random), circuit.Straights[2].At(0.5f));
        // Only the canyon and the citadel light their lamps, the two courses whose atmosphere is
        // marked IsDusk. Keep the flag, this call and the Lamplight windows together when changing
        // a course's time of day.
        site.Illuminate(Paints.Lamplight);
        site.Fit(Landmarks.Camp(), circuit.Beside(circuit.Curves[2].At(0.5f), -30));
        site.Landscape(relief: 20, Terrain.Mottled(0xE09655, 0xF3BC76));
        // The mesas are graded by distance: the larger ones are scattered from 58 outward, the
        // smaller ones from 24, and the two rings below close the view behind them.
        site.Scatter(17, 58, 150, Landforms.Mesa(Strata, 22, 38, random), Landforms.Mesa(Strata, 12, 46, random));
        site.Scatter(28, 24, 70, Landforms.Mesa(Strata, 4, 19, random), Landforms.Mesa(Strata, 8, 12, random));
        site.Scatter(80, 15, 70, Plants.Cactus(0x45A062), Plants.Cactus(0x5CAE5A, 8));
        site.Scatter(380, 14, 55, Landforms.Rock(0xB85C3E), Plants.Tuft(0xD9BE62), Plants.Bush(0x8FA555, 1.8f));
        site.Encircle(10, 450, () => Landforms.Mesa(Strata, random.Between(20, 44), 70, random));
        site.Encircle(15, 690, () => Landforms.Mesa(Strata, random.Between(50, 85), 82, random));
        site.Overcast(14, 140, 270, () => Skies.Cloud(0xDA7AAA, 0xFFC482, random, flatness: 1.6f));
        // The bearing 262 repeats the SunBearing of the canyon's atmosphere, so that the visible
        // sun stands where the light comes from. Change both together.
        site.Luminary(Spot.Compass(262, 860, 150), 0xFFF0B0, 62);
    }

    private static void DressGlacier(Site site, float start, float second)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        // Two glowing blues for the crystals, the first for the larger kind (9) and the second for
        // the smaller (6). The glow needs Paint.Hex, since a bare colour number has no place for
        // it.
        Paint[] ice = [Paint.Hex(0x6CC4F2, glow: 0.3f), Paint.Hex(0x8FDDFA, glow: 0.4f)];
        Grounds(site, start, second, Paints.Blue, Paints.Glass);
        site.Fit(Landmarks.Igloo(), circuit.Beyond(0, 60, -6), 1.3f);
        site.Fit(Landmarks.CableCar(), circuit.Beyond(2, 90), 1.2f);
        site.Fit(Landmarks.Snowman(Paints.Red), circuit.Beside(circuit.Straights[3].At(0.5f), 22));
        site.Landscape(relief: 26, Terrain.Mottled(0xE4EEFB, 0xCBDDF4));
        site.Scatter(140, 20, 70, Plants.Pine(0x1E8862, 20, Paints.Snow), Plants.Pine(0x2A9B5E, 16, Paints.Snow));
        site.Scatter(60, 18, 90, Landforms.Crystals(ice[0], 9), Landforms.Crystals(ice[1], 6));
        site.Scatter(300, 60, 240, Plants.FarPine(0x1E8862, 24, Paints.Snow));
        site.Scatter(160, 14, 35, Landforms.Rock(0xAFC4E0, 2, Paints.Snow), Plants.Bush(0xD6E6F8, 2));
        site.Encircle(22, 640, () => Landforms.Mountain(0x7F95C4, Paints.White.Lit(0.5f), 170, random));
        site.Overcast(12, 150, 260, () => Skies.Cloud(Color.White, 0xD8E6FA, random));
    }

    private static void DressCitadel(Site site, float start, float second)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        Grounds(site, start, second, Paints.Orange, Paints.Lamplight);
        site.Illuminate(Paints.Lamplight);
        site.Put(Buildings.Tallowspire(), new Spot(0, 50), 1.8f);
        // Walks the fifth curve in steps of 26 and sets a cabin 30 to the side at each step. The
        // index alternates the second colour: cabins 0, 2 and 4 get the red, 1 and 3 the teal. A
        // longer curve gets more cabins without a change here.
        foreach (var (i, along) in circuit.Curves[4].Every(26).Index())
        {
            site.Fit(Landmarks.Cabin(Paints.Cream, i % 2 == 0 ? 0xB0434E : Paints.Teal, Paints.Lamplight), circuit.Beside(along, 30));
        }

        site.Span(Furniture.Bunting(glow: 1), circuit.Straights[3].At(0.5f));
        site.Landscape(relief: 22, Terrain.Mottled(0x3C9450, 0x62B350));
        site.Scatter(160, 20, 62, Plants.Pine(0x1E8862, 24), Plants.Tree(0xF2922F, 18), Plants.Tree(0xE3603B, 16));
        site.Scatter(360, 55, 230, Plants.FarPine(0x1E8862, 24), Plants.FarPine(0x1B7468, 29));
        site.Scatter(110, 14, 30, Plants.Bush(0x2F9450), Landforms.Rock(Paints.Steel), Plants.Toadstool(Paints.Red));
        site.Encircle(22, 690, () => Landforms.Mountain(0x5F579A, 0xFFD0C4, 148, random));
        site.Overcast(13, 150, 250, () => Skies.Cloud(0xC085C2, 0xFFB89C, random, flatness: 1.5f));
        site.Overcast(60, 230, 380, Skies.Star);
    }

    private static void DressOrchard(Site site, float start, float second)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        Grounds(site, start, second, Paints.Yellow, Paints.Glass);
        site.Fit(Landmarks.Barn(), circuit.Beyond(0, 80, -8), 1.3f);
        site.Fit(Landmarks.Windmill(), circuit.Beyond(3, 80), 1.2f);
        // The two fences stand on opposite sides of their straights, at 19 and -19. Straights[5]
        // is the sixth, so the orchard's outline needs at least six straights, more than any other
        // dresser asks for.
        site.Line(circuit.Straights[1], 19, 6, Furniture.Fence(Paints.White));
        site.Line(circuit.Straights[5], -19, 6, Furniture.Fence(Paints.Timber));
        site.Landscape(relief: 20, Terrain.Mottled(0x7FC646, 0xA6D95A));
        site.Scatter(220, 18, 80, Plants.Tree(0xE3603B, 12), Plants.Tree(0xF2922F, 13), Plants.Tree(GreenWorlds.Blossom, 12));
        site.Scatter(90, 14, 40, Landmarks.HayBale(), Plants.Bush(0x6CC43E, 3), Plants.Flowers(Paints.Red));
        site.Scatter(300, 60, 250, Plants.FarTree(0x4DB848), Plants.FarTree(0xE3603B, 13));
        GreenWorlds.Skyline(site);
    }

    private static void DressDunes(Site site, float start, float second)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        // One paint for both pyramids, so that they read as the same stone at different sizes and
        // turns.
        var sandstone = Paint.Hex(0xF7C877, glow: 0.25f);
        Grounds(site, start, second, Paints.Teal, Paints.Glass);
        site.Fit(Landmarks.Pyramid(sandstone), circuit.Beyond(0, 150, -14).Turned(20), 1.4f);
        site.Fit(Landmarks.Pyramid(sandstone), circuit.Beyond(3, 140).Turned(25), 1.1f);
        site.Line(circuit.Straights[1], 18, 20, Landmarks.Obelisk(Paints.Cream.Lit(0.25f)));
        site.Put(Landforms.Pond(new(30, 22), 0x84C959, 0x2FCBE0), new Spot(-20, 0, 0));
        site.Landscape(relief: 34, Terrain.Mottled(0xE9B85E, 0xF9D784));
        site.Scatter(95, 19, 48, Plants.Palm(0x36A852), Plants.Palm(0x5DBB46, 21));
        site.Scatter(70, 16, 110, Plants.Cactus(0x4BAA5A), Plants.Cactus(0x63B557, 8));
        site.Scatter(400, 14, 55, Plants.Tuft(0xA9B24E), Plants.Bush(0x8DB552, 1.8f), Landforms.Rock(0xD9A066, 1.8f));
        site.Encircle(18, 480, () => Landforms.Hill(0xEEBB64, 110, random.Between(42, 58), random));
        site.Encircle(18, 690, () => Landforms.Mountain(0xDB9C68, 0xEDB87E, 110, random));
        site.Overcast(9, 150, 260, () => Skies.Cloud(Color.White, 0xE2F1FA, random, flatness: 1.3f));
    }

    private static void DressSummit(Site site, float start, float second)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        Grounds(site, start, second, Paints.Violet, Paints.Glass);
        site.Fit(Landmarks.CableCar(), circuit.Beyond(1, 80), 1.3f);
        site.Fit(Landmarks.Lookout(Paints.Violet, Paints.Steel), circuit.Beyond(4, 70, 6), 1.3f);
        site.Landscape(relief: 30, Terrain.Mottled(0x6DB45A, 0xE4EEFB));
        site.Scatter(160, 20, 70, Plants.Pine(0x27A05F, 22, Paints.Snow), Plants.Pine(0x35AD5A, 18));
        site.Scatter(120, 14, 50, Landforms.Rock(0x9AA8C8, 3, Paints.Snow), Plants.Tuft(0x7BC653), Plants.Flowers(Paints.Violet));
        site.Scatter(300, 60, 240, Plants.FarPine(0x27A05F, 26, Paints.Snow));
        // Two rings make the range look deep. The far one is larger, 190 against 130, to make up
        // for its distance: 190/690 and 130/470 both come to about 0.28, so the two look about
        // equally large from the middle. Shrinking the far ring or moving it outward alone would
        // let it sink behind the near one.
        site.Encircle(16, 470, () => Landforms.Mountain(0x8C9BD0, Paints.White.Lit(0.5f), 130, random));
        site.Encircle(24, 690, () => Landforms.Mountain(0x7F95C4, Paints.White.Lit(0.5f), 190, random));
        site.Overcast(15, 120, 240, () => Skies.Cloud(Color.White, 0xD3E8FC, random));
    }
}
