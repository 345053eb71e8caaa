/*
 * Builds one popup that can play either ending of a race. Both outcomes are laid in the same
 * place, and an animator with a win clip and a lose clip shows one and hides the other. Build
 * makes the outcomes, the two standings and the three prizes first, sets them into the dialog, and
 * hands their labels and pictures to a RacingResultPopup as parallel arrays. The private records
 * keep a group's widget together with the parts that get filled or moved.
 */
namespace Tallowspire.Content.Popups.Racing;

/// <summary>The result of a race: a trophy or a lost wheel, both drivers' times, and the rewards.</summary>
public static class RaceResult
{
    private const float StageHeight = 250;
    /// <summary>
    /// Ends the emblem's first growth and starts the confetti. It must lie between 0.1 and 1, the
    /// times of the emblem's neighbouring keys.
    /// </summary>
    private const float TrophyLands = 0.4f;

    public static RacingResultPopup Build()
    {
        // The order here is the index in rank, userName, record and UserIcon. It also decides the
        // entrance: the first slides in from the left, the second from the right.
        Standing[] standings = [Standing.Build(Tone.Gold), Standing.Build(Tone.Paper)];
        // The delays rise in steps of 0.15 and start after TrophyLands, so the prizes follow the
        // emblem. Their order is the index in rewards, imageReward and textRewardCount.
        Prize[] prizes = [Prize.Build(Tone.Rare, 0.55f), Prize.Build(Tone.Gold, 0.7f), Prize.Build(Tone.Info, 0.85f)];
        var win = Outcome.Build(Texts.Victory, Tone.Gold, Kit.Icon(Icons.Trophy, 200).Pulsing(0.03f, 1.6f));
        var loss = Outcome.Build(Texts.Defeat, Tone.Slate, Kit.Icon(Icons.Tire, 170).Wiggling());
        // The streak's factor is stuck on the second prize, and goes to the popup with the banner
        // in objWinStack.
        prizes[1].Widget.With(StreakFactor(out var factor).As(out var sticker));
        // Each standing gets a box of its own in the column: the column places the box, while the
        // entrance clips move the card inside it along X.
        var dialog = Kit.Dialog(Kit.Box(win.Ribbon, loss.Ribbon),
            Kit.Box(
                win.Stage,
                loss.Stage,
                Streak(out var streak).As(out var banner),
                Kit.Confetti().As(out var confetti)).Sized(Kit.ContentWidth, StageHeight),
            Kit.Column(standings.Select(standing => Kit.Box(standing.Widget).Sized(Kit.ContentWidth, 100))).Spaced(8),
            Kit.Section(Texts.Reward),
            Kit.Row(prizes.Select(prize => prize.Widget)).Spaced(24),
            Kit.Row(
                Kit.Button(Texts.Continue, Tone.Info, out var proceed).Named("Continue"),
                Kit.AdButton(out var watch, out var loading, out var ready, Kit.Icon(Icons.Coin), Kit.Label("x2"))
                    .Shining().Named("Ad"))).Tinted(Color.Clear).AsPopup("Result");

        // One animator holds both endings. The win clip shows the confetti from 0.4 seconds; the
        // lose clip hides it.
        var popup = dialog.Add(new RacingResultPopup
        {
            Anim = dialog.Add(new Animator(
                Entrance("RacingWin", win, loss, standings).Show(confetti, TrophyLands),
                Entrance("RacingLose", loss, win, standings).Hide(confetti))),
            objWinStack = [banner, sticker],
            textWinStack = streak,
            textWinStackValue = factor,
            rank = [.. standings.Select(standing => standing.Rank)],
            userName = [.. standings.Select(standing => standing.Name)],
            record = [.. standings.Select(standing => standing.Time)],
            UserIcon = [.. standings.Select(standing => standing.Picture)],
            rewards = [.. prizes.Select(prize => prize.Widget)],
            imageReward = [.. prizes.Select(prize => prize.Icon)],
            textRewardCount = [.. prizes.Select(prize => prize.Amount)],
            AdRewardButton = watch.Owner,
            objAdLoading = loading,
            objAdOK = ready,
        });
        proceed.Clicked += popup.ClickContinue;
        watch.Clicked += popup.ClickGoldAD;
        return popup;
    }

    /// <summary>
    /// Sets the ribbon and stage of both outcomes, so the result does not depend on what was
    /// visible before. The emblem grows from nothing to 1.2 and settles at 1 as the clip ends; the
    /// rows arrive at 0.45 and 0.55, each after 0.35 seconds of travel.
    /// </summary>
    private static Clip Entrance(string state, Outcome shown, Outcome hidden, Standing[] standings) =>
        new Clip(state, 1)
            .Show(shown.Ribbon).Show(shown.Stage).Hide(hidden.Ribbon).Hide(hidden.Stage)
            .Scale(shown.Emblem, (0.1f, 0), (TrophyLands, 1.2f, Ease.OutQuad), (1, 1, Ease.OutElastic))
            .X(standings[0].Widget, (0.1f, -Screen.Width), (0.45f, 0, Ease.OutBack))
            .X(standings[1].Widget, (0.2f, Screen.Width), (0.55f, 0, Ease.OutBack));

    private static Widget Streak(out Label text) =>
        Kit.Chip(Tone.Alert, Kit.Icon(Icons.Flame, 44), Kit.Label(out text, TextStyle.Strong.At(28)).AtMost(440))
            .High(54).At(Alignment.Bottom, 0, 20).PoppingIn(0.6f).Named("Streak");

    private static Widget StreakFactor(out Label factor)
    {
        var sticker = Kit.Sticker("").At(Alignment.TopRight, -12, -12).Pulsing();
        // The sticker must hold a Label, found here even while inactive, as the popup needs it for
        // textWinStackValue.
        factor = sticker.GetInChildren<Label>(includeInactive: true)!;
        return sticker;
    }

    /// <summary>What differs between a win and a loss.</summary>
    private sealed record Outcome(Widget Ribbon, Widget Stage, Widget Emblem)
    {
        /// <summary>
        /// The emblem is the box around flags and icon, so the entrance can scale them together
        /// while the icon keeps its own pulsing or wiggling. Arguments are evaluated in order, so
        /// emblem is set by the time the last one reads it.
        /// </summary>
        public static Outcome Build(TextId title, Tone tone, Widget icon) => new(
            Kit.Ribbon(title, tone),
            Kit.Showcase(tone,
                Kit.Box(
                    Kit.Icon(Icons.RaceFlag, 130).At(150, -6).Turned(-16),
                    Kit.Icon(Icons.RaceFlag, 130).At(-150, -6).Turned(16).Mirrored(),
                    icon).At(0, 8).As(out var emblem)).High(StageHeight),
            emblem);
    }

    private sealed record Standing(Widget Widget, Label Rank, Image Picture, Label Name, Label Time)
    {
        public static Standing Build(Tone tone) => new(
            Kit.Card(tone,
                Kit.Label(out var rank, TextStyle.Title.At(38)).Wide(96).Docked(Alignment.Left, 12, 3),
                Kit.Portrait(out var picture, 74).Docked(Alignment.Left, 114, 3),
                Kit.Label(out var name, TextStyle.Heading.At(30)).Wide(196).Aligned(Alignment.Left)
                    .Docked(Alignment.Left, 202, 3),
                Kit.Pill(Kit.Label(out var time, TextStyle.Light)).Wide(164).Docked(Alignment.Right, 16, 3))
                .Sized(Kit.ContentWidth, 100),
            rank,
            picture,
            name,
            time);
    }

    private sealed record Prize(Widget Widget, Image Icon, Label Amount)
    {
        public static Prize Build(Tone tone, float delay) =>
            new(Kit.Reward(null, out var icon, out var amount, tone).Wide(160).PoppingIn(delay), icon, amount);
    }
}
