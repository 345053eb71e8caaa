namespace Tallowspire.Engine.Interface;

/// <summary>A component that sizes or places widgets at the end of every tick.</summary>
public abstract class LayoutRule : Listed<LayoutRule>
{
    /// <summary>A change of size travels one level of nesting in each pass.</summary>
    private const int MaxPasses = 8;
    private const float Tolerance = 0.01f;

    private static readonly WorldLocal<bool> IsInstalled = new();

    /// <summary>Lays out at once, for code that needs the result before the tick ends.</summary>
    public static void ApplyAll()
    {
        var rules = All;
        var resized = true;
        for (var pass = 0; resized && pass < MaxPasses; pass++)
        {
            resized = false;
            for (var i = rules.Count - 1; i >= 0; i--)
            {
                resized |= rules[i].Apply();
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!IsInstalled.Value)
        {
            IsInstalled.Value = true;
            World.Current.LayoutPhase += ApplyAll;
        }
    }

    /// <summary>Returns whether that changed anything.</summary>
    private protected static bool Resize(Widget widget, Vector2 size)
    {
        var differs = Vector2.Distance(widget.Size, size) > Tolerance;
        if (differs)
        {
            widget.Size = size;
        }

        return differs;
    }

    /// <summary>Returns whether any widget changed its size, which other rules may have to follow.</summary>
    private protected abstract bool Apply();
}
