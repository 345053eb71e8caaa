/*
 * Draws one car family's cell in the lobby list and passes input on it to the track, slot and
 * popup managers. Init stores the family and whether it is owned, then Update_Slot fetches the
 * car's row and redraws the cell. Ownership stays as Init was given it, while the track state is
 * read from the player's collection each time. Set_Track puts the car on the track or takes it off
 * through TrackManager, then records that in the collection.
 */
namespace Tallowspire.Game.Gameplay.Lobby.RareCars;

/// <summary>One cell of the list of rare cars.</summary>
public sealed class Slot_Rare : Component
{
    private const int NoCar = 0;

    private static readonly Color LockColor = Color.Bytes(0, 0, 0, 178);

    public required SceneObject obj_All { get; init; }
    public required Image img_car { get; init; }
    public required IReadOnlyList<Image> imgStars { get; init; }
    public required Image imgStarBack { get; init; }

    /// <summary>Marks a car that has the experience for its next star.</summary>
    public required Image img_Alarm { get; init; }

    /// <summary>Marks a car that is on the track.</summary>
    public required Image iconReturn { get; init; }

    public required SceneObject LockObj { get; init; }

    /// <summary>Holds all that only an owned car shows: stars, experience and marks.</summary>
    public required SceneObject Unlockobj { get; init; }

    public required Label textExp { get; init; }
    public required Image imgExpFill { get; init; }

    /// <summary>The player owns the car.</summary>
    public bool isUnLock { get; private set; }

    /// <summary>The car's family; 0 in a cell beyond the end of the list.</summary>
    public int Carid { get; private set; }

    /// <summary>The car at its present star.</summary>
    public CarRow? Car_Data { get; private set; }

    public bool IsOnTrack => Collection.Get_Is_Track(Carid);

    private static User_RareCar Collection => UserData.instance.RareCar;

    public void Init(int _id, bool _isUnLock)
    {
        (Carid, isUnLock) = (_id, _isUnLock);
        Update_Slot();
    }

    /// <summary>
    /// Car_Data is fetched only here, so call this again after the car's star or experience
    /// changes.
    /// </summary>
    public void Update_Slot()
    {
        Car_Data = Carid == NoCar ? null : Collection.Get_CarRow(Carid);
        obj_All.SetActive(Car_Data is not null);
        Owner.SetActive(Car_Data is not null);
        // An empty cell is hidden and left at that; its images and labels keep their former
        // content until a car is set.
        if (Car_Data is not { } car)
        {
            return;
        }

        imgStarBack.Owner.SetActive(Carid != CarTable.StarterFamily);
        img_car.Enabled = true;
        img_car.ShowCar(car);
        Unlockobj.SetActive(isUnLock);
        LockObj.SetActive(!isUnLock);
        if (isUnLock)
        {
            SetCarIconAlpha(IsOnTrack);
            ShowProgress(car.Star);
        }
        else
        {
            img_car.Color = LockColor;
        }
    }

    public void Set_Track(bool _Is_TrackOn)
    {
        // Asking for the state the car already has does nothing, so a click on an owned car that
        // is off the track ends here.
        if (Car_Data is not { } car || _Is_TrackOn == IsOnTrack)
        {
            return;
        }

        SetCarIconAlpha(_Is_TrackOn);
        if (_Is_TrackOn)
        {
            TrackManager.instance.Add_Car(car, this, _Game_Start: false);
        }
        else
        {
            TrackManager.instance.Dispose_Car(Carid);
        }

        // The guard above compares with this stored state, so it must change along with the track
        // or the next call would be judged wrongly.
        Collection.Set_Is_Track(Carid, _Is_TrackOn);
    }

    /// <summary>Shows the car dimmed and marked as on the track, or plainly.</summary>
    public void SetCarIconAlpha(bool value)
    {
        HelpManager.Set_Alpha(img_car, value);
        iconReturn.Owner.SetActive(value);
    }

    public void Event_Down()
    {
        if (isUnLock)
        {
            SOUNDLIST.SF_Button_Normal.Play();
            RareCarManager.instance.Set_Choice_Slot(this);
            SlotManager.Instance.Set_Follow_Icon(img_car.Sprite);
        }
    }

    public void Event_Drag()
    {
        if (isUnLock)
        {
            SlotManager.Instance.Event_Drag();
        }
    }

    public void Event_Click()
    {
        if (isUnLock)
        {
            Set_Track(false);
        }
    }

    /// <summary>
    /// Unlike the pointer events, this also works for a car the player does not own.
    /// </summary>
    public void Button_Popup() => PopupManager.instance.Show_CarInfoPopup(Carid, true, true);

    private void ShowProgress(int star)
    {
        for (var i = 0; i < imgStars.Count; i++)
        {
            // With star 3, the images at 0, 1 and 2 are shown and the others hidden.
            imgStars[i].Owner.SetActive(i < star);
        }

        // The starter family counts as complete at any star, so it shows a full bar and never the
        // alarm. Testing this first also keeps the table lookup below from being made for the top
        // star.
        var isComplete = star == CarTable.TopStar || Carid == CarTable.StarterFamily;
        if (isComplete)
        {
            (textExp.Text, imgExpFill.FillAmount) = (Texts.Max.Text, 1);
        }
        else
        {
            Display.ShowProgress(textExp, imgExpFill, Collection.Get_Exp(Carid), GameTables.RareCars[star].Need_Exp);
        }

        img_Alarm.Owner.SetActive(!isComplete && Collection.Check_Possible_Levelup(Carid));
    }
}
