using System.Globalization;
using System.Text.Json;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// The requests to the game's server: one form posted per request, one JSON reply. With no server address every
/// request ends at once with an empty reply, and the game plays offline.
/// </summary>
public sealed partial class GameMain
{
    /// <summary>A transfer that has not ended by then ends as an empty reply; nothing is retried.</summary>
    public const float RequestTimeout = 10;

    /// <summary>The game numbers these two courses the other way round from the server.</summary>
    private const int SwappedCourseA = 2;
    private const int SwappedCourseB = 12;

    /// <summary>The server's base address; empty plays offline.</summary>
    public string m_WebAddress { get; set; } = "";

    /// <summary>The account on the server; 0 until a reply brings one.</summary>
    public int m_AccountId { get; set; }

    public string m_Nickname { get; set; } = "Player";

    public int m_StatVer { get; set; }

    /// <summary>The reply of the request that ended last, as text; empty when it failed.</summary>
    public string m_LastReply { get; private set; } = "";

    public bool IsOffline => m_AccountId == 0;

    public static int TrackToServer(int track) => track switch
    {
        SwappedCourseA => SwappedCourseB,
        SwappedCourseB => SwappedCourseA,
        _ => track,
    };

    public static int TrackFromServer(int track) => TrackToServer(track);

    /// <summary>The device's identifier, made once and kept in the preferences.</summary>
    public static string GetAccountId()
    {
        var id = LocalPrefs.GetString("deviceid", "");
        if (id == "")
        {
            id = Guid.NewGuid().ToString("N");
            LocalPrefs.SetString("deviceid", id);
        }

        return id;
    }

    /// <summary>Posts one form and leaves the reply text in <see cref="m_LastReply"/>; ends at once with no server.</summary>
    public IEnumerator<Wait> Post(string name, IEnumerable<KeyValuePair<string, string>> form)
    {
        m_LastReply = "";
        if (m_WebAddress == "")
        {
            yield break;
        }

        var request = Web.Post(m_WebAddress + "/service.php?m=" + name, form, RequestTimeout);
        yield return Wait.For(request);
        m_LastReply = request.Error is null ? request.Text : "";
    }

    /// <summary>Applies one reply. False when the text is no JSON object of the reply envelope.</summary>
    public bool SetData(string text, string function)
    {
        Data? data;
        try
        {
            data = JsonSerializer.Deserialize<Data>(text, Replies.Json);
        }
        catch (JsonException)
        {
            return false;
        }

        if (data is null)
        {
            return false;
        }

        if (data.account is [var account, ..])
        {
            (m_AccountId, m_Nickname, m_StatVer) = (account.id, account.nickname, account.statver);
        }

        if (data.replaydata is { } replays)
        {
            m_ReplayData = replays.FirstOrDefault();
        }

        ApplyRankings(data);
        ApplyCars(data);
        return true;
    }

    public IEnumerator<Wait> SendLoginAccount(string account)
    {
        var form = Form(
            ("account", account),
            ("platform", "1"),
            ("subversion", Version),
            ("version", Number(CLIENTVERSION)),
            ("statver", Number(LocalPrefs.GetInt("statver", 0))),
            ("nickname", m_Nickname),
            ("socialid", ""));
        yield return Wait.For(Post("login_account_110", form));
        SetData(m_LastReply, "");
        SetGoldEffect(true);
    }

    public IEnumerator<Wait> Login()
    {
        yield return Wait.For(SendLoginAccount(GetAccountId()));
    }

    public IEnumerator<Wait> OnLoadReplayData(int track, int side, int version, int playtime)
    {
        var form = Form(
            ("track", Number(TrackToServer(track))),
            ("side", Number(side)),
            ("version", Number(version)),
            ("playtime", Number(playtime)),
            ("maxcar", Number(TableManager.Instance.MaxCar())));
        yield return Wait.For(Post("load_replaydata", form));
        Apply();
    }

    public IEnumerator<Wait> OnUpdateGameRecord(int track, float time, int side, string playdata, int carid, int version)
    {
        var form = Form(
            ("owner", Number(m_AccountId)),
            ("track", Number(TrackToServer(track))),
            ("timerecord", Number(Milliseconds(time))),
            ("side", Number(side)),
            ("playdata", playdata),
            ("carid", Number(carid)),
            ("version", Number(version)));
        yield return Wait.For(Post("update_gamerecord", form));
        Apply();
    }

    public IEnumerator<Wait> OnStageClearEvent(int track, int timerecord, int star, int feverreward)
    {
        var form = Form(
            ("owner", Number(m_AccountId)),
            ("track", Number(track)),
            ("timerecord", Number(timerecord)),
            ("feverreward", Number(feverreward)),
            ("star", Number(star)));
        yield return Wait.For(Post("stageclear", form));
        Apply();
        SetGoldBias();
    }

    public IEnumerator<Wait> OnStageFailEvent(int track, int type)
    {
        yield return Wait.For(Post("stagefail", Form(("owner", Number(m_AccountId)), ("track", Number(track)),
            ("type", Number(type)))));
        Apply();
    }

    public IEnumerator<Wait> OnChallengeStageClear(int track, int stage, int timerecord)
    {
        var form = Form(
            ("owner", Number(m_AccountId)),
            ("track", Number(track)),
            ("stage", Number(stage)),
            ("timerecord", Number(timerecord)));
        yield return Wait.For(Post("challengestageclear", form));
        Apply();
    }

    public IEnumerator<Wait> OnUpdateChallengeRecord(int track, int stage1, int stage2, int stage3, int carid)
    {
        var form = Form(
            ("owner", Number(m_AccountId)),
            ("track", Number(track)),
            ("stage1", Number(stage1)),
            ("stage2", Number(stage2)),
            ("stage3", Number(stage3)),
            ("carid", Number(carid)));
        yield return Wait.For(Post("update_challengerecord", form));
        Apply();
    }

    /// <summary>A time in whole milliseconds, cut toward zero.</summary>
    public static int Milliseconds(float seconds) => (int)(seconds * 1000);

    private void Apply()
    {
        if (m_LastReply != "")
        {
            SetData(m_LastReply, "");
        }
    }

    private static List<KeyValuePair<string, string>> Form(params (string Key, string Value)[] fields) =>
        [.. fields.Select(static field => KeyValuePair.Create(field.Key, field.Value))];

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The reply envelope: every member an array, absent when the reply leaves it out.</summary>
    public sealed class Data
    {
        public Account[]? account;
        public ReplayData[]? replaydata;
        public Ranking[]? challengeranking;
        public Ranking[]? mychallengeranking;
        public int[]? challenupdateleft;
        public Gold[]? gold;
        public Result[]? buyresult;
        public int[]? havecar;
    }
}
