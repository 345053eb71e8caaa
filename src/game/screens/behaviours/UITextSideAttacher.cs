/*
 * Listens to the label's layout event and, when its preferred width has changed, moves the left
 * and right widgets to equal distances from this widget's X.
 */
namespace Tallowspire.Game.Screens;

/// <summary>Keeps two widgets at the ends of the centred text beside it.</summary>
public sealed class UITextSideAttacher : Component
{
    private float m_prevPreferrdWidth;

    public Widget? m_left { get; init; }

    public Widget? m_right { get; init; }

    public float m_spacing { get; init; }

    protected override void OnCreate()
    {
        var m_text = Owner.Get<Label>();
        Console.assert(m_text is not null, "m_text is null");
        m_text?.LayoutChanged += () => Attach(m_text.PreferredWidth);
    }

    private void Attach(float width)
    {
        // The stored width starts at 0, so a first layout of width 0 moves nothing.
        if (width == m_prevPreferrdWidth)
        {
            return;
        }

        m_prevPreferrdWidth = width;
        // At X 0, a width of 100 and a spacing of 10 give a reach of 60, so the widgets go to -60
        // and 60.
        var (middle, reach) = (Widget.AnchoredPosition.X, width / 2 + m_spacing);
        m_left?.AnchoredPosition = m_left.AnchoredPosition with { X = middle - reach };
        m_right?.AnchoredPosition = m_right.AnchoredPosition with { X = middle + reach };
    }
}
