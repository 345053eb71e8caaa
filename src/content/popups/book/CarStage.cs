/*
 * Builds the top stage of a car popup and returns the widgets that its owner fills in or listens
 * to. Build only lays out and names the parts, so the car has no picture and the arrows do nothing
 * until the caller sets them up. Bind links the arrows to a popup's handlers.
 */
namespace Tallowspire.Content.Popups.Book;

/// <summary>A floating car under its income, between the arrows that lead to its neighbours.</summary>
public sealed record CarStage(Widget Widget, Image Car, Label Income, Widget Arrows, Button Previous, Button Next)
{
    public const float Height = 370;

    /// <summary>The marks are placed freely, over the car.</summary>
    public static CarStage Build(Tone tone, params IEnumerable<Widget> marks)
    {
        var stage = Kit.Showcase(tone,
        [
            Kit.Icon(null, out var car).Sized(400, 300).Bobbing(),
            Kit.Pill(Kit.Amount(Icons.Coin, out var income, TextStyle.Light.At(25).In(Palette.Gold)))
                .Docked(Alignment.TopLeft, 14, 14),
            .. marks,
            Kit.Layer(
                Kit.IconButton(Icons.Left, Tone.Gold, out var previous).At(Alignment.Left, 22).Named("Previous"),
                Kit.IconButton(Icons.Right, Tone.Gold, out var next).At(Alignment.Right, -22).Named("Next"))
                .As(out var arrows),
        ]);
        return new CarStage(stage.High(Height).Docked(Alignment.Top), car, income, arrows, previous, next);
    }

    /// <summary>
    /// Call this once for each stage: the handlers are added, not replaced, so a second call would
    /// make one click move two cars along.
    /// </summary>
    public void Bind(CarInfoPopup popup)
    {
        Previous.Clicked += popup.Button_Left;
        Next.Clicked += popup.Button_Right;
    }
}
