using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>One language's row in the language list, marked while it is the game's language.</summary>
public sealed class UILanguageSlot : Component
{
    private const float CheckSeconds = 0.1f;

    public required IReadOnlyList<Label> m_TextLanguage { get; init; }

    public required SceneObject m_Select { get; init; }

    public required SceneObject m_Disable { get; init; }

    public required Button m_Button { get; init; }

    public int m_Language { get; private set; }

    /// <summary>The row's name is written in its own language in every column, so it needs no refresh.</summary>
    public void Load(int lan)
    {
        m_Language = lan;
        var name = StringUtil.GetIngameText("language_" + (GameMain.Language)lan) ?? "";
        foreach (var text in m_TextLanguage)
        {
            text.Text = name;
        }

        UpdateState();
    }

    public void UpdateState()
    {
        var chosen = GameMain.s_GameMain is { } main && (int)main.m_Language == m_Language;
        m_Select.SetActive(chosen);
        m_Disable.SetActive(!chosen);
    }

    protected override void OnEnable() => StartRoutine(CheckState());

    private IEnumerator<Wait> CheckState()
    {
        while (true)
        {
            UpdateState();
            yield return Wait.Seconds(CheckSeconds);
        }
    }
}
