using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>
/// The requests to the game's server: one form posted per request, one JSON reply. A transfer that fails, is refused,
/// answers with an error status or outlasts the time-out ends as an empty reply; nothing is retried.
/// </summary>
public sealed partial class GameMain
{
    /// <summary>Seconds a transfer may take before it ends as an empty reply.</summary>
    public const float RequestTimeout = 10;

    /// <summary>Seconds a request waits for the game's own server to start before its transfer's time begins: a cold
    /// start on a slow or busy machine takes longer than a transfer should, and a start that fails ends the wait at
    /// once.</summary>
    public const float ServerStartTimeout = 30;

    /// <summary>Of a millisecond; a float of up to 1,000 s is good to less than a sixteenth of one, and a race's
    /// time moves in steps of almost three.</summary>
    private const double MillisecondSlack = 0.1;

    /// <summary>The longest device id that the server takes.</summary>
    private const int MostDeviceIdLength = 256;

    /// <summary>Seconds a cached finish-time statistics reply stays fresh.</summary>
    private const int RecordStatLifetime = 86400;

    /// <summary>The game numbers these two courses the other way round from the server.</summary>
    private const int SwappedCourseA = 2;
    private const int SwappedCourseB = 12;

    /// <summary>The store product that removes the advertising, and the car product confirmed to the store.</summary>
    private const string NoAdsProduct = "grevantil_noads";
    private const string CarProduct = "grevantil_buycar1";

    /// <summary>The server's base address; empty while no server is reachable.</summary>
    public string m_WebAddress { get; set; } = "";

    /// <summary>The account on the server; 0 until a reply brings one.</summary>
    public int m_AccountId { get; set; }

    public string m_Nickname { get; set; } = "Player";

    public int m_StatVer { get; set; }

    /// <summary>The account's advertising flag: 1 shows advertising.</summary>
    public int m_AdsVisible { get; set; } = 1;

    /// <summary>The moment of the next ranking update.</summary>
    public DateTime m_ChallengeUpdateTime { get; set; }

    /// <summary>The result of the last car purchase: 1 bought.</summary>
    public int m_BuyResult { get; set; }

    /// <summary>Shown once advertising is off.</summary>
    public List<SceneObject> m_NoAdsVisibleObjects { get; init; } = [];

    /// <summary>Hidden once advertising is off.</summary>
    public List<SceneObject> m_AdsVisibleObjects { get; init; } = [];

    /// <summary>Shows the expected rank after a challenge run.</summary>
    public Label? m_ChallengeExpectRanking { get; set; }

    /// <summary>The store hook; the game sells through it once a real store stands behind it.</summary>
    public InAppPurchaser? m_InAppPurchase { get; set; }

    /// <summary>
    /// A request of the start has outlasted its time-out. Until the start ends, its other requests are not sent and
    /// it goes on with what the device holds, so that a server that takes connections and never answers holds it
    /// back by one time-out, not one for each request. The game asks again once the player starts a race.
    /// </summary>
    public bool m_StartServerSilent { get; private set; }

    /// <summary>The reply of the request that ended last, as text; empty when it failed.</summary>
    public string m_LastReply { get; private set; } = "";

    public bool IsOffline => m_AccountId == 0;

    public int AccountId => m_AccountId;

    public string Nickname
    {
        get => m_Nickname;
        set => m_Nickname = value;
    }

    public static int TrackToServer(int track) => track switch
    {
        SwappedCourseA => SwappedCourseB,
        SwappedCourseB => SwappedCourseA,
        _ => track,
    };

    public static int TrackFromServer(int track) => TrackToServer(track);

    /// <summary>
    /// The player's credential towards the server: a random id made once per install and kept in the preferences.
    /// It also travels in the support link, so it is never derived from the machine.
    /// </summary>
    public static string GetAccountId()
    {
        // An id that the server could not read, such as one with control characters, is damage: the account it
        // named cannot be reached with it, and a fresh one at least plays online.
        var id = LocalPrefs.GetString("deviceid", "");
        if (id.Length is 0 or > MostDeviceIdLength || id.Any(char.IsControl))
        {
            id = Guid.NewGuid().ToString("N");
            LocalPrefs.SetString("deviceid", id);
        }

        return id;
    }

    /// <summary>
    /// Posts one form and leaves the reply text in <see cref="m_LastReply"/>. With the server set to none it ends at
    /// once; with the embedded server still starting it first waits for it, up to <see cref="ServerStartTimeout"/>.
    /// </summary>
    public IEnumerator<Wait> Post(string name, IEnumerable<KeyValuePair<string, string>> form)
    {
        var reply = new Reply();
        yield return Wait.For(Post(name, form, reply));
        m_LastReply = reply.Text;
    }

    /// <summary>Posts one form; the reply is read into <paramref name="reply"/>, so that requests in flight at once
    /// cannot mix their answers.</summary>
    public IEnumerator<Wait> Post(string name, IEnumerable<KeyValuePair<string, string>> form, Reply reply)
    {
        reply.Text = "";
        // The waits are wall time, as the transfer's own is: the server starts and answers in real seconds.
        if (m_WebAddress == "" && ServerMode == ServerKind.Embedded)
        {
            var server = EmbeddedServer.For(World.Current.Options.DataFolder);
            var starting = Stopwatch.GetTimestamp();
            while (!server.IsSettled && Stopwatch.GetElapsedTime(starting).TotalSeconds < ServerStartTimeout)
            {
                yield return Wait.NextTick;
            }

            m_WebAddress = server.Address;
        }

        if (m_WebAddress == "" || ServerMode == ServerKind.None)
        {
            yield break;
        }

        // Told as it leaves, so that one who reads the log knows what a game that ended suddenly had asked for.
        Log.Info($"The request {name} is sent.");
        var request = Web.Post(m_WebAddress + "/service.php?m=" + name, form, RequestTimeout);
        yield return Wait.For(request);
        reply.Text = request.Error is null ? request.Text : "";
        if (request.Error is { } error)
        {
            Log.Info($"The request {name} got no reply: {error}");
        }

        if (request.IsTimedOut && m_StartingUp && !m_StartServerSilent)
        {
            m_StartServerSilent = true;
            Log.Info("The server is silent: the start goes on without it.");
        }
    }

    /// <summary>Makes the reader of the replies ahead of the first reply, which would make it on the frame.</summary>
    public static void WarmUpReplies() => Replies.Json.GetTypeInfo(typeof(Data));

    /// <summary>Applies one reply. False when the text is no JSON object of the reply envelope; then nothing changed.
    /// </summary>
    public bool SetData(string text, string function)
    {
        _ = function;
        Data? data;
        try
        {
            data = JsonSerializer.Deserialize<Data>(text, Replies.Json);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or NotSupportedException)
        {
            return false;
        }

        if (data is null)
        {
            return false;
        }

        ApplyAccount(data.account);
        ApplyStatistics(data);
        if (data.replaydata is { } replays)
        {
            m_ReplayData = replays.FirstOrDefault(static replay => replay is not null);
        }

        ApplyPurchase(data.purchaseresult);
        if (data.challenupdateleft is [var left, ..])
        {
            SetChallengeUpdateLeft(left);
        }

        if (data.expectedrank is [var rank, ..])
        {
            m_ChallengeExpectRanking?.Text =
                StringUtil.FormatText(StringUtil.GetIngameText("expectedrank_text") ?? "{0}", rank);
        }

        if (data.stagerecord is { } records)
        {
            UpdateStageRecord(records);
        }

        ApplySocialResult(data.socialresult);
        ApplyRankingsAndCounters(data);
        ApplyCars(data);
        return true;
    }

    /// <summary>Applies the cached car and course figures, and asks for newer ones when the account's version moved.
    /// </summary>
    public IEnumerator<Wait> OnStat(bool update, int statver)
    {
        if (LocalStorage.LoadData(StatCache) is { } cached)
        {
            ApplyCached(cached, StatCache);
        }

        if (!update || m_StartServerSilent)
        {
            yield break;
        }

        var reply = new Reply();
        yield return Wait.For(Post("stat", [], reply));
        // The version moves only with a cache that holds it, so that a start after a failed write asks again.
        if (reply.Text != "" && SetData(reply.Text, "")
            && LocalStorage.SaveData(Encoding.UTF8.GetBytes(reply.Text), StatCache))
        {
            LocalPrefs.SetInt("statver", statver);
        }
    }

    /// <summary>Applies the cached finish-time statistics, and asks for them again once a day.</summary>
    public IEnumerator<Wait> OnRecordStat()
    {
        // A damaged cache counts as none, so that it is asked for again at once.
        var cached = LocalStorage.LoadData(RecordStatCache) is { } bytes && ApplyCached(bytes, RecordStatCache);

        var never = DateTime.MinValue.ToString(CultureInfo.CurrentCulture);
        var asked = ReadDate(LocalPrefs.GetString(RecordStatTimeKey, never));
        if (m_StartServerSilent || cached && (Clock.Now - asked).TotalSeconds < RecordStatLifetime)
        {
            yield break;
        }

        var reply = new Reply();
        yield return Wait.For(Post("recordstatall", [], reply));
        if (reply.Text != "" && SetData(reply.Text, "")
            && LocalStorage.SaveData(Encoding.UTF8.GetBytes(reply.Text), RecordStatCache))
        {
            LocalPrefs.SetString(RecordStatTimeKey, Clock.Now.ToString(CultureInfo.CurrentCulture));
        }
    }

    /// <summary>A stored moment; one that cannot be read is the earliest moment, so the cache counts as old.</summary>
    public static DateTime ReadDate(string text) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var moment)
            ? moment
            : DateTime.MinValue;

    /// <summary>
    /// A time in whole milliseconds, cut toward zero. A saved time comes back as the nearest float, which may lie a
    /// hair below it: the slack, far under a millisecond and far over a float's error, brings it back to itself.
    /// </summary>
    public static int Milliseconds(float seconds) => (int)(seconds * 1000d + MillisecondSlack);

    private const string StatCache = "stat00";
    private const string RecordStatCache = "recordstat00";
    private const string RecordStatTimeKey = "recordstat_requesttime";

    /// <summary>Applies a cached reply; one that cannot be read is logged and passed over (false).</summary>
    private bool ApplyCached(byte[] cached, string name)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(cached);
        }
        catch (DecoderFallbackException)
        {
            text = "";
        }

        if (SetData(text, ""))
        {
            return true;
        }

        Log.Warning($"The cached reply {name} cannot be read and is passed over.");
        return false;
    }

    private void ApplyAccount(Account[]? accounts)
    {
        if (accounts is not [{ } account, ..])
        {
            return;
        }

        (m_AccountId, m_Nickname, m_AdsVisible) = (account.id, account.nickname ?? m_Nickname, account.adsvisible);
        SetNoAds(account.adsvisible != 1 || account.noads != 0);
        switch (account.marketupdate)
        {
            case 2:
                Confirm(1, "text_updateapp", onYes: UpdateApp);
                break;
            case 1:
                Confirm(0, "text_updateapp", onOk: UpdateApp);
                break;
        }

        m_StatVer = account.statver;
    }

    /// <summary>Turns advertising off for the run and shows so; turning it on again shows nothing back.</summary>
    private void SetNoAds(bool noads)
    {
        ShowAds.m_NoAds = noads;
        if (!noads)
        {
            return;
        }

        foreach (var shown in m_NoAdsVisibleObjects)
        {
            shown.SetActive(true);
        }

        foreach (var hidden in m_AdsVisibleObjects)
        {
            hidden.SetActive(false);
        }
    }

    private static void ApplyStatistics(Data data)
    {
        if (data.carstat is { } cars)
        {
            TableManager.Instance.UpdateCarStat(cars);
        }

        if (data.coursestat is { } courses)
        {
            TableManager.Instance.UpdateCourseStat(courses);
        }

        if (data.recordstat is { } records)
        {
            TableManager.Instance.UpdateRankStat(records);
        }
    }

    private void ApplyPurchase(PurchaseResult[]? purchases)
    {
        if (purchases is not [{ result: 1 } purchase, ..])
        {
            return;
        }

        switch (purchase.productid)
        {
            case NoAdsProduct:
                SetNoAds(true);
                break;
            case CarProduct:
                m_InAppPurchase?.ConfirmPendingPurchase(purchase.productid);
                break;
            default:
                OpenGarage()?.BuyResult();
                break;
        }
    }

    private void ApplySocialResult(Result[]? results)
    {
        if (results is not [{ } social, ..])
        {
            return;
        }

        if (social.result == 1)
        {
            LocalPrefs.SetInt("sociallogin", 1);
            SetSocialLogin(true);
            return;
        }

        StartRoutine(FadeIn(false));
        Confirm(1, "sociallogin_question", onYes: () =>
        {
            LocalPrefs.SetInt("sociallogin", 1);
            ReLogin();
        });
    }

    private void ApplyRankingsAndCounters(Data data)
    {
        if (data.challengeranking is { } rows)
        {
            m_ChallengeRanking.AddRange(rows.OfType<Ranking>());
        }

        if (data.continueresult is [{ } continued, ..])
        {
            ChallengeContinueResult(continued.result);
        }

        if (data.mission is [{ } mission, ..])
        {
            m_MissionData = mission;
            SaveData();
        }

        if (data.mychallengeranking is { } mine)
        {
            m_MyChallengeRanking.AddRange(mine.OfType<Ranking>());
        }

        if (data.gold is [{ } gold, ..])
        {
            m_MissionData.Gold = gold.gold;
            SaveData();
        }

        if (data.continuegameresult is [{ } resumed, ..])
        {
            ContinueGameResult(resumed.result);
        }

        if (data.attendance is not null)
        {
            m_MissionData.Attendance++;
        }

        foreach (var clear in data.challengeclear?.OfType<ChallengeClear>() ?? [])
        {
            var at = m_ChallengeClear.FindIndex(known => known.track == clear.track);
            if (at >= 0)
            {
                m_ChallengeClear[at] = clear;
            }
            else
            {
                m_ChallengeClear.Add(clear);
            }
        }
    }

    private void ApplyCars(Data data)
    {
        if (data.buyresult is [{ } bought, ..])
        {
            m_BuyResult = bought.result;
            SetGoldEffect(false);
        }

        if (data.havecar is not { } cars)
        {
            return;
        }

        m_HaveCar.AddRange(cars);
        if (cars.Length > 0)
        {
            LocalPrefs.SetIntArray("car", [.. m_HaveCar], 0);
        }

        if (m_BuyResult == 1)
        {
            OpenGarage()?.BuyResult();
        }
    }

    /// <summary>The garage when it is open in the scene.</summary>
    private SceneCar? OpenGarage() => m_SceneCar is SceneCar { IsAlive: true, Owner.IsActive: true } garage
        ? garage
        : null;

    /// <summary>
    /// Joins the server's best times to the device's: each course keeps the better time, a time of 0 counting as
    /// none, and the more stars. A time that the device made while its report was lost stays, as do its clears. A
    /// record of server course 2 counts only among twelve or more; one for a course the tables lack is logged and
    /// passed over.
    /// </summary>
    private void UpdateStageRecord(StageRecord[] records)
    {
        var cleared = m_TrackRecord.Count;
        var courses = TableManager.Instance.m_Course.Count;
        foreach (var record in records.OfType<StageRecord>())
        {
            int index;
            if (record.track == SwappedCourseA && records.Length < SwappedCourseB)
            {
                Pad(SwappedCourseA);
                continue;
            }

            index = record.track switch
            {
                SwappedCourseA => SwappedCourseB,
                SwappedCourseB => SwappedCourseA,
                var other => other,
            };
            if (index < 0 || index >= courses || record.timerecord < 0)
            {
                Log.Warning($"A best time for course {record.track}, which the tables lack, is passed over.");
                continue;
            }

            Pad(index);
            var (time, mine) = (record.timerecord / 1000f, m_TrackRecord[index]);
            if (index >= cleared || mine == 0 || time > 0 && time < mine)
            {
                m_TrackRecord[index] = time;
                m_TrackVer[index] = record.version;
            }

            m_TrackStar[index] = Math.Max(m_TrackStar[index], GetStar(index, time, record.version));
        }

        LocalPrefs.SetIntArray("trackrecord", [.. m_TrackRecord.Select(Milliseconds)], 0);
        LocalPrefs.SetIntArray("trackver", [.. m_TrackVer], 0);
        LocalPrefs.SetIntArray("trackstar", [.. m_TrackStar], 0);
    }

    private void Pad(int index)
    {
        while (m_TrackRecord.Count <= index)
        {
            m_TrackRecord.Add(0);
        }

        while (m_TrackVer.Count <= index)
        {
            m_TrackVer.Add(0);
        }

        while (m_TrackStar.Count <= index)
        {
            m_TrackStar.Add(0);
        }
    }

    private static void Confirm(int type, string textId, Action? onYes = null, Action? onOk = null) =>
        SPManager.Instance?.Open(PopupConfirmName,
            new PopupConfirmData(type, StringUtil.GetIngameText(textId) ?? textId,
                onYes is null ? null : () => onYes(), null, onOk is null ? null : () => onOk()),
            "");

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

    /// <summary>The text of one reply; empty when the request failed.</summary>
    public sealed class Reply
    {
        public string Text { get; set; } = "";
    }

    /// <summary>The reply envelope: every member an array, absent when the reply leaves it out.</summary>
    public sealed class Data
    {
        public Account[]? account;
        public ReplayData[]? replaydata;
        public PurchaseResult[]? purchaseresult;
        public Result[]? socialresult;
        public StageRecord[]? stagerecord;
        public CarStat[]? carstat;
        public CourseStat[]? coursestat;
        public RecordStat[]? recordstat;
        public Ranking[]? challengeranking;
        public Ranking[]? mychallengeranking;
        public MissionData[]? mission;
        public Attendance[]? attendance;
        public ChallengeClear[]? challengeclear;
        public Gold[]? gold;
        public Result[]? buyresult;
        public Result[]? continueresult;
        public Result[]? continuegameresult;
        public int[]? havecar;
        public int[]? challenupdateleft;
        public int[]? expectedrank;

        /// <summary>Declared by the protocol and never applied.</summary>
        public StarClearCount[]? starclearcount;
    }
}
