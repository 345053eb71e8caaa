/*
 * Builds the popup that shows one car in detail. A normal and a rare page lie in the same box,
 * each with its own stage from CarStage, while the title and the stat bars are shared by the two.
 * Build makes the pieces, hands those that change to a single CarInfoPopup, and binds the clicks
 * last. The lower strip of a page has several alternative contents in one place, made by Footer,
 * so the popup receives them as separate objects to switch.
 */
namespace Tallowspire.Content.Popups.Book;

/// <summary>One car on a stage, with its income, its stats and, for a rare one, the way to its next star.</summary>
public static class CarPage
{
    private const float PageHeight = 830;
    /// <summary>
    /// Of the page's 830 units this leaves 690 for the stage and the stats.
    /// </summary>
    private const float FooterHeight = 140;

    public static CarInfoPopup Build()
    {
        var normal = CarStage.Build(Tone.Info);
        // The terrain icon and the stars sit in one layer, so that rareTop can hide or show them
        // together.
        var rare = CarStage.Build(Tone.Rare, Kit.Layer(
            Kit.Icon(null, out var terrain, 68).Docked(Alignment.TopRight, 14, 14),
            Kit.Stars(out var stars, 56).At(Alignment.Bottom, 0, 14)).As(out var rareTop));
        // Comes before the dialog, which takes in its panel; its other parts go to the popup
        // further down.
        var starUp = StarUp.Build();
        // On the normal page the level plate and the locked hint dock at the same spot. On the
        // rare page the locked hint shares its spot with the owned layer, which itself holds two
        // alternatives: the starter car's remark and the star panel. The stats column starts 28
        // below the stage and follows CarStage.Height.
        var dialog = Kit.Dialog(Kit.Ribbon(out var name), out var close, Kit.Box(
            Kit.Layer(normal.Widget, LevelPlate(out var level), Locked(Texts.FoundByMerging).As(out var normalLock))
                .As(out var normalPage),
            Kit.Layer(
                rare.Widget,
                Locked(Texts.FoundInFactory).As(out var rareLock),
                Kit.Layer(Remark(Icons.Factory, Texts.StarterCarNote).As(out var starter), starUp.Panel)
                    .As(out var owned)).As(out var rarePage),
            Kit.Column(
                    Kit.StatBar(Icons.Speed, Texts.Speed, Tone.Alert, out var speedBar, out var speed),
                    Kit.StatBar(Icons.Acceleration, Texts.Accel, Tone.Go, out var accelBar, out var accel),
                    Kit.StatBar(Icons.Corner, Texts.Corner, Tone.Info, out var cornerBar, out var corner),
                    Kit.StatBar(Icons.Flame, Texts.Boost, Tone.Gold, out var boostBar, out var boost),
                    Kit.StatBar(Icons.Weight, Texts.Weight, Tone.Rare, out var weightBar, out var weight),
                    Nitro(out var charges))
                .Spaced(8).Docked(Alignment.Top, 0, CarStage.Height + 28)).Sized(Kit.ContentWidth, PageHeight));
        // The name, nitro and stat fields have one widget each for both kinds of car, while
        // income, picture and arrows come in a normal and a rare set. The star panel goes in whole
        // as objElse, and its inner parts also go in one by one.
        var popup = dialog.AsPopup("CarInfo", Sorting.Detail).Add(new CarInfoPopup
        {
            Normal = normalPage,
            textNormalName = level,
            textNormalGold = normal.Income,
            imgNormalCarIcon = normal.Car,
            objNormalArrow = normal.Arrows,
            objNormalLeft = normal.Previous.Owner,
            objNormalRight = normal.Next.Owner,
            NormalLock = normalLock,
            Rare = rarePage,
            img_car = rare.Car,
            textRareGold = rare.Income,
            obj_Arrow = rare.Arrows,
            obj_Left = rare.Previous.Owner,
            obj_Right = rare.Next.Owner,
            obj_Rare_Top = rareTop,
            img_Option_type = terrain,
            img_Star = stars,
            Lock = rareLock,
            UnLock = owned,
            objDefault = starter,
            objElse = starUp.Panel,
            text_Exp = starUp.Copies,
            img_ExpFill = starUp.Fill,
            text_UpgradeCost = starUp.Price,
            img_Cost = starUp.Currency,
            btn_Upgrade = starUp.Pay,
            obj_Upgrade_Stat = starUp.States,
            text_carName = name,
            textFuel = charges,
            text_Speed = speed,
            text_Accel = accel,
            text_Corner = corner,
            text_Boost = boost,
            text_Weight = weight,
            img_Speed_Fill = speedBar,
            img_Accel_Fill = accelBar,
            img_Corner_Fill = cornerBar,
            img_Boost_Fill = boostBar,
            img_Weight_Fill = weightBar,
        });
        // Each stage has buttons of its own, so both are bound to the same popup.
        normal.Bind(popup);
        rare.Bind(popup);
        starUp.Pay.Clicked += popup.Button_Levelup;
        close.ClosesWith(popup.Button_Close);
        return popup;
    }

    /// <summary>
    /// Gives the alternatives one size and place, so that switching between them does not move the
    /// layout.
    /// </summary>
    private static Widget Footer(params IEnumerable<Widget> children) =>
        Kit.Box(children).On(Skins.Inset).Sized(Kit.ContentWidth, FooterHeight).Docked(Alignment.Bottom);

    /// <summary>
    /// The text starts at 124 to clear the icon, which ends at 22 + 84 = 106.
    /// </summary>
    private static Widget Remark(Sprite icon, Words words) => Footer(
        Kit.Icon(icon, 84).Docked(Alignment.Left, 22),
        Kit.Label(words, TextStyle.Body.At(26)).Stretched(124, 12, 20, 12).Aligned(Alignment.Left));

    /// <summary>
    /// The question mark hangs half a stage height below the top, which keeps it in the middle of
    /// the stage if CarStage.Height changes. The hint below takes the footer's place.
    /// </summary>
    private static Widget Locked(Words hint) =>
        Kit.Layer(Kit.Icon(Icons.Question, 120).At(Alignment.Top, 0, -CarStage.Height / 2), Remark(Icons.Lock, hint));

    private static Widget LevelPlate(out Label level) =>
        Footer(Kit.Label(out level, TextStyle.Title).Stretched(28, 16, 28, 16));

    /// <summary>
    /// One gap narrower than the content on each side. The flexible label takes the spare width,
    /// which pushes the charges to the far end.
    /// </summary>
    private static Widget Nitro(out Label charges) => Kit.Line(
        Kit.Icon(Icons.Fuel, 38),
        Kit.Label(Texts.Nitro, TextStyle.Body.At(24).In(Palette.Slate)).Flexible().Aligned(Alignment.Left),
        Kit.Icon(Icons.Lightning, 36),
        Kit.Label(out charges, TextStyle.Heading.At(26))).Wide(Kit.ContentWidth - 2 * Kit.Gap);

    /// <summary>The copies gathered toward the next star and its price, or the crown of a car with all five.</summary>
    private sealed record StarUp(
        Widget Panel, Label Copies, Image Fill, Label Price, Image Currency, Button Pay, SceneObject[] States)
    {
        /// <summary>
        /// Makes both states of the panel at once: the gauge with its upgrade button, and the row
        /// for a car at its maximum. The currency icon starts without a sprite and is passed out to
        /// be set.
        /// </summary>
        public static StarUp Build()
        {
            var panel = Footer(
                Kit.Layer(
                    Kit.Label(Texts.CopiesForStar, TextStyle.Note.At(21)).Sized(300, 60)
                        .Docked(Alignment.TopLeft, 18, 12),
                    Kit.Gauge(Tone.Rare, out var fill, out var copies).Sized(300, 40)
                        .Docked(Alignment.BottomLeft, 18, 20),
                    Kit.FreeButton(Tone.Go, out var pay,
                            Kit.Line(Kit.Icon(Icons.Star, 32), Kit.Label(Texts.Upgrade, TextStyle.Small).AtMost(150))
                                .At(0, 20),
                            Kit.Line(Kit.Icon(null, out var currency, 40), Kit.Label(out var price).AtMost(160))
                                .At(0, -19))
                        .Sized(238, 116).Docked(Alignment.Right, 14).Named("StarUp")).As(out var rising),
                Kit.Row(Kit.Icon(Icons.Winner, 84), Kit.Label(Texts.Max, TextStyle.Huge.At(52)).AtMost(400))
                    .Named("Max").As(out var top));
            // The order matters to code that picks a state by index: 0 is the way to the next
            // star, 1 the maximum.
            return new StarUp(panel, copies, fill, price, currency, pay, [rising, top]);
        }
    }
}
