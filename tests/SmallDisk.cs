/*
 * Mounts a tmpfs on a fresh temporary directory, so that a test can run a disk out of space and
 * then give the space back. The property initializer creates the directory before the constructor
 * mounts on it; Fill and Free write and delete a single filler file in it, and Dispose undoes the
 * mount and the directory.
 */
using System.Diagnostics;

namespace Tallowspire.Tests;

/// <summary>A disk of its own, small enough to fill in a moment. Mounting it needs root on Linux.</summary>
public sealed class SmallDisk : IDisposable
{
    private const string Size = "1m";

    private static readonly Lazy<bool> Mountable = new(static () =>
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            return false;
        }

        try
        {
            // Being root may not be enough, for example in a container without mount rights, so a
            // real mount is tried once and undone.
            new SmallDisk().Dispose();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    });

    /// <exception cref="InvalidOperationException">The disk cannot be mounted.</exception>
    public SmallDisk()
    {
        Mount("-t", "tmpfs", "-o", $"size={Size}", "tallowspire", Path);
    }

    public static bool CanMount => Mountable.Value;

    public string Path { get; } = Directory.CreateTempSubdirectory("tallowspire-disk-").FullName;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Takes up all the space that is left.</summary>
    public void Fill()
    {
        using var filler = File.Create(Filler);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                // Passes each block on to the system, so that a full disk throws here, inside the
                // try.
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        // Unmounting comes first: a mount point cannot be removed, and this Delete takes only an
        // empty directory.
        Run("umount", Path);
        Directory.Delete(Path);
    }

    private void Mount(params string[] arguments)
    {
        try
        {
            Run("mount", arguments);
        }
        catch (InvalidOperationException)
        {
            // A constructor that throws leaves the caller nothing to dispose, so the directory has
            // to go here.
            Directory.Delete(Path);
            throw;
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} cannot run.");
        // Read before waiting: a program that filled the pipe would block and never exit.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed: {errors.Trim()}");
        }
    }
}
