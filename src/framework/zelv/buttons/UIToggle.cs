namespace Zelv;

/// <summary>A switch that a click turns over. Until then, it looks as its scene built it.</summary>
public class UIToggle : UIPanel
{
    /// <summary>Raised at a click, with the new state.</summary>
    public event Action<bool>? m_onClick1;

    /// <summary>Raised after <see cref="m_onClick1"/>.</summary>
    public event Action? m_onClick2;

    public required Status m_on { get; init; }

    public required Status m_off { get; init; }

    public bool isOn { get; private set; }

    public virtual void toggle() => setToggle(!isOn);

    public virtual void setToggle(bool on)
    {
        isOn = on;

        // The two looks may share an image or a text, so the one that stays is shown last.
        m_on.setActive(false);
        m_off.setActive(false);
        (on ? m_on : m_off).setActive(true);
    }

    protected virtual void OnPointerClick() => press();

    protected override void OnCreate() =>
        (Owner.Get<PointerEvents>() ?? Owner.Add(new PointerEvents())).Click += OnPointerClick;

    private void press()
    {
        toggle();
        m_onClick1?.Invoke(isOn);
        m_onClick2?.Invoke();
    }

    /// <summary>The look of one of the two states.</summary>
    public sealed class Status
    {
        public Image? m_image { get; init; }

        public Label? m_text { get; init; }

        public Color m_imageColor { get; init; } = Color.White;

        public Color m_textColor { get; init; } = Color.White;

        public void setActive(bool active)
        {
            m_image?.Owner.SetActive(active);
            m_text?.Owner.SetActive(active);
            if (active)
            {
                m_image?.Color = m_imageColor;
                m_text?.Color = m_textColor;
            }
        }
    }
}
