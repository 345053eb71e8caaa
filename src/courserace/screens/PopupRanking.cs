using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// A challenge's ranking, 20 rows a page, loaded page by page as the list reaches its bottom; the player's own row
/// pinned below when outside the first 100; a countdown to the server's next update, at which the list reloads.
/// </summary>
public sealed class PopupRanking : SPController
{
    public const int PageLength = 20;

    /// <summary>The height the pinned own row takes from the list.</summary>
    public const float MyRankingHeight = 150;

    /// <summary>A player ranked this high or higher is already in the list.</summary>
    public const int ListedRanks = 100;

    private int m_Generation;
    private bool m_InFlight;

    public int m_Id { get; private set; }

    /// <summary>Offset of the last page that gave rows; one page before 0 while none has.</summary>
    public int m_Offset { get; private set; } = -PageLength;

    public float m_ScrollPosition { get; private set; }

    public float m_ScrollHeight { get; private set; }

    public bool m_RefreshRanking { get; private set; }

    public required SceneObject m_ListRoot { get; init; }

    public required Func<SceneObject> m_SlotPrefab { get; init; }

    public required ScrollView m_ScrollRect { get; init; }

    /// <summary>The part of the popup that holds the list and gives its height up to the pinned row; the scroll
    /// view's own widget when none is given.</summary>
    public Widget? m_ScrollFrame { get; init; }

    public required UIRankingSlot m_MyRanking { get; init; }

    public required Label m_TextUpdateTime { get; init; }

    public required Label m_Title { get; init; }

    /// <summary>A page is on its way; another is not asked for until it lands.</summary>
    public bool IsLoading => m_InFlight;

    public override void OnSet(object data)
    {
        if (data is PopupRankingData open)
        {
            m_Id = open.challengeid;
        }
    }

    public void ClearRankingList()
    {
        foreach (var row in m_ListRoot.Children)
        {
            row.Destroy();
        }

        m_MyRanking.Owner.SetActive(false);
        m_Offset = -PageLength;
    }

    /// <summary>Loads one page; it does nothing while another page is on its way.</summary>
    public IEnumerator<Wait> RankingRequest(int challengeid, int offset, int length)
    {
        if (m_InFlight || GameMain.s_GameMain is not { } main)
        {
            yield break;
        }

        m_InFlight = true;
        var generation = m_Generation;
        if (main.ChallengeRankUpdateLeftTime() <= TimeSpan.Zero)
        {
            m_RefreshRanking = false;
            ClearRankingList();
            main.ClearChallengeRanking();
        }

        var rows = main.GetChallengeRanking(challengeid, offset, length);
        if (rows.Length == 0)
        {
            yield return Wait.For(main.OnEnumChallengeRanking(challengeid, offset, length));
            if (generation != m_Generation)
            {
                // The popup was opened afresh meanwhile; this page belongs to the list it cleared.
                yield break;
            }

            rows = main.GetChallengeRanking(challengeid, offset, length);
        }

        UpdateList(rows);
        if (offset == 0)
        {
            PinMyRanking(main, challengeid);
        }

        if (rows.Length > 0)
        {
            m_Offset = offset;
        }

        // Offline the update time never moves, and the list would reload without end.
        m_RefreshRanking = main.ChallengeRankUpdateLeftTime() > TimeSpan.Zero;
        m_InFlight = false;
    }

    public void UpdateList(IReadOnlyList<Ranking> list)
    {
        var mine = GameMain.s_GameMain?.GetMyChallengeRanking(m_Id);
        foreach (var entry in list)
        {
            var row = m_SlotPrefab();
            row.SetParent(m_ListRoot);
            row.LocalScale = Vector3.One;
            row.GetInChildren<UIRankingSlot>(includeInactive: true)?.Load(
                entry.ranking, entry.nickname, entry.timerecord, mine is not null && mine.ranking == entry.ranking);
        }
    }

    public void ClickClose() => SPManager.Instance?.Close(SceneName, "", null, -1);

    /// <summary>The back key closes the ranking, as its close button does, and not the challenge list beneath it.
    /// </summary>
    protected override void OnEnable()
    {
        SPManager.Instance?.AddBackButtonEvent(SceneName, ClickClose);
        if (m_ScrollHeight == 0)
        {
            m_ScrollHeight = Frame.SizeDelta.Y;
        }

        m_Generation++;
        m_InFlight = false;
        m_ScrollPosition = 0;
        ClearRankingList();
        var title = StringUtil.GetIngameText("challenge_" + m_Id) ?? "";
        m_Title.Text = StringUtil.ToStringValueIngameText("title_ranking", title);
        Request(0);
    }

    protected override void Update()
    {
        var position = m_ScrollRect.VerticalPosition;
        if (m_ScrollPosition > 0 && position <= 0)
        {
            Request(m_Offset + PageLength);
        }

        m_ScrollPosition = position;
        var left = GameMain.s_GameMain?.ChallengeRankUpdateLeftTime() ?? TimeSpan.Zero;
        m_TextUpdateTime.Text = StringUtil.ToStringTimeHourMinSec(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        if (m_RefreshRanking && left <= TimeSpan.Zero)
        {
            Request(0);
        }
    }

    private Widget Frame => m_ScrollFrame ?? m_ScrollRect.Widget;

    private void Request(int offset) =>
        GameMain.s_GameMain?.StartRoutine(RankingRequest(m_Id, offset, PageLength));

    private void PinMyRanking(GameMain main, int challengeid)
    {
        var mine = main.GetMyChallengeRanking(challengeid);
        var clears = main.GetChallengeClearCount(challengeid);
        var listed = (mine is null && clears == 0) || mine is { ranking: <= ListedRanks };
        m_MyRanking.Owner.SetActive(!listed);
        var size = Frame.SizeDelta;
        Frame.SizeDelta = size with { Y = listed ? m_ScrollHeight : m_ScrollHeight - MyRankingHeight };
        if (!listed)
        {
            if (mine is not null)
            {
                m_MyRanking.Load(mine.ranking, mine.nickname, mine.timerecord, true);
            }
            else
            {
                m_MyRanking.Load(-1, main.m_Nickname, main.GetChallengeTimeRecord(challengeid), true);
            }
        }

        m_ScrollRect.VerticalPosition = 1;
    }
}
