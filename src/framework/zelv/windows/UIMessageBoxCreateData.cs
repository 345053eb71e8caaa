namespace Zelv;

/// <summary>What a message box says and does.</summary>
public class UIMessageBoxCreateData : UIWindowCreateData
{
    public string title { get; init; } = "";

    public string body { get; init; } = "";

    public Action? okCallback { get; init; }

    public Action? cancelCallback { get; init; }

    public UIMessageBox.eType type { get; init; }
}
