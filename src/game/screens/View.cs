namespace Tallowspire.Game.Screens;

/// <summary>A popup or a row: open while its object is active, and refreshed once a second if it asks to be.</summary>
public abstract class View : Component
{
    private string? registeredKey;

    public bool IsOpen => Owner.IsActive;

    protected static User_PlayerInfo Player => UserData.instance.PlayerInfo;

    /// <summary>The view's name with the one-second clock; rows add their number or kind.</summary>
    protected virtual string RefreshKey => GetType().Name;

    protected void Open() => Owner.SetActive(true);

    protected void Close() => Owner.SetActive(false);

    /// <summary>Has the one-second clock run an action until the view is hidden.</summary>
    protected void RefreshEverySecond(Action refresh)
    {
        if (IsRunning && registeredKey is null)
        {
            registeredKey = RefreshKey;
            TimeManager.instance.AddAction(registeredKey, refresh);
        }
    }

    protected override void OnDisable()
    {
        if (registeredKey is not null)
        {
            TimeManager.Existing?.RemoveAction(registeredKey);
            registeredKey = null;
        }
    }
}
