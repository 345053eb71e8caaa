using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>The course list: a card for each course with its picture, its number, its stars or its lock.</summary>
public static class StagePanel
{
    private const float CardWidth = 176;
    private const float CardHeight = 230;

    private const float PictureSide = 150;
    private const float PictureTop = 12;
    private const float StarSide = 46;

    /// <summary>A locked card: its lock in the middle of the picture above the plate, which stands over the picture's
    /// lower edge, and smaller empty stars under it.</summary>
    private const float LockSide = 70;

    private const float LockTop = 40;
    private const float PlateTop = PictureTop + PictureSide - 24;
    private const float EmptyStarSide = 38;

    /// <summary>A locked course's picture is dimmed and drained toward the slate of the kit.</summary>
    private static readonly Color Shaded = new(0.62f, 0.64f, 0.74f);

    /// <summary>Room above a card for the lift of the second and third card of a line.</summary>
    private const float Lift = 2 * 25 + 8;

    public static Widget Build(Func<int, Sprite?> coursePicture)
    {
        var list = Kit.GridList(1000, SceneStage.CardsPerLine, CardHeight + Lift, out var content);
        var screen = Kit.Layer(
            Kit.Fill(Palette.Navy.WithAlpha(0.92f)),
            Kit.IconButton(Icons.Left, Tone.Alert, out var back).Docked(Alignment.TopLeft, 20, 104).Named("Back"),
            Kit.Ribbon(out _, Tone.Gold).Telling("lobby_courses").Scaled(0.8f).Docked(Alignment.Top, 0, 96),
            Kit.Pill(Kit.Icon(Icons.User, 34), Kit.Label(out var nickname, TextStyle.Small).AtMost(200))
                .Docked(Alignment.TopRight, 24, 196),
            list.Docked(Alignment.Bottom, 0, 30));
        var stage = new SceneStage
        {
            SceneName = nameof(SceneStage),
            m_TextNickname = nickname,
            m_ListRoot = content,
            m_ScrollRect = list.GetInChildren<ScrollView>(includeInactive: true),
            m_SlotPrefab = () => Card(coursePicture),
        };
        back.Clicked += stage.ClickClose;
        return screen.AsPanel(stage);
    }

    /// <summary>A course's card. Its placed part sits inside, so that the list lays the card and a line lifts it.</summary>
    public static SceneObject Card(Func<int, Sprite?> coursePicture)
    {
        var stars = new List<SceneObject>();
        var starRow = Kit.Row().Spaced(-4);
        var emptyStars = Kit.Row().Spaced(-4);
        for (var i = 0; i < 3; i++)
        {
            var lit = Kit.Icon(Icons.Star, StarSide);
            stars.Add(lit);
            starRow.With(Kit.Box(Kit.Icon(Icons.StarOff, StarSide).Stretched(), lit.Stretched()).Sized(StarSide));
            emptyStars.With(Kit.Icon(Icons.StarOff, EmptyStarSide));
        }

        var picture = Kit.Icon(null, out var image, PictureSide).Named("Picture");
        var face = Kit.Card(
                picture.Docked(Alignment.Top, 0, PictureTop),
                Kit.Box(
                        Kit.Chip(Tone.Go, Kit.Label(out var clearNumber, TextStyle.Strong).AtMost(80))
                            .Docked(Alignment.TopLeft, 6, 6),
                        starRow.Docked(Alignment.Bottom, 0, 8).As(out var starRoot),
                        CourseKit.Text("stage_clear", TextStyle.Small.In(Palette.Go)).AtMost(150)
                            .Docked(Alignment.Bottom, 0, 16).As(out var clearText))
                    .Stretched().As(out var clear),
                Kit.Box(
                        Kit.Chip(Tone.Info, Kit.Label(out var number, TextStyle.Strong).AtMost(80))
                            .Docked(Alignment.TopLeft, 6, 6),
                        CourseKit.Text("stage_play", TextStyle.Small.In(Palette.Info)).AtMost(150)
                            .Docked(Alignment.Bottom, 0, 16).Pulsing(0.05f, 1))
                    .Stretched().As(out var open),
                // The course still to be reached: its picture in the shade behind the lock, its number, no stars.
                Kit.Box(
                        Kit.Box().On(Skins.Card(Tone.Paper)).Tinted(Palette.Ink.WithAlpha(0.5f)).Stretched(),
                        Kit.Icon(Icons.Lock, LockSide).Docked(Alignment.Top, 0, LockTop),
                        Kit.Chip(Tone.Slate, Kit.Label(out var lockedNumber, TextStyle.Small).AtMost(140))
                            .Docked(Alignment.Top, 0, PlateTop),
                        emptyStars.Docked(Alignment.Bottom, 0, 6))
                    .Stretched().As(out var locked))
            .Sized(CardWidth, CardHeight);
        var pressable = Kit.Pressable(face, out var select);
        var root = Kit.Box(pressable).Sized(CardWidth, CardHeight).Docked(Alignment.Bottom);
        var card = Kit.Box(root).Sized(CardWidth, CardHeight + Lift);
        var slot = card.Add(new UIStageSlot
        {
            m_TextNoClearNumber = number,
            m_TextClearNumber = clearNumber,
            m_Clear = clear,
            m_Lock = locked,
            m_NoClear = open,
            m_StarRoot = starRoot,
            m_ClearText = clearText,
            m_Star = stars,
            m_Root = root,
        });
        card.Add(new StagePicture { Slot = slot, Picture = image, Find = coursePicture, LockedNumber = lockedNumber });
        select.Clicked += () =>
        {
            if (slot.m_Lock.IsActive)
            {
                slot.ClickLock();
            }
            else
            {
                slot.ClickSelect();
            }
        };
        return card;
    }

    /// <summary>Shows the course's picture once the card knows its course, shaded while the course is locked, and
    /// the locked course's number.</summary>
    private sealed class StagePicture : Component
    {
        private int shown = -1;
        private bool? shownLocked;

        public required UIStageSlot Slot { get; init; }

        public required Image Picture { get; init; }

        public required Func<int, Sprite?> Find { get; init; }

        public required Label LockedNumber { get; init; }

        protected override void Update()
        {
            var locked = Slot.m_Lock.IsActive;
            if (shown != Slot.m_Id || shownLocked != locked)
            {
                LockedNumber.Text = StringUtil.ToStringValueIngameText("stage_number", Slot.m_Id + 1);
                Picture.Color = locked ? Shaded : Color.White;
                shownLocked = locked;
            }

            if (shown != Slot.m_Id || Picture.Sprite is null)
            {
                shown = Slot.m_Id;
                Picture.Sprite = Find(shown);
            }
        }
    }
}
