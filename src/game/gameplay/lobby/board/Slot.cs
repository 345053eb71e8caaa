namespace Tallowspire.Game.Gameplay.Lobby.Board;

/// <summary>One cell of the merge board: locked, empty, or holding a car or a box. It saves every change.</summary>
public sealed partial class Slot : Component
{
    public const int Locked = User_Slot.Locked;
    public const int Empty = User_Slot.Empty;

    /// <summary>Every code of a car lies below this one.</summary>
    private const int CarCodeLimit = 100;

    private float _second;

    /// <summary>The place on the board, from 0.</summary>
    public int Index { get; private set; }

    /// <summary><see cref="Locked"/>, <see cref="Empty"/>, a car's level or a <see cref="BOX_TYPE"/>.</summary>
    public int Number { get; private set; }

    public bool Is_Box => (BOX_TYPE)Number is >= BOX_TYPE.Normal and < BOX_TYPE.MAX;
    public bool HasCar => Number > Empty && !Is_Box;
    public CarRow? CarData => HasCar ? GameTables.Cars[Number] : null;

    /// <summary>The cell's car is driving on the lobby track.</summary>
    public bool Is_Track { get; private set; }

    public TrackCar? m_TrackCar { get; private set; }

    private static User_PlayerInfo Player => UserData.instance.PlayerInfo;

    private Contents Held => new(Number, Is_Track, m_TrackCar);
    private BOX_TYPE m_BoxType => (BOX_TYPE)Number;
    private CarRow Car => CarData ?? throw new InvalidOperationException($"Cell {Index} holds no car.");

    /// <summary>Takes on what was saved for a place on the board.</summary>
    public void Init_Slot(int _index)
    {
        UserData.instance.Slot.Get_Data(_index, out var number, out var isOnTrack);
        (Index, Is_Track, m_TrackCar, _second) = (_index, isOnTrack, null, 0);
        Set_Slot(number, true);
    }

    /// <summary>Puts a car that was saved as driving back on the track.</summary>
    public void InitTrackCar()
    {
        if (Is_Track)
        {
            UpdateAlpha();
            m_TrackCar = TrackManager.instance.Add_Car(Car, this, _Game_Start: true);
        }
    }

    public void Set_Slot(int _num, bool isUpdate)
    {
        Number = _num;
        Save();
        if (isUpdate)
        {
            Redraw();
        }

        if (_num < CarCodeLimit)
        {
            Player.Check_Hight_Car(_num);
        }
    }

    /// <summary>Takes over what another cell holds; a car on the track drives on.</summary>
    public void Set_Slot(Slot _slot, bool _is_update) => Take(_slot.Held, _is_update);

    /// <summary>Exchanges the contents of two cells.</summary>
    public void SwapWith(Slot target)
    {
        var displaced = target.Held;
        target.Set_Slot(this, true);
        Take(displaced, isUpdate: true);
    }

    /// <summary>Sends the car to the track or takes it off. The caller has made sure that there is room.</summary>
    public void Set_Track(bool _Is_TrackOn)
    {
        Is_Track = _Is_TrackOn;
        UpdateAlpha();
        if (_Is_TrackOn)
        {
            m_TrackCar = TrackManager.instance.Add_Car(Car, this, _Game_Start: false);
        }
        else if (m_TrackCar is not null)
        {
            TrackManager.instance.Dispose_Car(m_TrackCar);
            m_TrackCar = null;
        }

        Save();
    }

    public void Remove()
    {
        Anim.Enabled = false;
        Set_Slot(Empty, true);
        LeaveTrack();
    }

    public void Sell_Car()
    {
        if (CarData is { } sold)
        {
            Player.Increase_Gold(sold.Sell_Price);
            Remove();
        }
    }

    /// <summary>Raises this cell's car by a level, once its twin has been removed.</summary>
    public void StartMergeAni()
    {
        var merged = Car;
        objMergeEffect.SetActive(true);
        PlayAni(MergeState);
        AniCar.Sprite = AniCar2.Sprite = img_Car.Sprite;
        Set_Slot(merged.Next_id, true);
        UserData.instance.Mission.Check_Mission();
        LeaveTrack();
        Player.AddMergeCount();
        Player.Increase_Exp(merged.Merge_Exp);
        if (UserData.instance.Factory.DropParts(Number) is >= 0 and var part)
        {
            EffectManager.instance.Start_Effect(EFFECT_TYPE.Parts_Bolt + part, Owner.Position, 1, 1);
        }
    }

    public void OpenBox()
    {
        var kind = m_BoxType;
        SOUNDLIST.SF_Open_Box.Play();
        _second = 0;
        Set_Slot(UserData.instance.Upgrade.Get_Box_Result((int)kind), true);
        if (kind == BOX_TYPE.Normal)
        {
            CarBoxManager.instance.ResetCreat();
        }

        PlayAni(BoxOpenState);
    }

    public bool Check_Creat_Possible() => Number == Empty;

    public void clickLock() => PopupManager.instance.Show_NoticeSlot(Index + 1);

    internal void LeaveTrack()
    {
        if (Is_Track)
        {
            Set_Track(false);
        }
    }

    protected override void Update()
    {
        // While a cloud save is being loaded the cell is out of date, and must not write itself over the save.
        if (m_BoxType != BOX_TYPE.Normal || !GameManager.instance.IsLobbyReady)
        {
            return;
        }

        _second += Time.Delta;
        if (_second > CarBoxManager.instance.Auto_BoxOpen)
        {
            OpenBox();
        }
    }

    private void Take(Contents contents, bool isUpdate)
    {
        (Number, Is_Track, m_TrackCar) = contents;
        m_TrackCar?.InitSlot(this);
        if (isUpdate)
        {
            Redraw();
            Save();
            PlayAni(DefaultState);
        }
    }

    private void Save() => UserData.instance.Slot.Set_Data(Index, Number, Is_Track);

    private readonly record struct Contents(int Number, bool IsOnTrack, TrackCar? TrackCar);
}
