namespace Tallowspire.Content.Scenes.Racing;

/// <summary>Shows an object for as long as something is so.</summary>
public sealed class ShownWhile(SceneObject target, Func<bool> condition) : Component
{
    protected override void OnDisable() => target.SetActive(false);

    protected override void LateUpdate() => target.SetActive(condition());
}
