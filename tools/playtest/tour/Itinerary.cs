/*
 * Lays out the runs of the game as legs, each pairing a save with the stops played from it.
 * Leg.Walk starts a fresh game for each leg, so stops build on the earlier stops of their own leg
 * and on what the save holds, not on other legs. Visit adds a linger after its steps; stops made
 * directly are looked at the moment their step ends, which suits things that soon pass. Reading
 * Legs builds all the legs at once, and the first reading also starts a short game to learn the
 * track ids.
 */
namespace Tallowspire.Playtest.Tour;

/// <summary>Every screen of the game, and how a player gets there.</summary>
public static partial class Itinerary
{
    /// <summary>By then the last ornament of a popup has sprung in.</summary>
    private const float LingerSeconds = 1;

    /// <summary>The ids of the race tracks, read from the track table of a game that is started for it alone.</summary>
    private static readonly Lazy<int[]> TrackIds = new(() =>
    {
        // Building Races asks for this value, so the game here is closed again before a leg from
        // that reading can be walked. The ids are copied into an array before the game is
        // disposed, and later readings reuse them.
        using var game = new TestGame(new SavedGame());
        GameTableManager.instance.initialize();
        return [.. GameTables.Tracks.Rows.Select(track => track.id)];
    });

    /// <summary>
    /// MAX is left out because Leg.Walk writes the language's name into the save.
    /// </summary>
    public static IEnumerable<LANG> Languages => Enum.GetValues<LANG>().Where(language => language != LANG.MAX);

    public static IEnumerable<Leg> Legs => [FirstSteps, EarlyGame, Offers, LateGame, Progress, Races];

    /// <summary>A device that asks for consent shows its form before the intro.</summary>
    private static Leg FirstSteps => new(new SavedGame { NeedsTutorials = true, Prepare = AskForConsent },
    [
        Visit("consent", game => game.RunUntil(() => game.FindAll("Device/Consent").Any())),
        new("intro", game =>
        {
            // Made without Visit, so that the look comes as soon as percent passes 0.6; a further
            // second could carry the game past the intro.
            game.Press("Device/Consent/Yes");
            game.RunUntil(() => Scenes.FindAll<Intro>().Any(intro => intro.percent > 0.6f));
        }),
        Visit("tutorial", game => game.WaitForLobby(), game => game.RunUntil(() => game.Hand is not null)),
        Visit("tutorial-skip", Press("Tutorial/Skip")),
    ]);

    /// <summary>
    /// The stops lean on the Beginner save: cells 2 and 3 both hold 4, so dragging one onto the
    /// other merges them into the new car, and Cash is 0, so paying for the slot leads to the
    /// shortage of gems.
    /// </summary>
    private static Leg EarlyGame => new(Beginner,
    [
        Visit("lobby-early", game => game.WaitForLobby()),
        Visit("toast", Press("Lobby/Auto/Cover")),
        Visit("new-car", game => game.Drag(game.Cell(2), game.Cell(3)), Wait(1)),
        Visit("level-up", Press("NewCar/Claim"), Wait(1)),
        Visit("slot-offer", Dismiss, game => game.Click(game.Cell(FirstLockedCell(game)))),
        Visit("short-of-gems", Press("SlotOffer/Pay")),
        Visit("profile", Press("GoToShop/Close", "TopBar/Options")),
        Visit("settings", Press("OptionsPopup/SettingsTab")),
        Visit("more-games", Press("OptionsPopup/MoreGames")),
        Visit("quit", Press("MoreGamesPopup/Close", "OptionsPopup/Close"), Back),
        Visit("pause", Press("MoreGamesPopup/No"), game => game.Minimise(1)),
    ]);

    /// <summary>
    /// BuyUntilOffered presses Buy many times over, so this leg starts from a save with plenty of
    /// gold.
    /// </summary>
    private static Leg Offers => new(Collector,
    [
        Visit("better-car", game => game.WaitForLobby(), BuyUntilOffered),
        Visit("balloon", Press("BetterCar/No"), WaitForBalloon, Press("Lobby/Balloon")),
        Visit("ad", Press("BalloonBoxes/Ad")),
    ]);

    /// <summary>
    /// StillLobby.Stop repeats the name lobby-late, so the two must be renamed together. The
    /// lap-gold stop goes without the linger, which could outlast the gold labels it waits for.
    /// </summary>
    private static Leg LateGame => new(Veteran,
    [
        Visit("lobby-late", game => game.WaitForLobby(), Wait(6.3f)),
        new("lap-gold", WaitForLaps),
        Visit("lobby-second-view", Press("Lobby/Camera"), Wait(1)),
        Visit("rare-list", Press("Lobby/Camera"), Wait(1), Press("RareTab")),
        Visit("dealer", Press("CarsTab", "Lobby/Dealer")),
        Visit("auto-play", Press("CarDealer/Close", "Lobby/Auto")),
        Visit("boost", Press("AutoPlay/Close", "Lobby/Boost")),
        Visit("lobby-boosted", Press("BoostDial/Pay", "BoostDial/Close"), Wait(2)),
        Visit("shop", Press("Lobby/Shop")),
        Visit("shop-parts", game => game.WheelTo(game.Find("Shop/Offer23/Buy"), game.Find("Shop/Shelves"))),
        Visit("store", game => game.PressOffer(12)),
        Visit("offline", game => game.Restart(TimeSpan.FromMinutes(40))),
    ]);

    /// <summary>
    /// The claims spend what the Veteran save holds, such as its due mission and the factory's
    /// parts. The car-info stop opens the second entry of the rare page, so that page must list at
    /// least two, and star-up needs that car to be able to gain a star.
    /// </summary>
    private static Leg Progress => new(Veteran,
    [
        Visit("mission", game => game.WaitForLobby(), Press("Lobby/Mission")),
        Visit("achievements", Press("MissionRewards/Claim"), Wait(2), Press("Lobby/Achievements")),
        Visit("upgrades-garage", Press("AchievementList/Close", "Lobby/Upgrade", "GarageTab")),
        Visit("upgrades-racing", Press("RacingTab")),
        Visit("factory", Press("Upgrades/Close", "Lobby/Factory")),
        Visit("factory-working", Press("Make")),
        Visit("factory-done", Press("Finish")),
        Visit("new-rare-car", Press("Collect"), Wait(1)),
        Visit("book", Dismiss, game => game.Restart(), Press("Lobby/Book")),
        Visit("book-rare", Press("RarePage")),
        Visit("car-info", game => game.Click(game.FindAll("CarBook/Entry").ElementAt(1))),
        Visit("star-up", Press("CarInfo/StarUp"), Wait(2)),
    ]);

    /// <summary>
    /// The race rewards are taken after the victory before the next race is entered, and LeaveRaces
    /// comes before the track stops, which start their races past the menus. Each track adds two
    /// stops, so three tracks add six. The last stop goes back out of the race that the last track
    /// left running.
    /// </summary>
    private static Leg Races => new(Veteran,
    [
        Visit("race-lobby", game => game.WaitForLobby(), Press("Lobby/Race")),
        Visit("versus", Press("RaceLobby/Search"), game => game.RunUntil(() => game.Shows("Ready/Versus")), Wait(1)),
        Visit("ready", game => game.RunUntil(() => !game.Shows("Ready/Versus"))),
        Visit("race-intro", game => game.StartChosenCar()),
        Visit("victory", game => game.DriveToResult(Driving.Well), Wait(1)),
        Visit("race-lobby-again", game => game.TakeRaceRewards()),
        Visit("defeat", game => game.EnterRace(), game => game.DriveToResult(Driving.Badly), Wait(1)),
        Visit("race-earnings", game => game.TakeRaceRewards(), game => game.LeaveRaces()),
        .. TrackIds.Value.SelectMany(TrackStops),
        Visit("give-up", Back),
    ]);
}
