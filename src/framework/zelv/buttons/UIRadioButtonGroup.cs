/*
 * Numbers the radio buttons found beneath it and switches the choice among them. The buttons are
 * collected before the first is selected, and their clicks arrive at select too.
 */
namespace Zelv;

/// <summary>The radio buttons below it, numbered in their order, of which one is on.</summary>
public class UIRadioButtonGroup : UIPanel
{
    private readonly List<UIRadioButton> m_buttons = [];

    public required UIRadioButtonSetting m_on { get; init; }

    public required UIRadioButtonSetting m_off { get; init; }

    public override void initialize()
    {
        initializeButtons();
        selectFirst();
    }

    public virtual void selectFirst()
    {
        if (Expect.That(m_buttons.Count > 0))
        {
            select(m_buttons[0].id);
        }
    }

    public void select(int id)
    {
        // Turning every button off first means the previous choice need not be looked up. An id
        // that no button has leaves them all off.
        m_buttons.ForEach(button => button.setStatus(UIRadioButton.eStatus.Off, m_off));
        findButton<UIRadioButton>(button => button.id == id)?.setStatus(UIRadioButton.eStatus.On, m_on);
    }

    public T? findButton<T>(Func<T, bool> test)
        where T : UIRadioButton =>
        m_buttons.OfType<T>().FirstOrDefault(test);

    protected void initializeButtons()
    {
        // Ids are positions counted from 0, so three buttons get 0, 1 and 2.
        foreach (var (id, button) in Owner.GetAllInChildren<UIRadioButton>().Index())
        {
            button.initialize(this, id);
            m_buttons.Add(button);
        }
    }
}
