namespace Tallowspire.Framework;

/// <summary>Where a singleton base keeps its instance: one for each running world.</summary>
internal sealed class InstanceSlot<T>
    where T : class
{
    private readonly WorldLocal<State> state = new(static () => new State());

    public T? Value
    {
        get => state.Value.Instance;
        set => state.Value.Instance = value;
    }

    /// <summary>Whether an object of the type has ever been destroyed.</summary>
    public bool WasDestroyed
    {
        get => state.Value.WasDestroyed;
        set => state.Value.WasDestroyed = value;
    }

    public static InvalidOperationException Missing() => new($"There is no {typeof(T).FullName}.");

    /// <summary>The stored component while it lives; else the first active one, which is then stored.</summary>
    public T? FindInScene() => Value is Component { IsAlive: true } ? Value : Value = Scenes.Find<T>();

    private sealed class State
    {
        public T? Instance { get; set; }
        public bool WasDestroyed { get; set; }
    }
}
