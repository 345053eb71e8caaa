using System.Text;

namespace Tallowspire.Engine;

/// <summary>A transfer under way. It ends exactly once, at the start of a later tick.</summary>
public sealed class WebRequest
{
    public const int MaxBytes = 8 << 20;

    private static readonly Lazy<HttpClient> Client = new(static () =>
        new HttpClient { MaxResponseContentBufferSize = MaxBytes, Timeout = Timeout.InfiniteTimeSpan });

    private static readonly WorldLocal<Transfers> Open = new(static () => new Transfers());

    private static readonly WorldLocal<bool> HostTimed = new();

    private readonly CancellationTokenSource abort = new();

    internal WebRequest(string address, HttpContent? form, float timeoutSeconds)
    {
        var world = World.Current;
        var timeout = HostTimed.Value ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds(timeoutSeconds);
        if (Web.ParseAddress(address) is { } uri)
        {
            var open = Open.Value;
            open.Add(abort);
            _ = Task.Run(async () =>
            {
                try
                {
                    await Transfer(world, uri, form, timeout);
                }
                finally
                {
                    open.Remove(abort);
                }
            });
        }
        else
        {
            world.Post(() => Finish([], $"\"{address}\" is not a web address.", false));
        }
    }

    public bool IsDone { get; private set; }

    /// <summary>Why the request failed; null when it succeeded or still runs.</summary>
    public string? Error { get; private set; }

    /// <summary>The request failed because it outlasted its time-out, or was given up as if it had.</summary>
    public bool IsTimedOut { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public float Progress => IsDone ? 1 : 0;

    /// <summary>
    /// The transfers of this world still on the wire. Once it is 0, every reply has been handed to the world, and
    /// the next tick ends its request.
    /// </summary>
    public static int InFlight => Open.Value.Count;

    /// <summary>Gives up a transfer that still runs, which then ends with an error.</summary>
    public void Abort() => abort.Cancel();

    /// <summary>
    /// Gives up every transfer of this world still on the wire, as if each had run out of time: each ends with the
    /// error of a time-out. A host that holds the game's clock while it waits for replies uses it to end a wait that
    /// the game would end by itself, without spending the time-out on the wall clock.
    /// </summary>
    public static void TimeOutAll() => Open.Value.CancelAll();

    /// <summary>
    /// Whether this world's host ends every transfer's wait itself, with <see cref="TimeOutAll"/>, so that the
    /// transfers sent from now on keep no time-out of their own on the wall clock: on a loaded machine a slow reply
    /// would otherwise be given up in one run and taken in the next.
    /// </summary>
    public static bool IsTimedByHost
    {
        get => HostTimed.Value;
        set => HostTimed.Value = value;
    }

    private async Task Transfer(World world, Uri address, HttpContent? form, TimeSpan timeout)
    {
        try
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
            limit.CancelAfter(timeout);
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address);
            request.Content = form;
            using var response = await Client.Value.SendAsync(request, limit.Token);
            var bytes = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(limit.Token);
            world.Post(() => Finish(bytes, null, false));
        }
        catch (Exception failure)
        {
            var timedOut = failure is OperationCanceledException;
            var reason = timedOut ? "The request timed out." : failure.Message;
            world.Post(() => Finish([], reason, timedOut));
        }
    }

    private void Finish(byte[] bytes, string? error, bool timedOut) =>
        (Bytes, Error, IsTimedOut, IsDone) = (bytes, error, timedOut, true);

    private sealed class Transfers
    {
        private readonly HashSet<CancellationTokenSource> open = [];

        public int Count
        {
            get
            {
                lock (open)
                {
                    return open.Count;
                }
            }
        }

        public void Add(CancellationTokenSource transfer)
        {
            lock (open)
            {
                open.Add(transfer);
            }
        }

        public void Remove(CancellationTokenSource transfer)
        {
            lock (open)
            {
                open.Remove(transfer);
            }
        }

        public void CancelAll()
        {
            CancellationTokenSource[] all;
            lock (open)
            {
                all = [.. open];
            }

            // Outside the lock: a cancelled transfer may end, and leave the set, on this very thread.
            foreach (var transfer in all)
            {
                transfer.Cancel();
            }
        }
    }
}
