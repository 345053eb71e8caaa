namespace Tallowspire.CourseRace.Screens;

/// <summary>The challenge list: a row for each challenge of the table, then the row of challenges to come.</summary>
public sealed class SceneChallenge : SPController
{
    public required SceneObject m_ListRoot { get; init; }

    /// <summary>Builds a fresh challenge row.</summary>
    public required Func<SceneObject> m_SlotPrefab { get; init; }

    public void UpdateList()
    {
        foreach (var row in m_ListRoot.Children)
        {
            row.Destroy();
        }

        foreach (var id in TableManager.Instance.m_Challenge.Keys)
        {
            CreateSlot(id, false);
        }

        CreateSlot(-1, true);
    }

    public void CreateSlot(int id, bool updatelater)
    {
        var row = m_SlotPrefab();
        row.SetParent(m_ListRoot);
        row.LocalScale = Vector3.One;
        row.GetInChildren<UIChallengeSlot>(includeInactive: true)?.Load(id, updatelater);
    }

    public void ClickClose()
    {
        SPManager.Instance?.Close(SceneName, "", null, -1);
        SPManager.Instance?.Open("SceneLobby", null, "");
    }

    /// <summary>The back key does what the close button does: with no handler of its own the list would leave the
    /// back key nothing to run, and the game would end unasked.</summary>
    protected override void OnEnable()
    {
        SPManager.Instance?.AddBackButtonEvent(SceneName, ClickClose);
        UpdateList();
    }
}
