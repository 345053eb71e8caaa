namespace Tallowspire.Game.Data;

/// <summary>The display suffix of each three-digit group of a <see cref="StepGold"/>.</summary>
public enum STEP_GOLD
{
    D,
    K,
    M,
    B,
    T,
    aa,
    ab,
    ac,
    ad,
    ae,
    af,
    ag,
    ah,
    ai,
    aj,
    MAX,
}
