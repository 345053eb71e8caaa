/*
 * Takes requests for servers registered by type number and sends them later, in the order of
 * asking. A request is prepared, checked and turned to text at once, then waits in a queue from
 * which Update takes one at a time. Servers must be created before the first request to them.
 */
namespace Zelv;

/// <summary>Keeps one server of each type, and hands them the queued requests, one in each tick.</summary>
public abstract class ServerManager<T> : MonoSingleton<T>
    where T : ServerManager<T>
{
    private readonly Queue<Request> m_requests = new();
    private readonly Dictionary<int, Server> m_servers = [];

    /// <summary>Where a manager creates its servers.</summary>
    public virtual void initialize()
    {
    }

    public void createServer<V>(int type, Server.Crypt? crypt)
        where V : Server, new()
    {
        // The first server of a type keeps its place; a second is reported and never made.
        if (m_servers.ContainsKey(type))
        {
            Console.error("Duplicated server type {0}", type);
            return;
        }

        var server = new V();
        server.initialize(crypt);
        // Added only after initialize returns, so a server that throws there leaves its type free.
        m_servers.Add(type, server);
    }

    /// <summary>
    /// Null for an unknown type, and also when the server is not an S.
    /// </summary>
    public S? getServer<S>(int type)
        where S : Server =>
        m_servers.GetValueOrDefault(type) as S;

    /// <summary>Queues the packet as it is now. One that its server finds invalid is dropped unanswered.</summary>
    public virtual void request(int serverType, C2S? c2s, Action<S2C>? callback)
    {
        Console.assert(callback is not null);
        var server = getServer<Server>(serverType);
        if (!Expect.Present(c2s) || !Expect.Present(server, "Failed request, server is null"))
        {
            return;
        }

        // Runs before the check and the conversion to text, so what it fills in counts for both.
        server.preprocessPacket(c2s);
        if (server.isValidPacket(c2s))
        {
            var queued = new Request(c2s.protocol, server.toJson(c2s), serverType, callback);
            Console.debug("Request {0}", queued.packet);
            m_requests.Enqueue(queued);
        }
    }

    public void deleteAllDB()
    {
        foreach (var server in m_servers.Values)
        {
            server.deleteAllDB();
        }
    }

    protected override void Update()
    {
        // The request leaves the queue before it is processed, so one that throws is logged and
        // lost rather than blocking those behind it.
        if (!m_requests.TryDequeue(out var next))
        {
            return;
        }

        try
        {
            m_servers[next.serverType].process(next.protocol, next.packet, this, next.callback);
        }
        catch (Exception e)
        {
            Console.exception(e);
        }
    }

    private sealed record Request(int protocol, string packet, int serverType, Action<S2C>? callback);
}
