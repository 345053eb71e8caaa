namespace Tallowspire.CourseRace.Screens;

/// <summary>What a message box shows and does: type 0 has one OK button, type 1 Yes and No.</summary>
public sealed class PopupConfirmData(
    int type,
    string message,
    PopupConfirm.OnYesDelegate? onYesDelegate = null,
    PopupConfirm.OnNoDelegate? onNoDelegate = null,
    PopupConfirm.OnOkDelegate? onOkDelegate = null)
{
    public int type { get; } = type;

    /// <summary>Already looked up in the current language.</summary>
    public string message { get; } = message;

    public PopupConfirm.OnYesDelegate? onYesDelegate { get; } = onYesDelegate;

    public PopupConfirm.OnNoDelegate? onNoDelegate { get; } = onNoDelegate;

    public PopupConfirm.OnOkDelegate? onOkDelegate { get; } = onOkDelegate;
}
