/*
 * Drags cars from the board and the rare-car pages onto the track, taps them back, and checks
 * which cars drive, what they earn and what outlasts a restart or a scene reload. Each test starts
 * its own game from a small save, acts through its widgets and then reads the track manager. Track
 * and Driving look the manager up at each use, so no test holds on to one across a restart.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class TrackJourneys
{
    private const int Starter = CarTable.StarterFamily;

    private static TrackManager Track => TrackManager.instance;

    /// <summary>
    /// Sorted, so the order in which cars went out does not matter. The query is lazy: take a list
    /// of it to compare with a later state.
    /// </summary>
    private static IEnumerable<int> Driving => Track.List_AllCar.Select(car => car._data.id).Order();

    [Fact]
    public void CarsGoOutWhileThereIsRoomAndATapCallsOneBack()
    {
        using var game = TestGame.InLobby([1, 2, 3]);

        // Cell 0 is tried twice but its car goes out once. Car 2 takes the second place, and car 3
        // finds the track full.
        foreach (var cell in (int[])[0, 0, 1, 2])
        {
            game.Drag(game.Cell(cell), game.TrackArea);
        }

        Assert.Equal([1, 2], Driving);
        Assert.Equal(2, game.Data.Achieve.Get_Progress(ACHIVE.Car_Track));
        Assert.Contains("2 / 2", game.ShownTexts);
        Assert.Contains("11/sec", game.ShownTexts);

        // The cells trade contents while car 2 drives on: it now belongs to cell 2, moves on to
        // cell 4, and is called back by a tap there.
        game.Drag(game.Cell(1), game.Cell(2));
        game.Restart();
        Assert.Equal([1, 2], Driving);

        game.Drag(game.Cell(2), game.Cell(4));
        game.Click(game.Cell(4));
        Assert.Equal([1], Driving);
    }

    [Fact]
    public void ACarWaitsAtTheStartAndThenEarnsItsIncomeLapByLap()
    {
        const int Laps = 5;
        using var game = TestGame.InLobby(new SavedGame { Board = [5], Gold = 0 });
        game.Drag(game.Cell(0), game.TrackArea);
        var car = Assert.Single(Track.List_AllCar);
        Assert.Equal(Track.m_Track.m_StartPosition, car.Position);

        // The save starts with no gold, so the first money to appear is exactly one payment.
        game.RunUntil(() => !game.Player.Money.CheckZeroMoney());
        Assert.Equal(car.Turn_Gold.GetStringGoldStep(), game.Player.Money.GetStringGoldStep());
        Assert.Equal(car.Body.m_RigidbodyTranslation, car.Body.Owner.LocalPosition);

        // Five laps' time at the present speed, with half a second to spare. Together with the
        // payment already made, that gives six.
        game.Run(Laps * Track.m_Track.GetLastDistance() / car.GetSpeed() + 0.5f);
        Assert.Equal((car.Turn_Gold * (Laps + 1)).GetStringGoldStep(), game.Player.Money.GetStringGoldStep());
    }

    /// <summary>A car's top speed is set at the end of each driving frame, so a car fresh from the pool has none in
    /// its first: it stands there, and gathers speed from the next.</summary>
    [Fact]
    public void ACarPlacedOnTheTrackGathersSpeedFromItsSecondDrivingFrame()
    {
        using var game = TestGame.InLobby([5]);
        game.Drag(game.Cell(0), game.TrackArea);
        var car = Assert.Single(Track.List_AllCar);
        var (start, step) = (car.Position, car.Defalt_Speed * Time.TickSeconds);

        game.RunUntil(() => car.m_State == TrackCar.State.Drive);
        Assert.Equal(start, car.Position);
        // The first reading belongs to the frame that entered Drive and is 0; the three ticks
        // after it give 1, 2 and 3 steps.
        var speeds = new List<float> { car.GetSpeed() };
        for (var frame = 1; frame < 4; frame++)
        {
            game.Host.Tick();
            speeds.Add(car.GetSpeed());
        }

        // In steps of one tick's acceleration; the cruising speed lies further off.
        Assert.Equal([0, 1, 2, 3], speeds.Select(speed => MathF.Round(speed / step, 3)));
    }

    [Fact]
    public void AnIncomeThatWasHandedOutStaysAsItWas()
    {
        using var game = TestGame.InLobby(new SavedGame { Board = [3], OnTrack = [0] });
        var income = Track.Get_AllCar_PerSec();

        game.Click(game.Cell(0));

        // The tap called the only car back, so a fresh sum is zero. The sum taken earlier must
        // still read 20, which a shared object that is refilled would not.
        Assert.True(Track.Get_AllCar_PerSec().CheckZeroMoney());
        Assert.Equal("20", income.Get_UIStepGold());
    }

    [Fact]
    public void RareCarsDriveFromAnyPageAndComeBackOnATap()
    {
        using var game = TestGame.InLobby(WithRareCars(7));
        var seventh = GameTables.Cars.Get_RareCar(Starter + 6, 1).id;

        game.Press("RareTab");
        game.Press("NextPage");
        // The seventh car is the first on the second page. The drag from the cell beside it puts
        // nothing out, and the repeated drag adds no second car.
        game.Drag(game.RareCell(1), game.TrackArea);
        game.Drag(game.RareCell(0), game.TrackArea);
        game.Drag(game.RareCell(0), game.TrackArea);
        Assert.Equal([seventh], Driving);
        Assert.Equal(4, game.FindAll("RareCell").Count());

        game.Restart();
        game.Press("RareTab");
        var gold = game.Player.Money.GetStringGoldStep();
        // Money that changes after the restart shows that the rare car is out and earning again
        // before its page is opened.
        game.RunUntil(() => game.Player.Money.GetStringGoldStep() != gold);
        game.Press("NextPage");
        game.Click(game.RareCell(0));
        Assert.Empty(Driving);

        game.Restart();
        Assert.Empty(Driving);
    }

    [Fact]
    public void LookingARareCarUpLeavesItOnTheTrack()
    {
        using var game = TestGame.InLobby(WithRareCars(1));
        game.Press("RareTab");
        game.Drag(game.RareCell(0), game.TrackArea);

        // The button belongs to the cell, whose own tap would call the car back, so the press must
        // not count for both.
        game.Press("RareCell/Info");

        Assert.True(game.Popups._CarInfoPopup.IsOpen);
        Assert.Single(Driving);
    }

    [Fact]
    public void AReloadLeavesNoCarLentOrDoubled()
    {
        using var game = TestGame.InLobby(WithRareCars(1) with { Board = [2, 2], OnTrack = [0, 1], Level = 2 });
        game.Press("RareTab");
        game.Drag(game.RareCell(0), game.TrackArea);
        // Copies, because the reloads change what the queries would return.
        var (before, bodies) = (Driving.ToList(), Scenes.FindAll<CarBody>().ToHashSet());

        for (var reload = 0; reload < 2; reload++)
        {
            GameManager.instance.Scene_Change(GameManager.LobbyScene);
            game.WaitForLobby();
        }

        Assert.Equal(3, before.Count);
        Assert.Equal(before, Driving);
        Assert.Equal(bodies, Scenes.FindAll<CarBody>().ToHashSet());
        Assert.Equal(3, Scenes.FindAll<TrackCar>().Count());
        Assert.Equal(SlotManager.CellCount, game.FindAll("Cell").Count());

        // The tapped car gives its body back, which leaves two of the three.
        game.Click(game.Cell(0));
        Assert.Equal(2, Scenes.FindAll<CarBody>().Count());
    }

    [Fact]
    public void EveryCarOfTheTableHasABody()
    {
        using var game = TestGame.InLobby();

        // A row fails when borrowing or giving back throws. Assert.All goes on through the other
        // rows and reports the failures together.
        Assert.All(GameTables.Cars.Rows, row => CarBody.Borrow(row, Track.trCarParants, isRacing: false).Dispose());
    }

    /// <summary>
    /// Gives one star to each of count families from Starter upwards, so a count of 2 covers
    /// Starter and Starter + 1.
    /// </summary>
    private static SavedGame WithRareCars(int count) => new()
    {
        Values = Enumerable.Range(Starter, count)
            .ToDictionary(family => $"{User_RareCar.DATA.RareCar_Star}{family}", _ => (object)1),
    };
}
