namespace Tallowspire.Playtest.Soak;

/// <summary>The game has broken a rule of the soak. The message is one line, the same for the same fault.</summary>
public sealed class SoakFailure(string fault, string details = "") : Exception(fault)
{
    public string Details => details;

    public static void Unless(bool holds, string fault)
    {
        if (!holds)
        {
            throw new SoakFailure(fault);
        }
    }

    /// <summary>Any exception as a failure, with what led to it.</summary>
    public static SoakFailure From(Exception exception, string history = "")
    {
        var cause = exception is AggregateException logged ? logged.InnerExceptions[0] : exception;
        return cause is SoakFailure failure
            ? new SoakFailure(failure.Message, $"{failure.Details}\n{history}".Trim())
            : new SoakFailure($"{cause.GetType().Name} in {cause.TargetSite?.Name}", $"{cause}\n{history}".Trim());
    }

    public override string ToString() => $"{Message}\n{Details}";
}
