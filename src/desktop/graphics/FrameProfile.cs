using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tallowspire.Desktop.Graphics;

/// <summary>The parts of a frame that <see cref="FrameProfile"/> tells apart.</summary>
public enum FramePhase
{
    /// <summary>The game's tick before the frame, where the tool that keeps the profile starts it.</summary>
    Tick,

    /// <summary>Clearing the window, and laying out the interface's triangles.</summary>
    Begin,

    /// <summary>The depths of the shadows, and their patches under what moves.</summary>
    Shadows,

    /// <summary>Copying the stored picture of what stands still, or drawing it anew, and laying the shadows of what
    /// moves on it.</summary>
    Still,

    /// <summary>The cameras' meshes, sky and effects.</summary>
    Scene,

    /// <summary>Averaging the samples of each pixel into a picture.</summary>
    Resolve,

    /// <summary>The passes of render targets, and the edge filter or copy that puts the scene on the window.</summary>
    Effects,

    /// <summary>The interface over the scene.</summary>
    Interface,

    /// <summary>Handing the finished frame to the window system.</summary>
    Present,
}

/// <summary>
/// Splits the time of frames into their phases, for tools. The driver may work behind the calls, so each phase waits
/// until it has finished: a profiled frame is slower than a plain one, and its phases tell only where the time goes.
/// Beside the time that passes, it counts the processor time of all the process's threads, also the driver's: that
/// is the work, which other programs on the machine do not change.
/// </summary>
public sealed partial class FrameProfile(GL gl)
{
    private const int ProcessClock = 2;

    private static readonly int Phases = Enum.GetValues<FramePhase>().Length;

    private readonly double[] milliseconds = new double[Phases];
    private readonly double[] work = new double[Phases];
    private long since = Stopwatch.GetTimestamp();
    private double workSince;

    public int Frames { get; private set; }

    /// <summary>The mean milliseconds of a phase in a frame.</summary>
    public double this[FramePhase phase] => Frames == 0 ? 0 : milliseconds[(int)phase] / Frames;

    /// <summary>The mean milliseconds of processor time that a phase takes in a frame, on all threads together; 0
    /// where the system does not tell.</summary>
    public double WorkOf(FramePhase phase) => Frames == 0 ? 0 : work[(int)phase] / Frames;

    private static double ProcessorMilliseconds =>
        OperatingSystem.IsLinux() && ReadClock(ProcessClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : 0;

    /// <summary>Starts a frame's clock, after waiting for what came before it; the first phase ends at the next mark.
    /// </summary>
    public void Begin()
    {
        gl.Finish();
        since = Stopwatch.GetTimestamp();
        workSince = ProcessorMilliseconds;
    }

    /// <summary>Gives the time since the last mark to a phase, once the driver has finished it.</summary>
    public void End(FramePhase phase)
    {
        gl.Finish();
        var now = Stopwatch.GetTimestamp();
        var workNow = ProcessorMilliseconds;
        milliseconds[(int)phase] += Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
        work[(int)phase] += workNow - workSince;
        (since, workSince) = (now, workNow);
    }

    /// <summary>Counts a whole frame; its phases are the marks since <see cref="Begin"/>.</summary>
    public void EndFrame() => Frames++;

    public void Clear()
    {
        Array.Clear(milliseconds);
        Array.Clear(work);
        Frames = 0;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out Reading time);

    private readonly record struct Reading(nint Seconds, nint Nanoseconds);
}
