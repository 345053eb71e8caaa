/*
 * Saves the game to the cloud and loads it back through the options popup, with the platform's
 * faults switched on where a failure is wanted. A load replaces the running game and reloads the
 * lobby, so the tests change the game between save and load and check that nothing of the change
 * remains. Failed or declined transfers must leave things as they were and the lobby playable. The
 * helpers split a transfer into asking and confirming, which lets a test act in between.
 */
using Tallowspire.Platform;
using Tallowspire.Tests.Game.Data.Player;

namespace Tallowspire.Tests.Journeys;

public sealed class CloudJourneys : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test case, so no state is shared between
    /// them. Cars 5 and 2 from cells 2 and 3 start on the track, together with the rare starter.
    /// </summary>
    private readonly TestGame game = TestGame.InLobby(new SavedGame
    {
        Board = [3, 3, 5, 2, 4],
        OnTrack = [2, 3],
        Level = 8,
        Values = { ["RareCar_Star100"] = 1, ["RareCar_IsTrack100"] = 1 },
    });

    private static string CloudFile => Path.Combine(App.DataFolder, "services", "UserData.save");

    /// <summary>
    /// Looked up anew at each use, and sorted so that the order on the track does not matter.
    /// </summary>
    private static IEnumerable<int> CarsOnTrack => Scenes.FindAll<TrackCar>().Select(car => car._data.id).Order();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALoadBringsBackExactlyWhatWasSavedWithItsCarsOnTheTrack()
    {
        Transfer("Save");
        AssertToastAndPlayable(Texts.CloudSaved);
        var saved = File.ReadAllText(CloudFile);

        // Changes what the load must undo: twins merge, car 5 leaves the track, car 4 joins it,
        // gems are added and the music is toggled.
        game.Drag(game.Cell(0), game.Cell(1));
        game.Run(2);
        game.Click(game.Cell(2));
        game.Drag(game.Cell(4), game.TrackArea);
        game.Player.Increase_Cash(50);
        game.Popups._OptionPopup.ClickBGM();
        Assert.Equal([2, 4, 101], CarsOnTrack);

        Ask("Load");
        game.Host.Click(game.Find("Notice/Yes").ScreenCenter());
        // The flag is true before the reload too, so the test first waits for it to drop.
        game.RunUntil(static () => !GameManager.instance.CheckSceneLoadingDone);
        game.RunUntil(static () => GameManager.instance.CheckSceneLoadingDone);

        // Compared as soon as loading is done, before the running lobby can change the data.
        Assert.Equal(Snapshots.Open(saved), Snapshots.Open(game.Data.GetCloudData()));
        game.WaitForLobby();
        AssertRestored();
        Assert.Equal(1, SoundManager.instance.BGMAudio.Volume);
        game.Back();
        // Back reaches the exit question, so the options popup has not survived the reload.
        Assert.True(game.Popups._CrossPopup.IsOpen);
        game.Restart(kill: true);
        AssertRestored();

        void AssertRestored()
        {
            Assert.Equal([3, 3, 5, 2, 4], game.Board[..5]);
            Assert.Equal([2, 5, 101], CarsOnTrack);
            Assert.Contains($"{GameTables.Settings.Cash_Default}", game.ShownTexts);
        }
    }

    [Fact]
    public void ABoxThatOpensWhileTheLobbyReloadsDoesNotReplaceALoadedCar()
    {
        Transfer("Save");
        game.WaitForLobby();
        game.Press("OptionsPopup/Close");
        // Shifts the confirmation from 1 to 14 ticks before the box is due, so that the opening
        // falls at different moments of the reload.
        for (var ticksToOpening = 1; ticksToOpening < 15; ticksToOpening++)
        {
            Ask("Load");
            SlotManager.Instance.List_Slot[0].Set_Slot((int)BOX_TYPE.Normal, true);
            game.Host.Tick(CarBoxManager.instance.Auto_BoxOpen * Time.TicksPerSecond - ticksToOpening);

            game.Press("Notice/Yes");
            game.WaitForLobby();

            Assert.Equal([3, 3, 5, 2, 4], game.Board[..5]);
        }
    }

    [Fact]
    public void BoxesDropAgainAfterALoadHasTakenAwayTheOneThatWaited()
    {
        Transfer("Save");
        AssertToastAndPlayable(Texts.CloudSaved);
        // Rare boxes do not open by themselves, so they keep the free cells filled and the next
        // ordinary box has to wait.
        GameManager.instance.Reward_Result(REWARD.RareBox, game.Board.Count(code => code == 0));
        game.Run(GameTables.Settings.Box_Time + 1);
        Assert.True(game.Data.Slot.CheckIsSaveNormalBox());

        Transfer("Load");
        game.WaitForLobby();

        Assert.Equal(0, game.Board[5]);
        // The box that waited is gone with the old state, so the drop timer must have started
        // again.
        game.RunUntil(() => game.Board[5] == (int)BOX_TYPE.Normal, limitSeconds: GameTables.Settings.Box_Time + 1);
    }

    /// <summary>
    /// Loads 200 seconds over an idle game, then none over a game with 200 seconds running.
    /// </summary>
    [Theory]
    [InlineData(0, 200)]
    [InlineData(200, 0)]
    public void ALoadReplacesTheAutoPlayThatIsRunning(int saved, int running)
    {
        Ask("Save");
        // Set with the question already open, right before the answer that takes the snapshot.
        SetAutoPlay(saved);
        game.Press("Notice/Yes");
        AssertToastAndPlayable(Texts.CloudSaved);

        Ask("Load");
        SetAutoPlay(running);
        game.Press("Notice/Yes");
        game.WaitForLobby();
        game.Run(3);

        Assert.Equal(saved > 0, GameManager.instance.IsAutoPlay);
        // For 200 saved seconds this allows 192 to 198: three seconds are run, and the reload may
        // use some more.
        Assert.InRange(game.Player.AutoPlayTime, saved - 8, saved > 0 ? saved - 2 : 0);

        void SetAutoPlay(int seconds)
        {
            // The stored time and the running timer are set separately, so both need the value.
            game.Player.SetAutoPlayTime(seconds);
            TimeManager.instance.InitAutoPlayTime(seconds);
        }
    }

    [Theory]
    [InlineData(PlatformFault.SavedGameOpen)]
    [InlineData(PlatformFault.SavedGameWrite)]
    public void AFailedSaveSaysSoAndTheNextOneWorks(PlatformFault fault)
    {
        game.Platform.Faults = fault;
        Transfer("Save");
        AssertToastAndPlayable(Texts.CloudSaveFailed);
        Assert.False(File.Exists(CloudFile));

        game.Platform.Faults = PlatformFault.None;
        Transfer("Save");
        AssertToastAndPlayable(Texts.CloudSaved);
        Assert.True(File.Exists(CloudFile));
    }

    /// <summary>
    /// The last row has no platform fault; half the file is cut away instead, and the broken
    /// snapshot must be refused.
    /// </summary>
    [Theory]
    [InlineData(PlatformFault.SavedGameOpen, 1)]
    [InlineData(PlatformFault.SavedGameRead, 1)]
    [InlineData(PlatformFault.None, 0.5)]
    public void AFailedLoadSaysSoAndChangesNothing(PlatformFault fault, double shareKept)
    {
        Transfer("Save");
        AssertToastAndPlayable(Texts.CloudSaved);
        var snapshot = File.ReadAllText(CloudFile);
        File.WriteAllText(CloudFile, snapshot[..(int)(snapshot.Length * shareKept)]);
        // Makes the game differ from the snapshot, so a load that went through would show in the
        // gems.
        game.Player.Increase_Cash(50);
        var cash = game.Player.Cash;

        game.Platform.Faults = fault;
        Transfer("Load");

        AssertToastAndPlayable(Texts.CloudLoadFailed);
        Assert.Equal(cash, game.Player.Cash);
    }

    [Fact]
    public void NothingIsSavedAfterANoOrAFailedSignIn()
    {
        Ask("Save");
        game.Press("Notice/No");
        game.Platform.Faults = PlatformFault.SignIn;
        // The options popup is still open after the No, so the button is pressed directly.
        game.Press("OptionsPopup/Save");
        game.Press("Notice/Yes");
        game.Back();

        game.Platform.Faults = PlatformFault.None;
        Transfer("Load");

        // An empty cloud proves that neither attempt stored anything.
        AssertToastAndPlayable(Texts.CloudEmpty);
    }

    private void Ask(string button)
    {
        game.Press("TopBar/Options");
        game.Press("OptionsPopup/SettingsTab");
        game.Press($"OptionsPopup/{button}");
    }

    private void Transfer(string button)
    {
        Ask(button);
        game.Press("Notice/Yes");
    }

    /// <summary>
    /// Expects the toast at once, then steps back out of the options and waits for it to fade. A
    /// cell that can be pressed shows that nothing is left covering the board.
    /// </summary>
    private void AssertToastAndPlayable(TextId toast)
    {
        Assert.Contains(toast.Text, game.ShownTexts);
        game.WaitForLobby();
        game.Back();
        Assert.False(game.Popups._OptionPopup.IsOpen);
        game.RunUntil(() => !game.ShownTexts.Contains(toast.Text));
        Assert.True(game.CanPress(game.Cell(0)));
    }
}
