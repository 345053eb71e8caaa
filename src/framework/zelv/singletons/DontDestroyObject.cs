namespace Zelv;

/// <summary>Makes its object survive scene loads.</summary>
public sealed class DontDestroyObject : Component
{
    protected override void OnCreate() => Scenes.Keep(Owner);
}
