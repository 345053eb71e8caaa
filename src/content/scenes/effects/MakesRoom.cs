namespace Tallowspire.Content.Scenes.Effects;

/// <summary>Lifts a rising line clear of those that have started from the same place after it.</summary>
public sealed class MakesRoom : Component
{
    private const float Pitch = 36;

    public required Widget Line { get; init; }

    /// <summary>Carries the line, whose own position is animated.</summary>
    public required Widget Lift { get; init; }

    protected override void LateUpdate()
    {
        var (lines, lowestFree) = (Owner.Parent!.Children, 0f);
        for (var i = lines.Count - 1; lines[i] != Owner; i--)
        {
            if (lines[i].Get<MakesRoom>() is { IsRunning: true } later)
            {
                lowestFree = MathF.Max(lowestFree, later.Line.AnchoredPosition.Y) + Pitch;
            }
        }

        Lift.AnchoredPosition = new Vector2(0, MathF.Max(0, lowestFree - Line.AnchoredPosition.Y));
    }
}
