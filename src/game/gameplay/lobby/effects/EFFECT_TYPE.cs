namespace Tallowspire.Game.Gameplay.Lobby.Effects;

/// <summary>The rewards that can fly to a counter.</summary>
public enum EFFECT_TYPE
{
    GOLD,
    CASH,
    Parts_Bolt,
    Parts_Tier,
    Parts_Iron,
    MAX,
}
