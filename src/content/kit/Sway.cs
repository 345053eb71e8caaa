/*
 * Each LateUpdate turns the widget's step since the last one into a clamped lean and eases the
 * angle a quarter of the way there.
 */
namespace Tallowspire.Content;

/// <summary>Leans into its sideways movement, like a thing that is carried.</summary>
public sealed class Sway : Component
{
    private const float DegreesPerUnit = 0.7f;
    private const float MostDegrees = 18;
    private const float ShareEachTick = 0.25f;

    private float? lastX;
    private float degrees;

    protected override void OnEnable() => (lastX, degrees) = (null, 0);

    protected override void LateUpdate()
    {
        var x = Widget.AnchoredPosition.X;
        // A step of 10 to the right leans by -7 degrees; without a lastX, just after enabling, the
        // lean is 0.
        var lean = Math.Clamp(((lastX ?? x) - x) * DegreesPerUnit, -MostDegrees, MostDegrees);
        (lastX, degrees) = (x, float.Lerp(degrees, lean, ShareEachTick));
        Widget.Turned(degrees);
    }
}
