namespace Tallowspire.Game.Screens;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DontDestroyObj : Component
{
    protected override void Start() => Scenes.Keep(Owner);
}
