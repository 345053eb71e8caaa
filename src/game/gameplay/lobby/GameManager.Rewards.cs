namespace Tallowspire.Game.Gameplay.Lobby;

public sealed partial class GameManager
{
    private const int NoPart = -1;

    /// <summary>Grants a reward. A car or box that finds no empty cell is queued until one is.</summary>
    /// <param name="_reward">What is granted.</param>
    /// <param name="_Count">How many; for gold, a multiple of the dearest car on sale.</param>
    /// <param name="Car_id">The level, when cars are granted.</param>
    /// <returns>The part that was drawn for a random part, and otherwise -1.</returns>
    public int Reward_Result(REWARD _reward, float _Count, int Car_id = 0)
    {
        var player = UserData.instance.PlayerInfo;
        var whole = (int)_Count;
        switch (_reward)
        {
            case REWARD.Gold:
                player.Increase_Gold(player.GetPlayerHightstGold() * _Count);
                break;
            case REWARD.Cash:
                player.Increase_Cash(whole);
                break;
            case REWARD.Exp:
                player.Increase_Exp(whole);
                break;
            case REWARD.RareCar:
                RareCarManager.instance.Add_RareCar(GameTables.Cars.Get_Random_Rare_id());
                break;
            case REWARD.Car:
                PlaceOnBoard(_reward, _Count, Car_id);
                break;
            case REWARD.RareBox:
                PlaceOnBoard(_reward, _Count);
                break;
            case REWARD.NormalBox or REWARD.PrimeumBox:
                PlaceOnBoard(_reward, 1);
                break;
            case REWARD.Parts_Bolt or REWARD.Parts_Tier or REWARD.Parts_Iron:
                GrantParts(whole, (PARTS)(_reward - REWARD.Parts_Bolt));
                break;
            case REWARD.Parts_Package:
                GrantParts(whole, PARTS.Bolt, PARTS.Tier, PARTS.Iron);
                break;
            case REWARD.Parts_Ranodm:
                var drawn = Chance.Range(0, (int)PARTS.MAX);
                GrantParts(whole, (PARTS)drawn);
                return drawn;
        }

        return NoPart;
    }

    private static void GrantParts(int count, params ReadOnlySpan<PARTS> kinds)
    {
        foreach (var kind in kinds)
        {
            UserData.instance.Factory.IncreaseParts((int)kind, count);
        }
    }

    private static void PlaceOnBoard(REWARD reward, float count, int value = 1)
    {
        var board = SlotManager.Instance;
        for (var placed = 0; placed < count; placed++)
        {
            if (!board.Check_Possible_Add(1))
            {
                UserData.instance.Slot.Save_Reward(reward, value);
            }
            else if (reward == REWARD.Car)
            {
                board.Add_Car(value);
            }
            else
            {
                board.Add_Box(BOX_TYPE.Normal + (reward - REWARD.NormalBox));
            }
        }
    }
}
