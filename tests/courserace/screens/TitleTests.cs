/*
 * Checks the title's choice of canvas fit for a window size, and the handover from the title to
 * the main scene while the host's frames pass.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Tests.CourseRace.Screens;

public sealed class TitleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Null means that no fit is called for. The shape decides, not the height in pixels: 1000 high
    /// gives null at a width of 720, but 1 - 200 / 480, about 0.58, at 900.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, null)]
    [InlineData(1080, 1920, null)]
    [InlineData(1440, 1440, 0.5f)]
    [InlineData(720, 1000, null)]
    [InlineData(900, 1000, 1 - 200f / 480)]
    public void TheCanvasLeansOnTheHeightOnlyOnAShortScreen(int width, int height, float? match) =>
        Assert.Equal(match, Title.FitMatch(width, height));

    [Fact]
    public void TheMainSceneReplacesTheTitleOnlyOnceItsLoadIsReady()
    {
        var built = 0;
        // The counter shows when the scene's factory runs, and that it runs just once.
        Scenes.Register(Title.MainScene, () =>
        {
            built++;
            return [new SceneObject("Main")];
        });
        var canvas = new SceneObject("Canvas").Add(new Canvas());
        Scenes.Add(new SceneObject("Title")).Add(new Title { m_CanvasScaler = canvas });

        host.Tick();
        // After one frame the main scene is not yet built and the title must still stand, so that
        // the screen is not left empty.
        Assert.Equal(0, built);
        Assert.Contains(Scenes.Roots, static root => root.Name == "Title");

        host.Run(0.5f);
        Assert.Equal(1, built);
        Assert.Equal(["Main"], Scenes.Roots.Select(static root => root.Name).Where(static n => n != "Canvas"));
        Assert.DoesNotContain(Scenes.Roots, static root => root.Name == "Title");
    }
}
