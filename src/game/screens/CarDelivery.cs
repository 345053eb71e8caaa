namespace Tallowspire.Game.Screens;

/// <summary>Gets a bought car onto the board.</summary>
internal static class CarDelivery
{
    /// <summary>Whether a cell is free; when none is, it tells the player.</summary>
    public static bool CheckRoom()
    {
        var hasRoom = SlotManager.Instance.Check_Possible_Add(1);
        if (!hasRoom)
        {
            Texts.BoardFull.Toast();
        }

        return hasRoom;
    }

    /// <summary>A box may have taken the free cell during an offer or an ad; the car then waits for the next.</summary>
    public static void Deliver(int carId) => GameManager.instance.Reward_Result(REWARD.Car, 1, carId);
}
