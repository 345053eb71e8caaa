namespace CrossApp.UGUI;

/// <summary>The panel of other apps for an upright screen.</summary>
public sealed class UIPortraitController : AppPanel
{
    public void Init_Cross_Popup() => RequestAppData();
}
