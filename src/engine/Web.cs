/*
 * Builds requests that start at once in the WebRequest constructor, which needs a current world on
 * the calling thread.
 */
namespace Tallowspire.Engine;

/// <summary>Web requests, over http and https only.</summary>
public static class Web
{
    public const float DefaultTimeout = 15;

    public static WebRequest Get(string address, float timeoutSeconds = DefaultTimeout) =>
        new(address, form: null, timeoutSeconds);

    public static WebRequest Post(
        string address,
        IEnumerable<KeyValuePair<string, string>> form,
        float timeoutSeconds = DefaultTimeout) =>
        new(address, new FormUrlEncodedContent(form), timeoutSeconds);

    /// <summary>
    /// Null, as for a relative address, makes the request end with an error in a later tick instead
    /// of throwing.
    /// </summary>
    internal static Uri? ParseAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;
}
