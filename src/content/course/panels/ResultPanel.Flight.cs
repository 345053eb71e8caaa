using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Content.Course.Panels;

/// <summary>
/// Keeps the result of a car gone off the road clear, and deaf to the pointer, while the car is seen to fly, smoke
/// and shake the view; then lets its dim fade and its dialog pop in. Other results come in at once.
/// </summary>
public sealed class ResultFlightHold : Component
{
    /// <summary>Unscaled seconds of the flight before the result shows.</summary>
    public const float FlightSeconds = 1.2f;

    public required PopupResult Popup { get; init; }

    /// <summary>The dim's group, which carries the whole popup's alpha.</summary>
    public required Group Look { get; init; }

    /// <summary>The dim's fade and the dialog's pop, held until the flight is over.</summary>
    public required IReadOnlyList<Motion> Entrances { get; init; }

    private float left;

    /// <summary>True while the popup is open yet still clear.</summary>
    public bool IsHolding => left > 0;

    protected override void OnEnable()
    {
        left = Popup.m_PopupData?.type == GameMain.ResultOutOfControl ? FlightSeconds : 0;
        SetEntrances(!IsHolding);
        Look.Interactable = !IsHolding;
        if (IsHolding)
        {
            Look.Alpha = 0;
        }
    }

    protected override void OnDisable()
    {
        left = 0;
        Look.Interactable = true;
        SetEntrances(true);
    }

    protected override void Update()
    {
        if (!IsHolding)
        {
            return;
        }

        left -= Time.UnscaledDelta;
        if (!IsHolding)
        {
            Look.Interactable = true;
            SetEntrances(true);
        }
    }

    private void SetEntrances(bool on)
    {
        foreach (var motion in Entrances)
        {
            motion.Enabled = on;
        }
    }
}
