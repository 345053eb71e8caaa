using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>The notice of a first start; its OK goes on to the daily reward when a new day is due.</summary>
public sealed class PopupTutorial : SPController
{
    public override void OnSet(object data)
    {
    }

    public void ClickOk()
    {
        SPManager.Instance?.Close(nameof(PopupTutorial), "", null, -1);
        GameMain.s_GameMain?.TutorialComplete();
    }

    protected override void OnEnable() => SPManager.Instance?.AddBackButtonEvent(nameof(PopupTutorial), ClickOk);
}
