using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>What a plain course race tells the server: its ghost, its best time, its clear or its failure.</summary>
public sealed partial class GameMain
{
    /// <summary>Asks for a ghost near <paramref name="playtime"/> (ms) on the course; the reply sets
    /// <see cref="m_ReplayData"/>.</summary>
    public IEnumerator<Wait> OnLoadReplayData(int track, int side, int version, int playtime)
    {
        var form = Form(
            ("track", Number(TrackToServer(track))),
            ("side", Number(side)),
            ("version", Number(version)),
            ("playtime", Number(playtime)),
            ("maxcar", Number(TableManager.Instance.MaxCar())));
        yield return Wait.For(Request("load_replaydata", form));
    }

    /// <summary>A new best time, <paramref name="time"/> in seconds, with the ghost that drove it.</summary>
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
        yield return Wait.For(Request("update_gamerecord", form));
    }

    /// <summary>A cleared course, by the game's own id; a time of 0 marks a clear after a continue. The gold shown
    /// keeps its count until the result pays it out.</summary>
    public IEnumerator<Wait> OnStageClearEvent(int track, int timerecord, int star, int feverreward)
    {
        var form = Form(
            ("owner", Number(m_AccountId)),
            ("track", Number(track)),
            ("timerecord", Number(timerecord)),
            ("feverreward", Number(feverreward)),
            ("star", Number(star)));
        yield return Wait.For(Request("stageclear", form));
        SetGoldBias();
    }

    /// <summary>A failed course: 0 out of control, 1 crash, 2 out of time.</summary>
    public IEnumerator<Wait> OnStageFailEvent(int track, int type)
    {
        var form = Form(("owner", Number(m_AccountId)), ("track", Number(track)), ("type", Number(type)));
        yield return Wait.For(Request("stagefail", form));
    }

    /// <summary>Posts one request and applies its reply. The reply's text stays only when it was read, so that a
    /// caller can tell a paid request from one that failed.</summary>
    private IEnumerator<Wait> Request(string name, List<KeyValuePair<string, string>> form, Reply? reply = null)
    {
        reply ??= new Reply();
        yield return Wait.For(Post(name, form, reply));
        if (reply.Text != "" && !SetData(reply.Text, ""))
        {
            reply.Text = "";
        }
    }
}
