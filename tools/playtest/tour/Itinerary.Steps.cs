/*
 * Supplies the steps from which the legs are put together. Most are handed to Visit, which runs
 * them in order and then lingers, and they act on the one game that the leg's stops share.
 * TrackStops builds the stops for a track by way of EnterTrack and Drive, and leaves its race
 * running for the next stop to give up.
 */
namespace Tallowspire.Playtest.Tour;

public static partial class Itinerary
{
    private static Stop Visit(string name, params Action<TestGame>[] steps) => new(name, game =>
    {
        Array.ForEach(steps, step => step(game));
        game.Run(LingerSeconds);
    });

    private static Action<TestGame> Press(params string[] paths) => game => Array.ForEach(paths, game.Press);

    private static Action<TestGame> Wait(float seconds) => game => game.Run(seconds);

    private static void Back(TestGame game) => game.Back();

    private static void AskForConsent() =>
        Assets.Add(PlatformSettings.AssetPath, static () => new PlatformSettings { IsConsentRequired = true });

    /// <summary>
    /// The condition does the work: each check tries to dismiss a popup, and the wait ends at the
    /// first check that finds none to dismiss.
    /// </summary>
    private static void Dismiss(TestGame game) => game.RunUntil(() => !game.DismissPopup());

    /// <summary>
    /// Gives -1 when no cell is locked, so the leg's save must leave one locked.
    /// </summary>
    private static int FirstLockedCell(TestGame game) => Array.IndexOf(game.Board, User_Slot.Locked);

    private static void BuyUntilOffered(TestGame game)
    {
        // The bound is inclusive, so a count of 5 gives six presses.
        for (var press = 0; press <= GameTables.Settings.BuyCarEventCount; press++)
        {
            game.Press("Lobby/Buy");
        }
    }

    /// <summary>
    /// The limit is twice BallonTime, so it follows the game's settings when they change.
    /// </summary>
    private static void WaitForBalloon(TestGame game) =>
        game.RunUntil(() => game.FindAll("Lobby/Balloon").Any(game.CanPress), 2 * GameTables.Settings.BallonTime);

    /// <summary>Waits until cars cross the line together, which shows how their gold is stacked.</summary>
    private static void WaitForLaps(TestGame game)
    {
        var labels = EffectManager.instance.CarEffectPosition.Children;
        // More than two means that at least three labels must be active at the same moment.
        game.RunUntil(() => labels.Count(label => label.IsActive) > 2, limitSeconds: 60);
        game.Run(0.2f);
    }

    private static Stop[] TrackStops(int track) =>
    [
        new($"track{track}-chase", game =>
        {
            EnterTrack(game, track);
            Drive(game, seconds: 1.3f);
        }),
        new($"track{track}-trackside", game =>
        {
            game.Press("View");
            Drive(game, seconds: 3);
        }),
    ];

    /// <summary>Gives up any race under way. The menus draw a track by lot, so this one step goes past them.</summary>
    private static void EnterTrack(TestGame game, int track)
    {
        // From the second track on, the race of the track before is still running and has to be
        // given up first.
        if (GameManager.instance.IsRacing)
        {
            game.Back();
            game.Press("Notice/Yes");
            game.WaitForLobby();
        }

        Dismiss(game);
        // The second car is two families further on, and RareCar wraps the number: with four
        // families, track 3 takes offsets 3 and 5 % 4 = 1.
        game.StartRace(track, RareCar(track, CarTable.TopStar), RareCar(track + 2, star: 2));
        game.RunUntilGo();
    }

    /// <summary>The families are taken in turn, so that any number of tracks finds cars.</summary>
    private static int RareCar(int family, int star) => GameTables.Cars.Get_RareCar(
        CarTable.StarterFamily + family % GameTables.Cars.Get_RareCarKeys().Count, star)!.id;

    private static void Drive(TestGame game, float seconds)
    {
        // The end is set and checked on the host's clock, so the drive lasts the given seconds by
        // that clock.
        var end = game.Host.Clock.GetUtcNow().AddSeconds(seconds);
        game.DriveUntil(Driving.Well, () => game.Host.Clock.GetUtcNow() >= end);
    }
}
