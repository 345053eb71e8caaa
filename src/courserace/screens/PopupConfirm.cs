/*
 * Fills a message box from the data given to OnSet and passes the pressed button, or the back key,
 * on to the opener's delegate. OnSet has to come before OnEnable, which copies the text and the
 * three delegates out of the data. Each click asks the scene manager to close the popup, then
 * invokes its delegate if one was given.
 */
namespace Tallowspire.CourseRace.Screens;

/// <summary>The course game's message box. It closes before it runs its opener's action.</summary>
public sealed class PopupConfirm : SPController
{
    public delegate void OnYesDelegate();

    public delegate void OnNoDelegate();

    public delegate void OnOkDelegate();

    public required Label m_TextMessage { get; init; }

    public required SceneObject m_OkButton { get; init; }

    public required SceneObject m_YesButton { get; init; }

    public required SceneObject m_NoButton { get; init; }

    public PopupConfirmData? popupData { get; private set; }

    public OnOkDelegate? m_OnOkDelegate { get; private set; }

    public OnYesDelegate? m_OnYesDelegate { get; private set; }

    public OnNoDelegate? m_OnNoDelegate { get; private set; }

    /// <summary>
    /// An object of another type becomes null here, and OnEnable then returns early.
    /// </summary>
    public override void OnSet(object data) => popupData = data as PopupConfirmData;

    public void ClickOk()
    {
        // The delegate is read from its own field, so it survives OnDisable clearing popupData.
        CloseSelf();
        m_OnOkDelegate?.Invoke();
    }

    public void ClickYes()
    {
        CloseSelf();
        m_OnYesDelegate?.Invoke();
    }

    public void ClickNo()
    {
        CloseSelf();
        m_OnNoDelegate?.Invoke();
    }

    protected override void OnEnable()
    {
        if (popupData is not { } data)
        {
            return;
        }

        // Any type but 0 shows Yes and No. The back key then answers No, so it can't confirm by
        // accident.
        var oneButton = data.type == 0;
        SPManager.Instance?.AddBackButtonEvent(nameof(PopupConfirm), oneButton ? ClickOk : ClickNo);
        m_OkButton.SetActive(oneButton);
        m_YesButton.SetActive(!oneButton);
        m_NoButton.SetActive(!oneButton);
        m_TextMessage.Text = data.message;
        (m_OnOkDelegate, m_OnYesDelegate, m_OnNoDelegate) = (data.onOkDelegate, data.onYesDelegate, data.onNoDelegate);
    }

    /// <summary>The data belongs to one opening: a later opening without data shows nothing new and leaves the back
    /// key alone.</summary>
    protected override void OnDisable() => popupData = null;

    private static void CloseSelf() => SPManager.Instance?.Close(nameof(PopupConfirm), "", null, -1);
}
