using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>The course list: a card for each course with its picture, its number, its stars or its lock.</summary>
public static class StagePanel
{
    private const float CardWidth = 176;
    private const float CardHeight = 230;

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
        for (var i = 0; i < 3; i++)
        {
            var lit = Kit.Icon(Icons.Star, 46);
            stars.Add(lit);
            starRow.With(Kit.Box(Kit.Icon(Icons.StarOff, 46).Stretched(), lit.Stretched()).Sized(46));
        }

        var picture = Kit.Icon(null, out var image, 150).Named("Picture");
        var face = Kit.Card(
                picture.Docked(Alignment.Top, 0, 12),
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
                Kit.Box(
                        Kit.Fill(Palette.Ink.WithAlpha(0.55f)),
                        Kit.Icon(Icons.Lock, 90).At(0, 20))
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
        card.Add(new StagePicture { Slot = slot, Picture = image, Find = coursePicture });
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

    /// <summary>Shows the course's picture once the card knows its course.</summary>
    private sealed class StagePicture : Component
    {
        private int shown = -1;

        public required UIStageSlot Slot { get; init; }

        public required Image Picture { get; init; }

        public required Func<int, Sprite?> Find { get; init; }

        protected override void Update()
        {
            if (shown != Slot.m_Id || Picture.Sprite is null)
            {
                shown = Slot.m_Id;
                Picture.Sprite = Find(shown);
            }
        }
    }
}
