namespace Tallowspire.Game.Services;

/// <summary>A strip of background that scrolls to the left without end.</summary>
public sealed class IntroBack : Component
{
    public required Widget RectTrans { get; init; }

    /// <summary>The anchored x below which the strip jumps back.</summary>
    public required float EndPoint { get; init; }

    public required SceneObject StartPoint { get; init; }

    public void UpdatePosition(float speed)
    {
        RectTrans.AnchoredPosition -= Vector2.UnitX * (Time.Delta * speed);
        if (RectTrans.AnchoredPosition.X < EndPoint)
        {
            RectTrans.Position = StartPoint.Position;
        }
    }
}
