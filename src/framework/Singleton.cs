namespace Tallowspire.Framework;

/// <summary>A component that the loaded scene holds once. It is looked up on first use and never created.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static readonly InstanceSlot<T> Slot = new();

    public static T instance => Existing ?? throw InstanceSlot<T>.Missing();

    /// <summary>The instance, or null when the scene holds none.</summary>
    public static T? Existing => Slot.FindInScene();

    protected override void OnDestroy() => Slot.Value = null;
}
