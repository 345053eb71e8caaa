namespace Zelv;

/// <summary>Lets its object's camera see the reference width on a screen that is narrower.</summary>
public sealed class AutoOrthographicSizeMatch : Component
{
    public required Canvas m_mainCanvasScaler { get; init; }

    public void setMatch(Vector2 screenSize)
    {
        var reference = m_mainCanvasScaler.ReferenceSize;
        var narrowing = screenSize.X / screenSize.Y / (reference.X / reference.Y);
        Owner.Get<Camera>()?.OrthographicSize /= MathF.Min(narrowing, 1);
    }

    protected override void OnCreate()
    {
        if (Expect.Present(m_mainCanvasScaler))
        {
            setMatch(Screen.Size);
        }
    }
}
