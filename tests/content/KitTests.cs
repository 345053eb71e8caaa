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
        Click(behind);

        Assert.True(panel.Size.Y > emptyHeight + 100);
        Assert.False(message.Overflows);
        Assert.Empty(clicks);

        Click(close);
        Click(behind);

        Assert.Equal(["sound", "sound", "behind"], clicks);
    }

    [Fact]
    public void ACoverKeepsTheClickFromItsButton()
    {
        var clicks = 0;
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
        Assert.InRange(label.Widget.Size.X, 100, Kit.ButtonWidth - 60);
    }

    private void Show(params Widget[] widgets)
    {
        Scenes.Add(Canvas.Create("Screen", (int)Sorting.Screen).Widget.With(widgets));
        host.Run(0.5f);
    }

    private void Click(Button button) => host.Click(button.Widget.ScreenCenter());
}
