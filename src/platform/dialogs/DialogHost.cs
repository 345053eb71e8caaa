namespace Tallowspire.Platform;

/// <summary>Opens the services' dialogs through the presenter, and lets each of them answer only once.</summary>
public sealed class DialogHost
{
    private int openCount;

    /// <summary>Without a presenter every dialog counts as declined.</summary>
    public IPlatformDialogs? Presenter { get; set; }

    /// <summary>While true the game ignores the back key.</summary>
    public bool IsOpen => openCount > 0;

    internal void Ask(Action<IPlatformDialogs, Action<bool>> show, Action<bool> answered)
    {
        if (Presenter is null)
        {
            Answer.Later(answered, false);
            return;
        }

        var isAnswered = false;
        openCount++;
        show(Presenter, answer =>
        {
            if (isAnswered)
            {
                return;
            }

            isAnswered = true;
            Answer.Later(() =>
            {
                openCount--;
                answered(answer);
            });
        });
    }

    internal void Tell(Action<IPlatformDialogs, Action> show) =>
        Ask((presenter, answer) => show(presenter, () => answer(true)), static _ => { });
}
