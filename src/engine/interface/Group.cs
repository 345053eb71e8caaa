namespace Tallowspire.Engine.Interface;

/// <summary>Fades or switches off everything on and below its object at once.</summary>
public sealed class Group : Component
{
    /// <summary>From 0 to 1. What is faded out still takes the pointer.</summary>
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When false, the buttons below ignore the pointer, yet keep it from what lies behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer goes through to what lies behind.</summary>
    public bool TakesHits { get; set; } = true;

    internal static bool AllowsInteraction(SceneObject? node) =>
        node is null
        || (node.Get<Group>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent));

    internal CanvasItem Narrow(in CanvasItem outer) =>
        outer with { Alpha = outer.Alpha * Alpha, TakesHits = outer.TakesHits && TakesHits };
}
