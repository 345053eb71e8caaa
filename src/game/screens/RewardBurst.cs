/*
 * Starts the flying effect for gold, cash or car parts at the position of the object that granted
 * them.
 */
namespace Tallowspire.Game.Screens;

/// <summary>Makes a reward fly from where it was granted to its counter.</summary>
internal static class RewardBurst
{
    private const int Pieces = 10;

    public static void Gold(SceneObject from, StepGold amount) =>
        EffectManager.instance.Start_Effect(EFFECT_TYPE.GOLD, from.Position, amount.Get_UIStepGold(), Pieces, true);

    public static void Cash(SceneObject from, int amount, int pieces = Pieces) =>
        EffectManager.instance.Start_Effect(EFFECT_TYPE.CASH, from.Position, amount, pieces, true);

    /// <summary>
    /// Adds the kind's number to Parts_Bolt, so the part effects must follow it in the order of
    /// PARTS. The count is also the number of pieces: 3 parts fly as 3.
    /// </summary>
    public static void Parts(SceneObject from, PARTS kind, int count, bool hasPieces = true) =>
        EffectManager.instance.Start_Effect(EFFECT_TYPE.Parts_Bolt + (int)kind, from.Position, count, count, hasPieces);
}
