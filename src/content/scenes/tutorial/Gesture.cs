namespace Tallowspire.Content.Scenes.Tutorial;

/// <summary>A drag between two points of the screen, or a tap where they are the same.</summary>
public readonly record struct Gesture(Vector2 From, Vector2 To)
{
    public bool IsTap => From == To;

    public static Gesture Tap(Vector2 point) => new(point, point);
}
