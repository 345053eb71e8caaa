namespace Tallowspire.Content;

/// <summary>Moves a slider's knob and filling to its value, and sinks the knob while it is held.</summary>
public sealed class SliderFeel : Component
{
    public required Slider Slider { get; init; }

    /// <summary>Filled from the left as far as the knob's middle.</summary>
    public required Image Fill { get; init; }

    /// <summary>Anchored in the slider's track, which spans the way its middle travels.</summary>
    public required Widget Knob { get; init; }

    public Tone Tone { get; init; }

    private (bool Pressed, Tone Tone)? shown;

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        Knob.AnchorMin = Knob.AnchorMax = new Vector2(Slider.Value, 0.5f);
        var track = Slider.Track ?? Slider.Widget;
        var knobX = track.ToWorld(new Vector3(track.Rect.Min.X + track.Rect.Width * Slider.Value, 0, 0));
        var fillRect = Fill.Widget.Rect;
        var reach = Fill.Widget.ToLocal(knobX).X - fillRect.Min.X;
        Fill.FillAmount = fillRect.Width <= 0 ? 0 : reach / fillRect.Width;
        var pressed = Slider.IsPressed && Slider.Interactable;
        var tone = Slider.Interactable ? Tone : Tone.Disabled;
        if (shown != (pressed, tone))
        {
            shown = (pressed, tone);
            Knob.Get<Image>()!.Sprite = Skins.RoundButton(tone, pressed);
            Fill.Sprite = Skins.Bar(tone);
        }
    }
}
