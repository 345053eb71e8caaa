namespace Tallowspire.Playtest.Soak;

internal sealed partial class RandomPlayer
{
    private const int LongestDriveTicks = 30 * Time.TicksPerSecond;
    private const int LongestWaitTicks = 4 * Time.TicksPerSecond;

    private static readonly string[] WayToRace = ["Ready/Start", "RaceLobby/Search", "Lobby/Race"];

    private static bool HasBoard => GameManager.Existing is { IsLobbyReady: true, IsIntroEnd: true };

    private static bool IsSearching => PopupManager.Existing?._RacingLobbyPopup is { IsOpen: true, is_Find: true };

    private void PressTarget() => Press(targets.Choose());

    private void DoublePress()
    {
        var point = Press(targets.Choose());
        Host.Tick(random.Next(12));
        Note("press there again");
        Host.Click(point);
    }

    private void PressAnywhere() => Press(null);

    private Vector2 Press(Widget? target)
    {
        var point = target?.ScreenCenter() ?? AnyPoint();
        Note($"press {target?.ToString() ?? point.ToString()}");
        if (target is not null)
        {
            Reach.Pressed.Add(target.ToString());
        }

        Host.Click(point);
        return point;
    }

    /// <summary>Does something that makes sense, without which the game would never get far.</summary>
    private void PlayOn()
    {
        if (TutorialManager.Existing is not null && Game.Hand is { } gesture)
        {
            Note($"follow the hand of {Game.Tutorial.IngTuto?.Owner.Name}");
            Drag(gesture.From, gesture.To);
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
            PressTarget();
        }
    }

    private void Drive()
    {
        var driving = Pick(Enum.GetValues<Driving>());
        Note($"drive {driving}");
        var ticks = random.Next(LongestDriveTicks);
        for (; ticks > 0 && GameManager.instance.RacingControll is { IsEnd: false, IsOut: false }; ticks--)
        {
            if (!GameManager.instance.CheckSceneLoadingDone || !Game.Steer(driving))
            {
                Host.Tick();
            }
        }
    }

    private void MergeOrBuy()
    {
        var twins = SlotManager.Instance.List_Slot.Where(cell => cell.HasCar)
            .GroupBy(cell => cell.Number)
            .FirstOrDefault(level => level.Count() > 1);
        if (twins is null)
        {
            Press(Game.FindAll("Lobby/Buy").FirstOrDefault());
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
            Press(WayToRace.SelectMany(Game.FindAll).FirstOrDefault(Game.CanPress) ?? targets.Choose());
        }

        if (IsSearching || PopupManager.Existing is { _RacingLeaydyPopup.IsOpen: true })
        {
            Host.Tick(random.Next(LongestWaitTicks));
        }
    }

    private void DragCar()
    {
        if (HasBoard)
        {
            Drag(AnyCell(), Pick([AnyCell(), AnyCell(), Game.TrackArea, Game.TrackArea, Game.Bin]));
        }
    }

    private void Drag(Widget from, Widget to)
    {
        Note($"drag {from.Name} {from.SiblingIndex} to {to.Name} {to.SiblingIndex}");
        Drag(from.ScreenCenter(), to.ScreenCenter());
    }

    private void DragAnywhere()
    {
        var (from, to) = (targets.Choose()?.ScreenCenter() ?? AnyPoint(), AnyPoint());
        Note($"drag {from} to {to}");
        Drag(from, to);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Host.Press(from);
        Host.Move(Vector2.Lerp(from, to, 0.5f));
        Host.Tick(OneIn(8) ? random.Next(60) : 0);
        Host.Release(to);
    }

    /// <summary>The pointer stays down through the next actions, until one of them lets go somewhere else.</summary>
    private void HoldDown()
    {
        var target = HasBoard && OneIn(2) ? AnyCell() : targets.Choose();
        Note($"hold {target} {target?.SiblingIndex}");
        Host.Press(target?.ScreenCenter() ?? AnyPoint());
    }

    private void TurnWheel()
    {
        var notches = random.Next(-6, 5);
        Note($"turn the wheel by {notches}");
        Host.Wheel(Screen.Size / 2, notches);
    }

    private void PressBack()
    {
        Note("back");
        Host.Back();

        // Left open, the question whether to quit would end the game every few seconds.
        if (PopupManager.Existing is { _CrossPopup.IsOpen: true } && !OneIn(4))
        {
            Host.Back();
        }
    }

    private Widget AnyCell() => SlotManager.Instance.isNormal
        ? Game.Cell(random.Next(Math.Min(Game.Player.SlotNum + 1, User_Slot.SlotCount)))
        : Game.RareCell(random.Next(RareCarManager.PAGE_NUM));

    private Vector2 AnyPoint() => new(random.Next((int)Screen.Width), random.Next((int)Screen.Height));
}
