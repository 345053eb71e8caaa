namespace Zelv;

/// <summary>Changes scenes by name, letting go of the old scene's memory first.</summary>
public abstract class SceneManager<T> : MonoSingleton<T>
    where T : SceneManager<T>
{
    private string m_currentSceneName = "";

    /// <summary>The controller of the scene now shown. A change of scene disposes and forgets it.</summary>
    public Scene? currentScene { private get; set; }

    public LoadSceneData? loadData { get; private set; }

    public string prevSceneName { get; private set; } = "";

    public virtual void initialize()
    {
    }

    public S? getCurrentScene<S>()
        where S : Scene =>
        currentScene as S;

    public S? getCurrentUI<S>()
        where S : UIScene =>
        currentScene?.getUI<S>();

    /// <summary>True from the moment at which the change to that scene is asked for.</summary>
    public bool isCurrentScene(string sceneName) => m_currentSceneName == sceneName;

    public void loadScene(string sceneName, LoadSceneData? loadData = null)
    {
        Accept(sceneName, loadData);
        StartRoutine(coLoadScene(sceneName, loadData is { isUnloadUnusedAssets: true }));
    }

    /// <summary>The callback is told the progress in every tick, and 1 exactly once, at the end.</summary>
    public void asyncLoadScene(string sceneName, Action<float>? callback, LoadSceneData? _loadData = null)
    {
        Accept(sceneName, _loadData);
        Console.assert(callback is not null, "callback is null");
        StartRoutine(coAsyncLoadScene(sceneName, callback));
    }

    private static IEnumerator<Wait> coUnloadUnusedAssets()
    {
        // What the old scene's disposal destroyed holds on to its resources until the end of the tick.
        yield return Wait.NextTick;
        Assets.UnloadUnused();
    }

    private static SceneLoad? BeginLoad(string sceneName) =>
        string.IsNullOrEmpty(sceneName) ? null : Scenes.Load(sceneName);

    private void Accept(string sceneName, LoadSceneData? data)
    {
        Console.assert(!string.IsNullOrEmpty(sceneName), "sceneName is invalid");
        Console.assert(currentScene is not null, "m_currentScene is null");
        loadData = data;
    }

    private void setCurrencyScene(string sceneName)
    {
        currentScene?.Dispose();
        currentScene = null;
        (prevSceneName, m_currentSceneName) = (m_currentSceneName, sceneName);
        GC.Collect();
    }

    private IEnumerator<Wait> coLoadScene(string sceneName, bool isUnloadUnusedAssets)
    {
        setCurrencyScene(sceneName);
        if (isUnloadUnusedAssets)
        {
            yield return Wait.For(coUnloadUnusedAssets());
        }

        BeginLoad(sceneName);
    }

    private IEnumerator<Wait> coAsyncLoadScene(string sceneName, Action<float>? callback)
    {
        setCurrencyScene(sceneName);
        yield return Wait.For(coUnloadUnusedAssets());
        if (BeginLoad(sceneName) is not { } load)
        {
            yield break;
        }

        while (!load.IsDone)
        {
            callback?.Invoke(load.Progress);
            yield return Wait.NextTick;
        }

        callback?.Invoke(1);
    }
}
