/*
 * Burns processor time on a number of threads that share one cancellation token, which Dispose
 * cancels before it waits for them to end.
 */
namespace Tallowspire.Tests.Journeys;

/// <summary>Threads that keep the processors busy, as other programs would, until disposed.</summary>
public sealed class BusyLoops : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Thread[] threads;

    private BusyLoops(int count)
    {
        // Background threads do not keep the process alive if Dispose is not reached.
        threads = [.. Enumerable.Range(0, count).Select(_ => new Thread(Spin) { IsBackground = true })];
        foreach (var thread in threads)
        {
            thread.Start(stop.Token);
        }
    }

    public static BusyLoops Start(int count) => new(count);

    public void Dispose()
    {
        stop.Cancel();
        foreach (var thread in threads)
        {
            thread.Join();
        }

        // Comes after the joins, when no thread reads the token any more.
        stop.Dispose();
    }

    private static void Spin(object? token)
    {
        var cancel = (CancellationToken)token!;
        while (!cancel.IsCancellationRequested)
        {
            Thread.SpinWait(1000);
        }
    }
}
