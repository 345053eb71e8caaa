namespace Tallowspire.Game.Gameplay.Developer;

/// <summary>A button that brings on the level-up popup.</summary>
public sealed class Test_Popup : Component
{
    private const int Experience = 50;

    public void Button_Levelup() => UserData.instance.PlayerInfo.Increase_Exp(Experience);
}
