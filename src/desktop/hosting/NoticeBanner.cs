/*
 * Builds a canvas with a coloured banner, a label and a button, and hands it to Scenes to be kept.
 * Each call to Show adds a banner of its own.
 */
namespace Tallowspire.Desktop.Hosting;

/// <summary>A message of the host across the top of the game, through all scenes, until it is clicked away.</summary>
public static class NoticeBanner
{
    private const int AboveEverything = int.MaxValue;
    private const float Height = 220;
    private const float Margin = 28;
    private const float TextSize = 28;

    public static Color Background { get; } = Color.Hex(0xC8373C);

    public static void Show(string sentence)
    {
        var root = Canvas.Create("Notice", AboveEverything).Owner;
        var size = new Vector2(Screen.Width, Height);
        var text = new Widget("Text") { SizeDelta = size - new Vector2(2 * Margin) }
            .With(new Label { Text = $"{sentence}\nClick to close.", Size = TextSize, Bold = true, Wrap = true });
        // The offset runs from the centre: with a screen 1000 high it is 390, so the banner spans
        // 280 to 500 and touches the top edge.
        root.With(new Widget("Banner") { SizeDelta = size, AnchoredPosition = new(0, (Screen.Height - Height) / 2) }
            .With(new Image { Color = Background })
            .With(new Button(), out var button)
            .With(text));
        // Destroys the whole canvas, not just the banner.
        button.Clicked += root.Destroy;
        Scenes.Keep(Scenes.Add(root));
    }
}
