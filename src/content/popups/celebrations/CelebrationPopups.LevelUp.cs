/*
 * Builds the level-up popup: a star that spins in, a row of four prizes and a claim button. Each
 * Prize makes its own tile and the place that holds it, and the popup receives their labels and
 * widgets by position. The opening clip ties the two together, as it calls the popup's
 * OnRewardAniEvent at the moment the star lands.
 */
namespace Tallowspire.Content.Popups.Celebrations;

public static partial class CelebrationPopups
{
    public static LevelupPopup LevelUp()
    {
        const float Landing = 0.3f;
        // The order is fixed by the indexes below: 0 is gold, 1 cash, 2 the slot and 3 the track
        // place. A prize inserted in the middle would put amounts under the wrong names.
        Prize[] prizes =
        [
            new(Icons.Coins(2), Texts.Gold, Tone.Gold),
            new(Icons.Gems(2), Texts.Cash, Tone.Info),
            new(Icons.Slot, Texts.NewSlot, Tone.Go),
            new(Icons.Road, Texts.TrackPlace, Tone.Rare),
        ];
        var dialog = Kit.Dialog(Texts.LevelUp,
            Kit.Showcase(Tone.Gold,
                Kit.Box(Kit.Icon(Icons.Experience, 290).Pulsing(0.025f, 1.6f)
                    .With(Kit.Label(out var level, TextStyle.Huge.In(Color.White)).At(0, -6))).As(out var star),
                Fanfare().As(out var fanfare)),
            Kit.Section(Texts.Reward),
            Kit.Row(prizes.Select(prize => prize.Place)).Spaced(10).Sized(Kit.ContentWidth, Prize.Height),
            Kit.Button(Texts.Claim, Tone.Go, out var claim).Wide(360).Shining().Named("Claim"));
        var popup = dialog.AsPopup("LevelUp", Sorting.Celebration).Add(new LevelupPopup
        {
            text_Level = level,
            text_Gold = prizes[0].Amount,
            text_Cash = prizes[1].Amount,
            text_Slot = prizes[2].Amount,
            text_Track = prizes[3].Amount,
            obj_reward = [.. prizes.Select(prize => prize.Place)],
            objRewardChild = [.. prizes.Select(prize => prize.Tile)],
        });
        // Added after the popup, because the clip needs its handler. The star grows from nothing
        // to 1.25 at 0.3 s, where the fanfare and the reward event start, then settles to its size
        // by 1 s; its roll ends at 0.5 s.
        dialog.Add(new Animator(new Clip("Open", 1)
            .Scale(star, (0.05f, 0), (Landing, 1.25f, Ease.OutQuad), (1, 1, Ease.OutElastic))
            .Roll(star, (0.05f, 216), (0.5f, 0, Ease.OutBack))
            .Show(fanfare, Landing)
            .Event(Landing, popup.OnRewardAniEvent)));
        claim.ClosesWith(popup.Button_Yes);
        return popup;
    }

    /// <summary>A named hollow, and the tile that springs into it.</summary>
    private sealed class Prize
    {
        public const float Height = 206;

        public Prize(Sprite icon, TextId name, Tone tone)
        {
            // The tile comes first because the place below takes its width and the size of the
            // hollow from it.
            Tile = Kit.Reward(icon, out _, out var amount, tone).PoppingIn().With(Kit.Sparks(Palette.Of(tone)));
            Amount = amount;
            Place = Kit.Box(
                    Kit.Backing(Skins.Inset).Sized(Tile.Size.X, Tile.Size.Y).Docked(Alignment.Top).With(Tile),
                    Kit.Label(name, TextStyle.Note.In(Palette.Slate)).High(52).Docked(Alignment.Bottom).Across()
                        .Aligned(Alignment.Top))
                .Sized(Tile.Size.X, Height);
        }

        public Widget Place { get; }

        public Widget Tile { get; }

        public Label Amount { get; }
    }
}
