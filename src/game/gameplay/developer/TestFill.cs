namespace Tallowspire.Game.Gameplay.Developer;

/// <summary>Fills a gauge from empty whenever it is shown.</summary>
public sealed class TestFill : Component
{
    public required Image Fill { get; init; }

    /// <summary>The share that is filled in a second.</summary>
    public float speed { get; init; }

    protected override void OnEnable() => Fill.FillAmount = 0;

    protected override void Update() => Fill.FillAmount += Time.Delta * speed;
}
