using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The course game's panels: the open ones as a stack keyed by name, the focus handed down and up, and the back key,
/// which runs the handler registered last.
/// </summary>
public sealed class SPManager : Component
{
    private static readonly WorldLocal<SPManager?> Current = new();

    public delegate void OnBackEventDelegate();

    public delegate void OnExitEventDelegate();

    public delegate void OnCloseEventDelegate();

    public static SPManager? s_SPManager => Current.Value is { IsAlive: true } manager ? manager : null;

    public static SPManager? Instance => s_SPManager;

    /// <summary>Every panel of the scene, open or not.</summary>
    public required SPController?[] Scenes { get; init; }

    /// <summary>The open panels in the order they were opened; the last is on top.</summary>
    public OrderedDictionary<string, SPController> m_SceneList { get; } = [];

    public OrderedDictionary<string, OnBackEventDelegate?> m_BackEventDelegate { get; } = [];

    public OnExitEventDelegate? m_ExitEventDelegate { get; private set; }

    public void Open(string sceneName, object? data, string anim) => StartRoutine(Opening(sceneName, data, anim));

    public void Close(string sceneName, string anim, OnCloseEventDelegate? closeEvent, int onclose) =>
        StartRoutine(Closing(sceneName, anim, closeEvent, onclose));

    /// <summary>Closes every open panel at once, with no focus calls.</summary>
    public void AllClose()
    {
        foreach (var (name, panel) in m_SceneList)
        {
            RemoveBackButtonEvent(name);
            panel.Owner.SetActive(false);
        }

        m_SceneList.Clear();
    }

    public bool IsActive(string sceneName) => m_SceneList.ContainsKey(sceneName);

    public SPController? GetController(string sceneName) => m_SceneList.GetValueOrDefault(sceneName);

    public SPController? GetScene(string sceneName) =>
        Scenes.FirstOrDefault(panel => panel is not null && panel.SceneName == sceneName);

    public void Refresh(string sceneName) => GetController(sceneName)?.OnRefresh();

    public void AddList(string sceneName, SPController panel) => m_SceneList.TryAdd(sceneName, panel);

    public void RemoveList(string sceneName) => m_SceneList.Remove(sceneName);

    /// <summary>A name that has a handler keeps its first one, in its place.</summary>
    public void AddBackButtonEvent(string sceneName, OnBackEventDelegate? backEvent) =>
        m_BackEventDelegate.TryAdd(sceneName, backEvent);

    public void RemoveBackButtonEvent(string sceneName) => m_BackEventDelegate.Remove(sceneName);

    public void SetExitDelegate(OnExitEventDelegate? exitevent) => m_ExitEventDelegate = exitevent;

    public void GameExit() => App.Quit();

    /// <summary>The lobby's question whether to leave the game; only its yes quits.</summary>
    public void AskToQuit() => Open(nameof(PopupConfirm),
        new PopupConfirmData(1, StringUtil.GetIngameText("question_gameexit") ?? "", onYesDelegate: GameExit), "");

    protected override void OnCreate() => Current.Value = this;

    /// <summary>
    /// Runs the handler registered last. While the game holds the key (a start, a load, a way out of a race, a
    /// hand-over behind the overlay) nothing runs: the panel to come registers its own. With no handler at all the key
    /// asks whether to quit, and never quits by itself.
    /// </summary>
    protected override void Update()
    {
        if (!Input.BackPressed || GameMain.s_GameMain is { IsBackKeyHeld: true })
        {
            return;
        }

        if (m_BackEventDelegate.Count == 0)
        {
            if (m_ExitEventDelegate is { } exit)
            {
                exit();
            }
            else
            {
                AskToQuit();
            }

            return;
        }

        var (name, handler) = m_BackEventDelegate.GetAt(m_BackEventDelegate.Count - 1);
        if (handler is not null)
        {
            handler();
            m_BackEventDelegate.Remove(name);
        }
    }

    private IEnumerator<Wait> Opening(string sceneName, object? data, string anim)
    {
        if (IsActive(sceneName) || GetScene(sceneName) is not { } panel)
        {
            yield break;
        }

        Top()?.OnFocus(false);
        AddList(sceneName, panel);
        if (anim != "")
        {
            yield return Wait.For(panel.SceneAnimation(anim));
        }

        if (data is not null)
        {
            panel.OnSet(data);
        }

        panel.OnFocus(true);
        panel.Owner.SetActive(true);
    }

    private IEnumerator<Wait> Closing(string sceneName, string anim, OnCloseEventDelegate? closeEvent, int onclose)
    {
        if (GetController(sceneName) is not { } panel)
        {
            yield break;
        }

        if (onclose != -1)
        {
            panel.OnClose();
            yield break;
        }

        RemoveList(sceneName);
        RemoveBackButtonEvent(sceneName);
        if (anim != "")
        {
            yield return Wait.For(panel.SceneAnimation(anim));
        }

        closeEvent?.Invoke();
        panel.OnFocus(false);
        Top()?.OnFocus(true);
        panel.Owner.SetActive(false);
    }

    private SPController? Top() => m_SceneList.Count == 0 ? null : m_SceneList.GetAt(m_SceneList.Count - 1).Value;
}
