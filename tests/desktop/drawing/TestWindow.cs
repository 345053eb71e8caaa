using System.Runtime.InteropServices;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Tests.Desktop.Drawing;

/// <summary>The game's window on a virtual screen of its own, for the tests of <see cref="InProcessWindow"/>.</summary>
public sealed class TestWindow : IDisposable
{
    private readonly VirtualDesktop desktop = new();

    /// <param name="height">The window's height; its width follows the game's shape.</param>
    /// <param name="shown">Shown and drawn as fast as it can, as a frame's cost is measured; else left hidden.</param>
    public TestWindow(int height, bool shown = false)
    {
        // The window's library reads the process's own environment, which .NET does not write.
        _ = SetEnvironment("DISPLAY", desktop.Variables["DISPLAY"]!, 1);
        Window = new GameWindow(height);
        if (shown)
        {
            Window.SetVerticalSync(false);
            Window.Show();
        }
    }

    public GameWindow Window { get; }

    public void Dispose()
    {
        Window.Dispose();
        desktop.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
