/*
 * Widens the widget by its label's preferred width each time it is enabled, measuring from the
 * geometry stored in OnCreate, so repeated enabling does not add up.
 */
namespace Tallowspire.Game.Screens;

/// <summary>A background that grows to the right with its label.</summary>
public sealed class UIBackAutoSize : Component
{
    private Vector2 startPos;
    private Vector2 startSize;

    public required Label m_text { get; init; }

    protected override void OnCreate() => (startPos, startSize) = (Widget.AnchoredPosition, Widget.SizeDelta);

    protected override void OnEnable()
    {
        var growth = new Vector2(m_text.PreferredWidth, 0);
        // Half the growth keeps the left edge still when the pivot is centred: 100 wider moves it
        // 50 to the right.
        Widget.AnchoredPosition = startPos + growth / 2;
        Widget.SizeDelta = startSize + growth;
    }
}
