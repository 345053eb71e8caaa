namespace Tallowspire.Game.Gameplay.Lobby.Board;

public sealed partial class SlotManager
{
    private const string OpenHand = "hand1";
    private const string PressingHand = "hand2";

    private static readonly Pace AutoDrag = new(FadeIn: 0.15f, Press: 0.4f, FadeOut: 0.15f, Rest: 0);
    private static readonly Pace HintDrag = new(FadeIn: 0.3f, Press: 0.6f, FadeOut: 0.3f, Rest: 0.5f);
    private static readonly Pace AutoTap = new(FadeIn: 0.3f, Press: 0.2f, FadeOut: 0.2f, Rest: 0);
    private static readonly Pace HintTap = new(FadeIn: 0.4f, Press: 0.2f, FadeOut: 0.3f, Rest: 0.5f);

    public required Group imgAutoFinger { get; init; }
    public required Image imageFinger { get; init; }

    /// <summary>The picture that travels with the finger while it moves a car.</summary>
    public required Image img_AutoFollow { get; init; }

    /// <summary>Where the finger drops a car for the track.</summary>
    public required SceneObject TrackAddPoint { get; init; }

    private SceneObject Finger => imgAutoFinger.Owner;

    public void Set_AutoFollow_Icon(Sprite? _imge) => ShowAtPointer(img_AutoFollow, _imge);

    /// <summary>Drags the chosen pair together, for real or only as a hint.</summary>
    public IEnumerator<Wait> corAutoClickMove(bool isAuto)
    {
        if (AutoStartSlot is not { } start || AutoEndSlot is not { } end)
        {
            Console.debug("null");
            yield break;
        }

        if (isAuto)
        {
            start.Owner.Tag = SceneObject.Untagged;
        }

        yield return Wait.For(Drag(start, end.Owner, isAuto, drop: () =>
        {
            start.LeaveTrack();
            MergeOrSwap(start, end);
        }));
    }

    /// <summary>Drags a cell's car to the track, for real or only as a hint.</summary>
    public IEnumerator<Wait> corAutoTrackMove(Slot _slot, bool isAuto) => Drag(_slot, TrackAddPoint, isAuto, drop: () =>
    {
        if (!_slot.Is_Track && TrackManager.instance.Check_Possible_AddCar())
        {
            _slot.Set_Track(true);
        }
    });

    /// <summary>Taps the buy button, for real or only as a hint.</summary>
    public IEnumerator<Wait> corAutoBuyCar(bool isAuto)
    {
        var pace = isAuto ? AutoTap : HintTap;
        AutoStartSlot = null;
        yield return Wait.For(PressAt(LobbyUI.instance.text_Buy_car.Owner, pace));
        yield return Wait.Seconds(pace.Press);
        if (isAuto && CanBuyCar())
        {
            LobbyUI.instance.Button_Buy_Car();
        }

        yield return Wait.For(Lift(pace));
    }

    private static Wait Finished(Tween tween) => Wait.Until(() => tween.IsDone);

    private IEnumerator<Wait> Drag(Slot source, SceneObject target, bool isAuto, Action drop)
    {
        var pace = isAuto ? AutoDrag : HintDrag;
        AutoStartSlot = source;
        yield return Wait.For(PressAt(source.Owner, pace));
        if (isAuto)
        {
            Carry(source, target.Position, pace.Press);
        }

        yield return Finished(Tween.Move(Finger, target.Position, pace.Press));
        if (isAuto)
        {
            // The player may have changed either cell while the finger was on its way.
            if (source.HasCar)
            {
                drop();
            }

            PutDown(source);
        }

        yield return Wait.For(Lift(pace));
        source.Owner.Tag = Tags.Slot;
    }

    private void Carry(Slot source, Vector3 to, float seconds)
    {
        LetGo();
        if (source.HasCar)
        {
            PickUp(source, img_AutoFollow);
            img_AutoFollow.Owner.Position = Finger.Position;
            Tween.Move(img_AutoFollow.Owner, to, seconds);
        }
    }

    private void PutDown(Slot? source)
    {
        source?.UpdateAlpha();
        img_AutoFollow.Owner.SetActive(false);
        Set_Other_Slot_Possible(false);
    }

    private IEnumerator<Wait> PressAt(SceneObject place, Pace pace)
    {
        imageFinger.ShowIcon(OpenHand);
        Finger.Position = place.Position;
        Finger.SetActive(true);
        yield return FadeFinger(1, pace.FadeIn);
        imageFinger.ShowIcon(PressingHand);
    }

    private IEnumerator<Wait> Lift(Pace pace)
    {
        imageFinger.ShowIcon(OpenHand);
        yield return FadeFinger(0, pace.FadeOut);
        if (pace.Rest > 0)
        {
            yield return Wait.Seconds(pace.Rest);
        }
    }

    private Wait FadeFinger(float alpha, float seconds) =>
        Finished(Tween.Value(Finger, imgAutoFinger.Alpha, alpha, seconds, value => imgAutoFinger.Alpha = value));

    /// <summary>Stops a hint or a move midway, and leaves the board as if it had never begun.</summary>
    private void CancelMove()
    {
        if (move is null)
        {
            return;
        }

        move.Stop();
        move = null;
        Tween.KillAll(Finger);
        Tween.KillAll(img_AutoFollow.Owner);
        imgAutoFinger.Alpha = 0;
        Finger.SetActive(false);
        PutDown(AutoStartSlot);
        AutoStartSlot?.Owner.Tag = Tags.Slot;
        AutoStartSlot?.PlayAni(Slot.DefaultState);
    }

    /// <summary>How many seconds each phase of a gesture lasts.</summary>
    private readonly record struct Pace(float FadeIn, float Press, float FadeOut, float Rest);
}
