namespace Tallowspire.Engine.Interface;

/// <summary>A choice among the system's typefaces. Characters that it lacks come from whichever has them.</summary>
/// <param name="Family">The family to try first; null for the game's own choice.</param>
/// <param name="Language">The tag of the language whose glyph forms are wanted; null for the game's language.</param>
public sealed record Font(string? Family = null, string? Language = null)
{
    public static readonly Font Default = new();
}
