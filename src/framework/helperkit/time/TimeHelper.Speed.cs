namespace HelperKit;

public static partial class TimeHelper
{
    private static readonly WorldLocal<float?> m_oldTimeScale = new();
    private static readonly WorldLocal<int> m_pauseReferenceCount = new();

    public static float time => (float)Time.Now;

    public static float deltaTime => Time.Delta;

    /// <summary>All ticks are equally long, so there is nothing to smooth.</summary>
    public static float smoothDeltaTime => Time.Delta;

    public static float fixedDeltaTime => Time.PhysicsStep;

    public static float unscaledDeltaTime => Time.UnscaledDelta;

    public static float timeScale => Time.Scale;

    /// <summary>The speed from before the first such change is saved for <see cref="restoreTimeScale"/>.</summary>
    public static void setTimeScale(float timeScale)
    {
        m_oldTimeScale.Value ??= Time.Scale;
        Time.Scale = timeScale;
    }

    public static void restoreTimeScale()
    {
        Time.Scale = m_oldTimeScale.Value ?? Time.Scale;
        m_oldTimeScale.Value = null;
    }

    /// <summary>Stops the game's time until every pause has had its <see cref="resume"/>.</summary>
    public static void pause()
    {
        if (++m_pauseReferenceCount.Value == 1)
        {
            setTimeScale(0);
        }
    }

    public static void resume()
    {
        m_pauseReferenceCount.Value = Math.Max(m_pauseReferenceCount.Value - 1, 0);
        if (m_pauseReferenceCount.Value == 0)
        {
            restoreTimeScale();
        }
    }

    /// <summary>Forgets the pauses, and leaves the speed as it is.</summary>
    public static void clearPauseReferenceCount() => m_pauseReferenceCount.Value = 0;
}
