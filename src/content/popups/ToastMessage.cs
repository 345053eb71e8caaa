/*
 * Builds a toast with one clip to arrive and one to leave. When the first ends, LeaveUnlessAwaited
 * starts the second, whose last event calls Expire on the popup; with an action set, the toast
 * stays for its button.
 */
namespace Tallowspire.Content.Popups;

/// <summary>The passing message. It leaves by itself, unless it carries an action and waits for a press.</summary>
public static class ToastMessage
{
    private const float StaySeconds = 1.8f;
    private const float LeaveSeconds = 0.25f;
    private const string Leaving = "Leaving";

    public static ToastPopup Build()
    {
        var toast = Kit.Toast(out var message, out var button, out var group).At(0, 200).Named("Toast").Inactive();
        // Added while still empty: the popup needs the animator, and the leaving clip needs the
        // popup.
        var animator = toast.Add(new Animator { IsUnscaled = true });
        var popup = toast.Add(new ToastPopup { text_msg = message, mAnimator = animator });
        animator.Add(
            new Clip("ToastPopup", StaySeconds)
                .Scale(toast, (0, 0.7f), (0.22f, 1, Ease.OutBack))
                .Track(alpha => group.Alpha = alpha, (0, 0), (0.1f, 1))
                .Event(StaySeconds, LeaveUnlessAwaited),
            new Clip(Leaving, LeaveSeconds)
                .Scale(toast, (0, 1), (LeaveSeconds, 0.9f))
                .Track(alpha => group.Alpha = alpha, (0, 1), (LeaveSeconds, 0))
                .Event(LeaveSeconds, popup.Expire));
        button.Clicked += popup.Button_Yes;
        return popup;

        void LeaveUnlessAwaited()
        {
            // Read when the event fires and not in Build, so an action set in between still
            // counts.
            if (popup._Action is null)
            {
                animator.Play(Leaving);
            }
        }
    }
}
