/*
 * Composes three scenes of a factory hall from the same lift, pair of arms and conveyor. Idle and
 * Finished leave the arms folded and the belt still, while Working starts both arms and a clip
 * that calls Convey over and over. Arms and Conveyor hand their moving pieces out through out
 * parameters, so the hall has to be built before anything can be set going.
 */
namespace Tallowspire.Content.Popups.Factory;

/// <summary>The view into the factory: at rest, at work, and with a car to hand over.</summary>
public static class Workshop
{
    private const float CornerRadius = 24;
    private const float RoundSeconds = 3.6f;
    private const float CarHeight = 4;
    private const float BeltHeight = -180;
    private const int BeltPlaces = 6;

    private static readonly Vector2 Shoulder = new(-196, 166);

    public static IReadOnlyList<Sprite> Parts => [Icons.Bolt, Icons.Tire, Icons.IronPlate];

    public static Widget Idle() => Hall(
        Kit.Backing(Machinery.Blueprint).At(0, CarHeight + 6).Bobbing(),
        Arms(out _),
        Conveyor(out _, out _));

    public static Widget Working()
    {
        var hall = Hall(
            Kit.Box(Kit.Backing(Machinery.Shell), Wheel(Machinery.RearAxle), Wheel(Machinery.FrontAxle))
                .At(0, CarHeight).Bobbing(y: 1.2f, seconds: 0.22f),
            Arms(out var arms),
            Conveyor(out var rollers, out var load));
        var clip = new Clip("Work", RoundSeconds).Looping().Each(seconds => Convey(rollers, load, seconds));
        // The two rounds differ in length, so the arms drift apart and start a round together only
        // every 63.8 seconds.
        arms[0].Weld(roundSeconds: 2.2f);
        arms[1].Weld(roundSeconds: 2.9f);
        return hall.With(new Animator(clip));
    }

    public static Widget Finished() => Hall(
        Kit.Radiance(760, Palette.Gold.Lighter(0.5f).WithAlpha(0.6f)).At(0, CarHeight),
        Kit.Box(Kit.Backing(Machinery.WrappedCar).Pulsing(0.03f)).At(0, CarHeight).PoppingIn(from: 0.6f),
        Arms(out _),
        Conveyor(out _, out _),
        Kit.Sparkles(),
        Kit.Confetti(40));

    /// <summary>
    /// The frame stays outside the clipped layer, so the rounded clip cuts the contents and not the
    /// frame.
    /// </summary>
    private static Widget Hall(params IEnumerable<Widget> contents) => Kit.Box(
            Kit.Layer([Kit.Backing(Machinery.Hall), Kit.Backing(Machinery.Lift).At(0, -86), .. contents])
                .Clipped(CornerRadius),
            Kit.Backing(Skins.Frame).Stretched(-2).Tinted(Palette.Ink))
        .Sized(Machinery.HallWidth, Machinery.HallHeight);

    private static Widget Wheel(Vector2 axle) => Kit.Icon(Icons.Tire, 62).At(axle.X, axle.Y).Spinning(seconds: 2);

    private static Widget Arms(out RobotArm[] arms)
    {
        arms = [RobotArm.Build(), RobotArm.Build()];
        // The flip sits on a box around the arm, so it mirrors the position too: the shoulder at x
        // -196 shows at 196, and the same Weld angles reach inwards from the right.
        var mirror = Kit.Box(arms[1].Shoulder.At(Shoulder.X, Shoulder.Y));
        mirror.LocalScale = new Vector3(-1, 1, 1);
        return Kit.Box(arms[0].Shoulder.At(Shoulder.X, Shoulder.Y), mirror);
    }

    private static Widget Conveyor(out Widget[] rollers, out Widget[] load)
    {
        const int Rollers = 12;
        const float RollerPitch = Machinery.HallWidth / Rollers;
        rollers = [.. Enumerable.Range(0, Rollers).Select(index =>
            Kit.Icon(Icons.Gear, 28).Tinted(Palette.Steel).At((index - (Rollers - 1) / 2f) * RollerPitch, -6))];
        load = [.. Enumerable.Range(0, BeltPlaces).Select(place => Kit.Icon(Parts[place % Parts.Count], 46))];
        // Without this first call the parts would lie on one spot in the scenes that never animate
        // the belt.
        Convey(rollers, load, 0);
        return Kit.Box([Kit.Backing(Machinery.Belt), .. rollers, .. load]).At(0, BeltHeight);
    }

    /// <summary>In one round each part moves up to where the next of its kind was.</summary>
    private static void Convey(Widget[] rollers, Widget[] load, float seconds)
    {
        // The loop is seamless only while PartsInRound and BeltPlaces are multiples of the number
        // of kinds in Parts, and the rollers make whole turns, here two.
        const float Pitch = 110;
        const float PartsInRound = 3;
        var share = seconds / RoundSeconds;
        foreach (var roller in rollers)
        {
            roller.Turned(-720 * share);
        }

        for (var place = 0; place < load.Length; place++)
        {
            // Place 0 starts at (0.5 - 3) * 110 = -275 and ends the round at (3.5 - 3) * 110 = 55,
            // where place 3, of the same kind, began. The remainder sends a part that passes 330
            // back to -330.
            load[place].At(((place + 0.5f + share * PartsInRound) % BeltPlaces - BeltPlaces / 2f) * Pitch, 36);
        }
    }
}
