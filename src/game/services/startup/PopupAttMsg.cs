namespace Tallowspire.Game.Services;

/// <summary>The message that comes before a request to allow tracking.</summary>
public sealed class PopupAttMsg : Component
{
    public Action? cbReturn { get; set; }

    public void ClickOkBtn()
    {
        cbReturn?.Invoke();
        Owner.SetActive(false);
    }
}
