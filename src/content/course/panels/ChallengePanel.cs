/*
 * Lays out the challenge screen and the card that fills its list. Build gives a SceneChallenge
 * controller the list's content and the Row method itself, so cards can be made as they are
 * needed. Each card that Row returns carries its own UIChallengeSlot, which holds the texts and
 * the state overlays and receives the clicks on that card.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>The challenge list: a card for each challenge, open with its start and ranking, or locked by stars.</summary>
public static class ChallengePanel
{
    /// <summary>
    /// Has to hold the two stacked buttons, 70 + 8 + 60 = 138, and the trophy of 130.
    /// </summary>
    private const float RowHeight = 170;

    public static Widget Build()
    {
        // The list is what gets docked on the screen, while content is the inner object that takes
        // the cards.
        var list = Kit.List(1000, out var content);
        var screen = Kit.Layer(
            Kit.Fill(Palette.Navy.WithAlpha(0.92f)),
            Kit.IconButton(Icons.Left, Tone.Alert, out var back).Docked(Alignment.TopLeft, 20, 104).Named("Back"),
            Kit.Ribbon(out _, Tone.Rare).Telling("lobby_challenge").Scaled(0.8f).Docked(Alignment.Top, 0, 96),
            list.Docked(Alignment.Bottom, 0, 30));
        // SceneName must be set before AsPanel, which names the panel object after it.
        var challenge = new SceneChallenge
        {
            SceneName = nameof(SceneChallenge),
            m_ListRoot = content,
            m_SlotPrefab = Row,
        };
        back.Clicked += challenge.ClickClose;
        return screen.AsPanel(challenge);
    }

    /// <summary>A challenge's card: its trophy, name and stage count with start and ranking, a lock over it while
    /// the stars fall short, or the note of challenges to come.</summary>
    public static SceneObject Row()
    {
        // The one state left active, so a new card looks open until its slot switches the others
        // on.
        var open = Kit.Box(
                Kit.Column(
                        Kit.Label(out var name, TextStyle.Heading.At(30)).AtMost(300),
                        Kit.Label(out var desc, TextStyle.Body.At(24).In(Palette.Slate)).AtMost(300))
                    .Spaced(4).Docked(Alignment.Left, 150, 0),
                Kit.Column(
                        Kit.Button(Tone.Go, out var start, Kit.Icon(Icons.Play, 40),
                                CourseKit.Text("label_go", TextStyle.Strong.At(26)))
                            .Sized(130, 70).Named("ChallengeStart").As(out var startKey),
                        Kit.Button(Tone.Info, out var rank, Kit.Icon(Icons.Trophy, 40)).Sized(130, 60)
                            .Named("ChallengeRank").As(out var rankKey))
                    .Spaced(8).Docked(Alignment.Right, 16, 0))
            .Stretched();
        // The lock's centre, 47 + 32 = 79, matches the trophy's, 14 + 65 = 79, so keep the two in
        // step when moving either.
        var locked = Kit.Box(
                Kit.Fill(Palette.Ink.WithAlpha(0.5f)),
                Kit.Icon(Icons.Lock, 64).Docked(Alignment.Left, 47, 0),
                Kit.Line(Kit.Icon(Icons.Star, 40), Kit.Label(out var disable, TextStyle.Strong.At(26)).AtMost(340))
                    .Docked(Alignment.Left, 150, 0))
            .Stretched().Inactive();
        var later = Kit.Box(
                CourseKit.Text("challenge_comingsoon", TextStyle.Heading.At(30).In(Palette.Slate)).AtMost(420)
                    .Docked(Alignment.Left, 150, 0))
            .Stretched().Inactive();
        // The overlays follow the open part so that the half-clear ink lies over it. The sticker
        // starts with empty text because Telling only needs its label to exist and attaches the
        // text id to it.
        var card = Kit.Card(
                Kit.Box(Kit.Radiance(150, Palette.Gold.WithAlpha(0.35f)), Kit.Icon(Icons.Trophy, 100).Bobbing())
                    .Sized(130).Docked(Alignment.Left, 14, 0),
                open,
                locked,
                later,
                Kit.Sticker("").Telling("label_new").At(Alignment.TopLeft, 44, -40).Inactive().As(out var newMark))
            .Sized(Kit.ListRowWidth, RowHeight).PoppingIn(from: 0.7f);
        var slot = card.Add(new UIChallengeSlot
        {
            m_TextName = name,
            m_TextDesc = desc,
            m_TextDisableDesc = disable,
            m_Start = startKey,
            m_Rank = rankKey,
            m_Disable = locked,
            m_UpdateLater = later,
            m_NewMark = newMark,
        });
        // Wired here because the buttons are made before the slot that handles them.
        start.Clicked += slot.ClickStart;
        rank.Clicked += slot.ClickRanking;
        return card;
    }
}
