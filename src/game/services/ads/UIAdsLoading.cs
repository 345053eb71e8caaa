/*
 * Polls the helper kit every two seconds while enabled and turns the owner's icon when no rewarded
 * ad can be offered. Two routines share the work: coUpdate decides, and coLoading turns the icon.
 * Being offline also counts as loading, even with an ad in memory. Disabling stops both routines
 * and restores the icon.
 */
namespace Tallowspire.Game.Services;

/// <summary>Spins the icon of an ad button while the helper kit's ad layer has no rewarded ad to show.</summary>
public sealed class UIAdsLoading : Component
{
    private const float PollSeconds = 2;
    private const float FullTurn = 360;

    /// <summary>
    /// Null means that the icon is not spinning; startLoading relies on this.
    /// </summary>
    private Routine? m_coLoading;
    private Routine? m_coUpdate;
    private Image? m_icon;
    private Sprite? m_oriSprite;

    /// <summary>In degrees a second.</summary>
    public float m_animationSpeed { get; init; } = 100;

    /// <summary>Spins even though an ad is loaded. It is cleared on creation.</summary>
    public bool m_isTest { get; set; }

    /// <summary>The images that show only while the icon spins.</summary>
    public required IReadOnlyList<Image> m_imgActive { get; init; }

    protected override void OnCreate()
    {
        m_icon = Owner.Get<Image>();
        // Kept so that stopLoading can put the same sprite back.
        m_oriSprite = m_icon?.Sprite;
        m_isTest = false;
    }

    protected override void OnEnable() => RoutineHelper.startRoutine(this, ref m_coUpdate, coUpdate());

    protected override void OnDisable()
    {
        RoutineHelper.stopRoutine(this, ref m_coUpdate);
        stopLoading();
    }

    private IEnumerator<Wait> coUpdate()
    {
        while (true)
        {
            Poll(HelperKit.AdHelper.Existing);
            yield return Wait.Seconds(PollSeconds);
        }
    }

    private void Poll(HelperKit.AdHelper? ads)
    {
        var isOnline = HelperKit.SystemHelper.isInternetReachable();
        // While an ad is on screen the icon is left as it is, spinning or still.
        if (isOnline && ads is { isShowing: true })
        {
            return;
        }

        // Without a helper the comparison with true fails, so the icon spins.
        if (isOnline && !m_isTest && ads?.isLoaded(HelperKit.eAdFormat.Reward) == true)
        {
            stopLoading();
        }
        else
        {
            startLoading();
        }
    }

    private void startLoading()
    {
        // Polls repeat while loading lasts, and a second routine would turn the same icon twice as
        // fast.
        if (m_coLoading is null)
        {
            ShowLoading(true);
            m_coLoading = StartRoutine(coLoading());
        }
    }

    private void stopLoading()
    {
        // Also runs when nothing spins, so the first poll that finds an ad hides the loading
        // images.
        RoutineHelper.stopRoutine(this, ref m_coLoading);
        ShowLoading(false);
        m_icon?.Sprite = m_oriSprite;
    }

    private void ShowLoading(bool isLoading)
    {
        Owner.LocalRotation = Quaternion.Identity;
        foreach (var image in m_imgActive)
        {
            image.Enabled = isLoading;
        }
    }

    private IEnumerator<Wait> coLoading()
    {
        var angle = FullTurn;
        while (true)
        {
            // At 100 degrees a second, a tick of 0.02 seconds takes the angle from 360 to 358.
            // Repeat keeps it within one turn as it goes on falling.
            angle = Maths.Repeat(angle - Time.Delta * m_animationSpeed, FullTurn);
            Owner.LocalEuler = new Vector3(0, 0, angle);
            yield return Wait.NextTick;
        }
    }
}
