/*
 * Gives the random player its purposeful moves and its clumsy ones on the board. PlayOn reads the
 * state of the game and takes the first case that fits, handing over to Drive, MakeForRace or
 * MergeOrBuy, or pressing some target when none does. The other actions are dealt from the deck
 * whatever the state, so they check for a board themselves. Choices come from the seeded random,
 * so adding or reordering a draw changes how a seed plays.
 */
namespace Tallowspire.Playtest.Soak;

internal sealed partial class RandomPlayer
{
    private const int LongestDriveTicks = 30 * Time.TicksPerSecond;
    private const int LongestWaitTicks = 4 * Time.TicksPerSecond;

    /// <summary>
    /// Ordered from the last step back to the first: MakeForRace presses the first that it can, so
    /// the step nearest the race wins.
    /// </summary>
    private static readonly string[] WayToRace = ["Ready/Start", "RaceLobby/Search", "Lobby/Race"];

    private static bool HasBoard => GameManager.Existing is { IsLobbyReady: true, IsIntroEnd: true };

    private static bool IsSearching => PopupManager.Existing?._RacingLobbyPopup is { IsOpen: true, is_Find: true };

    /// <summary>Does something that makes sense, without which the game would never get far.</summary>
    private void PlayOn()
    {
        if (TutorialManager.Existing is not null && Game.Hand is { } gesture)
        {
            Note($"follow the hand of {Game.Tutorial.IngTuto?.Owner.Name}");
            hands.Drag(gesture.From, gesture.To);
        }
        else if (Game.Platform.Dialogs.IsOpen)
        {
            Note("watch the dialog");
            Host.Tick(random.Next(LongestWaitTicks));
        }
        else if (GameManager.Existing is not { IsIntroEnd: true })
        {
            Note("watch the intro");
            Host.Tick(random.Next(LongestWaitTicks));
        }
        else if (GameManager.instance.RacingControll is { IsEnd: false })
        {
            Drive();
        }
        else if (Game.Popups._RacingLobbyPopup.IsOpen || Game.Popups._RacingLeaydyPopup.IsOpen)
        {
            MakeForRace();
        }
        else if (HasBoard && Game.Popups.IsScreenClear)
        {
            MergeOrBuy();
        }
        else
        {
            hands.PressTarget();
        }
    }

    private void Drive()
    {
        var driving = Pick(Enum.GetValues<Driving>());
        Note($"drive {driving}");
        var ticks = random.Next(LongestDriveTicks);
        // The race is looked up anew on each pass, since it can end or vanish before the drawn
        // ticks are spent.
        for (; ticks > 0 && GameManager.instance.RacingControll is { IsEnd: false, IsOut: false }; ticks--)
        {
            // While the scene loads, or when Steer returns false, the tick is given here;
            // otherwise the loop would use up its count with the game standing still.
            if (!GameManager.instance.CheckSceneLoadingDone || !Game.Steer(driving))
            {
                Host.Tick();
            }
        }
    }

    private void MergeOrBuy()
    {
        // Groups keep the order of the board: for cars 5, 3, 3, 5 the fives come first, and the
        // last cell is dragged onto the first.
        var twins = SlotManager.Instance.List_Slot.Where(cell => cell.HasCar)
            .GroupBy(cell => cell.Number)
            .FirstOrDefault(level => level.Count() > 1);
        if (twins is null)
        {
            hands.Press(Game.FindAll("Lobby/Buy").FirstOrDefault());
        }
        else
        {
            Drag(twins.Last().Widget, twins.First().Widget);
        }
    }

    /// <summary>Takes the next step toward a race, and waits: other actions would call the search off.</summary>
    private void MakeForRace()
    {
        if (!IsSearching)
        {
            hands.Press(WayToRace.SelectMany(Game.FindAll).FirstOrDefault(Game.CanPress) ?? targets.Choose());
        }

        // Asked again, because the press above may just have begun the search.
        if (IsSearching || PopupManager.Existing is { _RacingLeaydyPopup.IsOpen: true })
        {
            Host.Tick(random.Next(LongestWaitTicks));
        }
    }

    private void DragCar()
    {
        if (HasBoard)
        {
            // Two chances in five for a cell, which may be the same one, two for the track and one
            // for the bin.
            Drag(AnyCell(), Pick([AnyCell(), AnyCell(), Game.TrackArea, Game.TrackArea, Game.Bin]));
        }
    }

    private void Drag(Widget from, Widget to)
    {
        Note($"drag {from.Name} {from.SiblingIndex} to {to.Name} {to.SiblingIndex}");
        hands.Drag(from.ScreenCenter(), to.ScreenCenter());
    }

    /// <summary>Holds a cell now and then, to be in the way of the board's own drags.</summary>
    private void HoldDown() => hands.HoldDown(HasBoard && OneIn(2) ? AnyCell() : targets.Choose());

    private void PressBack()
    {
        hands.PressBack();

        // Left open, the question whether to quit would end the game every few seconds.
        if (PopupManager.Existing is { _CrossPopup.IsOpen: true } && !OneIn(4))
        {
            Host.Back();
        }
    }

    /// <summary>
    /// Reaches one cell past those owned, so that a locked one is tried too: with 5 owned it draws
    /// 0 to 5. The cap keeps the index on the board once all are owned.
    /// </summary>
    private Widget AnyCell() => SlotManager.Instance.isNormal
        ? Game.Cell(random.Next(Math.Min(Game.Player.SlotNum + 1, User_Slot.SlotCount)))
        : Game.RareCell(random.Next(RareCarManager.PAGE_NUM));
}
