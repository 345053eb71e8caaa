/*
 * Builds three rare cars for rough or open ground, two on an enclosed body and one on an open tube
 * frame. Many parts are placed against the numbers of others: struts end on tubes, a band hugs a
 * pod, and trim for later stars leans on trim from earlier ones. Each method therefore reads best
 * as a whole, and a change to one position usually calls for a look at its neighbours. Paints
 * mixed at the top are captured by the Earn callbacks.
 */
using static Tallowspire.Content.Models.Cars.Paints;
using static Tallowspire.Content.Models.Cars.Shapes;

namespace Tallowspire.Content.Models.Cars;

internal static partial class RareCars
{
    private static void Buggy(Coachwork car)
    {
        var (cage, lagoon) = (car.Gilded(Carbon), Lacquer(0x27B5C9));
        car.Fuselage(
            0.5f,
            new(-2.7f, 1.1f, 0.9f, 2.2f), new(-1, 1.5f, 0.65f, 2.2f), new(1.2f, 1.5f, 0.65f, 2.2f),
            new(3.2f, 1, 0.85f, 1.8f), new(3.9f, 0.7f, 1, 1.4f));
        car.Wheels(Rim.OffRoad, White);
        car.Suspension(Steel);
        car.Decal(Facing.Top, Tile(0, -0.3f, 2.1f, 2.5f), Shadow, layer: 2);
        car.Driver(new Vector3(0, 2.9f, -0.4f), White, lagoon);
        // The third point, at y 3.75 and z -1.4, is also a corner of the hoop that follows, which
        // ties the cage together. Change the two as a pair.
        car.Tubes(
            cage,
            0.12f,
            new(1.25f, 2.1f, 1.4f),
            new(1.05f, 3.7f, 0.4f),
            new(1.05f, 3.75f, -1.4f),
            new(0.95f, 1.7f, -3.8f));
        car.Hoop(cage, 0.12f, new(1.25f, 2.1f, -1.4f), new(1.05f, 3.75f, -1.4f), new(0.8f, 3.8f, -1.4f));
        car.Hoop(cage, 0.12f, new(0.8f, 1, 3.3f), new(1.1f, 1.05f, 4), new(0.7f, 1.1f, 4.25f));
        // The roof panel covers z -1.4 to 0.5, which is the flat run of the cage, and lies at
        // about the height of its bars.
        car.Parts.BevelledBox(new Vector3(0, 3.83f, -0.45f), new Vector3(2.3f, 0.2f, 1.9f), 0.08f, car.Paint);
        car.Parts.BevelledBox(new Vector3(0, 1.65f, -3.2f), new Vector3(1.7f, 1.2f, 1.3f), 0.2f, Steel);
        car.Spotlights(new Vector3(0.85f, 2.1f, 3), 0.38f, Headlamp);
        car.Spotlights(new Vector3(0.55f, 1.45f, -3.85f), 0.26f, TailLamp, direction: -1);
        car.Exhausts(new Vector3(0.5f, 2.15f, -4.2f), 0.24f, 1.2f);
        car.Stripes(0, 0.7f, White);
        car.Earn(
            () =>
            {
                // Centred at 0.55 and 0.24 wide, so it starts at 0.43, clear of the white stripe
                // that ends at 0.35.
                car.Stripes(0.55f, 0.24f, lagoon);
                car.Roundel(Facing.Right, 0.2f, 1.42f, 0.48f, lagoon, White);
                // A thin plate on the roof panel, whose top is at 3.83 + 0.1 = 3.93. Half of its
                // 0.05 stands above that. Its length of 1.74 is the panel's 1.9 less a 0.08 bevel
                // at both ends, so it stays on the flat part.
                car.Parts.Box(new Vector3(0, 3.93f, -0.45f), new Vector3(1.3f, 0.05f, 1.74f), lagoon);
            },
            () =>
            {
                car.LightBar(new Vector3(0, 4.1f, 0.35f), 4, Headlamp);
                car.Mudguards(car.Paint);
            },
            () =>
            {
                car.Aerofoil(-3.2f, 3.7f, 3.4f, 1.05f, White, car.Gilded(car.Paint));
                // The struts of the aerofoil above. They start halfway down the rear cage tube,
                // where a straight line gives y 2.73 at z -2.6, and end at the aerofoil's height
                // of 3.7.
                car.Tubes(cage, 0.09f, new(1, 2.7f, -2.6f), new(1, 3.7f, -3.1f));
            },
            () => car.Crest(2.1f));
    }

    private static void TrophyTruck(Coachwork car)
    {
        var turquoise = Lacquer(0x35D6CF);
        // Well sinks the load bed to 2.42 between z -3.85 and -1.45, below the deck's 2.85. The
        // cabin begins at -1.35, so a narrow sill remains between them.
        car.Body(new()
        {
            Deck = Shape((-4.2f, 2.85f), (1.6f, 2.85f), (3.3f, 2.65f), (4.3f, 2.3f)),
            HalfWidth = 2.15f,
            Floor = 0.95f,
            NoseRounding = 0.45f,
            TailRounding = 0.2f,
            Waist = 0.25f,
            Well = (-3.85f, -1.45f, 2.42f),
        });
        car.Cabin(new(-1.35f, -0.9f, 0.7f, 1.95f, 4) { Dividers = [], Pillars = Carbon, Bow = 0.3f });
        car.Wheels(Rim.OffRoad, turquoise);
        car.Flares(Carbon);
        car.Grille(1.75f, 3.5f, 0.7f);
        car.Lamp(Facing.Front, Shape((0.85f, 1.72f), (1.65f, 1.68f), (1.7f, 2.02f), (0.85f, 1.92f)), Headlamp);
        // A plate under the nose: the outline is given as z and y, and is drawn out along x from
        // -1 to 1.
        car.Parts.PrismX(Shape((4.45f, 1.3f), (4.1f, 1.4f), (3.2f, 0.7f), (3.9f, 0.65f)), -1, 1, car.Metal);
        car.Tubes(Carbon, 0.12f, new(1.25f, 3.85f, -0.95f), new(1.5f, 2.8f, -3.6f));
        car.Wing(-3.9f, 4.3f, 3.7f, 1.05f, turquoise, car.Gilded(car.Paint), strutX: 1.8f);
        car.UprightTailLamps(2.1f, 0.8f);
        car.Decal(Facing.Rear, Tile(0, 1.8f, 2.4f, 1.3f), Carbon);
        car.NumberPlate(2.05f);
        car.Exhausts(0.7f, 1.4f, 0.26f);
        car.Stripes(0.42f, 0.5f, turquoise);
        car.Decal(Facing.Right, Shape((1.2f, 2.35f), (-1.2f, 2.35f), (-0.6f, 1.5f), (0.5f, 1.5f)), turquoise);
        car.Earn(
            () =>
            {
                // At x 1.15 and 0.8 wide the scoop starts at 0.75, outside the stripe that ends at
                // 0.67.
                car.Scoop(1.15f, 3.3f, new Vector3(0.8f, 0.3f, 1.1f), Carbon);
                car.MudFlaps(turquoise);
            },
            () => car.LightBar(new Vector3(0, 4.22f, 0.35f), 5, Headlamp),
            () =>
            {
                // Stands over the load bed, whose middle is at z -2.65.
                car.SpareWheel(new Vector3(0, 3.3f, -2.7f), 35, turquoise);
                car.Hoop(car.Metal, 0.12f, new(1.3f, 1.1f, 4), new(1.25f, 2.15f, 4.45f), new(0.9f, 2.35f, 4.45f));
                car.Skirts(car.Metal);
            },
            () => car.Crest(3));
    }

    private static void RocketWedge(Coachwork car)
    {
        var ember = car.Gilded(Lacquer(0xFF5F2E));
        car.Body(new()
        {
            Deck = Shape((-4.1f, 2.2f), (-1.8f, 2.1f), (2.1f, 1.45f), (4.55f, 0.68f)),
            HalfWidth = 2.08f,
            Floor = 0.28f,
            NoseRounding = 1,
            TailRounding = 0.2f,
            Waist = 0.2f,
        });
        car.Cabin(new(-1.9f, -1.4f, 0.5f, 2.3f, 2.7f)
        {
            HalfWidth = 1.3f,
            RoofHalfWidth = 0.95f,
            Dividers = [],
            Roof = Carbon,
            Pillars = Carbon,
        });
        car.Wheels(Rim.Turbine, ember);
        car.Decal(Facing.Top, Shape((-0.2f, 4.5f), (0.2f, 4.5f), (1.05f, 2), (-1.05f, 2)), Carbon);
        car.Lamp(Facing.Top, Shape((0.5f, 4.1f), (0.95f, 4.15f), (1.65f, 3.4f), (1.05f, 3.45f)), Headlamp);
        car.SideIntakes(-1.3f, 1.25f, Carbon);
        car.Skirts(Carbon);
        car.Pod(
            0,
            1,
            Carbon,
            new(-3.9f, 0.72f, 1.75f, 3.2f),
            new(-2.2f, 0.78f, 1.7f, 3.25f),
            new(-1.3f, 0.55f, 1.9f, 3.05f));
        // Centred on the rear end of the carbon pod, whose section there runs from 1.75 to 3.2 and
        // so has its middle at 2.48.
        car.Exhausts(new Vector3(0, 2.48f, -4.5f), 0.72f, 0.8f, Amber);
        car.TailStrip(1.4f, TailLamp);
        car.Diffuser(ember);
        car.Splitter(Carbon, reach: 0.1f);
        car.Fin(1.7f, -3.85f, -1.9f, 3.05f, Carbon);
        // A band round the carbon pod. At z -3.3 the pod's top is about 3.22 and the band's 3.28,
        // so it stands out by some 0.06. If the pod grows, the band must grow too or it vanishes
        // inside.
        car.Pod(0, 1, ember, new(-3.3f, 0.8f, 1.68f, 3.28f), new(-2.9f, 0.81f, 1.67f, 3.29f));
        // The second star's bar is centred at x 1.5 and 0.4 wide, so its inner edge at 1.3 just
        // meets the side of the cabin.
        car.Earn(
            () => car.Decal(Facing.Top, Bar(1.5f, -0.5f, 0.4f, 6.8f), ember),
            () =>
            {
                car.Fin(1.55f, -3.8f, -2.3f, 3.7f, ember);
                car.Scoop(1.45f, -0.6f, new Vector3(0.7f, 0.42f, 1.3f), Carbon);
            },
            () =>
            {
                // Set at 3.55, just under the 3.7 tops of the fins from the star before, which
                // carry it.
                car.Aerofoil(-3.7f, 3.55f, 4.2f, 1.1f, Carbon, ember);
                car.Exhausts(new Vector3(0.85f, 0.72f, -4.45f), 0.34f, 0.7f, Amber);
            },
            () => car.Crest(2.95f, radius: 0.52f));
    }
}
