namespace Zelv;

/// <summary>One state of a <see cref="StateFunction"/>.</summary>
public sealed record StateFunctionCase(
    StateFunctionCase.ArgAction? begin = null, Action? update = null, Action? end = null)
{
    public delegate void ArgAction(object?[] args);
}
