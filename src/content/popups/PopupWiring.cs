namespace Tallowspire.Content.Popups;

/// <summary>What every popup has in common.</summary>
public static class PopupWiring
{
    /// <summary>Names a dialog and puts it in its layer, closed.</summary>
    public static Widget AsPopup(this Widget dialog, string name, Sorting layer = Sorting.Popup) =>
        dialog.Named(name).Sorted(layer).Inactive();

    /// <summary>Binds the button that closes a popup at once, and lets the back key press it.</summary>
    public static void ClosesWith(this Button button, Action close)
    {
        button.Clicked += close;
        button.Owner.Add(new Back_Key_UI { _Cancel_Button = button });
    }
}
