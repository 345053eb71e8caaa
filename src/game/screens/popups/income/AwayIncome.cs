namespace Tallowspire.Game.Screens.Popups;

/// <summary>What the lobby's track earns while the player is somewhere else.</summary>
public static class AwayIncome
{
    private const int Boosted = 2;
    private const int StronglyBoosted = 3;

    /// <param name="perSecond">The income without a boost.</param>
    /// <param name="seconds">How long the player was away.</param>
    /// <param name="boostLeft">How much boost there was on leaving.</param>
    public static StepGold Of(StepGold perSecond, int seconds, TimeSpan boostLeft)
    {
        var boosted = (int)Math.Clamp(boostLeft.TotalSeconds, 0, seconds);
        var half = GameTables.Settings.Speed_TimeMax / 2 * 60;
        return perSecond * Math.Max(0, boosted - half) * StronglyBoosted
            + perSecond * Math.Min(boosted, half) * Boosted
            + perSecond * (seconds - boosted);
    }

    internal static string Caption(StepGold income) => $"+ {income.Get_UIStepGold()}";

    internal static void Pay(StepGold income, SceneObject from)
    {
        RewardBurst.Gold(from, income);
        UserData.instance.PlayerInfo.Increase_Gold(income, true);
    }
}
