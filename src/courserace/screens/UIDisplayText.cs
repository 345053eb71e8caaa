namespace Tallowspire.CourseRace.Screens;

/// <summary>A label that shows one text id in the current language, and again after the language changes.</summary>
public sealed class UIDisplayText : Component
{
    public string m_TextId { get; set; } = "";

    public Label? m_Label { get; private set; }

    public void Refresh()
    {
        if (m_Label is not null && m_TextId != "")
        {
            m_Label.Text = StringUtil.GetIngameText(m_TextId) ?? "";
        }
    }

    protected override void OnCreate()
    {
        m_Label = Owner.Get<Label>();
        Refresh();
    }

    protected override void OnEnable() => Refresh();
}
