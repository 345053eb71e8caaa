/*
 * Blends each tick's length into a running average and shows it with its reciprocal, the frame
 * rate.
 */
namespace Tallowspire.Game.Gameplay.Developer;

/// <summary>Shows the smoothed length of a tick.</summary>
public sealed class TestFPS : Component
{
    private const float Smoothing = 0.1f;

    private float deltaTime;

    public required Label textFPS { get; init; }

    protected override void Update()
    {
        // From 0, a tick of 0.02 s gives 0.002 s, shown as 2.0 ms.
        var smoothed = Maths.Lerp(deltaTime, Time.Delta, Smoothing);
        if (smoothed != deltaTime)
        {
            deltaTime = smoothed;
            textFPS.Text = $"{TimeSpan.MillisecondsPerSecond * deltaTime:0.0} ms ({1 / deltaTime:0.} fps)";
        }
    }
}
