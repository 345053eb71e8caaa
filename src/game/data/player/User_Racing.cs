/*
 * Keeps four race counters in memory and mirrors each change to the preference store at once
 * through Commit. Init_Data loads them and Save_Data rewrites them, while GetData and ParseEntry
 * carry the same record through a snapshot.
 */
namespace Tallowspire.Game.Data.Player;

/// <summary>The race record, the wins not yet exchanged for rewards, and the boosts bought for the next race.</summary>
public sealed class User_Racing : User_Base
{
    /// <summary>The names of the preference keys.</summary>
    public enum DATA
    {
        /// <summary>
        /// These names are part of the saved format, so a renamed member no longer finds its old
        /// value.
        /// </summary>
        Racing_Win,
        Racing_Lose,
        Racing_Reward_WinCount,
        Racing_Boost_Count,
    }

    /// <summary>
    /// Change the counts through the methods below: setting a field directly skips the store until
    /// Save_Data runs.
    /// </summary>
    public Data _Data { get; private set; } = new();

    /// <summary>
    /// A win raises two counts, but only the second is ever spent: after 3 wins and one exchange
    /// they stand at 3 and 2.
    /// </summary>
    public void Add_Win()
    {
        Commit(DATA.Racing_Win, ++_Data.Win_Count);
        Commit(DATA.Racing_Reward_WinCount, ++_Data.Reward_WinCount);
    }

    public void Add_Lose() => Commit(DATA.Racing_Lose, ++_Data.Lose_Count);

    /// <summary>
    /// Has no lower limit of its own, so call it only while Get_Reward_WinCount is above 0.
    /// </summary>
    public void DecreaseRewardWinCount() => Commit(DATA.Racing_Reward_WinCount, --_Data.Reward_WinCount);

    public void Add_Boost_Count() => Commit(DATA.Racing_Boost_Count, ++_Data.Boost_Count);

    /// <summary>Uses up the bought boosts.</summary>
    public void Set_Boost_Count() => Commit(DATA.Racing_Boost_Count, _Data.Boost_Count = 0);

    public int Get_WinCount() => _Data.Win_Count;

    public int Get_Lose_Count() => _Data.Lose_Count;

    public int Get_Reward_WinCount() => _Data.Reward_WinCount;

    public int Get_Boost_Count() => _Data.Boost_Count;

    /// <summary>
    /// Summed on demand, so it cannot drift from the two counts. GetWinRate tests it for 0 before
    /// dividing, and its cast drops the fraction: 2 wins in 3 races give 66.
    /// </summary>
    public int Get_RacingCount() => _Data.Win_Count + _Data.Lose_Count;

    /// <summary>The share of races won, in whole percent.</summary>
    public int GetWinRate() => Get_RacingCount() == 0 ? 0 : (int)((float)_Data.Win_Count / Get_RacingCount() * 100);

    public override void Init_Data() => _Data = new Data
    {
        Win_Count = Store.ReadInt(DATA.Racing_Win),
        Lose_Count = Store.ReadInt(DATA.Racing_Lose),
        Reward_WinCount = Store.ReadInt(DATA.Racing_Reward_WinCount),
        Boost_Count = Store.ReadInt(DATA.Racing_Boost_Count),
    };

    /// <summary>
    /// Unlike Commit, this does not flush.
    /// </summary>
    public override void Save_Data()
    {
        Store.Write(DATA.Racing_Win, _Data.Win_Count);
        Store.Write(DATA.Racing_Lose, _Data.Lose_Count);
        Store.Write(DATA.Racing_Reward_WinCount, _Data.Reward_WinCount);
        Store.Write(DATA.Racing_Boost_Count, _Data.Boost_Count);
    }

    public override string GetData() => SnapshotJson.Write(_Data);

    /// <summary>
    /// The record is swapped only when the returned action runs, so a failed read keeps the current
    /// counts.
    /// </summary>
    private protected override Action ParseEntry(string data)
    {
        var record = SnapshotJson.Read<Data>(data);
        return () => _Data = record;
    }

    private static void Commit(DATA key, int value)
    {
        Store.Write(key, value);
        Store.Flush();
    }

    /// <summary>The record, which is also the snapshot entry.</summary>
    public sealed class Data
    {
        /// <summary>
        /// A count missing from the snapshot stays 0.
        /// </summary>
        public int Win_Count;
        public int Lose_Count;
        public int Reward_WinCount;
        public int Boost_Count;
    }
}
