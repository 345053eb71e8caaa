/*
 * Holds the design table of the course cars and turns each row into a model on demand. Designs
 * pairs a name with a CarDesign; Models wraps each row's build in a Lazy, and Names keeps the
 * table's order. Callers walk Names and pass each entry to Model, which builds on the first
 * request and returns the same CarModel after that. Round, Cabin and Car are shorthands that keep
 * a row to its proportions and extras.
 */
using Tallowspire.Content.Models;
using Tallowspire.Content.Models.Cars;
using static Tallowspire.Content.Models.Cars.Paints;
using static Tallowspire.Content.Models.Cars.Shapes;

namespace Tallowspire.Content.Course.Cars;

/// <summary>The course game's cars, lofted as the merge game's are, each by the object name of its car row.</summary>
public static class CourseCars
{
    /// <summary>
    /// Lazy puts off the costly build until Model first asks and then shares the result, so treat a
    /// model as common to all its users. Two rows with one name would make ToDictionary throw while
    /// the class initializes, and the whole class would then be unusable.
    /// </summary>
    private static readonly Dictionary<string, Lazy<CarModel>> Models = Designs().ToDictionary(
        entry => entry.Name, entry => new Lazy<CarModel>(() => Coachwork.Build(entry.Design, 0)));

    /// <summary>"car_pebble" and the rest, in the order of the shop.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Designs().Select(entry => entry.Name)];

    /// <summary>
    /// An unknown name gives null and builds nothing; a name taken from Names always finds a row.
    /// </summary>
    public static CarModel? Model(string name) => Models.GetValueOrDefault(name)?.Value;

    /// <summary>
    /// Runs once for Models and once for Names, so it must give the same names each time. Row order
    /// matters: it sets the order of Names, and the garage camera aims at the centre of the first
    /// row's model.
    /// </summary>
    private static (string Name, CarDesign Design)[] Designs() =>
    [
        ("car_pebble", Car(0x7FD6C2, 2, 0.72f, Round(1.9f, (-3.2f, 2), (2.9f, 1.95f)), Cabin(-3f, -2.4f, 0.9f, 2.1f, 3.9f, 1.5f), Rim.Hubcap)),
        ("car_sprout", Car(0x9BDB4A, 2.2f, 0.76f, Round(2.0f, (-3.6f, 2.1f), (1.9f, 2.2f), (3.4f, 1.8f)), Cabin(-3.3f, -2.8f, 0.2f, 1.4f, 4.3f, 1.6f), Rim.OffRoad)),
        ("car_comet", Car(0xFF5A4E, 2.5f, 0.8f, Round(2.0f, (-4.2f, 1.9f), (-2f, 1.95f), (2.6f, 1.6f), (4.3f, 1.2f)), Cabin(-2.4f, -1.2f, 0.4f, 1.8f, 3f, 1.5f), Rim.FiveSpoke, wing: true)),
        ("car_badger", Car(0x8C6E5A, 2.5f, 0.95f, Round(2.05f, (-4f, 2.6f), (2.2f, 2.6f), (4f, 2.3f)), Cabin(-1.2f, -1f, 1.2f, 2f, 4.2f, 1.8f), Rim.OffRoad, bar: true)),
        ("car_falcon", Car(0x3A7BF0, 2.6f, 0.84f, Round(2.0f, (-4.3f, 1.8f), (-1.5f, 1.9f), (3f, 1.45f), (4.4f, 1.1f)), Cabin(-2.6f, -1.4f, 0.2f, 1.6f, 2.85f, 1.5f), Rim.Turbine, wing: true)),
        ("car_tide", Car(0x2FC4D8, 2.4f, 0.8f, Round(2.0f, (-4.1f, 2.1f), (1.8f, 2.1f), (4.1f, 1.7f)), Cabin(-3.4f, -2.8f, 0.8f, 1.9f, 3.5f, 1.6f), Rim.FiveSpoke)),
        ("car_ember", Car(0xFF8A2B, 2.45f, 0.86f, Round(2.02f, (-4f, 2f), (-2.6f, 2.1f), (2f, 1.9f), (4f, 1.5f)), Cabin(-2.2f, -1.5f, 0.6f, 1.6f, 3.2f, 1.55f), Rim.FiveSpoke, scoop: true)),
        ("car_glacier", Car(0x8FD3FF, 2.5f, 0.9f, Round(2.05f, (-4.1f, 2.3f), (2.6f, 2.3f), (4.1f, 1.9f)), Cabin(-3.8f, -3.5f, 1.4f, 2.4f, 4f, 1.7f), Rim.OffRoad, bar: true)),
        ("car_vortex", Car(0x9558FA, 2.6f, 0.88f, Round(2.1f, (-4.4f, 1.7f), (-2.4f, 1.85f), (3.2f, 1.4f), (4.6f, 1f)), Cabin(-2f, -0.9f, 0.3f, 1.6f, 2.7f, 1.45f), Rim.Turbine, wing: true, scoop: true)),
        ("car_nimbus", Car(0xF7F9FF, 2.4f, 0.82f, Round(1.98f, (-3.9f, 2.05f), (-1f, 2.1f), (2.8f, 1.85f), (3.9f, 1.55f)), Cabin(-2.9f, -2.1f, 0.9f, 1.9f, 3.4f, 1.6f), Rim.Wire)),
        ("car_rook", Car(0x353A58, 2.5f, 0.9f, Round(2.04f, (-4.2f, 2.2f), (3f, 2.2f), (4.2f, 2f)), Cabin(-4f, -3.9f, 1.8f, 2.8f, 3.9f, 1.75f), Rim.Hubcap)),
        ("car_zephyr", Car(0x5BE38E, 2.45f, 0.8f, Round(1.96f, (-4.2f, 1.75f), (-2f, 1.8f), (2.5f, 1.55f), (4.3f, 1.2f)), Cabin(-1.6f, -1f, -0.2f, 0.8f, 2.55f, 1.2f), Rim.Wire)),
        ("car_titan", Car(0xFFC02A, 2.7f, 1.0f, Round(2.1f, (-4.5f, 2.5f), (1.8f, 2.6f), (4.4f, 2.4f)), Cabin(-0.8f, -0.6f, 1.4f, 2.1f, 4.4f, 1.8f), Rim.OffRoad, bar: true, scoop: true)),
        ("car_aurora", Car(0xFF8FC2, 2.55f, 0.86f, Round(2.02f, (-4.3f, 1.85f), (-1.8f, 2f), (3f, 1.6f), (4.4f, 1.25f)), Cabin(-2.5f, -1.6f, 0.5f, 1.8f, 3f, 1.5f), Rim.Turbine, wing: true)),
    ];

    /// <summary>
    /// Give the points from tail to nose, at least one: Car reads the first entry of the deck as
    /// the rear end and the last as the front.
    /// </summary>
    private static BodyShape Round(float halfWidth, params (float X, float Y)[] deck) =>
        new() { Deck = Shape(deck), HalfWidth = halfWidth };

    /// <summary>
    /// The four lengths run from back to front, as in -3, -2.4, 0.9, 2.1 for car_pebble. The roof
    /// is 0.3 narrower on each side, so a half width of 1.5 gives a roof of 1.2.
    /// </summary>
    private static CabinShape Cabin(float back, float roofBack, float roofFront, float front, float height, float halfWidth) =>
        new(back, roofBack, roofFront, front, height) { HalfWidth = halfWidth, RoofHalfWidth = halfWidth - 0.3f };

    /// <summary>A design with its axles a wheelbase apart; the extras make the silhouettes differ further.</summary>
    private static CarDesign Car(
        int paint,
        float axle,
        float radius,
        BodyShape body,
        CabinShape cabin,
        Rim rim,
        bool wing = false,
        bool bar = false,
        bool scoop = false) =>
        new(paint, new Axle(-axle, radius, Reach: body.HalfWidth), new Axle(axle, radius, Reach: body.HalfWidth), car =>
        {
            // The fittings are worked out from the row's own measures, so a new row needs no
            // positions for them. For car_pebble, with half width 1.9 and wheel radius 0.72, the
            // headlamps get 1.14, the bumpers 0.576 and the exhausts 0.855 and 0.396.
            car.Body(body);
            car.Cabin(cabin);
            car.Wheels(rim, Chrome);
            car.Bumpers(radius * 0.8f, Plastic);
            car.RoundLamps(Facing.Front, body.HalfWidth * 0.6f, body.Deck[^1].Y * 0.75f, 0.32f, Headlamp);
            car.TailStrip(body.Deck[0].Y * 0.8f, TailLamp);
            car.NumberPlate(body.Deck[0].Y * 0.55f);
            car.Mirrors(Carbon);
            car.Exhausts(body.HalfWidth * 0.45f, radius * 0.55f, 0.17f);
            if (wing)
            {
                // Stands 0.5 ahead of the deck's rear end and 0.7 above it. The factor 1.8 is on
                // the half width, so car_comet gets 3.6 against a body 4 wide.
                car.Wing(body.Deck[0].X + 0.5f, body.Deck[0].Y + 0.7f, body.HalfWidth * 1.8f, 0.9f, Carbon, car.Paint);
            }

            if (bar)
            {
                // Centred over the roof, not the cabin: car_badger gives z = (-1 + 1.2) / 2 = 0.1
                // at height 4.35.
                car.LightBar(new Vector3(0, cabin.Height + 0.15f, (cabin.RoofBack + cabin.RoofFront) / 2), 4, Amber);
            }

            if (scoop)
            {
                // Keeps 0.9 ahead of the cabin's front edge, so car_ember's lies at 2.5.
                car.Scoop(0, cabin.Front + 0.9f, new Vector3(0.9f, 0.35f, 1f), Carbon);
            }
        });
}
