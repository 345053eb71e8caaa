namespace Tallowspire.Content.Sprites;

/// <summary>The game's icons: square, outlined in ink, lit from above.</summary>
public static partial class Icons
{
    private const float Side = 96;
    private const float GoodsSide = 176;

    private static Sprite Icon(Action<Painter> draw, [CallerMemberName] string name = "") =>
        Artist.Square(name, Side, draw);

    /// <summary>An icon that is shown large, as on the shop's shelves.</summary>
    private static Sprite Goods(string name, Action<Painter> draw) => Artist.Square(name, GoodsSide, draw);
}
