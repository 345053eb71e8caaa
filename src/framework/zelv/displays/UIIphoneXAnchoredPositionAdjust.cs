namespace Zelv;

/// <summary>The base of a panel that moves aside on a very tall screen.</summary>
public class UIIphoneXAnchoredPositionAdjust : UIPanel
{
    public Vector2 m_anchoredPositionOffset { get; init; }

    protected void adjust()
    {
        if (EngineHelper.isIphoneX())
        {
            Widget.AnchoredPosition += m_anchoredPositionOffset;
        }
    }
}
