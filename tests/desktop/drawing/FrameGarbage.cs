using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Tests.Desktop.Drawing;

/// <summary>
/// Draws every tick of a host in a window, as the program does, and counts the garbage of each tick and its drawing
/// together while <paramref name="counts"/> holds.
/// </summary>
public sealed class FrameGarbage : IDisposable
{
    private readonly FrameRenderer renderer;
    private long before;

    public FrameGarbage(HeadlessHost host, GameWindow window, Func<bool> counts)
    {
        renderer = new FrameRenderer(window);
        host.Ticking += () => before = GC.GetAllocatedBytesForCurrentThread();
        host.Ticked += () =>
        {
            renderer.Draw();
            window.Present();
            if (counts())
            {
                (Allocated, Drawn) = (Allocated + GC.GetAllocatedBytesForCurrentThread() - before, Drawn + 1);
            }
        };
    }

    /// <summary>The frames counted.</summary>
    public int Drawn { get; private set; }

    /// <summary>The bytes they allocated.</summary>
    public long Allocated { get; private set; }

    public double PerFrame => Allocated / (double)Drawn;

    /// <summary>Counts from naught again.</summary>
    public void Restart() => (Allocated, Drawn) = (0, 0);

    public void Dispose() => renderer.Dispose();
}
