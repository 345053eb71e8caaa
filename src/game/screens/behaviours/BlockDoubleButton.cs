namespace Tallowspire.Game.Screens;

/// <summary>Lets the button beside it be clicked once each time it is shown.</summary>
public sealed class BlockDoubleButton : Component
{
    private Button? m_Button;

    protected override void OnCreate()
    {
        m_Button = Owner.Get<Button>();
        m_Button?.Clicked += () => m_Button.Interactable = false;
    }

    protected override void OnEnable() => m_Button?.Interactable = true;
}
