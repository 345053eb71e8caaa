/*
 * Builds the popup that pays out a finished mission, with one prize slot for each tone in
 * PrizeTones. The slots start empty, and their widgets, icons, names and amounts go to
 * MissionPopup as four arrays in which one index means one prize. Both ways out are connected to
 * the popup at the end.
 */
namespace Tallowspire.Content.Popups.Goals;

/// <summary>A ticked-off mission over the prizes that it pays.</summary>
public static class MissionRewards
{
    private const float PrizeWidth = 180;

    private static readonly Tone[] PrizeTones = [Tone.Info, Tone.Rare, Tone.Gold];

    public static MissionPopup Build()
    {
        var slots = PrizeTones.Length;
        var (icons, names, amounts) = (new Image[slots], new Label[slots], new Label[slots]);
        // ToArray runs the lambda at once, which fills the three arrays. A lazy sequence would
        // leave them empty here and build new slots on each pass. The prizes pop in after 0.12,
        // 0.20 and 0.28 seconds.
        var prizes = PrizeTones.Select((tone, slot) => Kit.Column(
                Kit.Reward(null, out icons[slot], out amounts[slot], tone).Sized(150, 168),
                Kit.Label(out names[slot], TextStyle.Body.At(24)).Wide(PrizeWidth))
            .Spaced(4).PoppingIn(delay: 0.12f + 0.08f * slot)).ToArray();
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.MissionComplete, Tone.Go), out var close,
            Kit.Showcase(Tone.Go,
                Kit.Box(
                    Kit.Icon(Icons.Mission, 210).Turned(6),
                    Kit.Icon(Icons.Medal, 130).At(84, -48).PoppingIn(delay: 0.25f, from: 2.2f)).At(-16, 4).Bobbing(),
                Kit.Confetti()).High(270),
            Kit.Section(Texts.Reward),
            Kit.Row(prizes),
            Kit.Button(Texts.Claim, Tone.Go, out var claim).Wide(360).Shining().Named("Claim"));
        var popup = dialog.AsPopup("MissionRewards").Add(new MissionPopup
        {
            obj_Reward = prizes,
            img_reward = icons,
            text_Name = names,
            text_reward = amounts,
        });
        claim.Clicked += popup.Button_Ok;
        close.ClosesWith(popup.Button_Close);
        return popup;
    }
}
