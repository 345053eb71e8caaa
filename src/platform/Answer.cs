namespace Tallowspire.Platform;

/// <summary>Hands a result to its caller in the next tick, never inside the call.</summary>
internal static class Answer
{
    public static void Later(Action answer) => World.Current.Post(answer);

    public static void Later<T>(Action<T> answer, T result) => Later(() => answer(result));
}
