namespace Zelv;

/// <summary>Loads each packaged resource once, and makes copies of templates.</summary>
public abstract class ResourceManager<T> : MonoSingleton<T>
    where T : ResourceManager<T>
{
    private readonly ResourceCache m_res = new();

    /// <summary>Each atlas finds a sprite by name. They are asked in order.</summary>
    public IReadOnlyList<Func<string, Sprite?>> m_spriteAtlas { get; init; } = [];

    /// <summary>The sprite of that name in an atlas, else the one at that path.</summary>
    public Sprite? getSprite(string resPath) => getSpriteInAtlas(resPath) ?? load<Sprite>(resPath);

    /// <summary>Adds a copy of a template to the scene. It stays there even when it has no such component.</summary>
    public R? instantate<R>(string resPath)
        where R : Component =>
        Copy<R>(load<Func<SceneObject>>(resPath));

    /// <inheritdoc cref="instantate"/>
    public void instantateAsync<R>(string resPath, Action<R?>? callback)
        where R : Component
    {
        if (Expect.Present(callback, "callback is null"))
        {
            loadObjectAsync<Func<SceneObject>>(resPath, template => callback(Copy<R>(template)));
        }
    }

    protected R? load<R>(string resPath)
        where R : class =>
        loadObject<R>(resPath);

    /// <summary>Calls back at once for a path that was loaded before, else in the next tick.</summary>
    protected void loadAsync<R>(string resPath, Action<R?> callback)
        where R : class =>
        loadObjectAsync(resPath, callback);

    private static R? Copy<R>(Func<SceneObject>? template)
        where R : Component =>
        template is null ? null : Scenes.Add(template()).Get<R>();

    private R? loadObject<R>(string resPath)
        where R : class =>
        m_res.Load<R>(resPath);

    private void loadObjectAsync<R>(string resPath, Action<R?> callback)
        where R : class
    {
        if (m_res.Contains(resPath))
        {
            callback(loadObject<R>(resPath));
        }
        else
        {
            StartRoutine(coWaitLoadAsync(resPath, callback));
        }
    }

    private IEnumerator<Wait> coWaitLoadAsync<R>(string resPath, Action<R?> callback)
        where R : class
    {
        yield return Wait.NextTick;
        callback(loadObject<R>(resPath));
    }

    private Sprite? getSpriteInAtlas(string spriteName) =>
        m_spriteAtlas.Select(atlas => atlas(spriteName)).FirstOrDefault(sprite => sprite is not null);
}
