using System.Runtime.InteropServices;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;
using Tallowspire.Playtest.Bench;

namespace Tallowspire.Tests.Desktop.Drawing;

/// <summary>The merge game's full lobby, drawn in a window as the program draws it.</summary>
[Collection(InProcessWindow.Name)]
public sealed class LobbyFrameTests : IDisposable
{
    private readonly VirtualDesktop desktop = new();
    private readonly GameWindow window;

    public LobbyFrameTests()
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

    /// <summary>A frame of the full lobby's first ten seconds, tick and drawing, left some 780 bytes of garbage, then
    /// 895 once the scene's effects made room for the interface's particles too: the floating lap amounts' sparks
    /// hang under the game's root, which is no widget, and each one taken from the pool grew a batch of the scene.
    /// The frames are counted from the lobby's first, as the bench counts them, while the cars and pools fill up.
    /// </summary>
    [LinuxFact]
    public void AFullLobbyFrameLeavesLessThan800BytesOfGarbage()
    {
        const float seconds = 10;
        using var game = new TestGame(Workload.FullLobby);
        using var renderer = new FrameRenderer(window);
        var (before, allocated, drawn, counts) = (0L, 0L, 0, false);
        game.Host.Ticking += () => before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Ticked += () =>
        {
            renderer.Draw();
            window.Present();
            if (counts)
            {
                (allocated, drawn) = (allocated + GC.GetAllocatedBytesForCurrentThread() - before, drawn + 1);
            }
        };
        game.WaitForLobby();
        counts = true;
        game.Run(seconds);

        Assert.Equal(seconds * Time.TicksPerSecond, drawn);
        Assert.InRange(allocated / (double)drawn, 0, 800);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
