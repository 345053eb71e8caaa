namespace Tallowspire.CourseRace.Screens;

/// <summary>A mission that a race completed: a car's unlock (type 1) or a challenge's stars (type 0).</summary>
public sealed class PopupMissionCompleteData(
    int id,
    int type,
    PopupMissionComplete.OnApplyDelegate? onApplyDelegate,
    PopupMissionComplete.OnCloseDelegate? onCloseDelegate)
{
    public int id { get; } = id;

    public int type { get; } = type;

    public string message { get; set; } = "";

    public PopupMissionComplete.OnApplyDelegate? onApplyDelegate { get; } = onApplyDelegate;

    public PopupMissionComplete.OnCloseDelegate? onCloseDelegate { get; } = onCloseDelegate;
}
