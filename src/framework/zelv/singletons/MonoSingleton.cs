using System.Runtime.CompilerServices;

namespace Zelv;

/// <summary>A component that is found or created on first use and survives scene loads.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private static readonly InstanceSlot<T> Slot = new();

    public static T instance => Existing ?? (Slot.Value = Create()) ?? throw InstanceSlot<T>.Missing();

    /// <summary>The instance, or null when there is none yet. Never creates one.</summary>
    public static T? Existing => Slot.FindInScene();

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

    private static T? Create()
    {
        // A type with required members has scene references that only its scene can supply.
        var constructor = typeof(T).GetConstructor(Type.EmptyTypes);
        if (constructor is null || constructor.IsDefined(typeof(CompilerFeatureRequiredAttribute), inherit: false))
        {
            Log.Error($"MonoSingleton: Problem during the creation of {typeof(T).FullName}");
            return null;
        }

        return Scenes.Add(new SceneObject(typeof(T).FullName!)).Add((T)constructor.Invoke(null));
    }
}
