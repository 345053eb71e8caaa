/*
 * Lays out the home circuit and keeps the result for the life of the program. The first read of
 * Diorama runs Build, which passes one Site through the roadside, the infield, the fairground, the
 * landscape, the woods and the skyline before Finish turns it into the diorama; later reads return
 * that same instance. The steps share the site's random source, so a change to the draws in one
 * step alters the models of the next ones.
 */
using Tallowspire.Content.Scenery.Construction;
using Tallowspire.Content.Scenery.Props;

namespace Tallowspire.Content.Scenery.Worlds;

/// <summary>The home circuit: a fairground in a clearing, laid out to be seen whole from the south.</summary>
internal static class LobbyWorld
{
    /// <summary>The distance of the finish line: where a lap is paid.</summary>
    public const float FinishLine = 452;

    /// <summary>
    /// The finish line at 452 lies 15.2 before the point where the distance starts again from zero.
    /// </summary>
    private const float Lap = 467.2f;
    /// <summary>
    /// Trackside puts the gantry at a scale of 0.8, so the clearance on the track is 9 * 0.8 = 7.2.
    /// </summary>
    private const float GantryHeadroom = 9;

    /// <summary>
    /// Much of the scenery below stands at literal coordinates, so a change to these corners does
    /// not move it along.
    /// </summary>
    public static Circuit Circuit { get; } = new Circuit(
        Lap, new(38, -23, 23), new(42, 35, 20), new(0, 32, -21), new(-42, 27, 20), new(-38, -23, 23), new(15, -23, 23));

    /// <summary>
    /// Fog starts at 440, just before the skyline's hills at 470, so they stay clear while the
    /// mountains at 690 fade.
    /// </summary>
    public static Atmosphere Atmosphere { get; } = new()
    {
        FogStart = 440,
        FogEnd = 1150,
        ShadowDistance = 480,
        SunBearing = 235,
    };

    public static Diorama Diorama => Built.Value;

    /// <summary>
    /// Lazy runs Build once even if several threads ask at the same time. If Build throws, the
    /// exception is kept and thrown again on later reads.
    /// </summary>
    private static Lazy<Diorama> Built { get; } = new(Build);

    private static Diorama Build()
    {
        // The fixed seed gives the site the same random numbers in each run, so the lobby looks
        // the same each time.
        var site = new Site(Circuit, new RoadStyle { Tarmac = 0x565E7A }, seed: 3);
        Trackside(site);
        Infield(site);
        Fairground(site);
        site.Landscape(relief: 22, Terrain.Mown(0x7ACB4C, 0x86D457));
        Woods(site);
        GreenWorlds.Skyline(site);
        return site.Finish();
    }

    private static void Trackside(Site site)
    {
        site.Put(Furniture.StartLine(), Circuit.At(FinishLine));
        site.Put(Furniture.Gantry(Paints.Red, GantryHeadroom), Circuit.At(FinishLine), 0.8f);
        // The index picks a part of the circuit and the two shares bound the wall within it, here
        // from 15 to 95 per cent.
        site.TyreWall(0, 0.15f, 0.95f);
        site.TyreWall(1, 0.2f, 0.65f);
        site.TyreWall(3, 0.35f, 0.8f);
        site.TyreWall(4, 0.05f, 0.85f);
        site.Wall(Circuit.Straights[1], 1);
        site.Wall(Circuit.Straights[4], 1);
        // The two walls stop 3 short of the line on either side, which leaves a gap of 6 at the
        // gantry.
        site.Wall(new Stretch(FinishLine - 38, FinishLine - 3), 1);
        // Runs from 455 to 490, which is 22.8 past the end of the 467.2 lap, so this stretch
        // crosses the point where the distance starts again.
        site.Wall(new Stretch(FinishLine + 3, FinishLine + 38), 1);
    }

    private static void Infield(Site site)
    {
        site.Front(Buildings.Grandstand(Paints.Red, site.Random), new Spot(-25, -26), Buildings.StandLength);
        site.Front(Buildings.Pits(Paints.Blue, Paints.Glass), new Spot(24, -24), Buildings.PitsLength);
        // Shares its coordinates with the sailboat below; move both together.
        site.Put(Landforms.Pond(new(11, 21), 0xEFD9A0, 0x45BDF5), new Spot(41, 22, 6));
        site.Put(Landmarks.Sailboat(Paints.Red), new Spot(41, 22));
        site.Put(Buildings.Tallowspire(), new Spot(0, 31));
        site.Put(Buildings.Marquee(Paints.Violet), new Spot(-42, 26));
        site.Put(Buildings.Picnic(Paints.Orange, site.Random), new Spot(-41, 11));
        site.Put(Buildings.Picnic(Paints.Teal, site.Random), new Spot(29, -2));
        // Claims a spot without putting a prop there. It has to come before Woods, which scatters
        // its plants later.
        site.Claim(new Spot(-14, -8), 9);
        site.Claim(new Spot(12, -8), 9);
        site.Put(Plants.Tree(GreenWorlds.Blossom, 11), new Spot(-43, -3));
        site.Put(Plants.Tree(0x4DB848, 10), new Spot(-29, 0));
        site.Put(Plants.Tree(0x4DB848, 10), new Spot(45, -6));
    }

    private static void Fairground(Site site)
    {
        site.Put(Landmarks.BigWheel(), new Spot(-50, 72, -12), 0.85f);
        site.Put(Landmarks.Windmill(), new Spot(58, 76, 20), 0.8f);
        site.Put(Furniture.Billboard(0), new Spot(-7, 62, -5));
        site.Put(Furniture.Billboard(1), new Spot(17, 68, 5));
        site.Put(Buildings.Marquee(Paints.Blue), new Spot(-72, 55, -25));
        site.Put(Buildings.Lorry(Paints.Orange), new Spot(-24, -70, 4));
        site.Put(Buildings.Lorry(Paints.Violet), new Spot(-6, -72, -6));
        site.Put(Buildings.Picnic(Paints.Red, site.Random), new Spot(12, -68));
        site.Put(Buildings.Picnic(Paints.Blue, site.Random), new Spot(25, -69));
        // The slice throws if Festive has fewer than four paints. Both straights use the same four
        // flag models.
        Prop[] flags = [.. Paints.Festive[..4].Select(Furniture.Flag)];
        site.Line(Circuit.Straights[1], 16, 11, flags);
        site.Line(Circuit.Straights[4], 16, 11, flags);
        site.Put(Furniture.Floodlight(), new Spot(-26, 62, -10));
        site.Put(Furniture.Floodlight(), new Spot(38, 72, 10));
    }

    private static void Woods(Site site)
    {
        // Finished props, so the 135 trees are copies of these six models. They are lower than
        // most in the Meadow, in keeping with the smaller circuit.
        Prop[] trees =
        [
            Plants.Tree(0x4DB848, 12), Plants.Tree(0x8ACF3C, 11), Plants.Tree(GreenWorlds.Blossom, 11),
            Plants.Pine(0x27A05F, 15), Plants.Pine(0x1F8F62, 18), Plants.Pine(0x35AD5A, 13),
        ];
        site.Scatter(135, 20, 75, trees);
        // Starts at 62, inside the band of full trees that ends at 75, so the two woods blend.
        site.Scatter(
            330, 62, 280, Plants.FarPine(0x27A05F, 20), Plants.FarPine(0x1F8F62), Plants.FarTree(0x4DB848, 13));
        site.Scatter(30,
            14,
            40,
            Plants.Bush(0x45B049),
            Plants.Bush(0x6CC43E, 2),
            Plants.Bush(GreenWorlds.Blossom, 1.8f),
            Landforms.Rock(Paints.Concrete, 1.8f));
        site.Scatter(
            44, 14, 30, Plants.Flowers(Paints.White), Plants.Flowers(Paints.Yellow), Plants.Flowers(Paints.Pink));
    }
}
