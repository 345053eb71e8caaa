/*
 * Lays out the achievements popup and connects its buttons. Build makes the dialog with an empty
 * list and gives the popup the Row method, from which it can make a row whenever it needs one.
 * Each row holds two looks, one for a stage in progress and one for a finished achievement, and an
 * AchievementEmblem that fills in the picture and the final name by itself. Claim makes the pair
 * of buttons used both for a single row and for the whole list.
 */
namespace Tallowspire.Content.Popups.Goals;

/// <summary>The achievements, each under its emblem, and a button that claims all that are due.</summary>
public static class AchievementList
{
    /// <summary>
    /// Clears the emblem, which is 108 wide and docked 10 from the left, so it ends at 118.
    /// </summary>
    private const float TextLeft = 124;
    private const float TextWidth = 262;

    public static AchievePopup Build()
    {
        var dialog = Kit.Dialog(Texts.Achievements, out var close,
            Kit.List(770, out var rows).Named("List"),
            Claim(Texts.ClaimAll, TextStyle.Strong, out var claimAll, out _).Sized(400, Kit.ButtonHeight));
        var popup = dialog.AsPopup("AchievementList").Add(new AchievePopup
        {
            pref = Row,
            tr_Parants = rows,
            obj_AllOk_Button = claimAll.Widget.Named("ClaimAll").Shining(),
        });
        claimAll.Clicked += popup.Button_All_Ok;
        close.ClosesWith(popup.Button_Close);
        return popup;
    }

    private static Achieve_pref Row()
    {
        var title = TextStyle.Heading.At(24);
        // The done card is stretched over the stage layer, so just one of the two should show at a
        // time. The emblem belongs to neither and stays visible in both.
        var card = Kit.Card(
            Kit.Layer(
                Kit.Label(out var name, title).Sized(TextWidth, 66).Aligned(Alignment.Left)
                    .Docked(Alignment.TopLeft, TextLeft, 9),
                Kit.Gauge(Tone.Go, out var fill, out var progress).Wide(TextWidth)
                    .Docked(Alignment.BottomLeft, TextLeft, 20),
                Kit.Line(Kit.Icon(null, out var prize, 40), Kit.Label(out var amount, title))
                    .At(Alignment.TopRight, -90, -32),
                Claim(Texts.Claim, TextStyle.Strong.At(25), out var claim, out var waiting).Sized(156, 68)
                    .Docked(Alignment.BottomRight, 12, 14)).As(out var stage),
            Kit.Card(Tone.Gold,
                Kit.Label(out var doneName, title).Sized(330, 44).Aligned(Alignment.Left)
                    .Docked(Alignment.TopLeft, TextLeft, 22),
                Kit.Label(Texts.AllStagesDone, TextStyle.Strong.At(25)).Wide(330).Aligned(Alignment.Left)
                    .Docked(Alignment.BottomLeft, TextLeft, 30),
                Kit.Icon(Icons.Trophy, 92).Docked(Alignment.Right, 14, 2)).Stretched().As(out var done),
            Kit.Box(Kit.Icon(null, out var emblem, 70)).On(Skins.Burst(Tone.Info)).Sized(108)
                .Docked(Alignment.Left, 10, 2));
        // Order matters in both arrays: the waiting button comes before the claim button, and the
        // stage in progress before the finished look.
        var row = card.High(138).Named("Achievement").Add(new Achieve_pref
        {
            text_Name = name,
            text_Progress = progress,
            text_rewardCount = amount,
            img_Fill = fill,
            img_Reward = prize,
            obj_Button_State = [waiting, claim.Widget.Named("Claim").Shining()],
            obj_State = [stage, done],
        });
        // The emblem reads Row.Type in its Start, so the row needs its type by then. It writes the
        // last stage's name to doneName, while the row itself keeps the current name.
        card.Add(new AchievementEmblem { Row = row, Emblem = emblem, Name = doneName });
        claim.Clicked += row.Button_Clear;
        return row;
    }

    /// <summary>A green button over the grey one that is seen while there is nothing to claim.</summary>
    private static Widget Claim(Words words, TextStyle style, out Button claim, out Widget waiting)
    {
        // Both buttons fill the same box, so hiding the green one is enough to uncover this one,
        // which cannot be pressed.
        waiting = Kit.Button(Tone.Disabled, out var idle, Kit.Label(words, style)).Stretched();
        idle.Interactable = false;
        return Kit.Box(waiting, Kit.Button(Tone.Go, out claim, Kit.Label(words, style)).Stretched());
    }
}
