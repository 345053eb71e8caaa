namespace Tallowspire.Content.Scenes.Tutorial;

/// <summary>Presents the step that the tutorial has reached: its spotlight, its hand and the coach's line.</summary>
public sealed class Guide : Component
{
    /// <summary>Between the speech and a hole, with room for the hand.</summary>
    private const float SpeechGap = 120;

    // Heights for the speech that leave the middle of a popup or of the race in view.
    private const float Overhead = 1090;
    private const float Underfoot = 215;
    private const float BelowPopup = 100;

    /// <summary>Popups have a backdrop of their own, and a race must stay in sight.</summary>
    private const float HalfDark = 0.5f;

    private const float AsideSeconds = 4;
    private const float SkipOffset = 256;
    private const float SkipDrop = 46;

    /// <summary>The buttons that dismiss a popup, the better ones first.</summary>
    private static readonly string[] WaysOut = ["Claim", "Ok", "Continue", "No", "Close"];

    private TutoPopup? step;
    private float age;

    public required Widget Overlay { get; init; }

    public required Spotlight Spotlight { get; init; }

    public required PointingHand Hand { get; init; }

    public required Widget Speech { get; init; }

    public required Label Line { get; init; }

    public required Widget NextButton { get; init; }

    public required Widget SkipButton { get; init; }

    /// <summary>What the hand asks for, if anything.</summary>
    public Gesture? Gesture => Overlay.IsActive ? Hand.Gesture : null;

    protected override void LateUpdate()
    {
        if (step != TutorialManager.instance.IngTuto)
        {
            Begin(TutorialManager.instance.IngTuto);
        }

        if (step?.Owner.Get<Cue>() is not { } cue)
        {
            return;
        }

        age += Time.UnscaledDelta;
        var target = cue.Target?.Widget;
        if (cue.Duty == Duty.Act && target is not null && WayOutOfPopupOver(target) is { } wayOut)
        {
            LeadOut(wayOut);
        }
        else
        {
            Present(cue, AreaOf(cue.Target), AreaOf(cue.Destination));
        }
    }

    private static Rect AreaOf(Target? target) => target?.Widget is { } widget
        ? widget.ScreenRect().Union(new Rect(widget.ScreenCenter() - target.Room / 2, target.Room))
        : default;

    /// <summary>A level-up, a new car or an offer may open over the target, and must be left first.</summary>
    private static Widget? WayOutOfPopupOver(Widget target)
    {
        var popup = PopupOf(Raycaster.Hit(target.ScreenCenter()));
        if (popup is null || popup == PopupOf(target))
        {
            return null;
        }

        foreach (var name in WaysOut)
        {
            if (Target.Search(popup.Children, [name]) is Widget button)
            {
                return button;
            }
        }

        return null;
    }

    private static SceneObject? PopupOf(SceneObject? node) =>
        node is null || node.Parent == PopupManager.instance.Owner ? node : PopupOf(node.Parent);

    private void Begin(TutoPopup? next)
    {
        (step, age) = (next, 0);
        Overlay.SetActive(step is not null);
        Speech.SetActive(false);
        Spotlight.Refocus();
        Hand.Show(null);
        if (step?.Owner.Get<Cue>() is { } cue)
        {
            Line.Text = cue.Line?.Text ?? "";
            NextButton.SetActive(cue.Duty == Duty.Read);

            // A race has its map in the corner.
            SkipButton.At(Alignment.Top, GameManager.instance.IsLobbyScene ? SkipOffset : 0, -SkipDrop);
        }
    }

    private void LeadOut(Widget button)
    {
        Speech.SetActive(false);
        Spotlight.Refocus();
        Spotlight.Show(Duty.Play, 0, default, default);
        Hand.Show(Tutorial.Gesture.Tap(button.ScreenCenter()));
    }

    private void Present(Cue cue, Rect target, Rect destination)
    {
        var isAside = cue.Duty is Duty.Watch or Duty.Play;
        var isOnLobby = GameManager.instance.IsLobbyScene && PopupOf(cue.Target?.Widget) is null;
        Spotlight.Show(cue.Duty, isAside || cue.IsBright ? 0 : isOnLobby ? 1 : HalfDark, target, destination);
        Speech.SetActive(cue.Line is not null && (!isAside || age < AsideSeconds));
        var height = cue.IsBright ? BelowPopup : SpeechHeight(cue.Duty, target.Union(destination), isOnLobby);
        Speech.AnchoredPosition = new Vector2(0, height);
        Hand.Show(cue.Duty switch
        {
            Duty.Act when !target.IsEmpty => new(target.Center, (destination.IsEmpty ? target : destination).Center),
            Duty.Read => Tutorial.Gesture.Tap(NextButton.ScreenCenter()),
            _ => null,
        });
    }

    private float SpeechHeight(Duty duty, Rect holes, bool isOnLobby)
    {
        if (holes.IsEmpty)
        {
            return duty is Duty.Read or Duty.Watch ? Underfoot : Overhead;
        }

        var distance = SpeechGap + Speech.Size.Y / 2;
        return holes.Center.Y > Screen.Height / 2 ? holes.Min.Y - distance
            : isOnLobby ? holes.Max.Y + distance
            : Overhead;
    }
}
