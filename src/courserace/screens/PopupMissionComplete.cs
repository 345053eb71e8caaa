/*
 * Announces a finished car or challenge mission and hands the player's answer back to the opener.
 * All the filling happens in OnSet, which stores the two delegates, shows the panel for the
 * mission's type and looks its texts up in the tables. Each click asks for the popup to close and
 * then invokes the stored delegate, if any.
 */
using System.Globalization;

namespace Tallowspire.CourseRace.Screens;

/// <summary>Tells that a mission is done. It closes before it runs its opener's action.</summary>
public sealed class PopupMissionComplete : SPController
{
    public delegate void OnApplyDelegate();

    public delegate void OnCloseDelegate();

    public SceneObject? m_ChallengeMission { get; init; }

    public SceneObject? m_CarMission { get; init; }

    public Label? m_TextChallengeMissionName { get; init; }

    public Label? m_TextCarMissionName { get; init; }

    public Image? m_ImageCar { get; init; }

    /// <summary>Gives a car's icon name its picture.</summary>
    public Func<string, Sprite?>? m_FindIcon { get; init; }

    public OnApplyDelegate? m_OnApplyDelegate { get; private set; }

    public OnCloseDelegate? m_OnCloseDelegate { get; private set; }

    public override void OnSet(object data)
    {
        // Other data changes nothing: panels, texts and delegates stay as they were.
        if (data is not PopupMissionCompleteData mission)
        {
            return;
        }

        (m_OnApplyDelegate, m_OnCloseDelegate) = (mission.onApplyDelegate, mission.onCloseDelegate);
        // At most one panel shows; a type other than 0 or 1 hides both.
        m_ChallengeMission?.SetActive(mission.type == 0);
        m_CarMission?.SetActive(mission.type == 1);
        if (mission.type == 1 && TableManager.Instance.GetCar(mission.id) is { } car)
        {
            m_ImageCar?.Sprite = m_FindIcon?.Invoke(car.icon);
            // The unlock kind picks the text key. A "challenge" car with unlock_base 3 puts the
            // text of "challenge_3" into "mission_challenge_complete"; another kind is itself part
            // of the key, between "mission_" and "_complete".
            m_TextCarMissionName?.Text = car.unlock == "challenge"
                ? StringUtil.ToStringValueIngameText("mission_challenge_complete",
                    StringUtil.GetIngameText("challenge_" + car.unlock_base.ToString(CultureInfo.InvariantCulture))
                    ?? "")
                : StringUtil.GetIngameText("mission_" + car.unlock + "_complete") ?? "";
        }
        else if (mission.type == 0 && TableManager.Instance.GetChallenge(mission.id) is { } challenge)
        {
            // Mission 2 reads "challengemission_2_complete", with the stars it needs filled in.
            m_TextChallengeMissionName?.Text = StringUtil.ToStringValueIngameText(
                "challengemission_" + mission.id.ToString(CultureInfo.InvariantCulture) + "_complete",
                challenge.starneeds);
        }
    }

    public void ClickApply()
    {
        SPManager.Instance?.Close(SceneName, "", null, -1);
        m_OnApplyDelegate?.Invoke();
    }

    public void ClickClose()
    {
        SPManager.Instance?.Close(SceneName, "", null, -1);
        m_OnCloseDelegate?.Invoke();
    }
}
