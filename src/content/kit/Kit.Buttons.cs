namespace Tallowspire.Content;

public static partial class Kit
{
    /// <summary>Two buttons and a gap span a dialog.</summary>
    public const float ButtonWidth = (ContentWidth - Gap) / 2;

    public const float ButtonHeight = 96;

    private const float SquareSide = 84;
    private const float LockAlpha = 0.8f;

    /// <summary>A button that bears a line of icons and labels.</summary>
    public static Widget Button(Tone tone, out Button button, params IEnumerable<Widget> line) =>
        Key(Skins.Button, tone, out button, Line(line).Stretched(17, 0, 17, 0)).Sized(ButtonWidth, ButtonHeight);

    public static Widget Button(Words words, Tone tone, out Button button) => Button(tone, out button, Label(words));

    public static Widget Button(Sprite icon, Words words, Tone tone, out Button button) =>
        Button(tone, out button, Icon(icon), Label(words));

    public static Widget PriceButton(Sprite currency, Tone tone, out Button button, out Label price) =>
        Button(tone, out button, Icon(currency, 48), Label(out price));

    /// <summary>A green button whose line starts with an <see cref="AdMark"/>.</summary>
    public static Widget AdButton(
        out Button button, out Widget loading, out Widget ready, params IEnumerable<Widget> line) =>
        Button(Tone.Go, out button, [AdMark(out loading, out ready), .. line]);

    /// <summary>The sign of an ad, and the spinner that takes its place while the ad loads.</summary>
    public static Widget AdMark(out Widget loading, out Widget ready) => Box(
        Icon(Icons.Ad).Stretched().As(out ready),
        Icon(Icons.Spinner).Stretched(5).Spinning().Inactive().As(out loading)).Sized(IconSide);

    /// <summary>A square button; its icon follows its size.</summary>
    public static Widget IconButton(Sprite icon, Tone tone, out Button button) =>
        Key(Skins.Button, tone, out button, Emblem(icon, 0.7f)).Sized(SquareSide, SquareSide + 4);

    public static Widget RoundButton(Sprite icon, Tone tone, out Button button) =>
        Key(Skins.RoundButton, tone, out button, Emblem(icon, 0.62f)).Sized(168);

    /// <summary>A square button with a word under its icon, as in the lobby.</summary>
    public static Widget MenuButton(Sprite icon, Words words, out Button button, Tone tone = Tone.Slate) => Key(
        Skins.Button, tone, out button,
        Icon(icon).Stretched(8, 7, 8, 30),
        Label(words, TextStyle.Small.At(19)).Docked(Alignment.Bottom, 0, 5).Across(9)).Sized(106, 108);

    public static Widget CloseButton(out Button button) =>
        Key(Skins.Button, Tone.Alert, out button, Emblem(Icons.Cross, 0.66f)).Sized(72, 76).Named("Close");

    /// <summary>A button whose face is laid out freely.</summary>
    public static Widget FreeButton(Tone tone, out Button button, params IEnumerable<Widget> face) =>
        Key(Skins.Button, tone, out button, face).Sized(ButtonWidth, ButtonHeight);

    /// <summary>Makes a button of any widget of a fixed size, such as a card.</summary>
    public static Widget Pressable(Widget body, out Button button) =>
        Box().Sized(body.Size.X, body.Size.Y).With(body.Stretched()).Clickable(body, out button);

    /// <summary>Hides a button and swallows its clicks; it bears a line, such as a waiting time.</summary>
    public static Widget Cover(params IEnumerable<Widget> line)
    {
        var cover = Cover(out var button, line);
        button.Interactable = false;
        return cover.Tinted(Color.White);
    }

    /// <summary>A see-through cover that answers the click itself, as a lock does by saying what opens it.</summary>
    public static Widget Cover(out Button button, params IEnumerable<Widget> line) =>
        Layer(Line(line).Stretched(10, 0, 10, 2).As(out var body))
            .On(Skins.Cover).Tinted(Color.White.WithAlpha(LockAlpha))
            .Clickable(body, out button).Loose().Named("Cover");

    /// <summary>A switch; the game shows one of its two looks.</summary>
    public static Widget Toggle(out Button button, out Widget on, out Widget off) => Pressable(
        Box(
            Switch(Tone.Go, Texts.On, Alignment.Right, Alignment.Left).As(out on),
            Switch(Tone.Disabled, Texts.Off, Alignment.Left, Alignment.Right).Inactive().As(out off)).Sized(156, 60),
        out button);

    /// <summary>A dark bar across a dialog that holds <see cref="Choice"/>s side by side.</summary>
    public static Widget Choices(params IEnumerable<Widget> choices) =>
        Row(choices.Select(choice => choice.Flexible())).On(Skins.Rounded).Tinted(Palette.Navy)
            .Spaced(4).Padded(5, 5).Wide(ContentWidth);

    /// <summary>A tab of a dialog, or one of a few settings. The mark is one image, shown while it is chosen.</summary>
    public static Widget Choice(Words words, out Button button, out Widget mark, Tone tone = Tone.Info) => Pressable(
        Box(
            Backing(Skins.Card(tone)).Stretched().As(out mark),
            Label(words, TextStyle.Strong.At(27)).Stretched(12, 4, 12, 8)).Sized(ButtonWidth, 64),
        out button);

    /// <summary>A tab on the upper edge of a tray. The mark is shown while it is chosen.</summary>
    public static Widget Tab(Words words, out Button button, out Widget mark)
    {
        var style = TextStyle.Strong.At(26);
        var resting = style with { Color = Palette.Muted.Lighter(0.3f), Outlined = false };
        return Pressable(
            Box(
                Layer(Label(words, resting).Stretched(14, 6, 14, 2)).On(Skins.Tab(chosen: false)).Stretched(0, 8, 0, 0),
                Layer(Label(words, style).Stretched(14, 6, 14, 6)).On(Skins.Tab(chosen: true))
                    .Stretched(0, 0, 0, -2 * Skins.Ink).As(out mark)).Sized(190, 52),
            out button);
    }

    private static Widget Key(
        Func<Tone, bool, Sprite> skin, Tone tone, out Button button, params IEnumerable<Widget> content)
    {
        var face = Layer(Box(content).Stretched(0, 0, 0, Skins.Lip)).With(new Group(), out var group);
        var body = Layer(face).On(skin(tone, false));
        return Box(body).TakingHits().With(new Button(), out button)
            .With(new ButtonFeel { Button = button, Body = body, Face = group, Skin = skin, Tone = tone });
    }

    /// <summary>An icon that takes a share of its parent, whatever the size.</summary>
    private static Widget Emblem(Sprite sprite, float share)
    {
        var icon = Icon(sprite, 0).At(0, -1);
        (icon.AnchorMin, icon.AnchorMax) = (new Vector2(1 - share) / 2, new Vector2(1 + share) / 2);
        return icon;
    }

    private static Widget Clickable(this Widget area, Widget body, out Button button) =>
        area.TakingHits().With(new Button(), out button).With(new ButtonFeel { Button = button, Body = body });

    private static Widget Switch(Tone tone, Words words, Alignment knob, Alignment text) => Layer(
        Label(words, TextStyle.Small).Sized(76, 40).Docked(text, 16),
        Backing(Skins.Badge(Tone.Paper)).Sized(52).Docked(knob, 4)).On(Skins.Chip(tone));
}
