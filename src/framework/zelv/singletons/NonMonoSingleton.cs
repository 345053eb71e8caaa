namespace Zelv;

/// <summary>A plain object that is made on first use and lives for the rest of the run.</summary>
public abstract class NonMonoSingleton<T>
    where T : class, new()
{
    private static readonly InstanceSlot<T> Slot = new();

    public static T instance => Slot.Value ??= new T();

    /// <summary>The instance, or null before its first use.</summary>
    public static T? Existing => Slot.Value;
}
