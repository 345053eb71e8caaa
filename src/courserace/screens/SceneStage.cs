/*
 * Rebuilds the list of course cards each time the screen is enabled, then scrolls it. OnEnable
 * hooks up the back button and starts UpdateList as a routine, which replaces the cards, notes the
 * first locked course and, a frame's end later, applies ScrollPosition. Closing leads back to the
 * lobby.
 */
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>The course list: three cards a line, scrolled to the line of the first locked course.</summary>
public sealed class SceneStage : SPController
{
    public const int CardsPerLine = 3;

    /// <summary>Each card of a line sits a little higher than the one before it.</summary>
    private const float Stagger = 25;

    private const int LineHeight = 260;
    private const int TopOffset = 520;
    private const int ScreenLineHeight = 156;
    private const int HeaderHeight = 300;

    public Label? m_TextNickname { get; init; }

    /// <summary>Builds a fresh course card.</summary>
    public required Func<SceneObject> m_SlotPrefab { get; init; }

    public required SceneObject m_ListRoot { get; init; }

    public ScrollView? m_ScrollRect { get; init; }

    public void ClickClose()
    {
        SPManager.Instance?.Close(SceneName, "", null, -1);
        SPManager.Instance?.Open("SceneLobby", null, "");
    }

    /// <summary>The scroll position that shows the line of <paramref name="lockIndex"/>, 1 being the top.</summary>
    public static float ScrollPosition(int lockIndex, int count, int screenWidth, int screenHeight)
    {
        // Whole lines that fit below the header, with the height scaled to a 720-wide screen: 720
        // x 1280 gives (1280 - 300) / 156, so 6. The width must not be zero.
        var lines = (int)Math.Floor((screenHeight * 720 / screenWidth - HeaderHeight) / (double)ScreenLineHeight);
        var divisor = ((count + 2) / CardsPerLine - lines) * (float)LineHeight;
        // With no lines beyond those that fit there is nothing to scroll, and the division below
        // would be by zero or a negative.
        if (divisor <= 0)
        {
            return 1;
        }

        // With 40 courses, 6 lines fitting and lockIndex 20: 1 - (0 * 260 + 520) / 2080 = 0.75.
        var position = 1 - (((lockIndex / CardsPerLine) - lines) * (float)LineHeight + TopOffset) / divisor;
        return Math.Clamp(position, 0, 1);
    }

    public IEnumerator<Wait> UpdateList()
    {
        // Without this, enabling the screen again would add a second set of cards.
        foreach (var row in m_ListRoot.Children)
        {
            row.Destroy();
        }

        var main = GameMain.s_GameMain;
        var courses = TableManager.Instance.m_Course.Keys.ToList();
        var lockIndex = -1;
        for (var n = 0; n < courses.Count; n++)
        {
            var card = m_SlotPrefab();
            card.SetParent(m_ListRoot);
            card.LocalScale = Vector3.One;
            if (card.GetInChildren<UIStageSlot>(includeInactive: true) is { } slot)
            {
                slot.m_Root.AnchoredPosition = new Vector2(0, n % CardsPerLine * Stagger);
                slot.Load(courses[n]);
            }

            // Only the first locked course is kept; without a running game, all but the first
            // course count as locked.
            if (lockIndex < 0 && (main?.GetTrackLock(courses[n]) ?? n > 0))
            {
                lockIndex = n;
            }
        }

        // With nothing locked, the list scrolls towards the last course.
        if (lockIndex < 0)
        {
            lockIndex = courses.Count - 1;
        }

        yield return Wait.EndOfFrame;
        m_ScrollRect?.VerticalPosition = ScrollPosition(lockIndex, courses.Count, Screen.Width, Screen.Height);
    }

    protected override void OnEnable()
    {
        SPManager.Instance?.AddBackButtonEvent(SceneName, ClickClose);
        if (m_TextNickname is { } name)
        {
            // Set so that markup typed into a nickname is shown as plain text.
            name.ReadsMarkup = false;
            name.Text = GameMain.s_GameMain?.m_Nickname ?? "";
        }

        StartRoutine(UpdateList());
    }
}
