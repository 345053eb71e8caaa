using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>The five languages of the course game; a choice applies at once and the list stays open.</summary>
public sealed class PopupLanguage : SPController
{
    /// <summary>Builds a fresh row carrying a <see cref="UILanguageSlot"/>.</summary>
    public required Func<SceneObject> m_SlotPrefab { get; init; }

    public required SceneObject m_ListRoot { get; init; }

    public void UpdateList()
    {
        foreach (var row in m_ListRoot.Children)
        {
            row.Destroy();
        }

        for (var lan = 0; lan < (int)GameMain.Language.lastindex; lan++)
        {
            var row = m_SlotPrefab();
            row.SetParent(m_ListRoot);
            row.LocalScale = Vector3.One;
            // A fresh row calls nothing else: its button is wired here only.
            if (row.GetInChildren<UILanguageSlot>(includeInactive: true) is { } slot)
            {
                slot.Load(lan);
                var chosen = lan;
                slot.m_Button.Clicked += () => ClickSlot(chosen);
            }
        }
    }

    public void ClickSlot(int lan) => GameMain.s_GameMain?.ChangeLanguage(lan, true);

    public void ClickClose() => SPManager.Instance?.Close(nameof(PopupLanguage), "", null, -1);

    protected override void OnEnable()
    {
        SPManager.Instance?.AddBackButtonEvent(nameof(PopupLanguage), ClickClose);
        UpdateList();
    }
}
