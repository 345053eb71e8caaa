using System.Text;

namespace Tallowspire.Engine;

/// <summary>A transfer under way. It ends exactly once, at the start of a later tick.</summary>
public sealed class WebRequest
{
    public const int MaxBytes = 8 << 20;

    private static readonly Lazy<HttpClient> Client = new(static () =>
        new HttpClient { MaxResponseContentBufferSize = MaxBytes, Timeout = Timeout.InfiniteTimeSpan });

    private static readonly WorldLocal<Transfers> Open = new(static () => new Transfers());

    private readonly CancellationTokenSource abort = new();

    internal WebRequest(string address, HttpContent? form, float timeoutSeconds)
    {
        var world = World.Current;
        if (Web.ParseAddress(address) is { } uri)
        {
            var open = Open.Value;
            Interlocked.Increment(ref open.Count);
            _ = Task.Run(async () =>
            {
                try
                {
                    await Transfer(world, uri, form, TimeSpan.FromSeconds(timeoutSeconds));
                }
                finally
                {
                    Interlocked.Decrement(ref open.Count);
                }
            });
        }
        else
        {
            world.Post(() => Finish([], $"\"{address}\" is not a web address."));
        }
    }

    public bool IsDone { get; private set; }

    /// <summary>Why the request failed; null when it succeeded or still runs.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public float Progress => IsDone ? 1 : 0;

    /// <summary>
    /// The transfers of this world still on the wire. Once it is 0, every reply has been handed to the world, and
    /// the next tick ends its request.
    /// </summary>
    public static int InFlight => Volatile.Read(ref Open.Value.Count);

    /// <summary>Gives up a transfer that still runs, which then ends with an error.</summary>
    public void Abort() => abort.Cancel();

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
            world.Post(() => Finish(bytes, null));
        }
        catch (Exception failure)
        {
            var reason = failure is OperationCanceledException ? "The request timed out." : failure.Message;
            world.Post(() => Finish([], reason));
        }
    }

    private void Finish(byte[] bytes, string? error) => (Bytes, Error, IsDone) = (bytes, error, true);

    private sealed class Transfers
    {
        public int Count;
    }
}
