/*
 * Drives the Kit's widgets through a headless host with clicks, drags and typing, and checks what
 * they show and report. Each test passes its widgets to Show, which puts them on a screen canvas
 * and runs the host for half a second, and then aims the pointer by their screen rectangles. xUnit
 * creates a new instance for each test, so no test inherits another's host.
 */
using Tallowspire.Content;
using Tallowspire.Content.Sprites;

namespace Tallowspire.Tests.Content;

public sealed class KitTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ADialogGrowsWithItsTextAndBlocksWhatLiesBehind()
    {
        var clicks = new List<string>();
        Show(
            Kit.Dialog("Title", out var close, Kit.Paragraph(out var message).As(out var paragraph)).As(out var dialog),
            Kit.Button("Behind", Tone.Go, out var behind).Docked(Alignment.Bottom));
        behind.Clicked += () => clicks.Add("behind");
        close.Clicked += () => dialog.SetActive(false);
        ButtonFeel.ClickSound = () => clicks.Add("sound");
        var panel = (Widget)paragraph.Parent!;
        var emptyHeight = panel.Size.Y;

        message.Text = string.Join(' ', Enumerable.Repeat("word", 40));
        // With the dialog open, this click must reach neither the handler nor the click sound,
        // which is why the list is still empty below.
        Click(behind);

        Assert.True(panel.Size.Y > emptyHeight + 100);
        Assert.False(message.Overflows);
        Assert.Empty(clicks);

        Click(close);
        Click(behind);

        // The first sound is the close button's; the second is Behind's, which comes before its
        // own handler adds "behind".
        Assert.Equal(["sound", "sound", "behind"], clicks);
    }

    [Fact]
    public void ACoverKeepsTheClickFromItsButton()
    {
        var clicks = 0;
        // The cover is a child of the button it blocks, so switching it off is enough to let
        // clicks through again.
        Show(Kit.Button("Free", Tone.Go, out var button).With(Kit.Cover().As(out var cover)));
        button.Clicked += () => clicks++;

        Click(button);
        Assert.Equal(0, clicks);

        cover.SetActive(false);
        Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ALongTextShrinksToStayOnItsButton()
    {
        Show(Kit.Button(Icons.Gem, "Belohnung abholen", Tone.Go, out var button));
        var label = button.Owner.GetInChildren<Label>()!;

        Assert.False(label.Overflows);
        // The upper bound keeps the label 60 units narrower than Kit.ButtonWidth; the lower one
        // stops a label that collapsed to nothing from passing.
        Assert.InRange(label.Widget.Size.X, 100, Kit.ButtonWidth - 60);
    }

    [Fact]
    public void ASliderJumpsToAPressAndFollowsADragToItsEnds()
    {
        Show(Kit.Slider(out var slider, width: 400).As(out var body));
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        var rect = slider.Track!.ScreenRect();
        // Turns a share of the track into a screen point. Shares outside 0 to 1 lie off the track:
        // At(-3) is three track widths left of its start, At(9) eight widths past its end.
        Vector2 At(float share) => new(rect.Min.X + rect.Width * share, rect.Center.Y);

        host.Press(At(0.75f));
        Assert.True(slider.IsPressed);
        Assert.Equal(0.75f, slider.Value, 0.01f);
        host.Move(At(0.7f));
        Assert.Equal(0.7f, slider.Value, 0.01f);
        host.Move(At(0.2f));
        host.Move(At(-3));
        Assert.Equal(0, slider.Value);
        host.Release(At(-3));
        Assert.False(slider.IsPressed);
        host.Drag(At(0.1f), At(9));
        Assert.Equal(1, slider.Value);

        var knob = body.Get<SliderFeel>()!.Knob;
        Assert.Equal(rect.Max.X, knob.ScreenCenter().X, 1f);
        // The drag may report steps on its way to the end, so only the first five values and the
        // last are compared. The fifth being 0.1 also shows that the release at 0 reported
        // nothing.
        Assert.Equal([0.75f, 0.7f, 0.2f, 0f, 0.1f, 1f], values.Take(5).Append(values[^1]), new Near());
        Assert.DoesNotContain(values, value => value is < 0 or > 1);

        slider.Interactable = false;
        host.Click(At(0.5f));
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void ATextFieldTakesTypingCompositionPastesAndKeysAtItsCaret()
    {
        Show(Kit.TextField(out var field, "Name", maxLength: 8, width: 400),
            Kit.Button("Elsewhere", Tone.Go, out var elsewhere).Docked(Alignment.Bottom));
        var (changes, submitted) = (new List<string>(), new List<string>());
        field.Changed += changes.Add;
        field.Submitted += submitted.Add;
        var caret = field.Caret!;
        var start = caret.ScreenCenter().X;

        // Typed before the field has focus, so it must go nowhere; the check of the changes at the
        // end looks for it.
        host.Type("lost");
        host.Click(field.Widget.ScreenCenter());
        Assert.True(field.IsFocused);
        Assert.NotNull(Input.TextArea);
        host.Type("Ab");
        // A composition shows in the label only. Text stays "Ab" until the finished character is
        // typed.
        host.Compose("ㅎ");
        host.Compose("한");
        Assert.Equal(("Ab", "Ab한"), (field.Text, field.Label.Text));
        host.Type("한");
        // The pasted e and its combining accent are two chars but count as one character, and the
        // line break becomes a space.
        host.Paste("e\u0301\nx");
        Assert.Equal("Ab한e\u0301 x", field.Text);
        // Two steps left pass "x" and the space; Backspace then removes the e together with its
        // accent, leaving the caret at 3.
        host.Press(EditKey.Left);
        host.Press(EditKey.Left);
        host.Press(EditKey.Backspace);
        Assert.Equal(("Ab한 x", 3), (field.Text, field.CaretIndex));
        host.Press(EditKey.Home);
        host.Press(EditKey.Delete);
        host.Press(EditKey.End);
        // "b한 x" already takes four of the eight characters, so only the first four of these six
        // fit.
        host.Type("漢字テキスト");
        Assert.Equal("b한 x漢字テキ", field.Text);
        Assert.Equal(8, TextField.LengthOf(field.Text));
        host.Tick(2);
        Assert.InRange(caret.ScreenCenter().X, start + 100, field.Widget.ScreenRect().Max.X);

        var line = field.Label.Widget.ScreenRect();
        host.Click(new Vector2(line.Min.X + 2, line.Center.Y));
        Assert.Equal(0, field.CaretIndex);
        host.Press(EditKey.Enter);
        Assert.Equal(["b한 x漢字テキ"], submitted);
        Assert.False(field.IsFocused);
        host.Click(field.Widget.ScreenCenter());
        host.Click(elsewhere.Widget.ScreenCenter());
        host.Type("z");
        Assert.False(field.IsFocused);
        Assert.Null(Input.TextArea);
        Assert.DoesNotContain(changes, text => text.Contains("lost") || text.Contains('z'));
        // One entry for each edit that altered Text: compositions, caret moves and typing without
        // focus add none.
        Assert.Equal(["Ab", "Ab한", "Ab한e\u0301 x", "Ab한 x", "b한 x", "b한 x漢字テキ"], changes);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 0.01f;

        /// <summary>
        /// Constant, because floats that count as equal within the tolerance must not have
        /// different hashes.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    private void Show(params Widget[] widgets)
    {
        Scenes.Add(Canvas.Create("Screen", (int)Sorting.Screen).Widget.With(widgets));
        host.Run(0.5f);
    }

    private void Click(Button button) => host.Click(button.Widget.ScreenCenter());
}
