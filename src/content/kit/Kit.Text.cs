namespace Tallowspire.Content;

public static partial class Kit
{
    // As shares of the size of the letters.
    private const float LineHeight = 1.36f;
    private const float SmallestText = 0.45f;
    private const float TextOutline = 0.075f;
    private const float TextShadow = 0.07f;

    /// <summary>One line, as wide as its text until it is given a size; then the text shrinks to fit.</summary>
    public static Widget Label(out Label label, TextStyle? style = null)
    {
        style ??= TextStyle.Strong;
        label = new Label
        {
            Size = style.Size,
            MinSize = MathF.Floor(style.Size * SmallestText),
            Color = style.Color,
            Wrap = true,
            OutlineColor = Palette.Ink,
            OutlineWidth = style.Outlined ? 1.2f + style.Size * TextOutline : 0,
            ShadowColor = Palette.Ink,
            ShadowOffset = new Vector2(0, style.Outlined ? -style.Size * TextShadow : 0),
        };
        return Box().High(style.Size * LineHeight).With(label)
            .With(new ContentFit { Width = true, MaxWidth = ContentWidth });
    }

    public static Widget Label(Words words, TextStyle? style = null) => Label(out _, style).Saying(words);

    /// <summary>Running text across a dialog, as high as its lines.</summary>
    public static Widget Paragraph(out Label label, TextStyle? style = null)
    {
        var paragraph = Label(out label, style ?? TextStyle.Body).Wide(ContentWidth - 2 * Gap);
        paragraph.Get<ContentFit>()!.Height = true;
        return paragraph;
    }

    public static Widget Paragraph(Words words, TextStyle? style = null) => Paragraph(out _, style).Saying(words);

    /// <summary>An icon and a figure.</summary>
    public static Widget Amount(Sprite icon, out Label amount, TextStyle? style = null) =>
        Line(Icon(icon, (style ?? TextStyle.Strong).Size * 1.45f), Label(out amount, style));

    /// <summary>Gives a text to the first label in a widget.</summary>
    public static Widget Saying(this Widget widget, Words words)
    {
        var label = widget.GetInChildren<Label>(includeInactive: true)!;
        label.Text = words.Signs;
        if (words.Id is { } id)
        {
            label.Owner.Add(new Caption { Label = label, Id = id });
        }

        return widget;
    }
}
