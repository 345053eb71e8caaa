using System.Runtime.InteropServices;
using Tallowspire.CourseRace.Sim;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Tests.Desktop.Drawing;

/// <summary>The course game's race, drawn in a window as the program draws it.</summary>
[Collection(InProcessWindow.Name)]
public sealed class CourseRaceFrameTests : IDisposable
{
    private readonly VirtualDesktop desktop = new();
    private readonly GameWindow window;

    public CourseRaceFrameTests()
    {
        // The window's library reads the process's own environment, which .NET does not write.
        _ = SetEnvironment("DISPLAY", desktop.Variables["DISPLAY"]!, 1);
        window = new GameWindow(960);
        window.SetVerticalSync(false);
        window.Show();
    }

    public void Dispose()
    {
        window.Dispose();
        desktop.Dispose();
    }

    /// <summary>A drawn race frame left some 950 bytes of garbage here, and 1.7 KB in the bench's whole race: the
    /// clocks' texts shaped into new glyph arrays, the smoke's vertex lists grown as it thickened, and the top bar's
    /// counters written every tick though unchanged. Half a kilobyte leaves room for the texts that do change.
    /// </summary>
    [LinuxFact]
    public void ARaceFrameDrawnFromTheStartLeavesLessThanHalfAKilobyteOfGarbage()
    {
        const int frames = 20 * Time.TicksPerSecond;
        using var game = new CourseTestGame(drawn: true);
        using var renderer = new FrameRenderer(window);
        var (before, allocated, drawn) = (0L, 0L, 0);
        game.Host.Ticking += () => before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Ticked += () =>
        {
            renderer.Draw();
            window.Present();
            if (game.Main.m_State == GameMain.GameState.Play)
            {
                (allocated, drawn) = (allocated + GC.GetAllocatedBytesForCurrentThread() - before, drawn + 1);
            }
        };
        game.WaitForLobby();
        game.CloseStartNotices();
        game.Press("SceneLobby/Start");
        game.WaitForRace();
        (allocated, drawn) = (0, 0);

        // Each move of the pointer is a tick of its own.
        while (drawn < frames && game.Main is { m_State: GameMain.GameState.Play, m_Car: { } car })
        {
            game.Host.Move(game.LeverPoint(CourseDrive.CarefulDriver(car)));
        }

        Assert.Equal(frames, drawn);
        Assert.InRange(allocated / (double)drawn, 0, 512);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
