namespace Tallowspire.Game.Screens;

/// <summary>Gives the button beside it a sound.</summary>
public sealed class UIClickSound : Component
{
    public SOUNDLIST m_ClickSound { get; init; } = SOUNDLIST.SF_Button_Normal;

    protected override void Start() => Owner.Get<Button>()?.Clicked += () => m_ClickSound.Play();
}
