namespace Tallowspire.Playtest.Pace;

/// <summary>
/// Plays a new game as a person does who keeps an eye on it, never pays and asks for no ad. Each turn is one look at
/// the screen and at most one gesture, so a popup that comes between two presses upsets no plan.
/// </summary>
public sealed partial class AttentivePlayer : IDisposable
{
    /// <summary>Comes on top of the half second that every gesture takes.</summary>
    private const float ThinkingSeconds = 0.7f;

    private const float StuckSeconds = 600;

    private readonly TestGame game;
    private readonly Driving driving;

    public AttentivePlayer(int seed, Driving driving)
    {
        game = new TestGame(new SavedGame { Seed = seed, NeedsTutorials = true });
        Diary = new Diary(game);
        this.driving = driving;
    }

    public Diary Diary { get; }

    private PopupManager Popups => game.Popups;

    private User_PlayerInfo Player => game.Player;

    public void PlayUntil(Func<Diary, bool> isOver)
    {
        game.WaitForLobby();
        while (!isOver(Diary))
        {
            TakeTurn();
            if (Diary.Lull > StuckSeconds)
            {
                throw new InvalidOperationException($"Stuck in front of: {string.Join(" | ", game.ShownTexts)}");
            }
        }
    }

    public void Dispose() => game.Dispose();

    private void TakeTurn()
    {
        if (game.Hand is null && GameManager.instance.RacingControll is { IsEnd: false })
        {
            Drive();
            return;
        }

        game.Run(ThinkingSeconds);
        if (game.IsAdShowing)
        {
            // The ad between two races comes unasked, and pays nothing.
            game.WatchAd();
        }
        else if (game.Tutorial.IngTuto is not null)
        {
            game.FollowHand();
        }
        else
        {
            _ = GoThroughRaceMenus() || DismissPopup() || (GameManager.instance.IsLobbyReady && DoFirstChore());
        }
    }

    /// <summary>The strategy: the first of these that can be done is done.</summary>
    private bool DoFirstChore() =>
        OpenBox() || Merge() || ClaimMission() || FillTrack() || TryNewFeature() || ClaimAchievements()
        || RunFactory() || AddStar() || BuyRacingUpgrade() || SpendGems() || BuyCar()
        || ClosePopup() || LookForRace();

    private bool DismissPopup() => !Popups.IsScreenClear && (game.DismissPopup() || Press("Notice/No"));

    private bool ClosePopup()
    {
        if (Popups.IsScreenClear)
        {
            return false;
        }

        game.Back();
        return true;
    }

    /// <summary>Takes the next step to a deed in a popup: out of another one, in by its button, or the deed.</summary>
    private bool Visit(View popup, string button, Func<bool> deed) =>
        popup.IsOpen ? deed() : ClosePopup() || Press(button);

    private bool Press(string path) => Press(game.FindAll(path).FirstOrDefault(game.CanPress));

    private bool Press(SceneObject? target)
    {
        if (target is not Widget { IsActiveInWorld: true } widget || !game.CanPress(widget))
        {
            return false;
        }

        game.Click(widget);
        return true;
    }

    private bool Drag(Widget from, Widget to)
    {
        game.Drag(from, to);
        return true;
    }

    private bool Noted(bool isDone)
    {
        if (isDone)
        {
            Diary.NoteDeed();
        }

        return isDone;
    }
}
