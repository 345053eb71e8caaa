namespace CrossApp.UGUI;

/// <summary>The panel of other apps for a wide screen.</summary>
public sealed class UILandScapeController : AppPanel;
