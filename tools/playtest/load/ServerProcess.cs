using System.Diagnostics;

namespace Tallowspire.Playtest.Load;

/// <summary>
/// The course server on its own, as a shared server runs: its own process on loopback at a free port, over one store.
/// Its log is kept, to count what it logged as failures.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private const string Announcement = "The course server answers at ";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly List<string> log = [];
    private readonly TaskCompletionSource<string> address = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ServerProcess(string store, double clockRate)
    {
        // The server and its tables and rivals are built beside the scripted player.
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
            {
                Path.Combine(AppContext.BaseDirectory, "Tallowspire.CourseServer.dll"),
                "--urls", "http://127.0.0.1:0", "--store", store,
                "--clock-rate", clockRate.ToString(System.Globalization.CultureInfo.InvariantCulture),
            })
        {
            start.ArgumentList.Add(argument);
        }

        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Take(line.Data);
        process.ErrorDataReceived += (_, line) => Take(line.Data);
        process.Exited += (_, _) => address.TrySetException(new StartupException(
            $"The course server stopped before it answered: {string.Join(Environment.NewLine, Log)}"));
        process.EnableRaisingEvents = true;
    }

    /// <summary>Where it answers, such as "http://127.0.0.1:40123".</summary>
    public string Address { get; private set; } = "";

    public IReadOnlyList<string> Log
    {
        get
        {
            lock (log)
            {
                return [.. log];
            }
        }
    }

    /// <summary>The lines the server logged as errors or worse.</summary>
    public IReadOnlyList<string> Failures =>
        [.. Log.Where(line => line.StartsWith("fail:", StringComparison.Ordinal) ||
            line.StartsWith("crit:", StringComparison.Ordinal))];

    /// <exception cref="StartupException">The server did not start.</exception>
    /// <param name="store">The connection string of its store.</param>
    /// <param name="clockRate">How many times as fast as real time the server's clock runs, so that it believes the
    /// players' races, which last as many seconds as a player's last minutes.</param>
    public static ServerProcess Start(string store, double clockRate)
    {
        var server = new ServerProcess(store, clockRate);
        server.process.Start();
        server.process.BeginOutputReadLine();
        server.process.BeginErrorReadLine();
        try
        {
            var answered = server.address.Task;
            if (Task.WhenAny(answered, Task.Delay(StartLimit)).GetAwaiter().GetResult() != answered)
            {
                throw new StartupException($"The course server did not answer within {StartLimit.TotalSeconds} s.");
            }

            server.Address = answered.GetAwaiter().GetResult();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private void Take(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (log)
        {
            log.Add(line);
        }

        if (line.StartsWith(Announcement, StringComparison.Ordinal))
        {
            address.TrySetResult(line[Announcement.Length..].Trim());
        }
    }
}
