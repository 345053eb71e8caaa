namespace HelperKit;

/// <summary>A component that registers itself, survives scene loads, and is gone for good once destroyed.</summary>
public abstract class MonoSingletonNotNew<T> : Component
    where T : MonoSingletonNotNew<T>
{
    private static readonly InstanceSlot<T> Slot = new();

    public static T instance => Existing ?? throw InstanceSlot<T>.Missing();

    /// <summary>The instance; null before it registers and after any object of the type was destroyed.</summary>
    public static T? Existing
    {
        get
        {
            if (Slot.WasDestroyed && Logx.isActive)
            {
                Logx.warn($"Already singleton destroyed {typeof(T).FullName}");
            }

            return Slot.WasDestroyed ? null : Slot.Value;
        }
    }

    protected override void OnCreate()
    {
        if (Slot.Value is not { IsAlive: true })
        {
            Slot.Value = (T)this;
            Scenes.Keep(Owner);
        }
    }

    protected override void OnDestroy() => Slot.WasDestroyed = true;

    protected override void OnQuit() => Slot.WasDestroyed = true;
}
