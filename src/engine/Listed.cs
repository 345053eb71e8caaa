namespace Tallowspire.Engine;

/// <summary>A kind of component whose running instances can be listed without searching the scene.</summary>
public abstract class Listed<TSelf> : Component
    where TSelf : Listed<TSelf>
{
    private static readonly WorldLocal<List<TSelf>> Instances = new(static () => []);

    public static IReadOnlyList<TSelf> All => Instances.Value;

    protected override void OnEnable() => Instances.Value.Add((TSelf)this);

    protected override void OnDisable() => Instances.Value.Remove((TSelf)this);
}
