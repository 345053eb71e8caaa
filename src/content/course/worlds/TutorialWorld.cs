/*
 * Joins the tutorial course's outline to its road colours, sky and scenery in one design, built
 * once and shared by its readers. The design holds Dress as a delegate, so creating it places
 * nothing; the scenery goes up when that delegate is run with a site. Dress keeps no state of its
 * own: it takes the circuit and random source from the site and puts everything back onto that
 * site.
 */
using Tallowspire.Content.Scenery;
using Tallowspire.Content.Scenery.Construction;
using Tallowspire.Content.Scenery.Props;
using Tallowspire.Content.Scenery.Worlds;

namespace Tallowspire.Content.Course.Worlds;

/// <summary>The lesson's world: a sunny practice ground of cones and flags, a farm beyond the long straight.</summary>
internal static class TutorialWorld
{
    public static CourseDesign Design { get; } = new()
    {
        Outline = TutorialCourse.Outline,
        Dress = Dress,
        Road = new() { Tarmac = 0x575E7C, Verge = 0xF6E7B8, Wall = Paints.Orange },
        Atmosphere = new()
        {
            Zenith = Color.Hex(0x3392F0),
            Horizon = Color.Hex(0xD2F1FF),
            FogColor = Color.Hex(0xD8EEFA),
            SunBearing = 210,
            SunHeight = 50,
        },
    };

    /// <summary>
    /// The paddock is placed from start, but the start line and gantry are offset from second, so
    /// changing one leaves the other group where it is.
    /// </summary>
    private static void Dress(Site site, float start, float second)
    {
        var (circuit, random) = (site.Circuit, site.Random);
        site.Paddock(start, side: -1, Paints.Orange, Paints.Glass);
        site.Put(Furniture.StartLine(), circuit.At(second + 7));
        site.Span(Furniture.Gantry(Paints.Orange), second + Site.GantryLead);
        // Index 1 is the second straight, so the outline must yield at least two.
        site.Span(Furniture.Bunting(), circuit.Straights[1].At(0.8f));
        site.Advertise();
        site.Fit(Landmarks.Barn(), circuit.Beyond(1, 70, -8), 1.3f);
        site.Fit(Landmarks.Windmill(), circuit.Beyond(4, 90, 8), 1.4f);
        site.Put(Landforms.Pond(new(34, 20), 0xEFD9A0, 0x45BDF5), new Spot(-60, 20, 10));
        site.Landscape(relief: 20, Terrain.Mottled(0x6FC84A, 0x98DC5C));
        site.Scatter(130, 22, 70, Plants.Tree(0x4DB848, 17), Plants.Tree(GreenWorlds.Blossom, 15), Plants.Pine(0x27A05F, 22));
        site.Scatter(300, 65, 260, Plants.FarPine(0x27A05F), Plants.FarTree(0x4DB848));
        site.Scatter(90, 15, 40, Plants.Bush(0x45B049), Landmarks.HayBale(), Plants.Flowers(Paints.White));
        site.Scatter(180, 14, 30, Plants.Flowers(Paints.Yellow), Plants.Flowers(Paints.Pink), Plants.Tuft(0x7BC653));
        GreenWorlds.Skyline(site);
        // The lambda draws on the site's own random source, not a separate one.
        site.Overcast(10, 150, 260, () => Skies.Cloud(Color.White, 0xD3E8FC, random));
    }
}
