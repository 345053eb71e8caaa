/*
 * Builds three rare cars for snow and ice, again as plain lists of calls that run from the shell
 * to the four star callbacks. What sets them apart is the top of the car: a hatch with trim on its
 * roof, a tall truck with a loaded rack, and a low body under a canopy with no cabin. Roof parts
 * take their heights from the cabin's last number, so a new roof height means moving them as well.
 */
using static Tallowspire.Content.Models.Cars.Paints;
using static Tallowspire.Content.Models.Cars.Shapes;

namespace Tallowspire.Content.Models.Cars;

internal static partial class RareCars
{
    private static void SnowHatch(Coachwork car)
    {
        var pink = Lacquer(0xFF6FAE);
        // The deck's outline gives z and y from tail to nose. Properties that are left out, such
        // as the width, keep the defaults of the body's own type.
        car.Body(new() { Deck = Shape((-3.85f, 2.2f), (1.5f, 2.12f), (3, 1.95f), (4.05f, 1.65f)), Waist = 0.1f });
        car.Cabin(new(-3.55f, -2.7f, 0.4f, 1.9f, 3.4f) { Roof = pink, Pillars = Carbon, Quarter = 0.5f });
        car.Wheels(Rim.Turbine, pink);
        car.Flares(pink, reach: 0.24f);
        car.Splitter(pink);
        car.Skirts(pink);
        car.Grille(0.85f, 2.4f, 0.48f);
        car.Lamp(Facing.Front, Tile(1.45f, 1.22f, 0.55f, 0.3f), Xenon);
        car.Spotlights(new Vector3(0.36f, 1.75f, 3.9f), 0.36f, Headlamp);
        // The outer lamps sit 0.2 further back than the inner ones and 0.1 higher, which follows
        // the bonnet as it rises from the nose.
        car.Spotlights(new Vector3(1.05f, 1.85f, 3.7f), 0.32f, Headlamp);
        car.Lip(-2.95f, 2.9f, pink, rise: 0.25f);
        car.TwinTailLamps(1.6f);
        car.Diffuser(pink);
        car.Mirrors(pink);
        car.Exhausts(0.85f, 0.75f, 0.26f);
        car.Decal(Facing.Top, Bar(0.38f, 2.9f, 0.45f, 2.6f), pink);
        car.Earn(
            () =>
            {
                // The stripe covers x 0.73 to 0.97, and the pink bar on the bonnet ends at about
                // 0.6, so the two never touch.
                car.Stripes(0.85f, 0.24f, Lacquer(0x4CC9F0));
                car.Roundel(Facing.Right, 0, 1.38f, 0.52f, pink, White);
            },
            () =>
            {
                // Position 0, 0 is on the roof here, which spans z -2.7 to 0.4, and not on the
                // bonnet as on other cars.
                car.Scoop(0, 0, new Vector3(1.1f, 0.34f, 1.3f), car.Gilded(White));
                car.MudFlaps(pink);
            },
            () =>
            {
                // These fins hold the aerofoil added next: they rise from the roof at 3.4 to 4.3,
                // past its height of 4.05.
                car.Fin(1.1f, -2.9f, -1.3f, 4.3f, White);
                car.Aerofoil(-3.2f, 4.05f, 3.7f, 1.05f, pink, car.Gilded(White));
            },
            () => car.Crest(2.65f));
    }

    private static void ArcticTruck(Coachwork car)
    {
        var glacier = Lacquer(0x2F9BF0);
        car.Body(new()
        {
            Deck = Shape((-4.1f, 3.3f), (1.6f, 3.3f), (4.1f, 3.1f)),
            HalfWidth = 1.95f,
            Floor = 1.4f,
            NoseRounding = 0.2f,
            TailRounding = 0.15f,
        });
        // The cabin runs almost the whole length of the body, from z -3.9 to 1.55, and its roof at
        // 4.8 is the base for the lamps, rack and box below.
        car.Cabin(new(-3.9f, -3.7f, 0.9f, 1.55f, 4.8f)
        {
            HalfWidth = 1.7f,
            RoofHalfWidth = 1.52f,
            Bow = 0.12f,
            Dividers = [0.36f, 0.7f],
            Roof = glacier,
        });
        car.Wheels(Rim.OffRoad, glacier);
        car.Flares(Carbon, reach: 0.36f);
        car.Suspension(Steel);
        car.Bumpers(1.55f, Carbon, height: 0.55f);
        car.Grille(2.4f, 1.7f, 0.85f, bars: 3);
        // The grille is 1.7 wide and so ends at 0.85. A lamp of radius 0.4 at 1.33 starts at 0.93,
        // just beside it.
        car.RoundLamps(Facing.Front, 1.33f, 2.42f, 0.4f, Xenon);
        car.UprightTailLamps(2.5f, 0.8f);
        // The body ends at z -4.1, so at -4.5 the wheel hangs behind the tail.
        car.SpareWheel(new Vector3(0, 2.75f, -4.5f), 90, glacier);
        car.Mirrors(Carbon);
        car.Pinstripe(3, 0.22f, glacier);
        car.Exhausts(1.1f, 1.25f, 0.24f);
        car.Earn(
            () =>
            {
                car.Decal(Facing.Top, Bar(0.5f, 2.8f, 0.6f, 2.8f), glacier);
                car.Roundel(Facing.Right, 0, 2.4f, 0.52f, glacier, White);
            },
            () =>
            {
                car.LightBar(new Vector3(0, 5.02f, 0.55f), 5, Headlamp);
                car.Hoop(car.Metal, 0.12f, new(0.95f, 1.5f, 4.3f), new(0.9f, 2.85f, 4.4f), new(0.6f, 3.05f, 4.35f));
            },
            () =>
            {
                // The roof rack. Its first point, at 4.75, lies slightly under the roof's 4.8, so
                // the rail grows out of the roof and does not float above it.
                car.Hoop(
                    car.Metal,
                    0.09f,
                    new(1.25f, 4.75f, -0.1f),
                    new(1.25f, 5.2f, -0.5f),
                    new(1.25f, 5.2f, -3.2f),
                    new(1, 5.2f, -3.4f));
                // The box reaches down to 5.12 - 0.3 = 4.82, just above the roof, and its sides at
                // 0.95 stay within the rails at 1.25.
                car.Parts.BevelledBox(
                    new Vector3(0, 5.12f, -1.9f), new Vector3(1.9f, 0.6f, 2.2f), 0.2f, Lacquer(0xFF6B3D));
                car.Skirts(car.Metal);
            },
            () => car.Crest(2.8f, radius: 0.7f));
    }

    private static void Streamliner(Coachwork car)
    {
        // One accent is lacquer and the other glows, so aurora can serve both as a lamp and as
        // trim.
        var (mint, aurora) = (Lacquer(0x5CF5C8), Neon(0xFF7DE3));
        car.Body(new()
        {
            Deck = Shape((-4.5f, 1.55f), (-2.2f, 1.95f), (1.2f, 1.9f), (3.2f, 1.6f), (4.5f, 1.1f)),
            Floor = 0.3f,
            NoseRounding = 1.1f,
            TailRounding = 0.5f,
        });
        car.Wheels(Rim.Hubcap, mint);
        // Stands in for a cabin. Its centre is level with the deck, which is about 1.9 high at z
        // 0.2, so only the upper half shows.
        car.Canopy(new Vector3(0, 1.9f, 0.2f), new Vector3(1.15f, 1.1f, 2.3f));
        car.Fin(1.5f, -4.1f, -1.4f, 3.2f, mint);
        car.Lamp(Facing.Front, Bar(0, 0.85f, 2.9f, 0.16f), Neon(0xA6FFE6));
        car.Lamp(Facing.Top, Outline.Ellipse(new Vector2(1.3f, 3.45f), new Vector2(0.24f, 0.42f)), Xenon);
        car.Decal(Facing.Right, Shape((1.4f, 1.45f), (1.4f, 1.2f), (-1.3f, 0.75f), (-1.3f, 1.5f)), mint);
        car.Spotlights(new Vector3(1.5f, 1.9f, -4.15f), 0.34f, TailLamp, direction: -1);
        car.Lamp(Facing.Rear, Bar(0, 1.17f, 2.6f, 0.12f), aurora);
        car.Exhausts(new Vector3(0.55f, 0.68f, -4.65f), 0.32f, 0.7f, Xenon);
        car.Stripes(0, 0.55f, mint);
        car.Earn(
            () => car.Stripes(0.55f, 0.3f, aurora),
            () =>
            {
                // The middle fin overtops the two at x 1.5, 3.7 against 3.2. All of them rise
                // through the aerofoil of the next star, at 2.85.
                car.Fin(0, -4, -1.6f, 3.7f, car.Gilded(aurora));
                car.Skirts(aurora);
            },
            () =>
            {
                car.Aerofoil(-3.95f, 2.85f, 4.2f, 0.95f, car.Paint, car.Gilded(mint));
                car.Splitter(car.Gilded(mint), reach: 0.1f);
            },
            () => car.Crest(3.15f, radius: 0.55f));
    }
}
