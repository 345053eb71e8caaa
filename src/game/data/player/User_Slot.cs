namespace Tallowspire.Game.Data.Player;

/// <summary>A reward that found no free slot: a car with its id, or a box with the value 1.</summary>
public struct SaveReward(REWARD _Type, int _Value)
{
    public REWARD Type = _Type;
    public int Value = _Value;
}

/// <summary>What each board slot holds, and the queue of rewards that wait for a free one.</summary>
public sealed class User_Slot : User_Base
{
    public const int SlotCount = 15;

    /// <summary>The code of a locked slot. A car's code is its id, a box's its <see cref="BOX_TYPE"/>.</summary>
    public const int Locked = -1;
    public const int Empty = 0;

    // Early saves hold the boxes under these codes.
    private const int OldNormalBox = 50;
    private const int OldPremiumBox = 52;

    /// <summary>The names of the preference keys.</summary>
    public enum DATA
    {
        Slot_id,
        Slot_IsTrack,
        SaveReward_Type,
        SaveReward_Value,
        SaveReward_Count,
    }

    public Data _Data { get; private set; } = new();

    public void Get_Data(int _index, out int _Num, out bool _is_Track)
    {
        _Num = _Data.List_Slot_id[_index];
        _is_Track = _Data.List_Slot_IsTrack[_index];
    }

    public void Set_Data(int _index, int _num, bool _is_track)
    {
        Store.Write((DATA.Slot_id, _index), _Data.List_Slot_id[_index] = _num);
        Store.Write((DATA.Slot_IsTrack, _index), _Data.List_Slot_IsTrack[_index] = _is_track);
        Store.Flush();
    }

    public bool Check_Is_SaveReward() => _Data.List_SaveReward.Count > 0;

    public bool CheckIsSaveNormalBox() => _Data.List_SaveReward.Exists(reward => reward.Type == REWARD.NormalBox);

    /// <summary>Queues a reward until a slot is free.</summary>
    public void Save_Reward(REWARD _type, int _value)
    {
        _Data.List_SaveReward.Add(new SaveReward(_type, _value));
        WriteQueue(from: _Data.List_SaveReward.Count - 1);
        Store.Flush();
        LobbyUI.Existing?.UpdateLostRewardUI();
    }

    /// <summary>Delivers the oldest queued reward. The queue must not be empty.</summary>
    public void Reward_SaveReward()
    {
        var oldest = _Data.List_SaveReward[0];
        _Data.List_SaveReward.RemoveAt(0);
        WriteQueue(from: 0);
        GameManager.instance.Reward_Result(oldest.Type, 1, oldest.Value);
        LobbyUI.Existing?.UpdateLostRewardUI();
    }

    public override void Init_Data()
    {
        _Data = new Data();
        for (var index = 0; index < SlotCount; index++)
        {
            LoadSlot(index);
        }

        SettleLocks();
        LoadQueue();
    }

    public override void Save_Data()
    {
        Store.WriteEach(DATA.Slot_id, 0, _Data.List_Slot_id.Take(SlotCount), Store.Write);
        Store.WriteEach(DATA.Slot_IsTrack, 0, _Data.List_Slot_IsTrack.Take(SlotCount), Store.Write);
        WriteQueue(from: 0);
        Store.Flush();
    }

    public override string GetData() => SnapshotJson.Write(_Data);

    private protected override Action ParseEntry(string data)
    {
        var record = SnapshotJson.Read<Data>(data);
        SnapshotJson.Require(
            record.List_Slot_id.Count >= SlotCount && record.List_Slot_IsTrack.Count >= SlotCount,
            "The board lacks slots.");
        SnapshotJson.Require(
            record.List_SaveReward.TrueForAll(reward => Enum.IsDefined(reward.Type)), "A reward's kind is unknown.");
        return () => _Data = record;
    }

    private static bool IsKnown(int code) =>
        code is >= (int)BOX_TYPE.Normal and <= (int)BOX_TYPE.Primeum
        || (code >= Locked && code <= GameTables.Cars.GetNormalCount());

    private static SaveReward ReadReward(int position)
    {
        var type = Store.ReadName((DATA.SaveReward_Type, position), REWARD.Car);
        var value = type == REWARD.Car
            ? Store.ReadInt((DATA.SaveReward_Value, position), min: 1, max: GameTables.Cars.GetNormalCount())
            : Store.ReadInt((DATA.SaveReward_Value, position));
        return new SaveReward(type, value);
    }

    private void LoadSlot(int index)
    {
        var fresh = index < UserData.instance.PlayerInfo.SlotNum ? Empty : Locked;
        var code = Store.ReadInt((DATA.Slot_id, index), fresh, min: int.MinValue);
        var isTrack = Store.ReadBool((DATA.Slot_IsTrack, index));
        if (code is >= OldNormalBox and <= OldPremiumBox)
        {
            code += (int)BOX_TYPE.Normal - OldNormalBox;
        }
        else if (!IsKnown(code))
        {
            code = Store.Replace((DATA.Slot_id, index), code, fresh);
        }

        _Data.List_Slot_id.Add(code);
        _Data.List_Slot_IsTrack.Add(isTrack && code is > Empty and < (int)BOX_TYPE.Normal);
    }

    /// <summary>
    /// The board decides how many slots are open. Were the player's count lower, the next slot gained would be one
    /// that is in use, and would lose its car.
    /// </summary>
    private void SettleLocks()
    {
        var codes = _Data.List_Slot_id;
        var open = Math.Max(codes.FindLastIndex(code => code != Locked) + 1, 1);
        for (var index = 0; index < open; index++)
        {
            codes[index] = codes[index] == Locked ? Store.Replace((DATA.Slot_id, index), Locked, Empty) : codes[index];
        }

        UserData.instance.PlayerInfo.CorrectSlotNum(open);
    }

    private void LoadQueue()
    {
        var count = Store.ReadInt(DATA.SaveReward_Count);
        for (var position = 0; position < count; position++)
        {
            if (!Store.Has((DATA.SaveReward_Type, position)) && !Store.Has((DATA.SaveReward_Value, position)))
            {
                Store.Replace(DATA.SaveReward_Count, count, position);
                return;
            }

            _Data.List_SaveReward.Add(ReadReward(position));
        }
    }

    private void WriteQueue(int from)
    {
        var queue = _Data.List_SaveReward;
        for (var position = from; position < queue.Count; position++)
        {
            Store.Write((DATA.SaveReward_Type, position), queue[position].Type.ToString());
            Store.Write((DATA.SaveReward_Value, position), queue[position].Value);
        }

        Store.Write(DATA.SaveReward_Count, queue.Count);
    }

    /// <summary>The record, which is also the snapshot entry.</summary>
    public sealed class Data
    {
        public List<int> List_Slot_id = [];
        public List<bool> List_Slot_IsTrack = [];
        public List<SaveReward> List_SaveReward = [];
    }
}
