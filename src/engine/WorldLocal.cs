using System.Runtime.CompilerServices;

namespace Tallowspire.Engine;

/// <summary>
/// A static field with one value for each world, made on first use. A disposable value is disposed with its world.
/// </summary>
public sealed class WorldLocal<T>(Func<T> create)
{
    private readonly int index = WorldLocalIndex.Next();

    /// <summary>Starts as the default of <typeparamref name="T"/>.</summary>
    public WorldLocal()
        : this(static () => default!)
    {
    }

    public T Value
    {
        get => World.Current.Local(index) is Cell cell ? cell.Value : Value = create();
        set => Unsafe.As<Cell>(World.Current.Local(index) ??= new Cell()).Value = value;
    }

    private sealed class Cell : IDisposable
    {
        public T Value { get; set; } = default!;

        public void Dispose()
        {
            // A component's Dispose is a rule of the game, such as returning to a pool, and no clean-up.
            if (Value is IDisposable disposable and not Component)
            {
                disposable.Dispose();
            }
        }
    }
}

/// <summary>Numbers the locals of every type from one count.</summary>
internal static class WorldLocalIndex
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
