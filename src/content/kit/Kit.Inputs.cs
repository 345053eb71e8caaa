namespace Tallowspire.Content;

public static partial class Kit
{
    private const float SliderHeight = 64;
    private const float KnobSide = 72;
    private const float FieldHeight = 76;
    private const float FieldPadding = 12;
    private const float CaretWidth = 4;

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

    /// <summary>
    /// One line that the player types into, on the same bed as a slider, with a faint hint while it is empty. Its rim
    /// lights up while it has the keyboard.
    /// </summary>
    public static Widget TextField(out TextField field, Words hint, int maxLength = 16, float width = 400)
    {
        var style = TextStyle.Light;
        var label = new Label
        {
            Size = style.Size,
            Color = style.Color,
            Alignment = Alignment.Left,
            ReadsMarkup = false,
        };
        var line = Box().With(label).Sized(0, style.Size * LineHeight).Pivoted(new Vector2(0, 0.5f));
        line.AnchorMin = line.AnchorMax = new Vector2(0, 0.5f);
        var caret = Backing(Skins.Pill).Sized(CaretWidth, style.Size * 1.1f).Pivoted(new Vector2(0.5f, 0.5f));
        caret.AnchorMin = caret.AnchorMax = new Vector2(0, 0.5f);
        var placeholder = Label(hint, style.In(Color.White.WithAlpha(0.45f)))
            .Stretched(0, 0, 0, 0).Aligned(Alignment.Left);
        var view = Box(placeholder, line, caret).Clipped()
            .Stretched(GrooveInset + FieldPadding, GrooveInset, GrooveInset + FieldPadding, GrooveInset + Skins.Lip);
        var bed = Backing(Skins.Track()).Stretched();
        field = new TextField { Label = label, Caret = caret, Placeholder = placeholder, MaxLength = maxLength };
        return Box(bed, view).Sized(width, FieldHeight).TakingHits().With(field)
            .With(new TextFieldFeel { Field = field, Bed = bed.Get<Image>()! });
    }
}
