/*
 * Writes the fill at once, or lets a routine move it a step each tick until it reaches the target.
 */
namespace Zelv;

/// <summary>Sets or animates the fill of its object's image.</summary>
public sealed class UIGauge : Component
{
    private Routine? m_routine;

    /// <summary>
    /// Looked up on first use and then kept; a failed lookup is tried again at the next access.
    /// </summary>
    private Image? m_image => field ??= Owner.Get<Image>();

    /// <summary>Replaces any running animation. The speed is in whole gauges a second.</summary>
    public void setFillAmount(float value, bool isAni = false, float aniV = 1)
    {
        // Stopping comes first, or a running animation would overwrite the new value on its next
        // tick.
        stopRoutine();
        if (isAni && m_image is not null)
        {
            RoutineHelper.startRoutine(this, ref m_routine, Fill(m_image, value, aniV));
        }
        else
        {
            m_image?.FillAmount = value;
        }
    }

    public float getFillAmount() => m_image?.FillAmount ?? 0;

    public void stopRoutine() => RoutineHelper.stopRoutine(this, ref m_routine);

    protected override void OnCreate() => Expect.Present(m_image);

    private static IEnumerator<Wait> Fill(Image image, float value, float speed)
    {
        var shown = image.FillAmount;
        // MoveTowards does not overshoot, so the difference ends at exactly 0. From 0.2 to 0.7 at
        // speed 1 takes about half a second.
        while (MathF.Abs(value - shown) > 0)
        {
            image.FillAmount = shown = Maths.MoveTowards(shown, value, speed * Time.Delta);
            yield return Wait.NextTick;
        }
    }
}
