namespace Zelv;

/// <summary>The options of opening a window; derived to hand the window more.</summary>
public class UIWindowCreateData
{
    /// <summary>Hides the window that was on top.</summary>
    public bool lastWindowDeactive { get; init; }

    /// <summary>Makes a new window under a numbered name, even when one of the template is open.</summary>
    public bool forceInstantiate { get; init; }

    /// <summary>In place of a canvas.</summary>
    public SceneObject? customParent { get; init; }

    /// <summary>The window ignores every request to show or hide it.</summary>
    public bool isAlwaysActive { get; init; }

    /// <summary>Filled in by the manager.</summary>
    public UIWindow.CloseCallback? closeLastCallback { get; set; }

    public Action? disposeCallback { get; init; }

    /// <summary>Puts the window on the message boxes' canvas, when there is one.</summary>
    public bool isMessageBox { get; init; }

    /// <summary>Closing hides the window and keeps it for the next time.</summary>
    public bool isAlwaysOnMemory { get; init; }
}
