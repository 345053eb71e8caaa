namespace Tallowspire.Content.Scenes.Tutorial;

/// <summary>Acts out a gesture over and over.</summary>
public sealed class PointingHand : Component
{
    private const float TapSeconds = 0.9f;
    private const float DragSeconds = 1.8f;

    // As shares of a round.
    private const float PressAt = 0.2f;
    private const float ArriveAt = 0.7f;
    private const float LiftAt = 0.82f;

    /// <summary>Nearer than this to the bottom or the right edge, the hand comes from the other side.</summary>
    private const float Reach = 110;

    /// <summary>The fingertip rests beside the very middle, which keeps the word on a button readable.</summary>
    private static readonly Vector2 Aside = new(18, -16);

    private static readonly Vector2 Raised = new(16, -22);

    private float elapsed;

    public required Image Picture { get; init; }

    public required Group Group { get; init; }

    /// <summary>Null hides the hand.</summary>
    public Gesture? Gesture { get; private set; }

    public static PointingHand Build() =>
        Kit.Box(Kit.Icon(Icons.Hand, out var picture, 128).Pivoted(Icons.Fingertip)).At(Alignment.BottomLeft)
            .With(new Group { Alpha = 0 }, out var group).Named("Hand")
            .Add(new PointingHand { Picture = picture, Group = group });

    public void Show(Gesture? gesture)
    {
        Gesture = gesture;
        if (gesture is not var (from, to))
        {
            Group.Alpha = elapsed = 0;
            return;
        }

        elapsed += Time.UnscaledDelta;
        var isTap = from == to;
        var share = Maths.Repeat(elapsed / (isTap ? TapSeconds : DragSeconds), 1);
        var height = isTap
            ? MathF.Max(0, MathF.Cos(share * MathF.Tau) * 0.7f + 0.3f)
            : Maths.InverseLerp(PressAt, 0, share) + Maths.InverseLerp(LiftAt, 1, share);
        var side = new Vector2(from.X > Screen.Width - Reach ? -1 : 1, from.Y < Reach ? -1 : 1);
        var way = Ease.InOutQuad.At(Maths.InverseLerp(PressAt, ArriveAt, share));

        Widget.AnchoredPosition = Vector2.Lerp(from, to, way) + (Aside + Raised * height) * side;
        Widget.LocalScale = new Vector3(side, 1);
        Picture.Sprite = height > 0 ? Icons.Hand : Icons.HandPressed;
        Group.Alpha = isTap ? elapsed / PressAt : 1 - height;
    }
}
