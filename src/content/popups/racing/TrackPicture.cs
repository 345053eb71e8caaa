namespace Tallowspire.Content.Popups.Racing;

/// <summary>A framed view of a race's track, with its kind and name along the foot.</summary>
internal sealed record TrackPicture(Widget Widget, Image Picture, Image Kind, Label Name)
{
    private const float Frame = 5;
    private const float FootHeight = 64;

    /// <summary>The picture spans the width; a low frame shows its middle.</summary>
    public static TrackPicture Build(float width, float height)
    {
        var widget = Kit.Box(Kit.Layer(
                Kit.Icon(null, out var picture, width),
                Kit.Fill(Palette.Ink.WithAlpha(0.72f)).High(FootHeight).Docked(Alignment.Bottom).Across().With(
                    Kit.Icon(null, out var kind, 52).Docked(Alignment.Left, 12),
                    Kit.Label(out var name).Stretched(76, 4, 14, 4).Aligned(Alignment.Left)))
                .Stretched(Frame).Clipped(22))
            .On(Skins.Rounded).Tinted(Palette.Ink).Sized(width, height);
        return new TrackPicture(widget, picture, kind, name);
    }
}
