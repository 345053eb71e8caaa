/*
 * Builds a navy fill that takes hits, tinted flares and radiance over it, and two faint chequered
 * bands rolling opposite ways. Build stacks them as a popup on the backdrop's sorting; Band
 * animates one strip of the squares that Chequers draws.
 */
namespace Tallowspire.Content.Popups.Racing;

/// <summary>The night sky with searchlights and chequered bands behind the pages around a race.</summary>
public static class RaceBackdrop
{
    private const float Square = 40;
    private const int Rows = 3;
    private const int Columns = 24;

    private static Sprite Chequers => Artist.Draw(nameof(Chequers), new Vector2(Columns, Rows) * Square, p =>
    {
        for (var row = 0; row < Rows; row++)
        {
            for (var column = row % 2; column < Columns; column += 2)
            {
                p.Fill(Shape.Box(column * Square, row * Square, Square, Square), Color.White);
            }
        }
    });

    public static Widget Build() => Kit.Fill(Palette.Navy).TakingHits().With(
        Kit.Backing(Flares.Fade).Tinted(Palette.Rare.WithAlpha(0.5f)).Stretched(),
        Kit.Radiance(1700, Palette.Info.WithAlpha(0.3f)),
        Band(direction: 1).At(0, 540),
        Band(direction: -1).At(0, -570)).AsPopup("RaceBackdrop", Sorting.Backdrop);

    private static Widget Band(float direction)
    {
        var squares = Kit.Backing(Chequers).Tinted(Color.White.WithAlpha(0.14f));
        // From -40 to 40 is two squares, the length after which the pattern repeats, so the loop
        // restarts without a jump.
        return Kit.Box(squares).Turned(7).With(new Animator(new Clip("Roll", 2)
            .X(squares, (0, -direction * Square), (2, direction * Square, Ease.Linear))
            .Looping()));
    }
}
