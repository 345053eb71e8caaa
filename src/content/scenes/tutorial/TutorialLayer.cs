/*
 * Builds the widget tree in which tutorials run and joins its buttons to the TutorialManager.
 * Build makes the steps, the skip question and the overlay first, and wires the clicks once the
 * manager exists. Last, it hangs the owners of the steps in the same layer.
 */
namespace Tallowspire.Content.Scenes.Tutorial;

/// <summary>The tutorials under their manager, with their guide and the question whether to skip.</summary>
public static class TutorialLayer
{
    public static Widget Build()
    {
        var firstSteps = Chains.Build();
        var question = SkipQuestion(out var yes, out var no, out var close);
        var layer = Kit.Layer(Overlay(out var next, out var skip), question).Sorted(Sorting.Tutorial).Named("Tutorial");
        var manager = layer.Add(new TutorialManager { TutoPopupList = firstSteps, SkipPopup = question });
        next.Clicked += manager.Next;
        // IngTuto is read at each click, not while building, so the button acts on whatever it
        // then holds and does nothing while it is null.
        skip.Clicked += () => manager.IngTuto?.ButtonSkip();
        yes.Clicked += manager.SkipPopupOk;
        no.Clicked += manager.SkipPopupClose;
        close.Clicked += manager.SkipPopupClose;
        // Two chains that lead to the same step would list its owner twice, and Distinct keeps it
        // to one.
        return layer.With(firstSteps.SelectMany(StepsFrom).Distinct());
    }

    /// <summary>
    /// Follows NextTuto, owners in chain order: a step A followed by B gives A, B, and null gives
    /// nothing. The recursion runs in full at the call, so a chain must end in null and never lead
    /// back to itself.
    /// </summary>
    private static IEnumerable<SceneObject> StepsFrom(TutoPopup? step) =>
        step is null ? [] : StepsFrom(step.NextTuto).Prepend(step.Owner);

    private static Widget Overlay(out Button next, out Button skip)
    {
        var (spotlight, hand) = (Spotlight.Build(), PointingHand.Build());
        var overlay = Kit.Layer(
            spotlight.Widget,
            Speech(out var line, out next).At(Alignment.Bottom).As(out var speech),
            Kit.Button(Tone.Slate, out skip, Kit.Label(Texts.Skip, TextStyle.Small.At(24))).Sized(184, 64)
                .Named("Skip"),
            hand.Widget);
        // The Guide sits on the outer layer, so the overlay can start inactive without switching
        // off the object that holds its guide.
        return Kit.Layer(overlay.Inactive()).With(new Guide
        {
            Overlay = overlay,
            Spotlight = spotlight,
            Hand = hand,
            Speech = speech,
            Line = line,
            NextButton = next.Widget,
            SkipButton = skip.Widget,
        });
    }

    private static Widget Speech(out Label line, out Button next) => Kit.Column(
            Kit.Row(
                Kit.Box(Kit.Icon(Portraits.Coach, 132).Bobbing(y: 3)).Sized(132),
                Kit.Label(out line, TextStyle.Heading.At(31)).Sized(464, 140).Aligned(Alignment.Left)),
            Kit.Button(Texts.GotIt, Tone.Go, out next).Wide(300).Shining().Named("Next"))
        .On(Skins.Panel).Padded(26, 26).PoppingIn(from: 0.7f).Named("Speech");

    private static Widget SkipQuestion(out Button yes, out Button no, out Button close) => Kit.Dialog(
            Texts.Skip, out close,
            Kit.Icon(Portraits.Coach, 160),
            Kit.Paragraph(Texts.SkipTutorialQuestion),
            Kit.Row(
                Kit.Button(Texts.No, Tone.Info, out no).Named("No"),
                Kit.Button(Texts.Yes, Tone.Go, out yes).Named("Yes")))
        .AsPopup("SkipQuestion", Sorting.Notice);
}
