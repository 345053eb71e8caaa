namespace Zelv;

/// <summary>Routines that report a changing value, and whether it is the last, once in every tick.</summary>
public static class RoutineHelper
{
    /// <summary>Rises by <paramref name="v"/> a second. The last report comes a tick after the arrival.</summary>
    public static IEnumerator<Wait> coValueUp(
        double curValue, double destValue, float v, Action<double, bool>? callback)
    {
        while (curValue < destValue)
        {
            curValue = Math.Min(curValue + v * Time.Delta, destValue);
            callback?.Invoke(curValue, false);
            yield return Wait.NextTick;
        }

        callback?.Invoke(destValue, true);
    }

    /// <summary>The mirror of <see cref="coValueUp"/>.</summary>
    public static IEnumerator<Wait> coValueDown(
        double curValue, double destValue, float v, Action<double, bool>? callback) =>
        coValueUp(-curValue, -destValue, v, (value, isDone) => callback?.Invoke(-value, isDone));

    /// <summary>Goes up and back. The value is reported as done at the top and at the bottom.</summary>
    public static IEnumerator<Wait> coPingPongValue(
        Component owner,
        double curValue,
        double maxValue,
        float v,
        bool isLoop,
        Action<double, bool>? callback,
        Action? endPingPongCallback = null)
    {
        return isLoop ? Repeat(Pass) : Pass();

        IEnumerator<Wait> Pass()
        {
            yield return Wait.For(owner.StartRoutine(coValueUp(curValue, maxValue, v, callback)));
            yield return Wait.For(owner.StartRoutine(coValueDown(maxValue, curValue, v, callback)));
            endPingPongCallback?.Invoke();
        }
    }

    /// <summary>Falls from 1 to 0: the alpha of a cover that lets the scene fade in.</summary>
    public static IEnumerator<Wait> coFadeInAlpha(float fadeInTime, Action<float, bool>? callback) =>
        coFadeOutAlpha(fadeInTime, (alpha, isDone) => callback?.Invoke(1 - alpha, isDone));

    /// <summary>Rises from 0 to 1: the alpha of a cover that lets the scene fade out.</summary>
    public static IEnumerator<Wait> coFadeOutAlpha(float fadeOutTime, Action<float, bool>? callback)
    {
        var elapsed = 0f;
        while (elapsed < fadeOutTime)
        {
            elapsed += Time.Delta;
            callback?.Invoke(MathF.Min(elapsed / fadeOutTime, 1), false);
            yield return Wait.NextTick;
        }

        callback?.Invoke(1, true);
    }

    /// <summary>Falls and rises without end, each way in <paramref name="pingPongTime"/> seconds.</summary>
    public static IEnumerator<Wait> coPingPongAlpha(Component owner, float pingPongTime, Action<float, bool>? callback)
    {
        return Repeat(Pass);

        IEnumerator<Wait> Pass()
        {
            yield return Wait.For(owner.StartRoutine(coFadeInAlpha(pingPongTime, callback)));
            yield return Wait.For(owner.StartRoutine(coFadeOutAlpha(pingPongTime, callback)));
        }
    }

    public static void pingPongAlpha(Component owner, float pingPongTime, Action<float, bool>? callback) =>
        owner.StartRoutine(coPingPongAlpha(owner, pingPongTime, callback));

    /// <summary>Starts a routine and keeps it in the handle, unless the handle holds one that still runs.</summary>
    public static void startRoutine(Component? owner, ref Routine? handle, IEnumerator<Wait> routine)
    {
        // A routine that ends in its first step may have put its successor in the handle already.
        if (Expect.Present(owner) && handle is not { IsDone: false }
            && owner.StartRoutine(routine) is { IsDone: false } started)
        {
            handle = started;
        }
    }

    public static void stopRoutine(Component? owner, ref Routine? handle)
    {
        if (Expect.That(owner is not null))
        {
            handle?.Stop();
            handle = null;
        }
    }

    private static IEnumerator<Wait> Repeat(Func<IEnumerator<Wait>> pass)
    {
        while (true)
        {
            var firstTick = Time.Tick;
            yield return Wait.For(pass());

            // A pass that takes no time would otherwise hold the tick for ever.
            if (Time.Tick == firstTick)
            {
                yield return Wait.NextTick;
            }
        }
    }
}
