using System.Text.Json.Serialization;

namespace Tallowspire.Game.Data.Player;

/// <summary>Saved moments: the end of the speed boost, the last sign of play, and the shop ads' cool-downs.</summary>
public sealed class User_Other : User_Base
{
    private static readonly REWARD[] AdKinds = [REWARD.Gold, REWARD.Cash, REWARD.Parts_Ranodm];

    /// <summary>A snapshot may lack the random part's cool-down; the stored one then stays.</summary>
    private static readonly REWARD[] NeededAdKinds = [REWARD.Gold, REWARD.Cash];

    private Data _Data = new();
    private DateTime BoostEndTime;
    private DateTime OfflineTime;
    private StepGold? OfflinePending;
    private Dictionary<REWARD, DateTime> Ads_Cash_Time = [];

    /// <summary>The names of the preference keys.</summary>
    public enum DATA
    {
        Other_BoostEndTime,
        Other_ShopAds_Time,
        Other_Offline_Time,
        Other_Offline_Pending,
    }

    /// <summary>Starts a boost of so many minutes, or lengthens the running one up to the cap.</summary>
    public void Add_BoostTime(int applyTime)
    {
        var now = Clock.Now;
        var left = BoostEndTime - now;
        var length = TimeSpan.FromMinutes(applyTime);
        if (left > TimeSpan.Zero)
        {
            var cap = TimeSpan.FromMinutes(GameTables.Settings.Speed_TimeMax);
            length = left + length > cap ? cap : left + length;
        }

        SetBoostEnd(now + length);
        Store.Flush();
    }

    /// <summary>Whether so many more minutes fit under the cap. A toast tells the player when they do not.</summary>
    public bool Check_BoostAdd_Possible(int _addTime)
    {
        var minutesLeft = (long)(BoostEndTime - Clock.Now).TotalMinutes;
        var fits = _addTime + minutesLeft <= GameTables.Settings.Speed_TimeMax;
        if (!fits)
        {
            PopupManager.Existing?.Show_ToastPopup(Texts.BoostLimit.Text);
        }

        return fits;
    }

    public DateTime Get_BoostEndTime() => BoostEndTime;

    /// <summary>Always false: whether a boost runs follows from <see cref="Get_BoostEndTime"/>.</summary>
    public bool Get_Is_Boost() => false;

    /// <summary>Stamps now as the last moment the game was known to run.</summary>
    public void Set_OfflineTime()
    {
        SetOfflineStamp(Clock.Now);
        Store.Flush();
    }

    /// <summary>The time since the last stamp.</summary>
    public TimeSpan Get_OfflineTime() => Clock.Now - OfflineTime;

    public DateTime Get_OfflineTime_DateTime() => OfflineTime;

    /// <summary>Earnings offered for a time away and not claimed yet; null when there are none.</summary>
    public StepGold? Get_OfflinePending() => OfflinePending is null ? null : new StepGold(OfflinePending);

    /// <summary>Keeps an offered amount until it is claimed, across a kill or a quit; null once it is paid.</summary>
    public void Set_OfflinePending(StepGold? amount)
    {
        OfflinePending = amount is null ? null : new StepGold(amount);
        if (amount is null)
        {
            Store.Delete(DATA.Other_Offline_Pending);
        }
        else
        {
            Store.Write(DATA.Other_Offline_Pending, amount);
        }

        Store.Flush();
    }

    /// <summary>Starts the cool-down of a shop ad, in minutes.</summary>
    public void Set_ShopAds_Time(REWARD _type, int _Cool)
    {
        KeepCoolDown(_type, Clock.Now.AddMinutes(_Cool));
        Store.Write((DATA.Other_ShopAds_Time, _type), _Data.ShopAds_Time[_type]);
        Store.Flush();
    }

    public bool Get_Is_Possible_Ads(REWARD _type) => Clock.Now > Get_Ads_Time(_type);

    /// <summary>When the cool-down of a shop ad ends.</summary>
    public DateTime Get_Ads_Time(REWARD _type) => Ads_Cash_Time[_type];

    public override void Init_Data()
    {
        _Data = new Data();
        Ads_Cash_Time = [];
        SetBoostEnd(Store.ReadDate(
            DATA.Other_BoostEndTime,
            latest: Clock.Now.AddMinutes(GameTables.Settings.Speed_TimeMax)));
        SetOfflineStamp(Store.ReadDate(DATA.Other_Offline_Time));
        OfflinePending = Store.Has(DATA.Other_Offline_Pending)
            ? Store.ReadGold(DATA.Other_Offline_Pending, new StepGold())
            : null;
        foreach (var kind in AdKinds)
        {
            KeepCoolDown(kind, Store.ReadDate((DATA.Other_ShopAds_Time, kind)));
        }

        Store.Flush();
    }

    public override void Save_Data()
    {
        Store.Write(DATA.Other_BoostEndTime, _Data.BoostEndTime);
        Store.Write(DATA.Other_Offline_Time, _Data.OfflineTime);
        foreach (var kind in AdKinds.Where(_Data.ShopAds_Time.ContainsKey))
        {
            Store.Write((DATA.Other_ShopAds_Time, kind), _Data.ShopAds_Time[kind]);
        }
    }

    public override string GetData() => SnapshotJson.Write(new CloudData
    {
        BoostEndTime = _Data.BoostEndTime,
        ShopAdsTimeKey = [.. _Data.ShopAds_Time.Keys],
        ShopAdsTimeValue = [.. _Data.ShopAds_Time.Values],
        OfflineTime = _Data.OfflineTime,
    });

    private protected override Action ParseEntry(string data)
    {
        var entry = SnapshotJson.Read<CloudData>(data);
        var record = new Data
        {
            BoostEndTime = entry.BoostEndTime,
            ShopAds_Time = SnapshotJson.ToMap(entry.ShopAdsTimeKey, entry.ShopAdsTimeValue, NeededAdKinds),
            OfflineTime = entry.OfflineTime,
        };
        return () => _Data = record;
    }

    private void SetBoostEnd(DateTime end)
    {
        BoostEndTime = end;
        Store.Write(DATA.Other_BoostEndTime, _Data.BoostEndTime = Store.DateText(end));
    }

    private void SetOfflineStamp(DateTime moment)
    {
        OfflineTime = moment;
        Store.Write(DATA.Other_Offline_Time, _Data.OfflineTime = Store.DateText(moment));
    }

    private void KeepCoolDown(REWARD kind, DateTime end)
    {
        Ads_Cash_Time[kind] = end;
        _Data.ShopAds_Time[kind] = Store.DateText(end);
    }

    /// <summary>The record: the moments as stored texts.</summary>
    public sealed class Data
    {
        public string BoostEndTime = "";
        public Dictionary<REWARD, string> ShopAds_Time = [];
        public string OfflineTime = "";
    }

    /// <summary>The snapshot entry.</summary>
    public sealed class CloudData
    {
        [JsonRequired]
        public string BoostEndTime = "";
        public List<REWARD> ShopAdsTimeKey = [];
        public List<string> ShopAdsTimeValue = [];
        [JsonRequired]
        public string OfflineTime = "";
    }
}
