namespace Tallowspire.Engine.Animation;

/// <summary>A value at a moment, and the ease by which it is reached from the key before.</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.InOutQuad)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>A value over time, through keys in rising order. It is level beyond the first and the last.</summary>
public sealed class Curve(params Key[] keys)
{
    public static Curve Linear { get; } = new((0, 0), (1, 1, Ease.Linear));

    public IReadOnlyList<Key> Keys => keys;

    public float At(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
            {
                return float.Lerp(from.Value, to.Value, to.Ease.At(Maths.InverseLerp(from.Time, to.Time, time)));
            }
        }

        return keys.Length > 0 ? keys[^1].Value : 0;
    }
}
