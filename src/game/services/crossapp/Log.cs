namespace CrossApp;

/// <summary>What a panel reports. M is the main app and N a normal one; I was launched and G was not.</summary>
public enum Log
{
    Request,
    ClickMI,
    ClickMG,
    ClickNI,
    ClickNG,
}
