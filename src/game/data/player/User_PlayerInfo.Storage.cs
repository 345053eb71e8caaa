/*
 * Moves the player's record between memory, the preference store and a JSON snapshot. Init_Data
 * builds a new _Data from one key per value, taking defaults and limits from GameTables, so the
 * tables have to be ready first; Save_Data writes the record back to the same keys. GetData
 * serializes the whole record, and ParseEntry checks a snapshot before handing back the action
 * that puts it in place. The gameplay methods of the class change the same _Data and write their
 * own keys as they go.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Tallowspire.Game.Data.Player;

public sealed partial class User_PlayerInfo
{
    /// <summary>
    /// Tutorials are numbered 0 to 5, both in TutoNeed and in the Player_Tuto keys.
    /// </summary>
    private const int TutorialCount = 6;

    /// <summary>The names of the preference keys.</summary>
    public enum DATA
    {
        /// <summary>
        /// Renaming a member would leave values already saved under its old name unread.
        /// Player_BuyCar_Count, Player_NewCarPrice and Player_Tuto are paired with a car level or a
        /// tutorial number.
        /// </summary>
        Player_Money,
        Player_Cash,
        Player_BuyCar_Count,
        Player_Level,
        Player_Exp,
        Player_TrackNum,
        Player_NormalSlotNum,
        Player_Have_Rarecar,
        Player_Highst_car,
        Player_NoAds,
        Player_QualityLevel,
        Player_MergeCount,
        Player_MakeRareCarCount,
        Player_BGM,
        Player_SE,
        Player_Vibe,
        Player_BuyCarPrice,
        Player_Tuto,
        Player_AutoPlayCount,
        Player_AutoPlayTime,
        Player_NewCarPrice,
    }

    public override void Init_Data()
    {
        var settings = GameTables.Settings;
        // Car levels start at 1 while the lists start at 0: with 30 normal cars this holds 1 to
        // 30, and car 5 ends up at position 4.
        var cars = Enumerable.Range(FirstCar, GameTables.Cars.GetNormalCount()).ToList();
        // Read ahead of the record because the limit for Exp comes from this level's row. If that
        // row needs 100, Exp may be at most 99, which keeps a loaded player short of a level-up
        // that Increase_Exp has not yet granted.
        var level = Store.ReadInt(DATA.Player_Level, 1, min: 1, max: GameTables.Players.rowCount);
        // The initializer runs before the assignment, so _Data.TrackNum inside it still belongs to
        // the outgoing record and is carried over.
        _Data = new Data
        {
            Money = Store.ReadGold(DATA.Player_Money, new StepGold(settings.Gold_Default)),
            Cash = Store.ReadInt(DATA.Player_Cash, settings.Cash_Default),
            BuyCar_Count = cars.ConvertAll(car => Store.ReadInt((DATA.Player_BuyCar_Count, car))),
            Level = level,
            Exp = Store.ReadInt(DATA.Player_Exp, max: GameTables.Players[level].Need_Exp - 1),
            TrackNum = _Data.TrackNum,
            NormalSlotNum = Store.ReadInt(DATA.Player_NormalSlotNum, settings.Slot_Normal, min: 1),
            Have_Rarecar = Store.ReadBool(DATA.Player_Have_Rarecar),
            Highst_Car = Store.ReadInt(DATA.Player_Highst_car, FirstCar, min: FirstCar, max: cars.Count),
            Is_NoAds = Store.ReadBool(DATA.Player_NoAds),
            QualityLevel = Store.ReadInt(DATA.Player_QualityLevel, max: Quality.Low),
            MergeCount = Store.ReadInt(DATA.Player_MergeCount),
            MakeRareCarCount = Store.ReadInt(DATA.Player_MakeRareCarCount),
            IsBGM = Store.ReadBool(DATA.Player_BGM, true),
            isSE = Store.ReadBool(DATA.Player_SE, true),
            isVibe = Store.ReadBool(DATA.Player_Vibe, true),
            BuyCarPrice = Store.ReadGold(DATA.Player_BuyCarPrice, GameTables.Cars[FirstCar].BuyCarPriceDefault),
            TutoNeed = [.. Enumerable.Range(0, TutorialCount).Select(t => Store.ReadBool((DATA.Player_Tuto, t), true))],
            AutoPlayCount = Store.ReadInt(DATA.Player_AutoPlayCount),
            AutoPlayTime = Store.ReadInt(DATA.Player_AutoPlayTime),
            NewCarPriceList = cars.ConvertAll(car =>
                Store.ReadGold((DATA.Player_NewCarPrice, car), GameTables.Cars[car].BuyCarPriceDefault)),
        };
        // Set_QualityLevel only stores the choice, so loading has to apply it here, once the
        // record is in place.
        Quality.Level = _Data.QualityLevel;
    }

    /// <summary>
    /// Leaves flushing to the caller.
    /// </summary>
    public override void Save_Data()
    {
        Store.Write(DATA.Player_Money, _Data.Money);
        Store.Write(DATA.Player_Cash, _Data.Cash);
        Store.WriteEach(DATA.Player_BuyCar_Count, FirstCar, _Data.BuyCar_Count, Store.Write);
        Store.WriteEach(DATA.Player_NewCarPrice, FirstCar, _Data.NewCarPriceList, Store.Write);
        for (var tutorial = 0; tutorial < TutorialCount; tutorial++)
        {
            // Tutorials past the end of TutoNeed are written as still needed: a list of 4 gives
            // true for 4 and 5. This also covers the empty list that ParseEntry may leave.
            Store.Write((DATA.Player_Tuto, tutorial), tutorial >= _Data.TutoNeed.Count || _Data.TutoNeed[tutorial]);
        }

        Store.Write(DATA.Player_Level, _Data.Level);
        Store.Write(DATA.Player_Exp, _Data.Exp);
        Store.Write(DATA.Player_NormalSlotNum, _Data.NormalSlotNum);
        Store.Write(DATA.Player_Have_Rarecar, _Data.Have_Rarecar);
        Store.Write(DATA.Player_Highst_car, _Data.Highst_Car);
        Store.Write(DATA.Player_NoAds, _Data.Is_NoAds);
        Store.Write(DATA.Player_QualityLevel, _Data.QualityLevel);
        Store.Write(DATA.Player_MergeCount, _Data.MergeCount);
        Store.Write(DATA.Player_MakeRareCarCount, _Data.MakeRareCarCount);
        Store.Write(DATA.Player_BGM, _Data.IsBGM);
        Store.Write(DATA.Player_SE, _Data.isSE);
        Store.Write(DATA.Player_Vibe, _Data.isVibe);
        Store.Write(DATA.Player_BuyCarPrice, _Data.BuyCarPrice);
        Store.Write(DATA.Player_AutoPlayCount, _Data.AutoPlayCount);
        Store.Write(DATA.Player_AutoPlayTime, _Data.AutoPlayTime);
    }

    public override string GetData() => SnapshotJson.Write(_Data);

    /// <summary>
    /// Nothing changes until the returned action runs, so a snapshot that fails here leaves the
    /// current record untouched.
    /// </summary>
    private protected override Action ParseEntry(string data)
    {
        var record = SnapshotJson.Read<Data>(data);

        // A snapshot may lack these lists: the stored prices then stay, and the tutorials are shown.
        record.NewCarPriceList ??= [];
        record.TutoNeed ??= [];
        // JSON can hold null inside a list despite the element type. This needs the list itself to
        // be non-null, hence its place after the replacements.
        SnapshotJson.Require(record.NewCarPriceList.TrueForAll(price => price is not null), "A car price is null.");
        return () => _Data = record;
    }

    /// <summary>The record, which is also the snapshot entry: the order of its fields is part of the format.</summary>
    public sealed class Data
    {
        /// <summary>
        /// A snapshot without this field is rejected instead of loading with the initializer's
        /// value.
        /// </summary>
        [JsonRequired]
        public StepGold Money = new();
        public int Cash;
        /// <summary>
        /// Purchases per normal car, at position car level minus FirstCar, as in NewCarPriceList.
        /// </summary>
        [JsonRequired]
        public List<int> BuyCar_Count = [];
        public int Level;
        public int Exp;
        public int TrackNum;
        public int NormalSlotNum;
        public bool Have_Rarecar;
        public int Highst_Car;
        public bool Is_NoAds;
        public int QualityLevel;
        public int MergeCount;
        public int MakeRareCarCount;
        public bool IsBGM;
        public bool isSE;
        public bool isVibe;
        [JsonRequired]
        public StepGold BuyCarPrice = new();
        /// <summary>
        /// Optional in a snapshot: a missing field keeps the empty list, and ParseEntry turns an
        /// explicit null into one.
        /// </summary>
        [AllowNull]
        public List<bool> TutoNeed = [];
        public int AutoPlayCount;
        public int AutoPlayTime;
        [AllowNull]
        public List<StepGold> NewCarPriceList = [];
    }
}
