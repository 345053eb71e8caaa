namespace Tallowspire.Game.Data.Player;

/// <summary>The player's wallet, level, car prices, records, settings and tutorial flags.</summary>
public sealed partial class User_PlayerInfo : User_Base
{
    /// <summary>Ids above this are not levels of normal cars.</summary>
    private const int HighestAnnouncedCar = 100;

    private Data _Data = new();

    public int Level => _Data.Level;
    public PlayerRow PlayerRow => GameTables.Players[_Data.Level];

    /// <summary>The experience gathered inside the current level.</summary>
    public int PlayerExp => _Data.Exp;

    /// <summary>The number of unlocked board slots.</summary>
    public int SlotNum => _Data.NormalSlotNum;

    public bool HaveRareCar => _Data.Have_Rarecar;
    public int HighstCar => _Data.Highst_Car;
    public bool IsNoAds => _Data.Is_NoAds;
    public int QualityLevel => _Data.QualityLevel;
    public int MergeCount => _Data.MergeCount;
    public int MakeRareCarCount => _Data.MakeRareCarCount;
    public bool IsBGM => _Data.IsBGM;
    public bool IsSE => _Data.isSE;

    /// <summary>The seconds of auto-play that remain.</summary>
    public int AutoPlayTime => _Data.AutoPlayTime;

    /// <summary>How many grants are stacked into the running auto-play.</summary>
    public int AutoPlayCount => _Data.AutoPlayCount;

    private bool IsTopLevel => _Data.Level >= GameTables.Players.rowCount;

    /// <summary>Adds experience and climbs as many levels as it pays for. The top level gathers none.</summary>
    public void Increase_Exp(int _exp)
    {
        if (IsTopLevel)
        {
            return;
        }

        _Data.Exp += _exp;
        while (_Data.Exp >= PlayerRow.Need_Exp)
        {
            LeaveLevel();
        }

        Store.Write(DATA.Player_Exp, _Data.Exp);
        UIManager.Existing?.Update_UI_Exp();
        Store.Flush();
    }

    public void LevelUp(bool isSlotAdd)
    {
        if (IsTopLevel)
        {
            return;
        }

        Store.Write(DATA.Player_Level, ++_Data.Level);
        PopupManager.Existing?.Show_LevelupPopup(PlayerRow, isSlotAdd);
        Store.Flush();
        LobbyUI.Existing?.UpdateContentsLock();
    }

    /// <summary>Records the level of a car placed on the board, and announces it when it is a new best.</summary>
    public void Check_Hight_Car(int _num)
    {
        if (_Data.Highst_Car >= _num)
        {
            return;
        }

        if (_num is not FirstCar and <= HighestAnnouncedCar)
        {
            PopupManager.Existing?.Show_MergePopup(_num, false);
            FireBaseManager.Existing?.StartLog($"Car_{_num:D2}");
        }

        Store.Write(DATA.Player_Highst_car, _Data.Highst_Car = _num);
        Store.Flush();
        LobbyUI.Existing?.UpdateCarBuyButton();
    }

    public void AddMergeCount() => Store.Write(DATA.Player_MergeCount, ++_Data.MergeCount);

    public void AddMakeRareCarCount() => Store.Write(DATA.Player_MakeRareCarCount, ++_Data.MakeRareCarCount);

    /// <summary>Counts one more unlocked slot; the caller opens it on the board.</summary>
    public void Add_NormalSlot() => Store.Write(DATA.Player_NormalSlotNum, ++_Data.NormalSlotNum);

    public void Set_NoAds()
    {
        Store.Write(DATA.Player_NoAds, _Data.Is_NoAds = true);
        Store.Flush();
    }

    /// <summary>Stores the graphics quality; the caller applies it.</summary>
    public void Set_QualityLevel(int level)
    {
        Store.Write(DATA.Player_QualityLevel, _Data.QualityLevel = level);
        Store.Flush();
    }

    public void SetBMG(bool value)
    {
        Store.Write(DATA.Player_BGM, _Data.IsBGM = value);
        Store.Flush();
    }

    public void SetSE(bool value)
    {
        Store.Write(DATA.Player_SE, _Data.isSE = value);
        Store.Flush();
    }

    /// <summary>Whether a tutorial still has to be shown.</summary>
    public bool GetTutoNeed(int type) => _Data.TutoNeed[type];

    public bool GetTutoNeed(TUTOSTATE type) => GetTutoNeed((int)type);

    /// <summary>Marks a tutorial as done.</summary>
    public void SetTutoNeed(int type)
    {
        Store.Write((DATA.Player_Tuto, type), _Data.TutoNeed[type] = false);
        Store.Flush();
    }

    public void SetTutoNeed(TUTOSTATE type) => SetTutoNeed((int)type);

    /// <summary>Stacks one more auto-play grant, or clears the stack.</summary>
    public void SetAutoPlayCount(bool isAdd)
    {
        _Data.AutoPlayCount = isAdd ? _Data.AutoPlayCount + 1 : 0;
        Store.Write(DATA.Player_AutoPlayCount, _Data.AutoPlayCount);
        Store.Flush();
    }

    public void SetAutoPlayTime(int second)
    {
        Store.Write(DATA.Player_AutoPlayTime, _Data.AutoPlayTime = second);
        Store.Flush();
    }

    /// <summary>Replaces a loaded count of slots that the board, which is loaded next, contradicts.</summary>
    internal void CorrectSlotNum(int open)
    {
        if (open != SlotNum)
        {
            _Data.NormalSlotNum = Store.Replace(DATA.Player_NormalSlotNum, SlotNum, open);
            Store.Write(DATA.Player_NormalSlotNum, open);
        }
    }

    private void LeaveLevel()
    {
        var row = PlayerRow;
        _Data.Exp = IsTopLevel ? 0 : _Data.Exp - row.Need_Exp;

        // Levels never open the board's last slot: it has to be bought.
        var addsSlot = row.Reward_Slot > 0 && _Data.NormalSlotNum < GameManager.instance.slotMaxNum - 1;

        // The level rises first, or the next lock would name the level just reached.
        LevelUp(addsSlot);
        if (addsSlot)
        {
            Add_NormalSlot();
            SlotManager.Existing?.Update_SlotLock(true);
        }

        TrackManager.Existing?.Update_Track(true);
    }
}
