/*
 * Turns the pointer into moves on the board, polled by Update each frame after the finger's own
 * step. A press on a cell opens its box or lifts its car into First_Slot, holding drags the
 * picture, and a release ends the hold before it acts on the track or the cell under the pointer.
 * Moves that the board makes by itself share PickUp, LetGo, MergeOrSwap and the highlights, so a
 * change to those affects both kinds of play. Selling comes in separately, through the trash
 * events.
 */
namespace Tallowspire.Game.Gameplay.Lobby.Board;

public sealed partial class SlotManager
{
    /// <summary>The only cell that the tutorial lets the player pick up while it teaches merging.</summary>
    private const int TutorialCell = 1;

    /// <summary>The picture under the pointer while a car is held.</summary>
    public required Image img_Follow { get; init; }

    /// <summary>The bin that sells a car, shown while one is held.</summary>
    public required SceneObject obj_Trash { get; init; }

    /// <summary>The bin's highlight.</summary>
    public required SceneObject obj_Enable_TrashIcon { get; init; }

    /// <summary>The cell whose car the player holds.</summary>
    public Slot? First_Slot { get; private set; }

    public bool Is_TouchStart => First_Slot is not null;

    private Camera Camera_UI => Owner.GetInParents<Canvas>()!.Camera;

    public void Event_Trash_Enter() => obj_Enable_TrashIcon.SetActive(true);

    public void Event_Trash_Exit() => obj_Enable_TrashIcon.SetActive(false);

    public void Event_Trash_Drop()
    {
        Event_Trash_Exit();
        // The hold must still be on when this event arrives, because Release clears it. Sell_Car
        // is handed over as a callback and reads the cell when it runs, so a cell without a car by
        // then sells nothing.
        if (First_Slot is { } dropped)
        {
            PopupManager.instance.Show_NoticePopup(Texts.SellCarQuestion.Text, dropped.Sell_Car);
        }
    }

    public void Event_Drag() => Event_Drag(PointerInWorld());

    public void Event_Drag(Vector2 vec) => img_Follow.Owner.Position = new Vector3(vec, 0);

    public void Set_Follow_Icon(Sprite? _imge) => ShowAtPointer(img_Follow, _imge);

    /// <summary>Highlights the cells with which a cell can merge, or clears all highlights.</summary>
    public void Set_Other_Slot_Possible(bool _value, Slot? _slot = null)
    {
        // Cells that do not match keep the highlight they had; only a call with false clears them.
        // With a level 4 car held, the other cells at 4 light up and its own goes dark.
        foreach (var cell in cells)
        {
            if (!_value)
            {
                cell.Set_Poosible_Effect(false);
            }
            else if (cell.Number == _slot?.Number && cell.Number != lastIndex)
            {
                cell.Set_Poosible_Effect(cell != _slot);
            }
        }
    }

    /// <summary>
    /// The tag is the switch for touch: a cell that an automatic merge has untagged takes neither a
    /// press nor a drop until the tag returns.
    /// </summary>
    private static Slot? CellOf(SceneObject? hit) => hit?.Tag == Tags.Slot ? hit.GetInParents<Slot>() : null;

    private static void DropOnTrack(Slot held)
    {
        if (!held.Is_Track && TrackManager.instance.Check_Possible_AddCar())
        {
            SOUNDLIST.SF_Track_In.Play();
            held.Set_Track(true);
            UserData.instance.Achieve.Progress_Add(ACHIVE.Car_Track);
        }
    }

    private static void MouseUp(Slot held, Slot target)
    {
        // A plain tap ends here too, which is how the player calls a driving car back.
        if (target == held)
        {
            held.LeaveTrack();
        }
        else if (!MergeOrSwap(held, target) && target.Number == held.Number)
        {
            // The held cell has a car, so an equal number rules out a lock and a box, and the
            // refusal can only mean two top-level cars.
            Texts.TopLevelCar.Toast();
        }
    }

    /// <summary>False when the target is locked, holds a box, or is the car's twin at the top level.</summary>
    private static bool MergeOrSwap(Slot source, Slot target)
    {
        var areTwins = source.Number == target.Number;
        if (target.Number == Slot.Locked || target.Is_Box || (areTwins && source.Number >= lastIndex))
        {
            return false;
        }

        if (areTwins)
        {
            source.Remove();
            target.StartMergeAni();
        }
        else
        {
            // An empty target also comes here: the car moves in and the source becomes empty. A
            // driving car keeps driving, as its track state travels with it.
            source.SwapWith(target);
        }

        return true;
    }

    private void UpdateTouch()
    {
        if (Input.PointerPressed)
        {
            // Ends a hold that saw no release, so that its car does not stay dimmed.
            LetGo();
            if (CellOf(Raycaster.Hit(Input.PointerPosition)) is { } cell)
            {
                ResetNoEventTime();
                MouseDown(cell);
            }
        }
        else if (Input.PointerReleased)
        {
            Release();
        }
        else if (Input.PointerHeld && (Is_TouchStart || RareCarManager.instance.Is_Choice))
        {
            Event_Drag();
        }
        else
        {
            img_Follow.Owner.SetActive(false);
        }
    }

    private void MouseDown(Slot _slot)
    {
        if (TutorialManager.instance.TutoMerge && _slot.Index != TutorialCell)
        {
            return;
        }

        if (_slot.Is_Box)
        {
            // A box opens on the press and is not held, so the release finds nothing to move.
            _slot.OpenBox();
        }
        else if (_slot.HasCar)
        {
            First_Slot = _slot;
            obj_Trash.SetActive(true);
            PickUp(_slot, img_Follow);
        }
    }

    private void Release()
    {
        // The hold ends in either case, but the cell may have lost its car since the press.
        if (LetGo() is { HasCar: true } held)
        {
            var hit = Raycaster.Hit(Input.PointerPosition);
            if (hit?.Tag == Tags.TrackSlot)
            {
                DropOnTrack(held);
            }
            else if (CellOf(hit) is { } target)
            {
                MouseUp(held, target);
            }
        }

        // During auto play the highlights belong to the running move, and PutDown clears them.
        if (!(isAutoMouseControll && GameManager.instance.IsAutoPlay))
        {
            Set_Other_Slot_Possible(false);
        }

        img_Follow.Owner.SetActive(false);
        obj_Trash.SetActive(false);
        RareCarManager.instance.Reset_Choice_Slot();
    }

    /// <summary>Shows a cell's car as lifted, by the player or by the finger.</summary>
    private void PickUp(Slot cell, Image follower)
    {
        SOUNDLIST.SF_Button_Normal.Play();
        cell.PlayAni(Slot.DefaultState);
        // Only the picture dims here; UpdateAlpha later sets both picture and track mark from
        // Is_Track.
        cell.Set_Alpha(true, false);
        ShowAtPointer(follower, cell.img_Car.Sprite);
        Set_Other_Slot_Possible(true, cell);
    }

    /// <summary>Ends the player's hold, and returns the cell that was held.</summary>
    private Slot? LetGo()
    {
        // Carry calls this too, so an automatic drag ends the player's hold.
        var held = First_Slot;
        First_Slot = null;
        held?.UpdateAlpha();
        return held;
    }

    private void ShowAtPointer(Image follower, Sprite? sprite)
    {
        follower.Sprite = sprite;
        follower.Owner.Position = new Vector3(PointerInWorld(), 0);
        follower.Owner.SetActive(true);
    }

    private Vector2 PointerInWorld() => Camera_UI.ScreenToWorld(Input.PointerPosition).XY();
}
