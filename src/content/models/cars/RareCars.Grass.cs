/*
 * Builds three rare cars, each through a fixed run of calls on the Coachwork it is given: the
 * shell, then wheels and fittings, and last Earn with one callback for each star from the second
 * to the fifth. Nothing is returned and the methods share no state, so a car is only what its
 * calls add. In the numbers z grows towards the nose and y upwards. Outlines on the right side
 * take z then y, and those on top take x then z.
 */
using static Tallowspire.Content.Models.Cars.Paints;
using static Tallowspire.Content.Models.Cars.Shapes;

namespace Tallowspire.Content.Models.Cars;

internal static partial class RareCars
{
    private static void VintageRacer(Coachwork car)
    {
        var cream = Lacquer(0xFFF1C9);
        // The sections run from tail to nose in rising z, from -4.3 to 4.1. Keep that order when
        // adding one.
        car.Fuselage(
            1,
            new(-4.3f, 0.15f, 1.3f, 1.6f), new(-3.6f, 0.75f, 0.8f, 2.1f), new(-2.2f, 1.2f, 0.5f, 2.45f),
            new(0.4f, 1.25f, 0.45f, 2.4f), new(2.8f, 1.02f, 0.5f, 2.2f), new(3.8f, 0.82f, 0.6f, 1.95f),
            new(4.1f, 0.62f, 0.72f, 1.75f));
        car.Wheels(Rim.Wire, cream);
        car.Suspension(Steel);
        // The dark cockpit opening is centred at z -0.8, under the driver at -0.85. It has a layer
        // of its own because the second star's stripe runs along the same middle line.
        car.Decal(Facing.Top, Outline.Ellipse(new Vector2(0, -0.8f), new Vector2(0.85f, 1)), Shadow, layer: 2);
        car.Driver(new Vector3(0, 2.95f, -0.85f), cream, Leather);
        car.Windscreen(0.6f, 0.7f, 0.5f);
        // The headrest climbs to 3.1 at z -1.5, just behind the driver.
        car.Pod(
            0, 1, car.Paint, new(-3.7f, 0.08f, 1.8f, 2.05f), new(-2.4f, 0.4f, 2, 2.85f), new(-1.5f, 0.48f, 2, 3.1f));
        car.Grille(1.24f, 1, 0.85f, bars: 3);
        car.Spotlights(new Vector3(1.1f, 1.85f, 3.45f), 0.36f, Headlamp);
        car.Spotlights(new Vector3(0.72f, 1.65f, -3.7f), 0.24f, TailLamp, direction: -1);
        // The side pipe ends at x 1.1, y 1.1, which is where the exhaust below takes over at z -4.
        // Move both together or the pipe breaks.
        car.Tubes(
            car.Metal,
            0.15f,
            new(0.9f, 1.6f, 1.9f),
            new(1.35f, 1.4f, 1.3f),
            new(1.33f, 1.2f, -1),
            new(1.1f, 1.1f, -3.4f));
        car.Exhausts(new Vector3(1.1f, 1.1f, -4), 0.22f, 0.7f);
        // This and the next decal make one band round the nose. Both are centred at z 3.7 and 0.4
        // long, but z is the first number on the side and the second on top.
        car.Decal(Facing.Right, Bar(3.7f, 1.3f, 0.4f, 2), cream);
        car.Decal(Facing.Top, Bar(0, 3.7f, 2, 0.4f), cream);
        car.Roundel(Facing.Right, -0.2f, 1.75f, 0.4f, cream, car.Paint);
        car.Earn(
            () => car.Stripes(0, 0.55f, cream),
            () =>
            {
                car.Mudguards(car.Paint);
                car.Scoop(0, 2.3f, new Vector3(0.7f, 0.3f, 1.2f), car.Metal);
            },
            () =>
            {
                car.Fin(0, -3.9f, -2, 3.5f, car.Gilded(cream));
                car.Aerofoil(3.95f, 0.55f, 2.8f, 0.7f, cream, car.Metal);
            },
            () => car.Crest(3.05f, radius: 0.5f));
    }

    private static void MuscleCar(Coachwork car)
    {
        car.Body(new()
        {
            Deck = Shape((-4.3f, 2.35f), (-2.4f, 2.4f), (0.5f, 2.15f), (4.35f, 1.98f)),
            HalfWidth = 2.08f,
            NoseRounding = 0.25f,
            TailRounding = 0.22f,
            Waist = 0.12f,
        });
        // The first four numbers are z positions from back to front and the last is the roof's
        // height, so the glass ends at z 0.95 and leaves the bonnet free for the blower at 2.1.
        car.Cabin(new(-3.3f, -2.05f, 0.1f, 0.95f, 3.35f)
        {
            HalfWidth = 1.66f,
            Dividers = [],
            Quarter = 0.45f,
            Bow = 0.25f,
            Roof = Carbon,
        });
        car.Wheels(Rim.FiveSpoke, Chrome);
        car.Grille(1.38f, 3.6f, 0.7f);
        car.RoundLamps(Facing.Front, 1.4f, 1.38f, 0.29f, Headlamp);
        car.Bumpers(0.75f, car.Metal, height: 0.36f);
        car.Blower(2.1f);
        car.TwinTailLamps(1.7f);
        car.NumberPlate(1.17f);
        car.Mirrors(car.Metal);
        car.Exhausts(1.15f, 0.5f, 0.25f);
        car.Stripes(0.85f, 0.42f, car.Gilded(White));
        car.Earn(
            () =>
            {
                car.Decal(Facing.Right, Shape((1.5f, 1.75f), (1.5f, 1.15f), (-1.3f, 1.85f)), Amber);
                // Fits between the stripes: they are centred at 0.85 and 0.42 wide, so they begin
                // at 0.64, and this panel ends at 0.6.
                car.Decal(Facing.Top, Bar(0, 2.6f, 1.2f, 3.4f), Carbon);
            },
            () =>
            {
                car.Lip(-4.1f, 3.7f, Carbon, rise: 0.5f);
                car.Tubes(car.Metal, 0.2f, new(1.8f, 0.9f, 1.55f), new(2.15f, 0.55f, 1.1f), new(2.15f, 0.55f, -1.15f));
            },
            () =>
            {
                car.Wing(-3.85f, 3.6f, 3.7f, 0.95f, car.Paint, car.Gilded(White), strutX: 1.55f);
                car.Splitter(Carbon, reach: 0.25f);
            },
            () => car.Crest(3.45f, radius: 0.52f));
    }

    private static void FormulaCar(Coachwork car)
    {
        // Gilded once and shared by the callbacks below, so the trim of three stars matches.
        var lime = car.Gilded(Lacquer(0xD7F75B));
        car.Fuselage(
            0.7f,
            new(-3.8f, 0.4f, 0.6f, 1.45f), new(-1.6f, 0.85f, 0.35f, 1.9f), new(0.7f, 0.8f, 0.35f, 1.7f),
            new(2.4f, 0.52f, 0.6f, 1.45f), new(3.9f, 0.34f, 0.5f, 0.98f), new(4.35f, 0.18f, 0.5f, 0.7f));
        car.Pod(
            1.15f,
            0.7f,
            car.Paint,
            new(-2.3f, 0.1f, 0.4f, 0.9f),
            new(-1, 0.62f, 0.35f, 1.35f),
            new(0.6f, 0.62f, 0.4f, 1.45f));
        // The dark mouth of the side pod. It reaches z 0.63 where the pod stops at 0.6, so its
        // face shows, and its smaller section leaves a painted rim around it.
        car.Pod(1.22f, 0.7f, Shadow, new(0.5f, 0.42f, 0.65f, 1.3f), new(0.63f, 0.42f, 0.65f, 1.3f));
        car.Pod(
            0,
            1,
            car.Paint,
            new(-3.3f, 0.1f, 1.3f, 1.65f),
            new(-1.6f, 0.42f, 1.5f, 2.75f),
            new(-0.85f, 0.42f, 1.5f, 2.9f));
        car.Parts.Box(new Vector3(0, 0.3f, -0.3f), new Vector3(3.8f, 0.1f, 2.7f), Carbon);
        car.Wheels(Rim.Turbine, White);
        car.Suspension(Carbon);
        car.Decal(Facing.Top, Tile(0, 0, 1.15f, 1.6f), Shadow, layer: 2);
        car.Driver(new Vector3(0, 2.1f, -0.15f), White, Carbon);
        car.Aerofoil(3.85f, 0.42f, 4, 0.95f, White, car.Paint);
        car.Wing(-3.85f, 2.45f, 3, 1.05f, White, car.Paint, strutX: 0.25f);
        car.Lamp(Facing.Rear, Tile(0, 1.1f, 0.45f, 0.4f), TailLamp);
        car.Exhausts(new Vector3(0.68f, 1.1f, -4), 0.24f, 2);
        car.Stripes(0, 0.6f, White);
        car.Earn(
            () =>
            {
                // Lies on the white stripe, 0.3 wide on 0.6, which leaves 0.15 of white on either
                // side. Layer 2 keeps it apart from that stripe.
                car.Decal(Facing.Top, Bar(0, 3.3f, 0.3f, 2.2f), lime, layer: 2);
                // A lime strip along the side pod. Its top is 1.4 at z -1 where the pod's is 1.35,
                // so 0.05 stands proud; lower it and it sinks into the pod.
                car.Pod(
                    1.3f,
                    0.5f,
                    lime,
                    new(-1.3f, 0.1f, 1.1f, 1.25f),
                    new(-1, 0.22f, 1.2f, 1.4f),
                    new(0.55f, 0.22f, 1.3f, 1.5f));
            },
            () =>
            {
                car.Fin(0, -3.2f, -1.3f, 3, lime);
                car.Hoop(
                    car.Gilded(Carbon),
                    0.09f,
                    new(0.7f, 1.7f, -0.9f),
                    new(0.66f, 2.15f, 0.1f),
                    new(0.25f, 2.1f, 0.75f));
            },
            () =>
            {
                // A second plane 0.55 above the wing that the car already has, and 0.9 wider. Trim
                // adds to the basic car, so it must clear what is there.
                car.Aerofoil(-3.95f, 3, 3.9f, 1.1f, lime, car.Paint);
                car.Aerofoil(3.45f, 0.8f, 2.6f, 0.55f, lime, lime);
            },
            () => car.Crest(1.6f, radius: 0.45f));
    }
}
