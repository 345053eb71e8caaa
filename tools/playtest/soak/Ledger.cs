using PlayerKey = Tallowspire.Game.Data.Player.User_PlayerInfo.DATA;
using SlotKey = Tallowspire.Game.Data.Player.User_Slot.DATA;

namespace Tallowspire.Playtest.Soak;

/// <summary>
/// The accounts of a saved board that began empty. A purchase or a box adds one piece and a merge takes one away, each
/// in one tick, so they balance in every state between two ticks, and in none inside a purchase or a merge.
/// </summary>
internal sealed record Ledger(int Bought, int Boxes, int Merges, int Pieces, long Worth)
{
    public bool Balances => Pieces == Bought + Boxes - Merges;

    /// <summary>Reads a copy, so that the game finds its files as they were left. Null when it is damaged.</summary>
    public static Ledger? Read(string dataFolder)
    {
        var scratch = Directory.CreateTempSubdirectory("tallowspire-");
        try
        {
            foreach (var file in Directory.GetFiles(dataFolder, $"{SaveFile.FileName}*"))
            {
                File.Copy(file, Path.Combine(scratch.FullName, Path.GetFileName(file)));
            }

            using var folder = DataFolder.Claim(scratch.FullName);
            var save = new SaveFile(folder);
            using var store = save.Open();
            return save.Notice is null ? Of(store.Load()) : null;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static Ledger Of(IReadOnlyDictionary<string, object> values)
    {
        var codes = Enumerable.Range(0, User_Slot.SlotCount)
            .Select(cell => Number($"{SlotKey.Slot_id}{cell}"))
            .Where(code => code > Slot.Empty)
            .ToArray();
        return new Ledger(
            Bought: Enumerable.Range(1, Saves.TopCar).Sum(car => Number($"{PlayerKey.Player_BuyCar_Count}{car}")),
            Boxes: Number($"{User_Achieve.DATA.Achieve_Progress}{ACHIVE.Box_Normal}"),
            Merges: Number($"{PlayerKey.Player_MergeCount}"),
            Pieces: codes.Length,
            Worth: codes.Where(code => code <= Saves.TopCar).Sum(level => 1L << level));

        int Number(string key) => values.GetValueOrDefault(key) as int? ?? 0;
    }
}
