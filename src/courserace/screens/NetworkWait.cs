namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The spinner of a wait for the network: it shows only after a second, fades in and out, and turns. Its state is
/// shared by every spinner of the game.
/// </summary>
public sealed class NetworkWait : Component
{
    public const int Hidden = 0;
    public const int Appearing = 1;
    public const int Shown = 2;
    public const int Disappearing = 3;

    /// <summary>Degrees a second, clockwise.</summary>
    private const float Turn = -100;

    /// <summary>The fade runs at twice the frame's time; a start at -2 thus shows nothing for a second.</summary>
    private const float Rate = 2;
    private const float Delay = -2;

    private static readonly WorldLocal<(int State, float Timer)> Shared = new();

    public required SceneObject m_Object { get; init; }

    public SceneObject? m_TransProgress { get; init; }

    public Group? m_CanvasGroup { get; init; }

    public static int m_State => Shared.Value.State;

    public static float m_Timer => Shared.Value.Timer;

    /// <summary>Starts showing the spinner, at once when <paramref name="now"/>.</summary>
    public static void Open(bool now)
    {
        var (state, timer) = Shared.Value;
        if (state is Appearing or Shown)
        {
            return;
        }

        if (state == Hidden)
        {
            timer = Delay;
        }

        if (now && timer < 0)
        {
            timer = 0;
        }

        Shared.Value = (Appearing, timer);
    }

    public static void Close()
    {
        if (Shared.Value.State is Appearing or Shown)
        {
            Shared.Value = Shared.Value with { State = Disappearing };
        }
    }

    public static bool IsWait() => Shared.Value.State is Appearing or Shown;

    protected override void Update()
    {
        var (state, timer) = Shared.Value;
        var dt = Time.UnscaledDelta;
        if (state == Appearing)
        {
            m_Object.SetActive(true);
            timer += Rate * dt;
            if (timer >= 1)
            {
                (timer, state) = (1, Shown);
            }

            m_CanvasGroup?.Alpha = Math.Max(0, timer);
        }
        else if (state == Disappearing)
        {
            timer -= Rate * dt;
            m_CanvasGroup?.Alpha = Math.Max(0, timer);
            if (timer < 0)
            {
                m_Object.SetActive(false);
                state = Hidden;
            }
        }

        Shared.Value = (state, timer);
        if (state != Hidden && m_TransProgress is { } spinner)
        {
            spinner.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Turn * dt * Maths.DegToRad);
        }
    }
}
