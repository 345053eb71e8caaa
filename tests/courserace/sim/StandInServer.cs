/*
 * Plays the game's server over a raw TCP socket, so that tests can choose the status, body, delay
 * or silence a request meets. Construction starts the listener and a background accept loop, which
 * hands each connection to a task of its own. That task reads the whole request, notes its name,
 * then replies or leaves the connection open. Accepted connections are kept until disposal, which
 * ends the loop and closes them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tallowspire.Tests.CourseRace.Sim;

/// <summary>
/// A listener on loopback in place of the game's server: it answers every request with one status and body, or, when
/// silent, takes the request and never answers. It notes the name of every request it reads.
/// </summary>
internal sealed class StandInServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so instances can run side by side.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Holds accepted clients so that a silent connection stays open until Dispose.
    /// </summary>
    private readonly ConcurrentQueue<TcpClient> held = new();
    private readonly int status;
    private readonly string body;
    private readonly bool silent;
    private readonly TimeSpan delay;

    /// <summary>
    /// The fields are set before Serve starts, since its tasks read them from other threads.
    /// </summary>
    private StandInServer(int status, string body, bool silent, TimeSpan delay = default)
    {
        (this.status, this.body, this.silent, this.delay) = (status, body, silent, delay);
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>
    /// The real port is known only once the listener has started, which the constructor sees to.
    /// </summary>
    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>The names of the requests read, such as "login_account_110".</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public static StandInServer Answering(int status, string body) => new(status, body, silent: false);

    /// <summary>Answers every request as <see cref="Answering"/> does, each only after a wait.</summary>
    public static StandInServer Slow(TimeSpan delay, string body) => new(200, body, silent: false, delay);

    /// <summary>
    /// Status 0 and the empty body are never sent, because Answer returns before it builds a reply.
    /// </summary>
    public static StandInServer Silent() => new(0, "", silent: true);

    public void Dispose()
    {
        // Cancelling first ends a pending accept or delay; the clients are closed after that.
        stop.Cancel();
        listener.Stop();
        while (held.TryDequeue(out var client))
        {
            client.Dispose();
        }
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException
                or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a slow or silent answer does not hold up the next connection.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        held.Enqueue(client);
        try
        {
            var stream = client.GetStream();
            var head = await ReadHead(stream);
            // The name runs from after the first "m=" to a space or "&": "?m=login_account_110&a=1
            // HTTP/1.1" gives "login_account_110".
            var start = head.IndexOf("m=", StringComparison.Ordinal);
            if (start >= 0)
            {
                Requests.Enqueue(new string([.. head[(start + 2)..].TakeWhile(static c => c is not ' ' and not '&')]));
            }

            if (silent)
            {
                return;
            }

            await Task.Delay(delay, stop.Token);

            // Content-Length counts bytes, so the body is encoded before the header is written.
            var bytes = Encoding.UTF8.GetBytes(body);
            var reply = $"HTTP/1.1 {status} Stand-in\r\nContent-Type: application/json\r\n" +
                $"Content-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
            await stream.WriteAsync(bytes);
            await stream.FlushAsync();
            client.Dispose();
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException
            or OperationCanceledException)
        {
            // The game gave up on the request.
        }
    }

    /// <summary>The whole request as text: its line, its headers and its form.</summary>
    private static async Task<string> ReadHead(NetworkStream stream)
    {
        var text = new StringBuilder();
        var buffer = new byte[4096];
        // One read may bring only part of a request, so reading goes on until headers and form are
        // complete. A read of 0 means the client closed its side, and what came so far is
        // returned.
        while (!IsWhole(text.ToString()))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
            {
                break;
            }

            text.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return text.ToString();
    }

    private static bool IsWhole(string request)
    {
        var end = request.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (end < 0)
        {
            return false;
        }

        // Without a Content-Length header the length is 0, and the blank line alone completes the
        // request. ASCII decoding gives one character per byte, so the two counts compare: with
        // the blank line at 100 and a length of 20, the request is whole at 124 characters.
        var length = request[..end].Split("\r\n")
            .Where(static line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(static line => int.Parse(line["Content-Length:".Length..].Trim(),
                System.Globalization.CultureInfo.InvariantCulture))
            .FirstOrDefault();
        return request.Length - (end + 4) >= length;
    }
}
