/*
 * Shows one course of the list as a card that is locked, open or cleared, and starts a race on it.
 * Load picks the look from the game's lock, clear and star records and keeps the id. ClickSelect
 * hands that kept id to the game, so Load has to come first for the click to mean the course
 * shown.
 */
using System.Globalization;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>A course's card in the list: locked, open, or cleared with its stars.</summary>
public sealed class UIStageSlot : Component
{
    public required Label m_TextNoClearNumber { get; init; }

    public required Label m_TextClearNumber { get; init; }

    public required SceneObject m_Clear { get; init; }

    public required SceneObject m_Lock { get; init; }

    public required SceneObject m_NoClear { get; init; }

    public required SceneObject m_StarRoot { get; init; }

    public required SceneObject m_ClearText { get; init; }

    public required IReadOnlyList<SceneObject> m_Star { get; init; }

    /// <summary>The card's placed part.</summary>
    public required Widget m_Root { get; init; }

    public int m_Id { get; private set; }

    public void Load(int id)
    {
        m_Id = id;
        var main = GameMain.s_GameMain;
        // With no game present the lock is unknown and the fallback is id > 0, so course 0 opens
        // and later ones stay locked.
        if (main?.GetTrackLock(id) ?? id > 0)
        {
            m_Lock.SetActive(true);
            m_Clear.SetActive(false);
            m_NoClear.SetActive(false);
            return;
        }

        m_Lock.SetActive(false);
        var cleared = main?.IsClearStage(id) ?? false;
        m_Clear.SetActive(cleared);
        m_NoClear.SetActive(!cleared);
        var number = (id + 1).ToString(CultureInfo.InvariantCulture);
        if (!cleared)
        {
            m_TextNoClearNumber.Text = number;
            return;
        }

        m_TextClearNumber.Text = number;
        // A cleared course proves that main exists, so the null check can be dropped here. Two
        // stars light the first two star objects; zero stars swap the star row for the clear text.
        var stars = main!.GetTrackStar(id);
        m_ClearText.SetActive(stars == 0);
        m_StarRoot.SetActive(stars != 0);
        for (var i = 0; i < m_Star.Count; i++)
        {
            m_Star[i].SetActive(i < stars);
        }
    }

    public void ClickSelect()
    {
        if (GameMain.s_GameMain is not { } main)
        {
            return;
        }

        main.m_SelectTrackId = m_Id;
        main.ResetChallenge();

        // A course picked from the list starts neither continued nor with the last race's fever gold.
        (main.m_ContinueGame, main.m_FeverReward) = (false, 0);
        main.StartRoutine(main.FadeOut(0.5f));
        main.StartRoutine(main.LoadingAndPlay(m_Id, main.m_SelectCarId, false, -1));
    }

    /// <summary>A locked card answers nothing.</summary>
    public void ClickLock()
    {
    }
}
