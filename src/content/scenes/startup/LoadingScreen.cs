/*
 * Builds a loading overlay that starts hidden, and the LoadingPopup that gets hold of it and of
 * its Group. The wind streaks run behind a car that only bobs, which makes it seem to drive.
 */
using Tallowspire.Content.Models;

namespace Tallowspire.Content.Scenes.Startup;

/// <summary>The overlay that hides a change of scene or a cloud transfer: a car under the logo.</summary>
public static class LoadingScreen
{
    public static LoadingPopup Build()
    {
        var overlay = Kit.Fill(Palette.Navy).TakingHits().With(
            Kit.Radiance(1500, Palette.Info.WithAlpha(0.2f)).At(0, -20),
            Kit.Backing(Logo.Picture).Scaled(0.7f).At(0, 300).Turned(3),
            Kit.Box(Wind(60, 0.5f), Wind(0, 0.36f), Wind(-70, 0.44f)).Sized(Screen.Width, 240).At(0, -30),
            Kit.Icon(CarCatalogue.Icon("Car_08"), 380).At(0, -40).Bobbing(0, 4, 0.35f),
            Kit.Line(Kit.Icon(Icons.Spinner, 44).Spinning(), Kit.Label(Texts.Loading)).Spaced(Kit.Gap).At(0, -260))
            .With(new Group(), out var group).Inactive();
        // The popup component sits on the outer layer, which is not made inactive; only the
        // overlay inside it is.
        return Kit.Layer(overlay).Sorted(Sorting.Loading).Named("Loading")
            .Add(new LoadingPopup { m_Canvas = group, obj_Popup = overlay });
    }

    /// <summary>
    /// Each streak crosses 900 units per loop, so 0.36 seconds gives 2500 units a second and 0.5
    /// gives 1800.
    /// </summary>
    private static Widget Wind(float y, float seconds)
    {
        var streak = Kit.Backing(Skins.Pill).Tinted(Color.White.WithAlpha(0.35f)).Sized(170, 9).At(0, y);
        return streak.With(new Animator(
            new Clip("Default", seconds).X(streak, (0, 450), (seconds, -450, Ease.Linear)).Looping()));
    }
}
