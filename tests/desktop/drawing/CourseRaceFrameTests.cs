using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.Desktop.Drawing;

/// <summary>The course game's race, drawn in a window as the program draws it.</summary>
[Collection(InProcessWindow.Name)]
public sealed class CourseRaceFrameTests : IDisposable
{
    private readonly TestWindow window = new(960, shown: true);

    public void Dispose() => window.Dispose();

    /// <summary>A drawn race frame left some 950 bytes of garbage here, and 1.7 KB in the bench's whole race: the
    /// clocks' texts shaped into new glyph arrays, the smoke's vertex lists grown as it thickened, and the top bar's
    /// counters written every tick though unchanged. Half a kilobyte leaves room for the texts that do change.
    /// </summary>
    [LinuxFact]
    public void ARaceFrameDrawnFromTheStartLeavesLessThanHalfAKilobyteOfGarbage()
    {
        const int frames = 20 * Time.TicksPerSecond;
        using var game = new CourseTestGame(drawn: true);
        using var garbage = new FrameGarbage(
            game.Host, window.Window, () => game.Main.m_State == GameMain.GameState.Play);
        game.WaitForLobby();
        game.CloseStartNotices();
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        garbage.Restart();

        // Each move of the pointer is a tick of its own.
        while (garbage.Drawn < frames && game.Main is { m_State: GameMain.GameState.Play, m_Car: { } car })
        {
            game.Host.Move(game.LeverPoint(CourseDrive.CarefulDriver(car)));
        }

        Assert.Equal(frames, garbage.Drawn);
        Assert.InRange(garbage.PerFrame, 0, 512);
    }
}
