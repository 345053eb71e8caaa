/*
 * Fills one list row from a challenge id and answers its two buttons. Load compares the player's
 * total stars with the challenge's need and decides which parts of the row show; it also keeps the
 * id that both click handlers use later, so it has to run before them. Starting goes straight to
 * the game controller, while the ranking popup opens at once or after a fetch.
 */
using System.Globalization;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>A challenge's row in the list: open with its start and ranking, locked by its star need, or the row of
/// challenges to come.</summary>
public sealed class UIChallengeSlot : Component
{
    /// <summary>A ranking is opened on its first window of rows.</summary>
    public const int RankingWindow = 20;

    public required Label m_TextName { get; init; }

    public required Label m_TextDesc { get; init; }

    public required Label m_TextDisableDesc { get; init; }

    public required SceneObject m_Start { get; init; }

    public required SceneObject m_Disable { get; init; }

    public required SceneObject m_UpdateLater { get; init; }

    public required SceneObject m_Rank { get; init; }

    public required SceneObject m_NewMark { get; init; }

    public int m_Id { get; private set; }

    public void Load(int id, bool updatelater)
    {
        m_Id = id;
        var main = GameMain.s_GameMain;
        var stars = main?.GetTotalTrackStar() ?? 0;
        var challenge = updatelater ? null : TableManager.Instance.GetChallenge(id);
        // Reaching the need exactly is enough: with a need of 30, 30 stars open the row and 29
        // leave it locked. Without a controller the stars count as 0.
        var open = challenge is not null && stars >= challenge.starneeds;
        m_UpdateLater.SetActive(updatelater);
        m_Start.SetActive(open);
        m_Rank.SetActive(open);
        m_Disable.SetActive(challenge is not null && !open);
        m_NewMark.SetActive(main?.m_OpenChallenge.Contains(id) ?? false);
        // Both a row of challenges to come and an id missing from the table stop here, with start,
        // ranking and lock hidden and the texts untouched.
        if (challenge is null)
        {
            return;
        }

        if (!open)
        {
            m_TextDisableDesc.Text = StringUtil.ToStringValueIngameText("challenge_unlock_desc", challenge.starneeds);
            return;
        }

        m_TextName.Text = StringUtil.GetIngameText("challenge_" + id.ToString(CultureInfo.InvariantCulture)) ?? "";
        m_TextDesc.Text = StringUtil.ToStringValueIngameText("challenge_stagecount", challenge.stage.Length);
    }

    public void ClickStart()
    {
        if (GameMain.s_GameMain is not { } main)
        {
            return;
        }

        // Taking the id out and saving the list before the start keeps the new mark from returning
        // at the next Load.
        main.m_OpenChallenge.Remove(m_Id);
        LocalPrefs.SetIntArray("openchallenge", [.. main.m_OpenChallenge], 0);
        main.StartChallenge(m_Id);
    }

    public void ClickRanking()
    {
        if (GameMain.s_GameMain is not { } main)
        {
            return;
        }

        if (main.GetChallengeRanking(m_Id, 0, RankingWindow).Length > 0)
        {
            SPManager.Instance?.Open("PopupRanking", new PopupRankingData(m_Id), "");
        }
        else
        {
            // The routine runs on the controller, not on this row, so the row doesn't own the
            // fetch.
            main.StartRoutine(LoadAndOpen(m_Id));
        }
    }

    /// <summary>Fetches the first ranks behind the overlay, then opens the ranking whatever the request gave.</summary>
    public IEnumerator<Wait> LoadAndOpen(int id)
    {
        var main = GameMain.s_GameMain!;
        yield return Wait.For(main.FadeOut(0.25f));
        yield return Wait.For(main.OnEnumChallengeRanking(id, 0, RankingWindow));
        yield return Wait.For(main.FadeIn(false));
        SPManager.Instance?.Open("PopupRanking", new PopupRankingData(id), "");
    }
}
