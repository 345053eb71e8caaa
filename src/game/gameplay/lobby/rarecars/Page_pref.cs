namespace Tallowspire.Game.Gameplay.Lobby.RareCars;

/// <summary>The dot that stands for one page of the rare cars.</summary>
public sealed class Page_pref : Component
{
    public required Image Page { get; init; }

    public void Set_Enable(bool _value) => Page.ShowIcon(_value ? "circle_On" : "circle_Off");
}
