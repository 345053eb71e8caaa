using PlayerKey = Tallowspire.Game.Data.Player.User_PlayerInfo.DATA;
using SlotKey = Tallowspire.Game.Data.Player.User_Slot.DATA;

namespace Tallowspire.Playtest.Driver;

/// <summary>Where a <see cref="TestGame"/> begins. What is left unset is as a new player has it.</summary>
public sealed partial record SavedGame
{
    private const int TutorialCount = 6;
    private const int StartingSlots = 6;

    /// <summary>The codes of the first cells; that many cells are open, at least.</summary>
    public int[] Board { get; init; } = [];

    /// <summary>The cells whose cars are on the track.</summary>
    public int[] OnTrack { get; init; } = [];

    public int Level { get; init; } = 1;

    /// <summary>The best car found so far, unless the board holds a better one.</summary>
    public int BestCar { get; init; } = 1;

    public ulong? Gold { get; init; }

    public int? Cash { get; init; }

    public bool NeedsTutorials { get; init; }

    /// <summary>Any further preferences, by key.</summary>
    public Dictionary<string, object> Values { get; init; } = [];

    public string FirstScene { get; init; } = Content.GameContent.FirstScene;

    public int Seed { get; init; } = 1;

    public string Language { get; init; } = "English";

    /// <summary>Runs at every start once the game is installed, to change a setting or make a service fail.</summary>
    public Action? Prepare { get; init; }

    public MemoryPreferenceStore ToStore()
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in Entries().Where(entry => entry.Value is not null))
        {
            store.Values[key] = value!;
        }

        return store;
    }

    private IEnumerable<(string Key, object? Value)> Entries()
    {
        var slots = Math.Max(Board.Length, Math.Min(StartingSlots + Level - 1, User_Slot.SlotCount - 1));
        var bestCar = Board.Where(code => code < (int)BOX_TYPE.Normal).Append(BestCar).Max();
        return
        [
            ($"{PlayerKey.Player_Level}", Level),
            ($"{PlayerKey.Player_NormalSlotNum}", slots),
            ($"{PlayerKey.Player_Highst_car}", bestCar),
            ($"{PlayerKey.Player_Money}", Gold is { } gold ? new StepGold(gold).GetStringGoldStep() : null),
            ($"{PlayerKey.Player_Cash}", Cash),
            .. Numbered(SlotKey.Slot_id, slots, cell => Board.ElementAtOrDefault(cell)),
            .. Numbered(SlotKey.Slot_IsTrack, slots, cell => OnTrack.Contains(cell) ? 1 : 0),
            .. Numbered(PlayerKey.Player_Tuto, TutorialCount, _ => NeedsTutorials ? 1 : 0),
            .. Values.Select(entry => (entry.Key, (object?)entry.Value)),
        ];

        static IEnumerable<(string, object?)> Numbered(Enum key, int count, Func<int, int> value) =>
            Enumerable.Range(0, count).Select(index => ($"{key}{index}", (object?)value(index)));
    }
}
