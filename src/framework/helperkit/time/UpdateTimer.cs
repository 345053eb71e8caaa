namespace HelperKit;

/// <summary>An interval timer that can be set back to the start of its interval.</summary>
public sealed class UpdateTimer : Zelv.UpdateTimer
{
    public void clearElapsedTime() => m_elapsedTime = 0;
}
