/*
 * Turns a template path into a named window, tracks it while it is open and tears everything down
 * on dispose. openWindow pushes the name on the navigation list, then returns the window already
 * open under that name, reopens one kept in memory, or builds a new one. The last two paths end in
 * Register, which hands the window the callback it later uses to ask for its own closing. The name
 * ties it together: m_windows, m_navigation and the window's Owner.Name must agree on it.
 */
namespace Zelv;

/// <summary>Opens windows from templates, keeps them by name and shows the one below when the top one closes.</summary>
public abstract partial class UIManager<T> : MonoSingleton<T>, IDisposable
    where T : UIManager<T>
{
    private readonly ResourceCache m_res = new();
    private readonly Dictionary<string, UIWindow> m_windows = [];
    /// <summary>
    /// Entries stay here after a close has taken the window out of m_windows, so that the next
    /// opening can reuse the object.
    /// </summary>
    private readonly Dictionary<string, UIWindow> m_alwaysOnMemoryWindows = [];
    /// <summary>
    /// Null until createWindowQueue runs, and again after Dispose.
    /// </summary>
    private UIWindowQueue? m_windowQueue;
    private Canvas? m_canvas;
    private Canvas? m_messageBoxCanvas;

    public int windowCount => m_windows.Count;

    public virtual void initialize(string? rootCanvasTag) =>
        m_canvas = Expect.Present(rootCanvasTag, "rootCanvasTag is null") ? getCanvas(rootCanvasTag) : null;

    public virtual void initialize(string? rootCanvasTag, string? messageBoxCanvasTag)
    {
        initialize(rootCanvasTag);
        m_messageBoxCanvas =
            Expect.Present(messageBoxCanvasTag, "messageBoxCanvasTag is null") ? getCanvas(messageBoxCanvasTag) : null;
    }

    public Canvas? getCanvas() => m_canvas;

    public Canvas? getCanvas(string tag)
    {
        var tagged = Scenes.FindByTag(tag);
        if (tagged is null)
        {
            Console.error("Failed find tag {0}", tag);
        }

        return tagged?.Get<Canvas>();
    }

    public virtual void createWindowQueue<Q>()
        where Q : UIWindowQueue, new()
    {
        m_windowQueue = new Q();
        // The manager is passed as the runner, on which the queue starts its polling routine.
        m_windowQueue.initialize(this);
    }

    /// <summary>Puts a window on top; one that is open already is returned as it is.</summary>
    /// <param name="resPath">The template, whose file name names the window.</param>
    /// <param name="createData">With none, the window that was on top is hidden.</param>
    public W? openWindow<W>(string resPath, UIWindowCreateData? createData = null)
        where W : UIWindow
    {
        createData ??= new UIWindowCreateData { lastWindowDeactive = true };
        var windowName = parseWindowName(resPath, createData.forceInstantiate);
        pushNavigation(windowName, createData.lastWindowDeactive);
        // A second opening only adds an entry to the navigation list; the window is not
        // initialized again and createData is not applied to it.
        if (existWindow(windowName))
        {
            return getWindow<W>(windowName);
        }

        // A kept window whose object has been destroyed fails the IsAlive test, so a new one is
        // built and replaces the stale entry below.
        if (createData.isAlwaysOnMemory
            && m_alwaysOnMemoryWindows.GetValueOrDefault(windowName) is { IsAlive: true } kept)
        {
            openOnMemoryWindow(kept, windowName, createData);
            return kept as W;
        }

        var window = instantiateWindow<W>(resPath, windowName, createData);
        if (createData.isAlwaysOnMemory && window is not null)
        {
            m_alwaysOnMemoryWindows[windowName] = window;
        }

        return window;
    }

    /// <summary>
    /// Gives null for a name that is not open, and also for an open window of another type than W.
    /// </summary>
    public W? getWindow<W>(string windowName)
        where W : UIWindow =>
        m_windows.GetValueOrDefault(windowName) as W;

    public bool existWindow(string windowName) => m_windows.ContainsKey(windowName);

    public void refreshWindow(string windowName)
    {
        Console.assert(existWindow(windowName), "Failed refreshWindow, {0} is not found", windowName);
        getWindow<UIWindow>(windowName)?.refresh();
    }

    /// <summary>Does nothing without a queue.</summary>
    public void enqueueWindow(int resourceId, UIWindowCreateData? createData)
    {
        Console.assert(resourceId > 0, "Invalid resourceId {0}", resourceId);
        m_windowQueue?.enqueue(resourceId, createData);
    }

    /// <summary>Closes the open windows and forgets the queued ones.</summary>
    public void closeAllWindow()
    {
        // A window's dispose callback may close others.
        foreach (var windowName in m_windows.Keys.ToArray())
        {
            // Looked up again by name, because the disposal of an earlier window may already have
            // closed this one. Disposing directly, without popping, keeps the windows below from
            // being shown in between.
            getWindow<UIWindow>(windowName)?.Dispose();
        }

        m_windows.Clear();
        m_navigation.Clear();
        m_windowQueue?.clear();
    }

    /// <summary>Closes all windows, destroys those kept in memory and ends the queue.</summary>
    public virtual void Dispose() => Dispose(true);

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            // Must come first: it runs the dispose callbacks of the open windows while the kept
            // ones still have their objects.
            closeAllWindow();
            destroyAllAlwaysOnMemoryWindow();
            m_windowQueue?.Dispose();
            m_windowQueue = null;
        }
    }

    /// <summary>
    /// A kept window's own Dispose only hides it, so its object has to be destroyed here through
    /// the owner.
    /// </summary>
    private void destroyAllAlwaysOnMemoryWindow()
    {
        foreach (var window in m_alwaysOnMemoryWindows.Values)
        {
            window.Owner.Destroy();
        }

        m_alwaysOnMemoryWindows.Clear();
    }

    /// <summary>
    /// Falls back to the main canvas when the message box canvas is missing or no longer alive; the
    /// result is null when there is neither.
    /// </summary>
    private SceneObject? getParent(bool isMessageBox) =>
        (isMessageBox && m_messageBoxCanvas is { IsAlive: true } ? m_messageBoxCanvas : m_canvas)?.Owner;

    private R? loadObject<R>(string resPath)
        where R : class =>
        m_res.Load<R>(resPath);

    /// <summary>
    /// The plain file name lets repeated openings share one window, while forceInstantiate looks
    /// for a free number. With Shop_0 and Shop_1 open and Shop_0 then closed, the count is 1,
    /// Shop_1 is taken, and the result is Shop_2.
    /// </summary>
    private string parseWindowName(string resPath, bool forceInstantiate)
    {
        var fileName = Path.GetFileName(resPath);
        if (!forceInstantiate)
        {
            return fileName;
        }

        // The count can name a window that is still open, when an earlier one has closed.
        var number = windowCount;
        while (existWindow($"{fileName}_{number}"))
        {
            number++;
        }

        return $"{fileName}_{number}";
    }

    private W? instantiateWindow<W>(string resPath, string windowName, UIWindowCreateData createData)
        where W : UIWindow
    {
        // The loaded resource is a factory, and invoking it makes the object that must carry a W.
        if (loadObject<Func<SceneObject>>(resPath)?.Invoke().Get<W>() is not { } window)
        {
            Console.error("Failed openWindow, {0} is not found", resPath);
            return null;
        }

        var parent = createData.customParent ?? getParent(createData.isMessageBox);
        if (!Expect.Present(parent, "parent is null"))
        {
            return null;
        }

        // The window passes Owner.Name back when it asks to be closed, so it must equal the key
        // used in m_windows and m_navigation.
        window.Owner.Name = windowName;
        CanvasHelper.setParent(parent, window.Owner, isFullScreen: true);
        Register(window, windowName, createData);
        return window;
    }

    /// <summary>
    /// The object keeps the name and parent of its first opening; only its place among its siblings
    /// and its options are set anew.
    /// </summary>
    private void openOnMemoryWindow(UIWindow window, string windowName, UIWindowCreateData createData)
    {
        Register(window, windowName, createData);
        window.Owner.SiblingIndex = int.MaxValue;
    }

    /// <summary>
    /// The name must not be registered yet, since Add throws on a duplicate. The callback has to be
    /// set before initialize, which copies it into the window, and adding first lets code that runs
    /// during initialize find the window by name.
    /// </summary>
    private void Register(UIWindow window, string windowName, UIWindowCreateData createData)
    {
        m_windows.Add(windowName, window);
        createData.closeLastCallback = closeLastWindow;
        window.initialize(createData);
    }
}
