namespace Tallowspire.Framework.Widgets;

/// <summary>Shows the smoothed length of a tick, and how many of those make a second.</summary>
public sealed class FPSDisplay : BaseDisplay
{
    /// <summary>The weight of the newest tick.</summary>
    private const float Smoothing = 0.1f;

    private float deltaTime;
    private float writtenDeltaTime;
    private string text = "";

    protected override void Update() => deltaTime += (Time.UnscaledDelta - deltaTime) * Smoothing;

    protected override void Draw()
    {
        if (writtenDeltaTime != deltaTime)
        {
            writtenDeltaTime = deltaTime;
            text = $"{deltaTime * TimeSpan.MillisecondsPerSecond:0.0} ms ({1 / deltaTime:0.} fps)";
        }

        var rect = getRect();
        drawLabel(ref rect, text, getStyle());
    }
}
