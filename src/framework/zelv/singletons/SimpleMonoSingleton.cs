namespace Zelv;

/// <summary>A component that registers itself when it is created and survives scene loads.</summary>
public abstract class SimpleMonoSingleton<T> : Component
    where T : SimpleMonoSingleton<T>
{
    private static readonly InstanceSlot<T> Slot = new();

    public static T Instance => Existing ?? throw InstanceSlot<T>.Missing();

    /// <summary>The instance, or null while none is registered.</summary>
    public static T? Existing => Slot.Value;

    protected override void OnCreate()
    {
        if (Slot.Value is null)
        {
            Slot.Value = (T)this;
            Scenes.Keep(Owner);
        }
    }

    protected override void OnDestroy() => Slot.Value = null;

    protected override void OnQuit() => Slot.Value = null;
}
