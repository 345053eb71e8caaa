/*
 * Lays out a grid of cells, two page arrows and a row of dots, and hands all of them to a new
 * RareCarManager. Cell and the dot maker are passed as delegates, so Build itself makes no cell or
 * dot; they come into being when the manager calls for them.
 */
namespace Tallowspire.Content.Scenes.Board;

/// <summary>The board's second tab: the rare cars, a page at a time.</summary>
public static class RareList
{
    private const int Columns = 3;
    private const float CellWidth = 184;
    private const float CellHeight = 178;
    private const float CellGap = 6;
    private const float StarSide = 25;

    /// <param name="manager">It has yet to be put on an object, one that stays active while the list is hidden.</param>
    public static Widget Build(out RareCarManager manager)
    {
        var list = Kit.Box(
            Kit.Grid(Columns, CellWidth, CellHeight).Spaced(CellGap).Docked(Alignment.Top).As(out var cells),
            Arrow(Icons.Left, Alignment.Left, out var previous).Named("PreviousPage"),
            Arrow(Icons.Right, Alignment.Right, out var next).Named("NextPage"),
            Kit.Line().Docked(Alignment.Bottom).As(out var dots));
        // The local copy is needed because a lambda can't capture an out parameter, and both
        // arrows must reach the manager.
        var pages = manager = new RareCarManager
        {
            pref_Slot_rare = Cell,
            tr_Parants = cells,
            Bt_Left = previous,
            Bt_Right = next,
            Page = static () => Kit.Icon(Icons.DotOff, out var dot, 26).Add(new Page_pref { Page = dot }),
            tr_Page_Parants = dots,
        };
        // NowPage is read at the click, not when the list is built, so a step starts from its
        // value at that moment.
        previous.Clicked += () => pages.Button_ChangeSlot(pages.NowPage - 1);
        next.Clicked += () => pages.Button_ChangeSlot(pages.NowPage + 1);
        return list.Named("RareList");
    }

    private static Widget Arrow(Sprite icon, Alignment side, out Button button) =>
        Kit.IconButton(icon, Tone.Rare, out button).Sized(54, 120).Docked(side, 0, 14);

    private static Slot_Rare Cell()
    {
        // Later children are drawn over earlier ones. The car's picture is a sibling of the owned
        // card, not its child, so it still shows over the slate card when the owned one is
        // switched off.
        var cell = Kit.Box(Kit.Layer(
            Kit.Card(Tone.Slate).Stretched(),
            Kit.Card(
                Kit.Backing(Flares.Glow).Stretched(-4, 6, -4, 10).Tinted(Palette.Rare.WithAlpha(0.5f)),
                Stars(out var starBack, out var stars).At(Alignment.Top, -19, -22),
                Kit.Gauge(Tone.Rare, out var fill, out var experience).High(30)
                    .Docked(Alignment.Bottom, 0, 13).Across(12),
                Kit.Icon(Icons.GreenFlag, out var flag, 38).At(Alignment.Left, 24, 38).PoppingIn())
                .Stretched().As(out var owned),
            Kit.Icon(null, out var car).Sized(152, 114).At(0, 2),
            Kit.Icon(Icons.Lock, 48).At(Alignment.Bottom, 0, 38).As(out var locked),
            Kit.IconButton(Icons.Search, Tone.Info, out var info).Sized(44, 48).Docked(Alignment.TopRight, -1, -2)
                .Named("Info")).As(out var all));
        // The arrow is a child of the owned card, so it can't be seen while that card is off,
        // whatever its own state.
        owned.With(Kit.Icon(Icons.ArrowUp, out var alarm, 44).At(Alignment.BottomRight, -22, 32).Bobbing(0, 3, 0.8f));
        var slot = cell.TakingHits().With(new PointerEvents(), out var events).Named("RareCell").Add(new Slot_Rare
        {
            img_car = car,
            imgStars = stars,
            imgStarBack = starBack,
            img_Alarm = alarm,
            obj_All = all,
            iconReturn = flag,
            LockObj = locked,
            Unlockobj = owned,
            textExp = experience,
            imgExpFill = fill,
        });
        // The events come out of the same chain that adds the slot, so they can be joined only
        // once both exist. The info button reports its clicks by itself, apart from those of the
        // cell.
        events.Down += slot.Event_Down;
        events.Drag += slot.Event_Drag;
        events.Click += slot.Event_Click;
        info.Clicked += slot.Button_Popup;
        return slot;
    }

    /// <summary>The lit stars lie on the dark ones, and are hidden with them.</summary>
    private static Widget Stars(out Image back, out Image[] lit) =>
        Kit.Icon(null, out back).With(Kit.StarRow(out lit, StarSide));
}
