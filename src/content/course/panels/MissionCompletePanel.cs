/*
 * Lays out the mission-complete popup, keeping the widgets that change through out variables, then
 * hands them to a new PopupMissionComplete and joins the buttons to its click methods. The car
 * column and the challenge column share one dialog and both start inactive, so neither shows until
 * it is switched on. The icon lookup goes to the popup uncalled.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>A mission done: the car it unlocks, or the challenge it opens.</summary>
public static class MissionCompletePanel
{
    public static Widget Build(Func<string, Sprite?> findIcon)
    {
        // The car icon is built with a null sprite and both names without text, since the mission
        // isn't known yet; only the trophy is fixed here.
        var dialog = Kit.Dialog(Kit.Ribbon(out _, Tone.Rare).Telling("label_missioncomplete"), out var close,
            Kit.Column(
                    Kit.Showcase(Tone.Rare, Kit.Icon(null, out var car, 280).Bobbing(), Kit.Confetti()).High(260),
                    Kit.Paragraph(out var carName, TextStyle.Body).AtMost(520))
                .Spaced(12).Inactive().As(out var carMission),
            Kit.Column(
                    Kit.Showcase(Tone.Gold, Kit.Icon(Icons.Trophy, 180).Bobbing(), Kit.Sparkles()).High(220),
                    Kit.Paragraph(out var challengeName, TextStyle.Body).AtMost(520))
                .Spaced(12).Inactive().As(out var challengeMission),
            Kit.Button(Tone.Go, out var apply, Kit.Icon(Icons.Check), CourseKit.Text("label_ok")).Wide(320).Named("Ok"));
        var popup = new PopupMissionComplete
        {
            SceneName = nameof(PopupMissionComplete),
            m_ChallengeMission = challengeMission,
            m_CarMission = carMission,
            m_TextChallengeMissionName = challengeName,
            m_TextCarMissionName = carName,
            m_ImageCar = car,
            m_FindIcon = findIcon,
        };
        apply.Clicked += popup.ClickApply;
        close.Clicked += popup.ClickClose;
        return dialog.Sorted(Sorting.Shop).AsPanel(popup);
    }
}
