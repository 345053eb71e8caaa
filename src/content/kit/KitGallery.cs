/*
 * Puts one canvas together from sample calls to Kit: a navy fill, a page of widgets, and two
 * dialogs that stay hidden until a button on the page shows them. Build asks the private helpers
 * for one section each. The helpers take the parts they need through out parameters and fill in
 * fixed sample values. Nothing is kept in fields: the click handlers hold the dialogs and marks
 * they switch, so closing a dialog only hides it and the same one is shown again.
 */
namespace Tallowspire.Content;

/// <summary>A developer's scene that shows every widget and icon, and two model dialogs.</summary>
public static class KitGallery
{
    public const string SceneName = "Kit";

    public static IEnumerable<SceneObject> Build()
    {
        // Comes before any section is built, so the tables are initialised by the time texts and
        // icons are asked for.
        GameTableManager.instance.initialize();
        var prize = Prize().Inactive();
        var shelves = Shelves().Inactive();
        // The hand's pivot is Icons.Fingertip and its position stays zero, so the fingertip lands
        // on the middle of the small dot beneath it.
        var page = Kit.Column(
            Counters(),
            Kit.Row(
                Kit.Button(Icons.Gift, Texts.Reward, Tone.Rare, out var showPrize).Shining(),
                Kit.Button(Icons.Bag, Texts.Shop, Tone.Gold, out var showShelves).With(Kit.Alarm())),
            Buttons(),
            Board(),
            Inputs(),
            Kit.Row(
                Kit.Portrait(out _, 100),
                Kit.StarRow(out var stars, 48),
                Kit.Amount(Icons.Bolt, out _).Saying("12"),
                Kit.Icon(Icons.DotOn, 24).With(Kit.Icon(Icons.Hand, 110).Pivoted(Icons.Fingertip).Pulsing())),
            Kit.GridList(310, 8, 62, out _, AllIcons()).Named("Icons"));
        // Switches off only the lit image of the last star, which uncovers the dark one beneath
        // and leaves the others lit.
        stars[^1].Enabled = false;
        showPrize.Clicked += () => prize.SetActive(true);
        showShelves.Clicked += () => shelves.SetActive(true);
        var screen = Canvas.Create(SceneName, (int)Sorting.Screen).Widget;
        // The order of the children matters: the fill lies at the back, and the dialogs come after
        // the page so that they cover it.
        return [screen.With(Kit.Fill(Palette.Navy), page, prize, shelves)];
    }

    private static Widget Counters() => Kit.Row(
        Kit.Icon(Icons.Experience, 76).With(Kit.Label("8")),
        Kit.Counter(Icons.Coin, out _).Wide(220).Saying("12,480K"),
        Kit.Counter(Icons.Gem, out _).Wide(160).Saying("85"),
        Kit.IconButton(Icons.Plus, Tone.Go, out _).Sized(48, 52),
        Kit.IconButton(Icons.Gear, Tone.Slate, out _).Sized(68, 72));

    private static Widget Buttons()
    {
        // The button is handed out because it can only be disabled once the row has been declared.
        var buttons = Kit.Column(
            Kit.Row(
                Kit.Button(Texts.Continue, Tone.Go, out var disabled).Sized(210, 76),
                Kit.PriceButton(Icons.Coin, Tone.Go, out _, out _).Sized(210, 76).Saying("2,150K"),
                Kit.AdButton(out _, out _, out _).Sized(210, 76)
                    .With(Kit.Cover(Kit.Icon(Icons.Clock, 40), Kit.Label("4:59")))),
            Kit.Row(
                Kit.MenuButton(Icons.Auto, Texts.Auto, out _),
                Kit.MenuButton(Icons.ArrowUp, Texts.Upgrade, out _).With(Kit.Alarm()),
                Kit.MenuButton(Icons.Factory, Texts.Factory, out _).With(Kit.Cover(out _, Kit.Icon(Icons.Lock))),
                Kit.IconButton(Icons.Trophy, Tone.Paper, out _),
                Kit.RoundButton(Icons.Lightning, Tone.Alert, out _).Sized(140)));
        disabled.Interactable = false;
        return buttons;
    }

    private static Widget Inputs()
    {
        var row = Kit.Row(
            Kit.Slider(out var slider, Tone.Info, 250),
            Kit.Label(out var value).Wide(80),
            Kit.TextField(out _, "Nickname", width: 300));
        // Subscribed before the value is set below, so that a change raised by that assignment
        // reaches the label too. A value of 0.4 reads "40%", rounded to a whole number.
        slider.ValueChanged += amount => value.Text = $"{amount * 100:0}%";
        slider.Value = 0.4f;
        return row;
    }

    private static Widget Board()
    {
        // The tray is 170 high and docked to the bottom of a board 222 high, which leaves 52 above
        // it for the tabs at the top to stand out.
        var board = Kit.Box(
            Kit.Row(
                Kit.Card(Kit.Icon(Icons.Car, 96), Kit.Badge(Tone.Info, out _).Saying("3").Docked(Alignment.BottomLeft))
                    .Sized(124),
                Kit.Backing(Skins.Well).Sized(124).With(Kit.Icon(Icons.DimLock)),
                Kit.Toggle(out var toggle, out var on, out var off),
                Kit.Column(
                    Kit.Pill(Kit.Icon(Icons.Flag, 34), Kit.Label("1/3", TextStyle.Light)),
                    Kit.Chip(Tone.Rare, Kit.Label("x2", TextStyle.Small))))
                .On(Skins.Tray).Sized(680, 170).Docked(Alignment.Bottom),
            Kit.Tab(Texts.Cars, out var cars, out var carsMark).Docked(Alignment.TopLeft, 30),
            Kit.Tab(Texts.Rare, out var rare, out var rareMark).Docked(Alignment.TopLeft, 228));
        // Passing the toggle as both buttons makes each click flip between the on and off marks.
        ShowOneOf(toggle, on, toggle, off);
        ShowOneOf(cars, carsMark, rare, rareMark);
        return board.Sized(680, 222);
    }

    private static Widget Prize()
    {
        var dialog = Kit.Dialog(Texts.Reward, out var close,
            Kit.Showcase(Tone.Rare,
                Kit.Icon(Icons.Gems(5), 270).Bobbing(),
                Kit.Stars(out var stars).At(Alignment.Bottom),
                Kit.Confetti()),
            Kit.Space(),
            Kit.Label(Texts.Achievements, TextStyle.Heading),
            Kit.Column(
                Kit.StatBar(Icons.Speed, Texts.Speed, Tone.Alert, out var speed, out var speedValue),
                Kit.StatBar(Icons.Corner, Texts.Corner, Tone.Info, out var corner, out var cornerValue)).Spaced(8),
            Kit.Paragraph(Texts.BoardFull),
            Kit.Row(
                Kit.PriceButton(Icons.Gem, Tone.Info, out _, out _).Saying("5"),
                Kit.AdButton(out _, out _, out _, Kit.Icon(Icons.Gem), Kit.Label("10")).Shining()));
        // These stars are a single picture, so the rating changes by swapping the sprite, unlike
        // the separate images of StarRow. The gauges and their figures are not linked either: 0.78
        // and "78" have to be set together.
        stars.Sprite = Icons.Stars(2);
        (speed.FillAmount, speedValue.Text, corner.FillAmount, cornerValue.Text) = (0.78f, "78", 0.04f, "4");
        close.Clicked += () => dialog.SetActive(false);
        return dialog.Named("Prize");
    }

    private static Widget Shelves()
    {
        // The list holds a section title, a row of three rewards, then offers 1 to 5; the second
        // argument of Range is a count, not an end.
        var dialog = Kit.Dialog(Kit.Ribbon(Texts.Shop, Tone.Alert), out var close,
            Kit.Choices(
                Kit.Choice(Texts.Cars, out var cars, out var carsMark),
                Kit.Choice(Texts.Rare, out var rare, out var rareMark)),
            Kit.List(560, out _,
            [
                Kit.Section(Texts.Reward),
                Kit.Row(
                    Kit.Reward(Icons.Coins(2), out _, out _, Tone.Gold).Saying("980K"),
                    Kit.Reward(Icons.Gems(3), out _, out _).Saying("120").With(
                        Kit.Sticker("x2").Sized(68).At(Alignment.TopRight, -10, -14)),
                    Kit.Reward(Icons.PartPackage, out _, out _, Tone.Rare).Saying("x30")),
                .. Enumerable.Range(1, 5).Select(Offer),
            ]),
            Kit.Bubble(Kit.Label(Texts.Loading, TextStyle.Body)),
            Kit.Toast(out _, out _, out _).Saying(Texts.BoardFull).Wide(Kit.ContentWidth));
        ShowOneOf(cars, carsMark, rare, rareMark);
        close.Clicked += () => dialog.SetActive(false);
        return dialog.Named("Shelves");
    }

    /// <summary>
    /// The size picks the coin picture and also serves as the progress out of five.
    /// </summary>
    private static Widget Offer(int size)
    {
        var offer = Kit.Card(
            Kit.Row(
                Kit.Icon(Icons.Coins(size), 96),
                Kit.Box(
                    Kit.Label(Texts.Mission, TextStyle.Heading.At(28)).At(0, 22).Across().Aligned(Alignment.Left),
                    Kit.Gauge(Tone.Go, out var fill, out _).Saying($"{size}/5").At(0, -20).Across()).Flexible(),
                Kit.Button(Texts.Claim, Tone.Go, out _).Sized(168, 80)).Stretched(16, 0, 16, 4));
        // Dividing by 5f keeps the fraction: size 3 gives 0.6, where whole numbers would give 0.
        fill.FillAmount = size / 5f;
        return offer;
    }

    /// <summary>
    /// Reads the public properties of Icons by reflection, so a new one shows up here by itself.
    /// They must be static, as there is no instance to read from; OfType drops nulls and values
    /// that are not sprites. Union then adds the atlas's sprites and leaves out repeats.
    /// </summary>
    private static IEnumerable<Widget> AllIcons() => typeof(Icons).GetProperties()
        .Select(property => property.GetValue(null)).OfType<Sprite>()
        .Union(IconAtlas.Names.Select(IconAtlas.Find))
        .Select(sprite => Kit.Icon(sprite));

    /// <summary>
    /// Keeps exactly one of two marks active, driven by two buttons or by one button given twice.
    /// </summary>
    private static void ShowOneOf(Button first, Widget firstMark, Button second, Widget secondMark)
    {
        Show(isFirst: true);
        // With two buttons this is true on every click, so choosing the shown mark again changes
        // nothing. With one button the result depends on the first mark: if it is active, the
        // click hides it and shows the second.
        first.Clicked += () => Show(first != second || !firstMark.IsActive);
        // A shared button must not get this handler as well, or each click would end on the second
        // mark.
        if (second != first)
        {
            second.Clicked += () => Show(isFirst: false);
        }

        void Show(bool isFirst)
        {
            firstMark.SetActive(isFirst);
            secondMark.SetActive(!isFirst);
        }
    }
}
