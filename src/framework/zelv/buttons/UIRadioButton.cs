/*
 * Forwards a click to its group and displays the state that the group assigns. onClick does not
 * set the status itself: select passes the id to the group, which calls setStatus on its buttons.
 * initialize has to come first, because without a parent select does nothing.
 */
namespace Zelv;

/// <summary>One choice of a <see cref="UIRadioButtonGroup"/>, shown by its object's image and first text.</summary>
public class UIRadioButton : UIPanel
{
    private UIRadioButtonGroup? m_parent;
    private Image? m_image;
    private Label? m_text;

    /// <summary>Whether a button is the chosen one.</summary>
    public enum eStatus
    {
        On,
        Off,
    }

    public int id { get; private set; }

    public eStatus m_status { get; private set; } = eStatus.Off;

    public void initialize(UIRadioButtonGroup? parent, int _id)
    {
        Expect.Present(parent, "parent is null");
        Console.assert(_id >= 0, "invalid id {0}", _id);
        (m_parent, id, m_image, m_text) = (parent, _id, Owner.Get<Image>(), Owner.GetInChildren<Label>());
        Expect.Present(m_image, "image is null");
    }

    public void onClick()
    {
        if (m_status == eStatus.Off)
        {
            select();
        }
    }

    public virtual void select() => m_parent?.select(id);

    public void setStatus(eStatus status, UIRadioButtonSetting? setting)
    {
        // Stored before the setting is checked, so a missing setting leaves the old look but still
        // changes the status.
        m_status = status;
        if (Expect.Present(setting, "setting is null"))
        {
            m_image?.Sprite = setting.sprite;
            m_image?.Color = setting.spriteColor;
            m_text?.Color = setting.textColor;
        }
    }
}
