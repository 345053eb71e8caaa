/*
 * Lists the rare families in one table and builds the first of them. An entry joins a paint
 * colour, the rear axle, the front axle and the method that adds the bodywork. The table only
 * stores that method; it is run later with a Coachwork to fill. To add a family, write a method of
 * the same form and give it an entry here.
 */
using static Tallowspire.Content.Models.Cars.Paints;
using static Tallowspire.Content.Models.Cars.Shapes;

namespace Tallowspire.Content.Models.Cars;

/// <summary>The rare families. Each lists the trim that its second to fifth star add.</summary>
internal static partial class RareCars
{
    /// <summary>
    /// Entries carry no name or number, so their place in the array is all that tells them apart;
    /// add new ones at the end. The axle with the negative z is the rear one and comes first.
    /// </summary>
    public static readonly CarDesign[] ByFamily =
    [
        new(0x9BE03A, new Axle(-2.3f, 0.86f), new Axle(2.4f, 0.86f), Roadster),
        new(0x12A868, new Axle(-2.3f, 1.05f, 0.62f), new Axle(2.7f, 0.95f, 0.55f), VintageRacer),
        new(0xB8214A, new Axle(-2.4f, 1, 1, 2.25f), new Axle(2.65f, 0.85f), MuscleCar),
        new(0x19C9A0, new Axle(-2.7f, 0.98f, 1.05f, 2.25f), new Axle(2.3f, 0.82f, 0.82f, 2.2f), FormulaCar),
        new(0xFF8420, new Axle(-2.4f, 1.2f, 1.05f, 2.3f), new Axle(2.7f, 0.95f, 0.7f, 2.2f), Buggy),
        new(0xE0763A, new Axle(-2.5f, 1.12f, 1, 2.3f), new Axle(2.6f, 1.12f, 1, 2.3f), TrophyTruck),
        new(0xF7CF7E, new Axle(-2.6f, 0.95f, 1), new Axle(2.1f, 0.7f), RocketWedge),
        new(0xF7F9FF, new Axle(-2.3f, Reach: 2.28f), new Axle(2.3f, Reach: 2.28f), SnowHatch),
        new(0xDCEFFF, new Axle(-2.45f, 1.4f, 1.15f, 2.3f), new Axle(2.45f, 1.4f, 1.15f, 2.3f), ArcticTruck),
        new(0x5550EA, new Axle(-2.2f, 0.82f), new Axle(2.4f, 0.8f), Streamliner),
    ];

    private static void Roadster(Coachwork car)
    {
        var leaf = Lacquer(0x23A04D);
        // Well opens the cockpit from z -1.25 to 0.6, with its floor at 1.4. The driver and both
        // seats have to stay within that stretch.
        car.Body(new()
        {
            Deck = Shape((-4, 1.8f), (-2.4f, 2.05f), (1, 2), (3, 1.8f), (4.1f, 1.5f)),
            NoseRounding = 0.75f,
            TailRounding = 0.55f,
            Waist = 0.12f,
            Well = (-1.25f, 0.6f, 1.4f),
        });
        car.Wheels(Rim.Wire, White);
        car.Windscreen(1.1f, 1.5f, 0.65f);
        car.Driver(new Vector3(-0.68f, 2.75f, -0.45f), White, leaf);
        // Mirrored repeats the seat on the other side, at x -0.68, where the driver sits. The seat
        // at 0.68 stays empty.
        car.Parts.Mirrored(() => car.Parts.BevelledBox(new(0.68f, 1.95f, -1.05f), new(1, 1.1f, 0.35f), 0.14f, Leather));
        car.RoundLamps(Facing.Front, 1.3f, 1.38f, 0.4f, Headlamp);
        car.Grille(0.98f, 1.5f, 0.5f, bars: 2);
        car.Decal(
            Facing.Right, Shape((1.3f, 1.65f), (-0.7f, 1.55f), (-1.2f, 1.2f), (-0.7f, 0.85f), (1.3f, 0.8f)), White);
        car.RoundLamps(Facing.Rear, 1.25f, 1.35f, 0.3f, TailLamp);
        car.NumberPlate(1.2f);
        car.Exhausts(0.75f, 0.55f);
        car.Bumpers(0.58f, car.Metal, height: 0.3f);
        car.Stripes(0, 0.7f, White);
        car.Earn(
            () => car.Stripes(0.58f, 0.26f, leaf),
            () =>
            {
                // A fairing behind each seat: it shares their 0.68 offset and ends at z -1.35,
                // just short of the backrests.
                car.Pod(
                    0.68f,
                    1,
                    leaf,
                    new(-3.3f, 0.1f, 1.8f, 2),
                    new(-2.2f, 0.42f, 1.7f, 2.55f),
                    new(-1.35f, 0.48f, 1.7f, 2.7f));
                car.Scoop(0, 2.15f, new Vector3(1.1f, 0.28f, 0.9f), leaf);
            },
            () =>
            {
                car.Wing(-3.7f, 2.6f, 3.6f, 0.85f, White, car.Gilded(car.Paint), strutX: 1.2f);
                car.Skirts(car.Metal);
            },
            () => car.Crest(3));
    }
}
