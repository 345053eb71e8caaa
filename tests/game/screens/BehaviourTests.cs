/*
 * Checks small interface behaviours on a test canvas: fitting to the screen, blocking double
 * clicks, and icons and backgrounds that follow a text. Clicks and ticks go through the headless
 * host, so the canvas is put into its scene before a test begins.
 */
using Tallowspire.Content;
using Tallowspire.Content.Sprites;

namespace Tallowspire.Tests.Game.Screens;

public sealed class BehaviourTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = Canvas.Create("Test");

    public BehaviourTests() => Scenes.Add(canvas.Widget);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The camera starts at a height of 5. The 3:4 screen gets match 1 and leaves it there; 9:16
    /// sets it to 0 and the taller 9:20 to 2.3625.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0, 2.3625f)]
    [InlineData(1080, 1920, 0, 0)]
    [InlineData(1536, 2048, 1, 5)]
    public void ANarrowScreenMatchesItsWidthAndRaisesTheCamera(float width, float height, float match, float y)
    {
        var camera = new SceneObject { LocalPosition = new Vector3(0, 5, 0) };
        new Auto_UI_Size { _Canvas = canvas, obj_Camera = camera }.Fit(new Vector2(width, height));
        Assert.Equal(match, canvas.Match);
        Assert.Equal(y, camera.LocalPosition.Y, tolerance: 0.001f);
    }

    [Fact]
    public void ABlockedButtonTakesOneClickEachTimeItIsShown()
    {
        var clicks = 0;
        canvas.Widget.With(Kit.Button("x", Tone.Go, out var button).With(new BlockDoubleButton()));
        button.Clicked += () => clicks++;
        for (var showing = 1; showing <= 2; showing++)
        {
            // Hiding and showing the button arms it again. The second of the two clicks in a round
            // must be lost, so the count equals the number of showings.
            button.Owner.Inactive().SetActive(true);
            host.Click(button.Widget.ScreenCenter());
            host.Click(button.Widget.ScreenCenter());
            Assert.Equal(showing, clicks);
        }
    }

    [Fact]
    public void IconsAndBackgroundsFollowTheWidthOfTheirText()
    {
        var text = Kit.Label(out var label).At(10, 0).With(new UITextSideAttacher
        {
            m_left = Kit.Box().At(0, 3).As(out var icon),
            m_spacing = 8,
        });
        var back = Kit.Box().Sized(20).With(new UIBackAutoSize { m_text = label });
        canvas.Widget.With(text, icon, back);
        // The short text comes second to show that sizes can shrink and are worked out afresh, not
        // added to the last result.
        foreach (var words in new[] { "1,000,000", "1" })
        {
            label.Text = words;
            host.Tick(2);
            // The background is shown anew so that it takes up the changed text, whereas the icon
            // has followed during the ticks.
            back.Inactive().SetActive(true);
            // The text is centred at x 10, so its left edge lies half its width away and the
            // spacing of 8 comes on top. The icon keeps its own y of 3.
            Assert.Equal(new Vector2(10 - (label.PreferredWidth / 2 + 8), 3), icon.AnchoredPosition);
            Assert.Equal(20 + label.PreferredWidth, back.Size.X);
        }
    }
}
