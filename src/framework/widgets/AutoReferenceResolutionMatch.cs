namespace Tallowspire.Framework.Widgets;

/// <summary>Scales its object's canvas by width on a tall screen, and else by height.</summary>
public sealed class AutoReferenceResolutionMatch : Component
{
    private const float TallAspect = 0.5f;
    private const float ByWidth = 0;
    private const float ByHeight = 1;

    public void setMatch(Vector2 screenSize) =>
        Owner.Get<Canvas>()?.Match = screenSize.X / screenSize.Y <= TallAspect ? ByWidth : ByHeight;

    protected override void OnCreate() => setMatch(Screen.Size);
}
