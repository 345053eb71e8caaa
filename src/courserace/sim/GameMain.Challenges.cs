namespace Tallowspire.CourseRace.Sim;

/// <summary>What a challenge run tells the server: each stage, and the run once it is complete.</summary>
public sealed partial class GameMain
{
    /// <summary>A finished stage of challenge <paramref name="track"/>: <paramref name="stage"/> stages so far, this
    /// one in <paramref name="timerecord"/> ms.</summary>
    public IEnumerator<Wait> OnChallengeStageClear(int track, int stage, int timerecord)
    {
        var form = Form(
            ("owner", Number(m_AccountId)),
            ("track", Number(track)),
            ("stage", Number(stage)),
            ("timerecord", Number(timerecord)));
        yield return Wait.For(Request("challengestageclear", form));
    }

    /// <summary>A completed run, its three stage times in ms; the reply brings the expected rank.</summary>
    public IEnumerator<Wait> OnUpdateChallengeRecord(int track, int stage1, int stage2, int stage3, int carid)
    {
        var form = Form(
            ("track", Number(TrackToServer(track))),
            ("stage1", Number(stage1)),
            ("stage2", Number(stage2)),
            ("stage3", Number(stage3)),
            ("carid", Number(carid)),
            ("owner", Number(m_AccountId)));
        yield return Wait.For(Request("update_challengerecord", form));
    }

    /// <summary>The best summed time of the challenge in ms; 0 when it was never completed.</summary>
    public int GetChallengeTimeRecord(int id) => m_ChallengeClear.Find(clear => clear.track == id)?.timerecord ?? 0;
}
