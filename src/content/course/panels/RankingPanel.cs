using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>A challenge's ranking: a scrolling list of rows, the player's own row pinned below, and the countdown.
/// </summary>
public static class RankingPanel
{
    private const float ListHeight = 720;
    private const float RowHeight = 96;

    public static Widget Build()
    {
        var list = Kit.List(ListHeight, out var content);
        var pinned = Row(out var mine).Sized(Kit.ListRowWidth, PopupRanking.MyRankingHeight - 20).Inactive();
        var dialog = Kit.Dialog(Kit.Ribbon(out var title, Tone.Gold), out var close,
            Kit.Line(Kit.Icon(Icons.Clock, 40), CourseKit.Text("ranking_update", TextStyle.Small).AtMost(300),
                Kit.Label(out var countdown, TextStyle.Strong).AtMost(200)),
            Kit.Box(list.Docked(Alignment.Top), pinned.Docked(Alignment.Bottom, 0, 10))
                .Sized(Kit.ContentWidth, ListHeight));
        var popup = new PopupRanking
        {
            SceneName = nameof(PopupRanking),
            m_ListRoot = content,
            m_SlotPrefab = () => Row(out _).Sized(Kit.ListRowWidth, RowHeight),
            m_ScrollRect = list.GetInChildren<ScrollView>(includeInactive: true)!,
            m_ScrollFrame = list,
            m_MyRanking = mine,
            m_TextUpdateTime = countdown,
            m_Title = title,
        };
        close.Clicked += popup.ClickClose;
        return Kit.Layer(Kit.Fill(Palette.Ink.WithAlpha(0.6f)).TakingHits(), dialog).AsPanel(popup);
    }

    /// <summary>One place of the ranking, in the player's colours when it is the player's.</summary>
    private static Widget Row(out UIRankingSlot slot)
    {
        var row = Kit.Box(
            Kit.Box().On(Skins.Card(Tone.Paper)).Stretched().Named("Normal").As(out var normal),
            Kit.Box().On(Skins.Card(Tone.Go)).Stretched().Named("Mine").Inactive().As(out var own),
            // The name takes what the place and the time leave of the row, and shrinks a long one to fit.
            Kit.Line(
                    Kit.Label(out var ranking, TextStyle.Title.In(Palette.Gold)).Wide(96),
                    Kit.Label(out var name, TextStyle.Strong).Flexible().Aligned(Alignment.Left),
                    Kit.Label(out var time, TextStyle.Strong.In(Palette.Info)).Wide(170).Aligned(Alignment.Right))
                .Stretched(18, 8, 18, 14));
        slot = row.Add(new UIRankingSlot
        {
            m_TextRanking = ranking,
            m_TextName = name,
            m_TextTime = time,
            m_MyRankingFrame = own,
            m_NormalRankingFrame = normal,
        });
        return row;
    }
}
