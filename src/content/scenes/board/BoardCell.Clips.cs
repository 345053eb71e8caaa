namespace Tallowspire.Content.Scenes.Board;

public sealed partial class BoardCell
{
    /// <summary>The card gives a little as a car is lifted from it or set down on it.</summary>
    private Clip Settle() => Still(Slot.DefaultState, 0.2f).Scale(card, (0, 0.92f), (0.2f, 1, Ease.OutBack));

    /// <summary>The two cars back away from each other and crash together, and the new one leaps out.</summary>
    private Clip CarMerge()
    {
        const float Apart = 0.11f;
        const float Crash = 0.19f;
        const float Reach = 58;
        const float Tilt = 14;
        return Still(Slot.MergeState, 0.85f, left, right, mergeBurst)
            .Show(left, until: Crash).Show(right, until: Crash).Show(mergeBurst, Crash, 0.85f)
            .X(left, (0, 0), (Apart, -Reach, Ease.OutCubic), (Crash, 0, Ease.InCubic))
            .X(right, (0, 0), (Apart, Reach, Ease.OutCubic), (Crash, 0, Ease.InCubic))
            .Roll(left, (0, 0), (Apart, Tilt), (Crash, 0))
            .Roll(right, (0, 0), (Apart, -Tilt), (Crash, 0))
            .Scale(card, (0, 1), (Crash, 0.88f), (0.27f, 1.1f, Ease.OutQuad), (0.6f, 1, Ease.OutBack))
            .Scale(pose, (0, 0), (Crash, 0.7f, Ease.Step), (0.33f, 1.5f, Ease.OutCubic), (0.54f, 0.92f), (0.68f, 1))
            .Y(pose, (Crash, 0), (0.35f, 20, Ease.OutQuad), (0.54f, 0, Ease.InQuad))
            .Scale(badge, (0.44f, 0), (0.56f, 1.45f, Ease.OutQuad), (0.7f, 1))
            .Event(Apart, slot.OnMergeEffectSoundAniEvent);
    }

    private Clip CarBuy() => Still(Slot.BuyState, 0.6f, dust)
        .Show(dust, 0.16f, 0.6f)
        .Scale(card, (0, 0.6f), (0.22f, 1, Ease.OutBack))
        .Y(pose, (0, 60), (0.42f, 0, Ease.OutBounce))
        .Roll(pose, (0, 16), (0.5f, 0, Ease.OutElastic))
        .Scale(badge, (0.16f, 0), (0.36f, 1, Ease.OutBack));

    /// <summary>A copy of the box falls over the cells above, and hands over to the cell's own picture.</summary>
    private Clip BoxDrop()
    {
        const float Landing = 0.3f;
        return Still(Slot.BoxDropState, 0.75f, box, dust)
            .Show(box, until: Landing).Show(dust, Landing, 0.75f)
            .Y(box, (0, 320), (Landing, 4, Ease.InQuad))
            .Scale(box, (0, 0), (0.1f, 1.1f, Ease.OutQuad))
            .Scale(card, (0, 0.85f), (0.15f, 1), (Landing, 1), (0.36f, 0.92f), (0.6f, 1, Ease.OutBack))
            .Track(
                height => pose.LocalScale = height > 0 ? new Vector3(2 - height, height, 1) : Vector3.Zero,
                (0, 0), (Landing, 0.68f, Ease.Step), (0.75f, 1, Ease.OutElastic))
            .Y(pose, (Landing, -12), (0.44f, 20, Ease.OutQuad), (0.58f, 0, Ease.InQuad));
    }

    private Clip BoxOpen()
    {
        const float Pop = 0.16f;
        return Still(Slot.BoxOpenState, 0.8f, box, openBurst)
            .Show(box, until: Pop).Show(openBurst, Pop, 0.8f)
            .Y(box, (0, 4), (Pop, 12))
            .Scale(box, (0, 1), (0.06f, 0.85f), (Pop, 1.5f, Ease.InQuad))
            .Scale(pose, (0, 0), (Pop, 0.4f, Ease.Step), (0.42f, 1, Ease.OutBack))
            .Y(pose, (Pop, 0), (0.3f, 28, Ease.OutQuad), (0.6f, 0, Ease.OutBounce))
            .Scale(badge, (0.3f, 0), (0.5f, 1, Ease.OutBack));
    }

    /// <summary>A clip that undoes whatever another has left behind, and hides the effects it does not use.</summary>
    private Clip Still(string name, float seconds, params Widget[] used)
    {
        var clip = new Clip(name, seconds).Each(time =>
        {
            // The car stays in front of its own effects, which reach over the neighbours.
            face.Sorted(used.Length > 0 && time < seconds ? Sorting.Floating : Sorting.Screen);
            card.Scaled(1);
            badge.Scaled(1);
            pose.Scaled(1).At(0, 0).Turned(0);
        });
        foreach (var effect in new[] { left, right, box, mergeBurst, openBurst, dust }.Except(used))
        {
            clip.Hide(effect);
        }

        return clip;
    }
}
