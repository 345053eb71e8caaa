using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;
using Microsoft.Net.Http.Headers;

namespace Tallowspire.CourseServer;

/// <summary>
/// How a request's form is read, and what a form that cannot be read is told: a 400 or a 413 whose error names the
/// fault, never a reply as if it were read. The framework's own limits on a form are set out of reach, as they refuse
/// every fault alike as a form too large; these checks name each.
/// </summary>
public static class Refusals
{
    /// <summary>More fields than any request has, with room to spare.</summary>
    public const int MostFields = 32;

    public const int LongestFieldName = 64;

    private const string NulInField = "a field holds a NUL character";

    /// <summary>Lets every form within the size limit reach the checks here.</summary>
    public static void Configure(FormOptions form)
    {
        form.ValueCountLimit = CourseServer.MaxForm;
        form.KeyLengthLimit = CourseServer.MaxForm;
        form.ValueLengthLimit = CourseServer.MaxForm;
        form.MultipartBodyLengthLimit = CourseServer.MaxForm;
    }

    /// <summary>The form of a request, or the empty one for no body.</summary>
    /// <exception cref="BadFieldException">The body is no form that can be read: a 400.</exception>
    /// <exception cref="FormTooLargeException">The body is over the size limit: a 413.</exception>
    public static async Task<Form> Read(HttpRequest request, CancellationToken aborted)
    {
        if (!request.HasFormContentType)
        {
            return await EmptyBody(request) ? Form.Empty : throw new BadFieldException("the body is not a form");
        }

        var multipart = request.ContentType!.Contains("multipart/", StringComparison.OrdinalIgnoreCase);
        if (multipart && (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type) ||
            HeaderUtilities.RemoveQuotes(type.Boundary).Length == 0))
        {
            throw new BadFieldException("the multipart form names no boundary");
        }

        IFormCollection fields;
        try
        {
            fields = await request.ReadFormAsync(aborted);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new FormTooLargeException();
        }
        catch (Exception error) when (error is InvalidDataException or IOException &&
            !aborted.IsCancellationRequested)
        {
            // With its limits out of reach, the only fault the framework finds in a URL-encoded form is an
            // escaped NUL; in a multipart one, sections that do not parse or end before the closing boundary.
            throw new BadFieldException(!multipart && error is InvalidDataException ? NulInField
                : multipart ? "the multipart form cannot be read" : "the body cannot be read");
        }

        return new Form(Check(fields));
    }

    private static IFormCollection Check(IFormCollection fields)
    {
        if (fields.Sum(field => field.Value.Count) + fields.Files.Count > MostFields)
        {
            throw new BadFieldException($"the form has more than {MostFields} fields");
        }

        if (fields.Keys.Any(key => key.Length > LongestFieldName))
        {
            throw new BadFieldException($"a field's name is longer than {LongestFieldName} characters");
        }

        return fields.Any(field => field.Key.Contains('\0') || field.Value.Any(value => value?.Contains('\0') == true))
            ? throw new BadFieldException(NulInField) : fields;
    }

    private static async Task<bool> EmptyBody(HttpRequest request)
    {
        if (request.ContentLength is 0 ||
            (request.ContentLength is null && !request.Headers.ContainsKey("Transfer-Encoding")))
        {
            return true;
        }

        var buffer = new byte[1];
        return await request.Body.ReadAsync(buffer) == 0;
    }
}

/// <summary>A body over the size limit: answered 413, and nothing changes.</summary>
public sealed class FormTooLargeException() : Exception("the form is too large");

/// <summary>
/// The log of refusals: the request, the status and why, never the form. Each kind is logged at most once a minute,
/// and the next line of it counts those that were not, so that a client that sends the same fault without end costs
/// a line a minute.
/// </summary>
public sealed class RefusalLog(ILogger logger, TimeProvider time)
{
    public static readonly TimeSpan Period = TimeSpan.FromMinutes(1);

    /// <summary>By the request's name, status and why: the server's own texts, so there are few.</summary>
    private readonly Dictionary<(string Request, int Status, string Why), (DateTimeOffset Since, int Quiet)> kinds = [];

    /// <param name="request">A name of <see cref="Service.Requests"/>, or none for a request that names none.</param>
    public void Write(string? request, int status, string why)
    {
        var now = time.GetUtcNow();
        var kind = (request ?? "", status, why);
        int quiet;
        lock (kinds)
        {
            if (kinds.TryGetValue(kind, out var seen) && now - seen.Since < Period)
            {
                kinds[kind] = (seen.Since, seen.Quiet + 1);
                return;
            }

            quiet = seen.Quiet;
            kinds[kind] = (now, 0);
        }

        logger.LogInformation("Refused {Request} with {Status}: {Why}{Quiet}", request ?? "a request", status, why,
            quiet == 0 ? "" : $" ({quiet} more since it was last logged)");
    }
}
