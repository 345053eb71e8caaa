namespace HelperKit;

/// <summary>A component that registers itself when it is created, and remembers that one was destroyed.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private static readonly InstanceSlot<T> Slot = new();

    /// <summary>The registered object, even after its destruction.</summary>
    public static T instance
    {
        get
        {
            if (isNullInstance && Logx.isActive)
            {
                Logx.error("m_instance is null");
            }

            return Slot.Value ?? throw InstanceSlot<T>.Missing();
        }
    }

    /// <summary>The registered object while it lives, else null.</summary>
    public static T? Existing => Slot.Value is { IsAlive: true } live ? live : null;

    public static bool isNullInstance => Existing is null;

    /// <summary>True for good once any object of the type is destroyed or the app quits.</summary>
    public static bool isDestroyed => Slot.WasDestroyed;

    public bool m_isDontDestroyOnLoad { get; init; } = true;

    public static U? getInstance<U>()
        where U : class =>
        Existing as U;

    protected override void OnCreate()
    {
        if (isNullInstance)
        {
            Slot.Value = (T)this;
            if (m_isDontDestroyOnLoad)
            {
                Scenes.Keep(Owner);
            }
        }
    }

    protected override void OnDestroy() => Slot.WasDestroyed = true;

    protected override void OnQuit() => Slot.WasDestroyed = true;
}
