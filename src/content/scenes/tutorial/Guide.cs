namespace Tallowspire.Content.Scenes.Tutorial;

/// <summary>Presents the step that the tutorial has reached: its spotlight, its hand and the coach's line.</summary>
public sealed class Guide : Component
{
    /// <summary>Between the speech and a hole, with room for the hand.</summary>
    private const float SpeechGap = 120;

    /// <summary>Where a line that is only looked at has its middle, clear of the race and of its gauges.</summary>
    private const float AsideHeight = 330;

    private const float AsideSeconds = 4;
    private const float BelowPopupHeight = 100;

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
            SkipButton.At(GameManager.instance.IsLobbyScene ? Alignment.TopRight : Alignment.Top,
                GameManager.instance.IsLobbyScene ? -104 : 0, -46);
        }
    }

    private void LeadOut(Widget button)
    {
        Speech.SetActive(false);
        Spotlight.Refocus();
        Spotlight.Show(Duty.Play, default, default, dims: false);
        Hand.Show(Tutorial.Gesture.Tap(button.ScreenCenter()));
    }

    private void Present(Cue cue, Rect target, Rect destination)
    {
        var isAside = cue.Duty is Duty.Watch or Duty.Play;
        Spotlight.Show(cue.Duty, target, destination, dims: !isAside && !cue.IsBright);
        Speech.SetActive(cue.Line is not null && (!isAside || age < AsideSeconds));
        var height = cue.IsBright ? BelowPopupHeight : isAside ? AsideHeight : HeightBeside(target.Union(destination));
        Speech.AnchoredPosition = new Vector2(0, height);
        Hand.Show(cue.Duty switch
        {
            Duty.Act when !target.IsEmpty => new(target.Center, (destination.IsEmpty ? target : destination).Center),
            Duty.Read => Tutorial.Gesture.Tap(NextButton.ScreenCenter()),
            _ => null,
        });
    }

    /// <summary>The speech goes to the side of the holes that has more room.</summary>
    private float HeightBeside(Rect holes)
    {
        var distance = SpeechGap + Speech.Size.Y / 2;
        return holes.IsEmpty ? Screen.Height / 2
            : holes.Center.Y < Screen.Height / 2 ? holes.Max.Y + distance
            : holes.Min.Y - distance;
    }
}
