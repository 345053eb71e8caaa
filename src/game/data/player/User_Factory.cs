using System.Text.Json.Serialization;

namespace Tallowspire.Game.Data.Player;

/// <summary>The factory's stock of parts, the car it is making, and the price of the next one.</summary>
public sealed class User_Factory : User_Base
{
    /// <summary>The result of <see cref="DropParts"/> when nothing dropped.</summary>
    public const int NoDrop = -1;

    private const int PartKinds = (int)PARTS.MAX;

    /// <summary>The factory row of every make but the first.</summary>
    private const int RegularRow = 2;

    private Data _Data = new();
    private DateTime ComepleteTime;

    /// <summary>The names of the preference keys.</summary>
    public enum DATA
    {
        Factory_Parts,
        Factory_CompleteTime,
        Factory_IsMake,
        Factory_MakePrice,
    }

    /// <summary>Whether a car is being made, or is complete and not yet collected.</summary>
    public bool IsMaking => _Data.IsMakeing;

    public StepGold MakePrice => _Data.MakePrice;

    /// <summary>The stock of one kind of <see cref="PARTS"/>.</summary>
    public int GetParts(int parts) => _Data.Parts[parts];

    public void IncreaseParts(int parts, int num)
    {
        ChangeStock(parts, num);
        LobbyUI.Existing?.UpdateFactoryAlarm();
    }

    public void DecreaseParts(int parts, int num) => ChangeStock(parts, -num);

    /// <summary>Rolls the drop of a merge into this car, and returns the kind of part that dropped.</summary>
    public int DropParts(int carId)
    {
        var roll = Chance.Range(0f, 100f);
        var kind = Chance.Range(0, PartKinds);
        if (roll >= GameTables.Drops[carId].Percent)
        {
            return NoDrop;
        }

        IncreaseParts(kind, 1);
        return kind;
    }

    /// <summary>Whether there are so many parts of every kind.</summary>
    public bool CheckPossibleMakeCar(int _partsNum) => _Data.Parts.Min() >= _partsNum;

    /// <summary>Starts a car and raises the price of the next. The caller has taken the gold.</summary>
    public void MakeCar(int _partsNum, int second)
    {
        SetIsMake(true);
        for (var kind = 0; kind < PartKinds; kind++)
        {
            DecreaseParts(kind, _partsNum);
        }

        SetCompleteTime(second);
        Store.Write(DATA.Factory_MakePrice, _Data.MakePrice *= GameTables.Factory[RegularRow].IncreaseValue);
        Store.Flush();
    }

    public void SetIsMake(bool value) => Store.Write(DATA.Factory_IsMake, _Data.IsMakeing = value);

    /// <summary>Lets the car be complete so many seconds from now.</summary>
    public void SetCompleteTime(int second)
    {
        ComepleteTime = Clock.Now.AddSeconds(second);
        Store.Write(DATA.Factory_CompleteTime, _Data.ComepleteTime = Store.DateText(ComepleteTime));
        Store.Flush();
    }

    /// <summary>The time until the car is complete; negative once it is.</summary>
    public TimeSpan GetCompleteTime() => ComepleteTime - Clock.Now;

    public override void Init_Data()
    {
        ComepleteTime = Store.ReadDate(DATA.Factory_CompleteTime);
        _Data = new Data
        {
            Parts = [.. Enumerable.Range(0, PartKinds).Select(kind => Store.ReadInt((DATA.Factory_Parts, kind)))],
            ComepleteTime = Store.DateText(ComepleteTime),
            IsMakeing = Store.ReadBool(DATA.Factory_IsMake),
            MakePrice = Store.ReadGold(DATA.Factory_MakePrice, GameTables.Factory[RegularRow].MakeGoldDefault),
        };
        Store.Flush();
    }

    public override void Save_Data()
    {
        Store.WriteEach(DATA.Factory_Parts, 0, _Data.Parts, Store.Write);
        Store.Write(DATA.Factory_CompleteTime, _Data.ComepleteTime);
        Store.Write(DATA.Factory_IsMake, _Data.IsMakeing);
        Store.Write(DATA.Factory_MakePrice, _Data.MakePrice);
    }

    public override string GetData() => SnapshotJson.Write(_Data);

    private protected override Action ParseEntry(string data)
    {
        var record = SnapshotJson.Read<Data>(data);
        SnapshotJson.Require(record.Parts.Count >= PartKinds, "The factory lacks a kind of part.");
        return () => _Data = record;
    }

    private void ChangeStock(int kind, int change)
    {
        Store.Write((DATA.Factory_Parts, kind), _Data.Parts[kind] += change);
        Store.Flush();
    }

    /// <summary>The record, which is also the snapshot entry.</summary>
    public sealed class Data
    {
        public List<int> Parts = [];
        [JsonRequired]
        public string ComepleteTime = "";
        public bool IsMakeing;
        [JsonRequired]
        public StepGold MakePrice = new();
    }
}
