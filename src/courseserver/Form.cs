using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Tallowspire.CourseServer;

/// <summary>A request's form fields: a field that a request needs and lacks, or not a number, ends it.</summary>
public sealed class Form(IFormCollection fields)
{
    public static readonly Form Empty = new(FormCollection.Empty);

    public int Int(string name)
    {
        var text = Text(name);
        return long.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? (int)Math.Clamp(value, int.MinValue, int.MaxValue)
            : throw new BadFieldException($"{name} is not a whole number");
    }

    public string Text(string name)
    {
        if (!fields.TryGetValue(name, out var values) || values.Count == 0)
        {
            throw new BadFieldException($"{name} is missing");
        }

        return values.Count == 1 ? values[0] ?? "" : throw new BadFieldException($"{name} is given twice");
    }

    /// <summary>A text field that may be left out, as the empty text.</summary>
    public string OptionalText(string name) => fields.ContainsKey(name) ? Text(name) : "";
}

/// <summary>A request whose form cannot be read as the request needs: answered 400, and nothing changes.</summary>
public sealed class BadFieldException(string message) : Exception(message);
