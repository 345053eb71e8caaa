/*
 * Keeps the order in which windows were opened and decides at each close whether a window is
 * hidden or disposed. openWindow pushes a name here before it looks for or builds the window, and
 * a close takes one entry off, so a window opened twice must be closed twice before it is
 * disposed. The list holds names alone; the windows themselves are looked up in m_windows.
 */
namespace Zelv;

public abstract partial class UIManager<T>
{
    /// <summary>The names of the windows, topmost first. A name stands here once for every opening.</summary>
    private readonly LinkedList<string> m_navigation = new();

    public W? getLastWindow<W>()
        where W : UIWindow =>
        m_navigation.First is { } top ? getWindow<W>(top.Value) : null;

    /// <summary>Undoes the latest opening of the named window, or with no name of the top one.</summary>
    public void closeLastWindow(string? windowName = null, Action? lastCallback = null) =>
        popNavigation(windowName, lastCallback);

    private void pushNavigation(string windowName, bool lastWindowDeactive)
    {
        Console.trace("----------> pushNavigation {0}", windowName);
        if (lastWindowDeactive && m_navigation.First is { } top)
        {
            setActiveWindow(top.Value, false);
        }

        m_navigation.AddFirst(windowName);
    }

    private void popNavigation(string? popWindowName, Action? lastCallback)
    {
        if (m_navigation.First is not { } top)
        {
            Console.warning("Failed removeNavigation(), navigation count is zero");
            return;
        }

        var windowName = string.IsNullOrEmpty(popWindowName) ? top.Value : popWindowName;
        // Takes off the entry nearest the top; a name that is not in the list removes nothing.
        m_navigation.Remove(windowName);
        Console.trace("<---------- popNavigation {0}", windowName);
        // The same window has another opening further down, so it is only hidden: with A, B, A,
        // one close hides A and leaves B on top.
        if (!isEmptyNavigation(windowName))
        {
            setActiveWindow(windowName, false);
        }
        else if (getWindow<UIWindow>(windowName) is { } window)
        {
            window.Dispose();
            m_windows.Remove(windowName);
        }
        else
        {
            Console.warning("popWindow is null, {0}", windowName);
        }

        if (m_navigation.First is { } below)
        {
            setActiveWindow(below.Value, true);
        }

        // Runs after the window below is shown, so a window that the callback opens goes on top of
        // it.
        lastCallback?.Invoke();
    }

    private int findNavigationCount(string windowName) => m_navigation.Count(name => name == windowName);

    private bool isEmptyNavigation(string windowName) => findNavigationCount(windowName) == 0;

    private void setActiveWindow(string windowName, bool active)
    {
        Console.trace("setActiveWindow {0}, active {1}", windowName, active);
        Console.assert(
            existWindow(windowName), "Failed setActiveWindow(), {0} is null, active {1}", windowName, active);
        getWindow<UIWindow>(windowName)?.setActive(active);
    }
}
