namespace Tallowspire.CourseRace.Screens;

/// <summary>A sound switch whose value lives only in the popup: nothing stores or applies it.</summary>
public sealed class PopupOption : SPController
{
    /// <summary>Entry 0 for the sound off, 1 for on.</summary>
    public required SceneObject[] m_SoundActive { get; init; }

    public required SceneObject[] m_SoundDisable { get; init; }

    public int m_Sound { get; private set; }

    public void ClickSound(int sound)
    {
        m_Sound = sound;
        Show();
    }

    public void ClickClose() => SPManager.Instance?.Close(nameof(PopupOption), "", null, -1);

    protected override void OnEnable() => Show();

    private void Show()
    {
        for (var i = 0; i < 2; i++)
        {
            m_SoundActive[i].SetActive(m_Sound == i);
            m_SoundDisable[i].SetActive(m_Sound != i);
        }
    }
}
