/*
 * Counts unscaled time up to Seconds and switches between the waiting and the finished view.
 * OnEnable and Update both go through Show, so the view is right before the first tick.
 */
namespace Tallowspire.Content.Popups.Device;

/// <summary>Runs down the time of an ad, whatever the game's time scale.</summary>
public sealed class AdCountdown : Component
{
    private float elapsed;
    private int shown;

    public required float Seconds { get; init; }

    public required Image Ring { get; init; }

    public required Label SecondsLeft { get; init; }

    public required SceneObject Waiting { get; init; }

    public required SceneObject Finished { get; init; }

    public bool IsOver => elapsed >= Seconds;

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        elapsed += Time.UnscaledDelta;
        Show();
    }

    private void Show()
    {
        Waiting.SetActive(!IsOver);
        Finished.SetActive(IsOver);
        // Leaves before the division below, so a length of 0 counts as over at once and never
        // divides by zero.
        if (IsOver)
        {
            return;
        }

        Ring.FillAmount = 1 - elapsed / Seconds;
        // Rounds up, so 4.8 s left reads 5 and 0 is never shown. The text is written only when the
        // number changes.
        var left = (int)MathF.Ceiling(Seconds - elapsed);
        if (left != shown)
        {
            (shown, SecondsLeft.Text) = (left, $"{left}");
        }
    }
}
