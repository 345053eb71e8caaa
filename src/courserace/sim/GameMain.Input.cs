using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The lever held with one finger: touches read into a target, eased and handed to the car.</summary>
public sealed partial class GameMain
{
    /// <summary>The mouse is the one finger there is.</summary>
    public const int PointerFinger = 0;

    /// <summary>A full sweep of the eased lever takes a quarter of a second.</summary>
    private const float LeverRate = 4;

    /// <summary>The finger that holds the lever; -1 none.</summary>
    public int m_LeverButton { get; set; } = -1;

    /// <summary>The lever target from the finger, 0 at the bottom of the lever frame to 1 at its top.</summary>
    public float m_LeverPosition { get; set; }

    /// <summary>The eased lever handed to the car and the gauge.</summary>
    public float m_BlendLevelPosition { get; set; }

    /// <summary>The lever forced by the tutorial; -1 when not forced.</summary>
    public float m_FixedLeverPosition { get; set; } = -1;

    public float BlendLevelPosition => m_BlendLevelPosition;

    public float FixedLeverPosition
    {
        get => m_FixedLeverPosition;
        set => m_FixedLeverPosition = m_LeverPosition = value;
    }

    /// <summary><paramref name="value"/> moved toward <paramref name="dest"/> by <paramref name="dvalue"/>, not past.</summary>
    public static float BlendValue(float value, float dvalue, float dest) =>
        value < dest ? Math.Min(dest, value + dvalue) : Math.Max(dest, value - dvalue);

    /// <summary>The finger went down where the race could not take it yet: under the overlay of a fade, or before
    /// the race came up. It is offered to the race once the race can take it.</summary>
    public bool m_TouchWaiting { get; private set; }

    /// <summary>Hands the frame's touch to the handlers: its first frame, its end, or a move or rest.</summary>
    public void UpdateInput()
    {
        var position = Input.PointerPosition;
        if (Input.PointerPressed)
        {
            OnTouchDown(PointerFinger, position);
            m_TouchWaiting = !TakesTouches();
        }
        else if (Input.PointerReleased)
        {
            m_TouchWaiting = false;
            OnTouchUp(PointerFinger);
        }
        else if (Input.PointerHeld)
        {
            // A finger held through the fade into a race counts as put down as the race shows: on the lever it
            // holds the lever, beside the buttons it resumes a retry. One on a button stays a touch of nothing.
            if (m_TouchWaiting && TakesTouches())
            {
                m_TouchWaiting = false;
                if (!IsOverInterface(position))
                {
                    OnTouchDown(PointerFinger, position);
                }
            }

            OnTouchMove(PointerFinger, position);
        }
    }

    /// <summary>The race takes touches while it counts down, runs or waits to go again, and nothing covers it.
    /// </summary>
    private bool TakesTouches() => m_State is GameState.Ready or GameState.Play or GameState.Retry && !IsOverlayShown;

    public void OnTouchDown(int fingerId, Vector2 position)
    {
        var over = IsOverInterface(position);
        if (over)
        {
            SetRoundEffect(position);
        }
        else if (m_State == GameState.Retry)
        {
            SetGameState(GameState.Play);
        }

        if (m_LeverButton == -1 && !over && m_SceneIngame?.m_ControllerArea is { } area && Contains(position, area))
        {
            m_LeverButton = fingerId;
            Tutorial.m_Tutorial?.OnTouchDown();
            if (m_State == GameState.Ready)
            {
                m_Car?.PlayReadySound(true);
            }
        }
    }

    public void OnTouchMove(int fingerId, Vector2 position)
    {
        if (fingerId != m_LeverButton)
        {
            return;
        }

        Tutorial.m_Tutorial?.OnTouchMove(IsOverInterface(position));
        if (m_SceneIngame is not { m_ControllerArea: { } area } screen)
        {
            return;
        }

        var frames = screen.m_ControllerFrame;
        if (m_ControllerType < 0 || m_ControllerType >= frames.Count || frames[m_ControllerType] is not { } frame)
        {
            return;
        }

        var y = area.ScreenToLocal(position).Y;
        var (a, h) = (frame.AnchoredPosition.Y, frame.Size.Y);
        m_LeverPosition = h <= 0 ? 0 : (Math.Clamp(y, a, a + h) - a) / h;
    }

    public void OnTouchUp(int fingerId)
    {
        if (fingerId != m_LeverButton)
        {
            return;
        }

        (m_LeverButton, m_LeverPosition) = (-1, 0);
        Tutorial.m_Tutorial?.OnTouchUp();
        if (m_State == GameState.Ready)
        {
            m_Car?.m_ReadySound?.Stop();
        }
    }

    /// <summary>The point lies inside the rectangle's own box.</summary>
    public static bool Contains(Vector2 pos, Widget rect)
    {
        var local = rect.ScreenToLocal(pos);
        var box = rect.Rect;
        return box.Min.X <= local.X && local.X < box.Max.X && box.Min.Y <= local.Y && local.Y < box.Max.Y;
    }

    /// <summary>Eases the lever toward the finger's, or the tutorial's, and hands it to the car and the gauge.</summary>
    public void UpdateLever(float dt)
    {
        if (m_Car is not { } car)
        {
            return;
        }

        var target = m_FixedLeverPosition == -1 ? m_LeverPosition : m_FixedLeverPosition;
        m_BlendLevelPosition = BlendValue(m_BlendLevelPosition, LeverRate * dt, target);
        car.m_Lever = m_BlendLevelPosition;
        m_SceneIngame?.SetControllerGauge(m_ControllerType, m_BlendLevelPosition);
    }

    /// <summary>An interface element that takes hits lies under the point; the lever area and the name tags don't.
    /// </summary>
    private static bool IsOverInterface(Vector2 position) => Raycaster.Hit(position) is not null;
}
