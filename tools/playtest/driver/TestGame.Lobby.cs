namespace Tallowspire.Playtest.Driver;

public sealed partial class TestGame
{
    public LobbyUI Lobby => LobbyUI.instance;

    /// <summary>The message of the toast; null while none shows.</summary>
    public string? Toast => Popups._ToastPopup is { IsOpen: true } toast ? toast.text_msg.Text : null;

    public bool Shows(string path) => FindAll(path).Any();
}
