using Tallowspire.Content.Scenes.Tutorial;

namespace Tallowspire.Playtest.Driver;

public sealed partial class TestGame
{
    /// <summary>What is pressed to be rid of a popup that opens by itself.</summary>
    private static readonly string[] Dismissals =
    [
        "NewCar/Claim", "NewCar/Ok", "LevelUp/Claim", "StarUp/Continue", "Offline/Claim", "Pause/Continue",
        "Result/Continue", "RaceLobby/Leave", "RaceEarnings/Claim", "BetterCar/No", "Device/Consent/Yes",
    ];

    public TutorialManager Tutorial => TutorialManager.instance;

    /// <summary>A tutorial has begun and not ended, even if it asks for nothing just now.</summary>
    public bool IsInTutorial => Tutorial.IngTutoType != TUTOSTATE.MAX;

    /// <summary>What the tutorial's hand is showing, in screen units; null while there is no hand.</summary>
    public Gesture? Hand => Tutorial.Owner.GetInChildren<Guide>()!.Gesture;

    /// <summary>Does what the tutorial's hand shows; false when there is none.</summary>
    public bool FollowHand() => Perform(Hand);

    /// <summary>Watches the board's idle hint through one gesture, if one begins now, and does the same.</summary>
    public bool FollowHint()
    {
        var finger = SlotManager.Instance.imgAutoFinger;
        var before = finger.Alpha;
        Host.Tick();
        if (finger.Alpha <= before || GameManager.instance.IsAutoPlay)
        {
            return false;
        }

        var from = finger.Widget.ScreenCenter();
        RunUntil(() => finger.Alpha <= 0);
        return Perform(new Gesture(from, finger.Widget.ScreenCenter()));
    }

    /// <summary>Follows the hand to the end of the running tutorial, and of any that starts at once after it.</summary>
    public void FinishTutorial() => RunUntil(() => !FollowHand() && !IsInTutorial, LongestRaceSeconds);

    /// <summary>Leaves a celebration, an offer or a race's result the plain way; false when none is open.</summary>
    public bool DismissPopup()
    {
        var button = Dismissals.SelectMany(FindAll).FirstOrDefault(CanPress);
        if (button is not null)
        {
            Click(button);
        }

        return button is not null;
    }

    private bool Perform(Gesture? shown)
    {
        if (shown is not { } gesture)
        {
            return false;
        }

        if (gesture.IsTap)
        {
            Click(gesture.From);
        }
        else
        {
            Drag(gesture.From, gesture.To);
        }

        return true;
    }
}
