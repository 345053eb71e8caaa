/*
 * Builds the attendance popup for a given number of days. Build calls Cell once for each day; Cell
 * returns the widget for the grid and also appends its UIDailyRewardSlot to a shared list, which
 * then goes to the PopupDailyReward controller.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>The attendance calendar: a cell for each day, past days stamped, today glowing, the last day a car.</summary>
public static class DailyRewardPanel
{
    private const int Columns = 5;
    private const float CellWidth = 104;
    private const float CellHeight = 138;

    public static Widget Build(int days, Func<string, Sprite?> findIcon)
    {
        var slots = new List<UIDailyRewardSlot>();
        // ToList makes each cell exactly once and fills slots in day order, so day 1 is at index
        // 0. A lazy sequence walked twice would add every slot twice.
        var cells = Enumerable.Range(1, days).Select(day => Cell(day, findIcon, slots)).ToList();
        // Allows 10 extra for each column: 5 * (104 + 10) = 570.
        var dialog = Kit.Dialog(Kit.Ribbon(out _, Tone.Gold).Telling("label_dailyreward"),
            Kit.Grid(Columns, CellWidth, CellHeight, cells).Wide(Columns * (CellWidth + 10)),
            Kit.Button(Tone.Go, out var close, Kit.Icon(Icons.Check), CourseKit.Text("label_ok")).Wide(320)
                .Named("Claim"));
        var popup = new PopupDailyReward { SceneName = nameof(PopupDailyReward), m_SlotList = slots };
        close.Clicked += popup.ClickClose;
        return dialog.AsPanel(popup);
    }

    private static Widget Cell(int day, Func<string, Sprite?> findIcon, List<UIDailyRewardSlot> slots)
    {
        // The day's look: today glows under the reward, a past day is dimmed and stamped over it.
        var today = Kit.Box(
                Kit.Radiance(190, Palette.Gold.WithAlpha(0.6f)),
                Kit.Card(Tone.Gold).Stretched())
            .Stretched().Pulsing(0.04f, 1.2f);
        var future = Kit.Card(Tone.Paper).Stretched();
        var past = Kit.Box(
                Kit.Card(Tone.Slate).Stretched().Tinted(Color.White.WithAlpha(0.75f)),
                Kit.Icon(Icons.Check, 76).At(0, 2))
            .Stretched();
        // Child order is drawing order: the backgrounds come first and the past stamp last, over
        // the reward. Coin and car share one spot, and the car's icon starts without a sprite.
        var cell = Kit.Box(
                today,
                future,
                Kit.Label(out var dayText, TextStyle.Strong.At(22)).Docked(Alignment.Top, 0, 6).Across(8),
                Kit.Icon(Icons.Coin, 56).At(0, 4).As(out var coin),
                Kit.Icon(null, out var car, 96).At(0, 4),
                Kit.Label(out var value, TextStyle.Strong.At(24)).Docked(Alignment.Bottom, 0, 10).Across(8),
                past)
            .Sized(CellWidth, CellHeight).Named("Day" + day);
        // The state list runs past, today, future, unlike the child order above; entries are told
        // apart only by position, so keep it.
        slots.Add(cell.Add(new UIDailyRewardSlot
        {
            m_Day = day,
            m_StateObj = [past, today, future],
            m_GoldIcon = [coin],
            m_CarIcon = [car],
            m_TextValue = [value],
            m_TextDay = [dayText],
            m_FindIcon = findIcon,
        }));
        return cell;
    }
}
