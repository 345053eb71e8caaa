/*
 * Builds the factory popup, with the stock on top and three pages below for ready, making and
 * complete. The pages lie on one another in one box, each with its own workshop scene, status and
 * buttons, and the popup receives them as objState. A Need is the card of one kind of part, and
 * its position in Workshop.Parts is the kind used for the stock counters, the popup's arrays and
 * the ad clicks. Build creates all of this first and attaches the handlers once the popup exists.
 */
namespace Tallowspire.Content.Popups.Factory;

/// <summary>The stock of parts over the workshop, and under it the controls of the factory's present state.</summary>
public static class FactoryDialog
{
    private const float ControlsHeight = 330;
    private const float WideButton = 420;

    public static FactoryPopup Build()
    {
        // The array is needed because needs is enumerated again and again below. A lazy query
        // would build new cards each time, and the popup would hold labels that are not on the
        // screen. Select passes the position as the kind.
        var needs = Workshop.Parts.Select(Need.Build).ToArray();
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.Factory, Tone.Rare), out var close,
            Stock(out var stock),
            Kit.Box(
                    Page(Workshop.Idle(),
                        Kit.Row(needs.Select(need => need.Card)),
                        MakeButton(out var make, out var gold)).As(out var ready),
                    Page(Workshop.Working(),
                        Kit.Inset(Kit.Amount(Icons.Clock, out var time, TextStyle.Heading.At(64))).High(150),
                        Kit.Row(
                            FinishButton(out var finish, out var gems),
                            Kit.AdButton(out var hurry, out var loading, out var adReady, Kit.Label(out var saving))
                                .High(128).Shining().Named("Hurry"))).With(SecondClickGuard()).As(out var making),
                    Page(Workshop.Finished(),
                        Kit.Inset(Kit.Icon(Icons.RareCar, 96), Kit.Paragraph(Texts.RareCarWaiting)).Spaced(0).High(190),
                        Kit.Button(Icons.Gift, Texts.Claim, Tone.Go, out var collect).Wide(WideButton).Shining()
                            .Named("Collect")).As(out var complete),
                    Kit.Chip(Tone.Gold, Kit.Label(out var state, TextStyle.Strong.At(26)).AtMost(280)).High(48)
                        .At(Alignment.Top, 0, -14))
                .Sized(Kit.ContentWidth, Machinery.HallHeight + ControlsHeight));
        // The parts arrays are indexed by kind, but the ad arrays start with the button that
        // hurries the build, so the ad of kind 0 is at index 1 and that of kind 2 at index 3. The
        // states run ready, making, complete.
        var popup = dialog.AsPopup("FactoryPopup").Add(new FactoryPopup
        {
            textUIParts = stock,
            textParts = [.. needs.Select(need => need.Count)],
            objPartsChecks = [.. needs.Select(need => need.Check)],
            objPartsAD = [.. needs.Select(need => need.Watch.Owner)],
            textTime = time,
            textMakeGold = gold,
            textADEffectTime = saving,
            textCash = gems,
            textState = state,
            objState = [ready, making, complete],
            objAdLoading = [loading, .. needs.Select(need => need.AdLoading)],
            objAdOK = [adReady, .. needs.Select(need => need.AdReady)],
        });
        // Each pass has its own kind, so every handler keeps the number of its card.
        foreach (var (kind, need) in needs.Index())
        {
            need.Watch.Clicked += () => popup.ClickPartsAD(kind);
        }

        make.Clicked += popup.ClickMake;
        finish.Clicked += popup.ClickCash;
        hurry.Clicked += popup.ClickTimeAD;
        collect.Clicked += popup.ClickComeplete;
        close.ClosesWith(popup.Button_No);
        return popup;
    }

    /// <summary>
    /// The array is filled in the order of Workshop.Parts, so counts[kind] is the counter of that
    /// part.
    /// </summary>
    private static Widget Stock(out Label[] counts)
    {
        var row = Kit.Row();
        counts = new Label[Workshop.Parts.Count];
        foreach (var (kind, part) in Workshop.Parts.Index())
        {
            row.With(Kit.Counter(part, out counts[kind]));
        }

        return row.Padded(0, 4);
    }

    /// <summary>
    /// The status starts 20 below the hall and the buttons stand on the bottom edge, so both have
    /// to fit into the 330 of ControlsHeight.
    /// </summary>
    private static Widget Page(Widget workshop, Widget status, Widget buttons) => Kit.Layer(
        workshop.Docked(Alignment.Top),
        status.Docked(Alignment.Top, 0, Machinery.HallHeight + 20),
        buttons.Docked(Alignment.Bottom));

    /// <summary>Keeps a double click on the build button from spending gems on the one that takes its place.</summary>
    private static Widget SecondClickGuard()
    {
        // For 0.35 s the guard takes the hits over the whole area of the controls, then the clip
        // hides it and the buttons can be reached. The animator sits on the layer around the guard
        // and not on the guard that it switches.
        const float Seconds = 0.35f;
        var guard = Kit.Box().TakingHits().Sized(Kit.ContentWidth, ControlsHeight).Docked(Alignment.Bottom);
        return Kit.Layer(guard).With(new Animator(new Clip("Guard", Seconds).Show(guard, until: Seconds)));
    }

    private static Widget MakeButton(out Button make, out Label price) => Kit.Button(Tone.Go, out make,
        Kit.Label(Texts.Build), Kit.Space(4), Kit.Icon(Icons.Coin, 48), Kit.Label(out price))
        .Wide(WideButton).Shining().Named("Make");

    private static Widget FinishButton(out Button finish, out Label price) => Kit.FreeButton(Tone.Info, out finish,
        Kit.Label(Texts.FinishNow, TextStyle.Strong.At(26)).Docked(Alignment.Top, 0, 16).Across(18),
        Kit.Amount(Icons.Gem, out price).At(0, -20)).High(128).Named("Finish");

    /// <summary>The card of one kind of part: how many are there, and a tick or an ad for one more.</summary>
    private sealed record Need(Widget Card, Label Count, Widget Check, Button Watch, Widget AdLoading, Widget AdReady)
    {
        /// <summary>
        /// The tick and the ad button take almost the same spot, at -56 and -57, so the popup has
        /// to show one of them at a time. The kind also goes into the button's name, which keeps
        /// the names apart: PartAd0, PartAd1 and so on.
        /// </summary>
        public static Need Build(Sprite part, int kind)
        {
            var card = Kit.Card(
                Kit.Icon(part, 76).At(0, 50),
                Kit.Label(out var count, TextStyle.Heading.At(30)).Wide(160).At(0, -6),
                Kit.Icon(Icons.Check, 54).At(0, -56).PoppingIn().As(out var check),
                Kit.AdButton(out var watch, out var loading, out var ready, Kit.Label("+1", TextStyle.Strong.At(28)))
                    .Sized(160, 66).At(0, -57).Named($"PartAd{kind}"));
            return new Need(card.Sized(184, 198), count, check, watch, loading, ready);
        }
    }
}
