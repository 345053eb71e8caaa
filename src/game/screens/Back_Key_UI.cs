namespace Tallowspire.Game.Screens;

/// <summary>Keeps a popup's close button on the back-key stack for as long as this object is active.</summary>
public sealed class Back_Key_UI : Component
{
    public required Button _Cancel_Button { get; init; }

    protected override void OnEnable() => PopupManager.instance.Add_Button_Action(_Cancel_Button);

    protected override void OnDisable() => PopupManager.Existing?.Remove_Button_Action(_Cancel_Button);
}
