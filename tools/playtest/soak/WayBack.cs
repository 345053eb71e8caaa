/*
 * Brings the game back to a lobby that takes input, one small step at a time. Walk looks at the
 * game's state afresh in each step, so a press that did nothing is simply tried again: it answers
 * device dialogs, waits out the intro, lets Leave work towards the lobby, and ends only when
 * TakesInput succeeds. With givesUp the player skips tutorials and quits races; without it he
 * follows and finishes them.
 */
namespace Tallowspire.Playtest.Soak;

/// <summary>A sensible player who takes over wherever the game stands, and makes for the lobby.</summary>
internal sealed class WayBack(TestGame game, bool givesUp, Action<string> note)
{
    /// <summary>
    /// Counts steps, not time: if each one only waited, the walk would give up after 250 seconds of
    /// play.
    /// </summary>
    private const int MostSteps = 500;
    private const float PauseSeconds = 0.5f;

    private static readonly string[] ServiceExits = ["Ad/Continue", "Ad/Close", "Store/No", "Consent/Yes"];

    private bool IsLobbyClear =>
        GameManager.instance.IsLobbyReady && game.Popups.IsScreenClear && !game.IsInTutorial
        && !LoadingPopup.instance.obj_Popup.IsActive;

    /// <exception cref="SoakFailure">There is no way, or the lobby at its end takes no input.</exception>
    public void Walk()
    {
        game.Host.Release(Vector2.Zero);
        for (var step = 0; step < MostSteps; step++)
        {
            if (game.Platform.Dialogs.IsOpen)
            {
                PressOrWait([.. ServiceExits.Select(exit => $"Device/{exit}")]);
            }
            else if (GameManager.Existing is not { IsIntroEnd: true })
            {
                game.Run(PauseSeconds);
            }
            else if (!IsLobbyClear)
            {
                Leave();
            }
            else if (TakesInput())
            {
                return;
            }
        }

        // The message stays the same for the same fault, so what varies goes into the details.
        throw new SoakFailure(
            IsLobbyClear ? "The lobby takes no input." : "There is no way back to the lobby.",
            $"In {Scenes.CurrentName}, tutorial {game.Tutorial.IngTuto?.Owner.ToString() ?? "none"}, open: "
                + string.Join(", ", game.Find("Popups").Children.Where(popup => popup.IsActive).Select(p => p.Name)));
    }

    /// <summary>
    /// Takes the first case that fits, so the order matters: the skip question is answered before
    /// the tutorial behind it is followed.
    /// </summary>
    private void Leave()
    {
        var isInRace = GameManager.instance.RacingControll is { IsEnd: false } || game.Popups._RacingLeaydyPopup.IsOpen;
        if (game.Tutorial.SkipPopup.IsActive)
        {
            PressOrWait(givesUp ? "SkipQuestion/Yes" : "SkipQuestion/No");
        }
        else if (game.Popups._ToastPopup is { IsOpen: true, _Action: not null } toast)
        {
            note("press the toast");
            game.Click((Widget)toast.Owner.GetInChildren<Button>()!.Owner);
        }
        else if (game.Tutorial.IsTutoIng && !givesUp)
        {
            FollowTutorial();
        }
        else if (GameManager.instance.IsRacing && game.Popups._NoticePopup.IsOpen && !game.Tutorial.IsTutoIng)
        {
            // Yes only quits a race still under way; once it has ended, even a player who gives up
            // answers No.
            PressOrWait(givesUp && isInRace ? "Notice/Yes" : "Notice/No");
        }
        else if (isInRace && !givesUp)
        {
            game.Run(PauseSeconds);
        }
        else if (game.DismissPopup())
        {
            note("dismiss a popup");
        }
        else if (!game.FollowHand() || game.Tutorial.IsTutoIng)
        {
            // Reached when no hand could be followed, or when a tutorial is being given up, even
            // if its hand was just followed.
            note("back");
            game.Back();
        }
    }

    private void FollowTutorial()
    {
        if (game.FollowHand() || game.DismissPopup())
        {
            note("follow the tutorial");
        }
        else
        {
            game.Run(PauseSeconds);
        }
    }

    /// <summary>The pointer reaches the board and the buttons, and the back key closes what one opens.</summary>
    private bool TakesInput()
    {
        PressOrWait("CarsTab");
        // A cell passes if it is locked, if autoplay runs and it is not tagged as a slot, or if a
        // ray at its centre hits a slot.
        var reachesBoard = SlotManager.Instance.List_Slot.All(cell =>
            cell.Number == Slot.Locked || cell.Owner.Tag != Tags.Slot && GameManager.instance.IsAutoPlay
            || Raycaster.Hit(cell.Widget.ScreenCenter()) is { Tag: Tags.Slot });
        if (!reachesBoard || !PressOrWait("TopBar/Options") || !game.Popups._OptionPopup.IsOpen)
        {
            return false;
        }

        game.Back();
        return !game.Popups._OptionPopup.IsOpen;
    }

    /// <summary>
    /// Presses the first widget that can be pressed, trying the paths in their order; false means
    /// that the game ran for half a second instead.
    /// </summary>
    private bool PressOrWait(params string[] paths)
    {
        if (paths.SelectMany(game.FindAll).FirstOrDefault(game.CanPress) is not { } button)
        {
            game.Run(PauseSeconds);
            return false;
        }

        // Noted before the click, so that the history holds the press even if the click throws.
        note($"press {button}");
        game.Click(button);
        return true;
    }
}
