using Zelv;

namespace Tallowspire.Framework.Widgets;

/// <summary>Shows how a reel is driven: a button spins it, and is disabled until it stops.</summary>
public sealed class UISlotSelectorSample : Component
{
    public required UISlotSelector m_selector { get; init; }

    public required Button m_changeButton { get; init; }

    public required Func<SceneObject> m_nodeItemTemplate { get; init; }

    public void onChange()
    {
        m_changeButton.Interactable = false;
        var result = m_selector.instanceNodeItem();
        result.Owner.Name = "selectNodeItem";
        CanvasHelper.setParent(Owner, result.Owner);
        result.Owner.SetActive(false);
        m_selector.run(result, () => m_changeButton.Interactable = true);
    }

    protected override void Start() => m_selector.initialize(m_nodeItemTemplate);
}
