namespace Tallowspire.Playtest.Soak;

/// <summary>The game has broken a rule of the soak. The message is one line, the same for the same fault.</summary>
public sealed class SoakFailure(string fault, string details = "", int? action = null) : Exception(fault)
{
    public string Details => details;

    /// <summary>The random player's action in which the rule broke, counted from 1.</summary>
    public int? Action => action;

    public static void Unless(bool holds, string fault)
    {
        if (!holds)
        {
            throw new SoakFailure(fault);
        }
    }

    /// <summary>Any exception as a failure, with what led to it.</summary>
    public static SoakFailure From(Exception exception, string history = "", int? action = null)
    {
        var cause = exception is AggregateException logged ? logged.InnerExceptions[0] : exception;
        return cause is SoakFailure failure
            ? new SoakFailure(failure.Message, $"{failure.Details}\n{history}".Trim(), action ?? failure.Action)
            : new SoakFailure(
                $"{cause.GetType().Name} in {cause.TargetSite?.Name}", $"{cause}\n{history}".Trim(), action);
    }

    public override string ToString() => $"{Message}\n{Details}";
}
