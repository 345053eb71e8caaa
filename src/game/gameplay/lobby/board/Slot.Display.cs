namespace Tallowspire.Game.Gameplay.Lobby.Board;

public sealed partial class Slot
{
    public const string DefaultState = "Default";
    public const string BoxDropState = "BoxDrop";
    public const string BoxOpenState = "BoxOpen";
    public const string MergeState = "CarMerge";
    public const string BuyState = "CarBuy";

    public required Image img_Car { get; init; }
    public required Label text_Number { get; init; }

    /// <summary>Holds <see cref="text_Number"/>.</summary>
    public required SceneObject objNumber { get; init; }

    /// <summary>Marks a car that is on the track.</summary>
    public required Image returnIcon { get; init; }

    /// <summary>The highlight of a cell with which the held car can merge.</summary>
    public required SceneObject obj_Possible_Effect { get; init; }

    public required SceneObject obj_Enable { get; init; }
    public required SceneObject obj_Lock { get; init; }

    /// <summary>The look of the next cell to unlock, with <see cref="text_Lock_Level"/>.</summary>
    public required SceneObject obj_FirstLock { get; init; }

    public required SceneObject obj_OtherLock { get; init; }
    public required Label text_Lock_Level { get; init; }

    /// <summary>Stands beside the lock's text on the cell that no level opens.</summary>
    public required SceneObject LockGem { get; init; }

    public required Animator Anim { get; init; }

    /// <summary>One of the two old cars that the merge animation shows.</summary>
    public required Image AniCar { get; init; }

    /// <inheritdoc cref="AniCar"/>
    public required Image AniCar2 { get; init; }

    public required SceneObject objMergeEffect { get; init; }

    /// <summary>The box that the drop animation shows.</summary>
    public required Image imageEffectIcon { get; init; }

    /// <summary>Draws the cell. An empty one also takes in the oldest reward that waits for room.</summary>
    public void Update_State(bool _Is_Alpha_Update)
    {
        Owner.SetActive(true);
        Set_Lock(Number == Locked, 0);
        if (Is_Box)
        {
            Set_Box_State();
            return;
        }

        ShowPicture(CarData?.Icon_Name);
        if (Number == Empty && UserData.instance.Slot.Check_Is_SaveReward())
        {
            UserData.instance.Slot.Reward_SaveReward();
        }

        if (_Is_Alpha_Update)
        {
            UpdateAlpha();
        }
    }

    public void Set_Box_State()
    {
        ShowPicture($"{m_BoxType}_Box");
        Set_Alpha(false, true);
        PlayAni(BoxDropState);
    }

    /// <summary>Dims or restores the picture; the track mark follows when <paramref name="isTrack"/> is set.</summary>
    public void Set_Alpha(bool _is_alpha, bool isTrack)
    {
        HelpManager.Set_Alpha(img_Car, _is_alpha);
        if (isTrack)
        {
            returnIcon.Owner.SetActive(_is_alpha);
        }
    }

    /// <summary>Shows the car dimmed and marked exactly while it is on the track.</summary>
    public void UpdateAlpha() => Set_Alpha(Is_Track, true);

    /// <summary>Shows or hides the lock. Only a lock with a level says what opens it.</summary>
    public void Set_Lock(bool _enable, int _level)
    {
        obj_Lock.SetActive(_enable);
        obj_Enable.SetActive(!_enable);
        if (!_enable)
        {
            return;
        }

        obj_FirstLock.SetActive(_level != 0);
        obj_OtherLock.SetActive(_level == 0);
        if (_level != 0)
        {
            var isOnlySold = Index + 1 == GameManager.instance.slotMaxNum;
            LockGem.SetActive(isOnlySold);
            text_Lock_Level.Text = isOnlySold ? "Cash" : $"LV {_level}";
        }
    }

    public void Set_Poosible_Effect(bool _value) => obj_Possible_Effect.SetActive(_value);

    public void PlayAni(string key)
    {
        Anim.Enabled = true;
        Anim.Play(key);
        if (key == BoxDropState)
        {
            imageEffectIcon.Sprite = img_Car.Sprite;
        }
    }

    /// <summary>An event of the merge animation: the cell takes presses again and shows its new car.</summary>
    public void Merge_Car()
    {
        Owner.Tag = Tags.Slot;
        AniCar.Sprite = img_Car.Sprite;
    }

    public void OnMergeEffectSoundAniEvent() => SOUNDLIST.SF_Car_Merge.Play();

    protected override void OnEnable()
    {
        PlayAni(DefaultState);
        Owner.Tag = Tags.Slot;
    }

    private void Redraw()
    {
        Update_State(true);
        objMergeEffect.SetActive(false);
    }

    private void ShowPicture(string? name)
    {
        if (name is not null)
        {
            img_Car.Sprite = HelpManager.instance.Get_Car_Sprite(name);
        }

        img_Car.Owner.SetActive(name is not null);
        text_Number.Text = HasCar ? Number.ToString() : "";
        objNumber.SetActive(HasCar);
    }
}
