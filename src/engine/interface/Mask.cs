namespace Tallowspire.Engine.Interface;

/// <summary>Cuts the children of an upright widget to its rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }

    internal CanvasItem Narrow(in CanvasItem outer) => outer with
    {
        Clip = outer.Clip.Intersect(outer.ScreenRect(Widget)),
        RoundMask = CornerRadius > 0 ? this : outer.RoundMask,
    };
}
