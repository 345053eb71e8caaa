namespace Tallowspire.Content;

public static partial class Kit
{
    private const float SliderHeight = 64;
    private const float KnobSide = 72;

    // The groove of a track lies so far inside its rim, at the sides and at the top; the lip adds to the bottom.
    private const float GrooveInset = 7;

    /// <summary>A value from 0 to 1 on a thick track, set by pressing or dragging anywhere along it.</summary>
    public static Widget Slider(out Slider slider, Tone tone = Tone.Go, float width = 400)
    {
        var fill = Backing(Skins.Bar(tone))
            .Stretched(GrooveInset + 2, GrooveInset + 2, GrooveInset + 2, GrooveInset + Skins.Lip + 2);
        var knob = Backing(Skins.RoundButton(tone)).Sized(KnobSide).At(Alignment.Left, 0, Skins.Lip / 2);
        var span = Box(knob).Stretched(KnobSide / 2 - 4, 0, KnobSide / 2 - 4, 0);
        var body = Box(Backing(Skins.Track()).Stretched(), fill, span).Sized(width, SliderHeight);
        slider = new Slider { Track = span };
        var image = fill.Get<Image>()!;
        image.Fill = FillMode.Horizontal;
        return body.TakingHits().With(slider).With(new SliderFeel
        {
            Slider = slider,
            Fill = image,
            Knob = knob,
            Tone = tone,
        });
    }
}
