using System.Net;
using Microsoft.Extensions.Primitives;

namespace Tallowspire.CourseServer;

/// <summary>
/// The address a request came from: the connection's, or, when that is a proxy the settings name, the address that
/// the proxy says it forwarded for. Anyone can write a forwarded address, so one is believed only from a named proxy,
/// and the hops are read from the nearest: a chain that the client began itself ends with its own address.
/// </summary>
public static class ClientAddress
{
    public const string ForwardedFor = "X-Forwarded-For";

    /// <summary>
    /// The client's address as a key of its limits. An IPv6 address counts by its /64, as one subscriber is given a
    /// whole /64 and can send from any address in it.
    /// </summary>
    public static string Of(IPAddress? connection, StringValues forwardedFor, IReadOnlyList<IPNetwork> proxies)
    {
        var address = Plain(connection);
        if (address is not null && proxies.Count > 0)
        {
            var hops = forwardedFor.SelectMany(value => (value ?? "").Split(',')).ToArray();
            for (var i = hops.Length - 1; i >= 0 && IsProxy(address, proxies) && Parse(hops[i]) is { } hop; i--)
            {
                address = hop;
            }
        }

        return Key(address);
    }

    /// <summary>"10.0.0.5,10.1.0.0/16,fd00::/8": addresses and networks, each a proxy whose forwarding is believed.
    /// </summary>
    public static IReadOnlyList<IPNetwork> ParseProxies(string text) =>
    [
        .. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(item =>
            IPNetwork.TryParse(item, out var network) ? network
            : IPAddress.TryParse(item, out var address) ? new IPNetwork(address, address.GetAddressBytes().Length * 8)
            : throw new FormatException($"{item} is neither an address nor a network")),
    ];

    private static bool IsProxy(IPAddress address, IReadOnlyList<IPNetwork> proxies) =>
        proxies.Any(proxy => proxy.Contains(address));

    private static IPAddress? Parse(string hop)
    {
        var text = hop.Trim();
        return IPAddress.TryParse(text, out var address) ? Plain(address)
            : IPEndPoint.TryParse(text, out var endPoint) ? Plain(endPoint.Address) : null;
    }

    /// <summary>An IPv4 address as itself, also when a dual-stack socket gives it mapped into IPv6.</summary>
    private static IPAddress? Plain(IPAddress? address) =>
        address is { IsIPv4MappedToIPv6: true } ? address.MapToIPv4() : address;

    private static string Key(IPAddress? address)
    {
        if (address is null)
        {
            return "unknown";
        }

        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
        {
            return address.ToString();
        }

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes).ToString() + "/64";
    }
}
