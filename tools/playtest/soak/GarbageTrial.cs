namespace Tallowspire.Playtest.Soak;

/// <summary>Damages one key of a well-used save at a time. The game must start, keep the rest, and play on.</summary>
public static class GarbageTrial
{
    private const int ActionsAfterStart = 100;

    /// <summary>A value that most keys could hold, and that only contradicts the others.</summary>
    private const int Plausible = 1;

    private static readonly object[] Garbage =
        ["\0gar, bage", "-1, 99999999999", int.MinValue, int.MaxValue, Plausible];

    private static readonly string LockedCell = $"{User_Slot.DATA.Slot_id}{User_Slot.SlotCount - 1}";

    public static void Run(ParallelOptions threads, Report report)
    {
        var sound = UsedSave();
        var cases = sound.Keys.Order().SelectMany(key => Garbage.Select(value => (Key: key, Value: value))).ToArray();
        report.Heading($"Garbage: {Garbage.Length} kinds in each of {sound.Count} keys");
        var failed = Findings.Collect(
            cases,
            threads,
            report,
            damage => Try(sound, damage.Key, damage.Value),
            (damage, _) => $"{damage.Key} = {damage.Value.ToString()!.Trim('\0')}");
        report.AtMost("starts that failed or lost another value", failed, 0);
    }

    /// <summary>Every key that the game writes, with a full board, rare cars and waiting rewards.</summary>
    public static Dictionary<string, object> UsedSave()
    {
        using var game = TestGame.InLobby(Saves.Rich(new Random(1)) with
        {
            Level = 12,
            BestCar = 8,
            Board = [8, 7, 6, 5, 4, 3, 2, 1, 8, 7, 6, 5, 4, 3],
            OnTrack = [0, 1, 2],
        });
        GameManager.instance.Reward_Result(REWARD.Car, 2, Car_id: 2);
        game.Data.RareCar.Set_Is_Track(CarTable.StarterFamily, true);
        return LoadedValues(game);
    }

    /// <exception cref="SoakFailure">The game does not get over the damage.</exception>
    public static void Try(Dictionary<string, object> sound, string damagedKey, object garbage)
    {
        var save = new SavedGame { Values = new(sound) { [damagedKey] = garbage } };
        using var player = new RandomPlayer(save);
        var loaded = LoadedValues(player.Game);
        var changed = sound.Keys
            .Where(key => key != damagedKey && !Follows(key, damagedKey, garbage))
            .Where(key => !sound[key].Equals(loaded[key]))
            .Select(key => $"{key}: {sound[key]} became {loaded[key]}")
            .ToArray();
        if (changed is not [])
        {
            throw new SoakFailure("Another value is lost.", string.Join('\n', changed));
        }

        player.Play(ActionsAfterStart);
    }

    /// <summary>
    /// Whether a key cannot stay as it was: the mark of a car that is gone, or the count of open cells once the locked
    /// one holds what passes for a car.
    /// </summary>
    private static bool Follows(string key, string damagedKey, object garbage) =>
        (key == $"{User_PlayerInfo.DATA.Player_NormalSlotNum}" && damagedKey == LockedCell && garbage is Plausible)
        || key == damagedKey.Replace($"{User_Slot.DATA.Slot_id}", $"{User_Slot.DATA.Slot_IsTrack}")
        || key == damagedKey.Replace($"{User_RareCar.DATA.RareCar_Star}", $"{User_RareCar.DATA.RareCar_IsTrack}");

    /// <summary>Starts the game until the lobby begins to load, and has it write down all that it then holds.</summary>
    private static Dictionary<string, object> LoadedValues(TestGame game)
    {
        game.RunUntil(() => GameManager.Existing is { IsLobbyScene: true });
        var data = game.Data;
        User_Base[] parts =
        [
            data.PlayerInfo, data.Slot, data.RareCar, data.Mission, data.Upgrade, data.Achieve, data.Other, data.Racing,
            data.Factory,
        ];
        Array.ForEach(parts, part => part.Save_Data());
        return Preferences.Keys.ToDictionary(key => key, key => Preferences.Get(key)!);
    }
}
