/*
 * Serves HTTP on loopback so that tests can run transfers without leaving the machine. The
 * constructor starts listening and hands the accept loop to a background task. A test stores
 * bodies in Files, points its client at Address and reads Requests to see what was asked for; both
 * collections are concurrent because the test and the loop use them at the same time.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tallowspire.Tests;

/// <summary>A web server on this machine that answers from a map of paths, and with 404 otherwise.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackServer()
    {
        listener.Start();
        // Port 0 lets the system pick a free port, so the endpoint holds the real one only after
        // Start.
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    /// <summary>By path and query.</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Ticks, at about the real pace, until a transfer has led to something.</summary>
    public static void Await(HeadlessHost host, Func<bool> condition) =>
        host.RunUntil(() => SpinWait.SpinUntil(condition, millisecondsTimeout: 15));

    public void Put(string path, string text) => Files[path] = Encoding.UTF8.GetBytes(text);

    public void Dispose() => listener.Dispose();

    private async Task Serve()
    {
        // Serves one connection at a time until an accept throws, as it does once the listener is
        // disposed.
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            using var reader = new StreamReader(stream);
            var path = (await reader.ReadLineAsync())?.Split(' ')[1] ?? "";
            // Skips the headers up to the blank line; a request body is not read.
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            // Queued before the answer is written, so a client that has its response can count on
            // its request being listed.
            Requests.Enqueue(path);
            var (status, body) = Files.TryGetValue(path, out var file) ? ("200 OK", file) : ("404 Not Found", []);
            var head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]);
        }
    }
}
