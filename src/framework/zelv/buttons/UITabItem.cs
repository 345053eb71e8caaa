/*
 * Links a tab's click to its bar: onClick hands the id to setTab, and the bar answers through
 * unselect on the old item and select on the new one. Both are empty here, for derived items to
 * override.
 */
namespace Zelv;

/// <summary>One tab of a <see cref="UITab"/>. A derived item shows whether it is selected.</summary>
public class UITabItem : Component
{
    public required int id { get; init; }

    public Image? m_bg { get; init; }

    public Label? m_text { get; init; }

    public UITab? tab { get; private set; }

    public string text { set => m_text?.Text = value; }

    public virtual void initialize(UITab tab) => this.tab = tab;

    public virtual void unselect()
    {
    }

    public virtual void select()
    {
    }

    public virtual void setInfo(UITab.ItemInfo info)
    {
        m_text?.Color = info.textColor;
        // Without a sprite the background is only disabled; its previous sprite and colour stay
        // set.
        m_bg?.Enabled = info.bg is not null;
        if (m_bg is not null && info.bg is not null)
        {
            (m_bg.Sprite, m_bg.Color) = (info.bg, info.bgColor);
        }
    }

    public virtual void onClick()
    {
        Expect.Present(tab, "m_tab is null");
        tab?.setTab(id);
    }
}
