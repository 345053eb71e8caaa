namespace Tallowspire.Content.Scenes.Tutorial;

/// <summary>Darkens a band of the screen, all but a rounded hole with a glowing rim.</summary>
public sealed class Shade
{
    private static readonly Color Dark = Palette.Backdrop.WithAlpha(0.72f);

    private readonly Widget[] sides = [Piece(), Piece(), Piece(), Piece()];
    private readonly Widget corners = Kit.Backing(Skins.Hole).Tinted(Dark).Docked(Alignment.BottomLeft);

    public Shade() => Widget = Kit.Layer(
        [.. sides, corners.With(Kit.Backing(Skins.Frame).Tinted(Palette.Gold).Stretched(-3).Pulsing(0.025f, 0.9f))]);

    public Widget Widget { get; }

    /// <summary>Both are in screen units. A hole with no area leaves the band whole.</summary>
    public void Cover(Rect band, Rect hole)
    {
        hole = hole.Intersect(band);
        corners.SetActive(!hole.IsEmpty);
        if (!corners.IsActive)
        {
            hole = new Rect(band.Min, Vector2.Zero);
        }

        Place(corners, hole.Min, hole.Max);
        Place(sides[0], band.Min, new Vector2(band.Max.X, hole.Min.Y));
        Place(sides[1], new Vector2(band.Min.X, hole.Max.Y), band.Max);
        Place(sides[2], new Vector2(band.Min.X, hole.Min.Y), new Vector2(hole.Min.X, hole.Max.Y));
        Place(sides[3], new Vector2(hole.Max.X, hole.Min.Y), new Vector2(band.Max.X, hole.Max.Y));
    }

    private static Widget Piece() => Kit.Box(Kit.Fill(Dark)).Docked(Alignment.BottomLeft);

    private static void Place(Widget piece, Vector2 min, Vector2 max) =>
        (piece.AnchoredPosition, piece.SizeDelta) = (min, max - min);
}
