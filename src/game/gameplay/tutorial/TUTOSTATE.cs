namespace Tallowspire.Game.Gameplay.Tutorial;

/// <summary>The tutorials. Their names are part of analytics events, and their numbers part of the save.</summary>
public enum TUTOSTATE
{
    MERGE,
    RACING,
    SPEEDUP,
    UPGRADE,
    AUTOPLAY,
    FACTORY,
    MAX,
}
