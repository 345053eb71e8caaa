/*
 * Builds the widgets of a board cell and ties them to a Slot, a CellFace and an Animator. Build
 * runs the constructor and returns only the Slot; the BoardCell itself lives on through the clips,
 * whose callbacks use its fields. The constructor must fill the widget fields and then slot before
 * it makes the clips, since these read them at once.
 */
namespace Tallowspire.Content.Scenes.Board;

/// <summary>One cell of the merge board: a hollow, a lock, or a card with a car or a box on it.</summary>
public sealed partial class BoardCell
{
    public const float Width = 132;
    public const float Height = 126;

    private static readonly Vector2 CarSize = new(122, 92);
    private static readonly Color EmptyTint = Color.Hex(0x5870D8);

    private readonly Widget card;
    /// <summary>
    /// Holds the car, badge and flag. Still lifts it to the Floating layer while a clip with
    /// effects plays, and puts it back on Screen at the end: CarBuy lasts 0.6 seconds, so at 0.5 it
    /// is raised and at 0.6 it is not.
    /// </summary>
    private readonly Widget face;
    /// <summary>
    /// The box around the car picture. Clips move this box while Wiggle sits on the picture inside,
    /// so neither overwrites the other's placing.
    /// </summary>
    private readonly Widget pose;
    private readonly Widget badge;
    /// <summary>
    /// Together with right, a second picture of the car that only CarMerge shows; the other clips
    /// hide both through Still.
    /// </summary>
    private readonly Widget left;
    private readonly Widget right;
    private readonly Widget box;
    private readonly Widget mergeBurst;
    private readonly Widget openBurst;
    private readonly Widget dust;
    private readonly Slot slot;

    private BoardCell()
    {
        // The effects come before the face, so that when both are on the Floating layer the car is
        // drawn over them.
        card = Kit.Card(
            Kit.Box(
                    Picture(out var leftCar).Inactive().As(out left),
                    Picture(out var rightCar).Inactive().As(out right),
                    Picture(out var fallingBox).Inactive().As(out box),
                    Burst(Palette.Gold, 330).With(Stars()).As(out mergeBurst),
                    Burst(Palette.Info, 230).With(Ribbons()).As(out openBurst),
                    Dust().As(out dust))
                .Sorted(Sorting.Floating),
            Kit.Layer(
                    Kit.Box(Picture(out var car).With(new Wiggle { Seconds = 1.4f }, out var wiggle)).As(out pose),
                    Kit.Badge(Tone.Info, out var level).At(Alignment.BottomLeft, 23, 25).As(out badge),
                    Kit.Icon(Icons.GreenFlag, out var flag, 38).At(Alignment.TopRight, -23, -23).PoppingIn())
                .Sorted(Sorting.Screen).As(out face));
        // The card and the locked layer start inactive, so a new cell shows as an empty hollow
        // until its Slot is told otherwise. The highlight comes last, to lie over either state.
        var cell = Kit.Box(
            Kit.Layer(Kit.Backing(Skins.Well).Stretched(), card.Stretched().Inactive())
                .On(Skins.Rounded).Tinted(EmptyTint).As(out var open),
            Kit.Layer(
                    NextLock(out var unlock, out var lockLevel, out var gem).As(out var nextLock),
                    FarLock().As(out var farLock))
                .Inactive().As(out var locked),
            Highlight().As(out var highlight));
        // The Animator is added while the initializer runs, still without clips, because CarMerge
        // needs the finished slot for its sound event.
        slot = cell.Sized(Width, Height).TakingHits().Named("Cell").Add(new Slot
        {
            img_Car = car,
            text_Number = level,
            objNumber = badge,
            returnIcon = flag,
            obj_Possible_Effect = highlight,
            obj_Enable = open,
            obj_Lock = locked,
            obj_FirstLock = nextLock,
            obj_OtherLock = farLock,
            text_Lock_Level = lockLevel,
            LockGem = gem,
            Anim = cell.Add(new Animator()),
            AniCar = leftCar,
            AniCar2 = rightCar,
            objMergeEffect = mergeBurst,
            imageEffectIcon = fallingBox,
        });
        // Each clip carries a state name defined by Slot, so playing a state by that name finds
        // its clip here.
        slot.Anim.Add(Settle(), CarMerge(), CarBuy(), BoxDrop(), BoxOpen());
        cell.Add(new CellFace { Slot = slot, Card = card, Wiggle = wiggle });
        unlock.Clicked += slot.clickLock;
    }

    public static Slot Build() => new BoardCell().slot;

    /// <summary>
    /// Car, both merge copies and the falling box share this size and the rise of 4, so a copy can
    /// stand exactly over the car. BoxDrop therefore lands its box at 4, and BoxOpen starts from
    /// there.
    /// </summary>
    private static Widget Picture(out Image picture) =>
        Kit.Icon(null, out picture).Sized(CarSize.X, CarSize.Y).At(0, 4);

    private static Widget Highlight() =>
        Kit.Backing(Skins.Frame).Stretched(-3).Tinted(Palette.Gold).Pulsing(0.025f, 0.6f).Inactive();

    private static Widget NextLock(out Button unlock, out Label level, out Widget gem) => Kit.Pressable(
        DarkWell().With(
            Kit.Icon(Icons.Lock, 58).At(0, 18),
            Kit.Line(
                    Kit.Icon(Icons.Gem, 30).As(out gem),
                    Kit.Label(out level, TextStyle.Small.At(24).In(Palette.Gold)))
                .Spaced(4).At(0, -34)),
        out unlock);

    private static Widget FarLock() => DarkWell().With(Kit.Icon(Icons.DimLock, 50));

    private static Widget DarkWell() =>
        Kit.Box(Kit.Backing(Skins.Well).Stretched()).On(Skins.Well).Sized(Width, Height);

    /// <summary>A flash with a wave and sparks, so wide at the end.</summary>
    private static Widget Burst(Color color, float side) => Kit.Box(
        Kit.Flash(Flares.Rays, color, side),
        Kit.Flash(Flares.Ring, color.Lighter(0.5f), side * 0.8f),
        Kit.Flash(Flares.Glow, Color.White, side * 0.7f, seconds: 0.22f),
        Kit.Sparks(color, side * 0.4f)).Inactive();

    private static Widget Stars() => Shower(Icons.Star, [Color.White], 7, new Spread(24, 40));

    private static Widget Ribbons() =>
        Shower(Flares.Confetti, [Palette.Gold, Palette.Alert, Palette.Go, Palette.Rare], 16, new Spread(14, 24));

    /// <summary>
    /// Colours, count and size differ between the stars and the ribbons; the flight is common to
    /// both, so a change here alters merging and box opening alike.
    /// </summary>
    private static Widget Shower(Sprite piece, Color[] colors, int count, Spread size) => Kit.Box().With(
        new ParticleSystem
        {
            Material = new Material(Shading.Transparent) { Texture = piece },
            Colors = colors,
            IsFlat = true,
            Burst = count,
            Lifetime = new Spread(0.45f, 0.65f),
            Speed = new Spread(520, 860),
            Size = size,
            Rotation = new Spread(0, 360),
            Spin = new Spread(-400, 400),
            Acceleration = new Vector3(0, -700, 0),
            Drag = 4,
            FadeOut = 0.3f,
        });

    /// <summary>
    /// The longest life, 0.4 seconds, must fit the time the clips show the dust: 0.44 in CarBuy,
    /// from 0.16 to 0.6, and 0.45 in BoxDrop.
    /// </summary>
    private static Widget Dust() => Kit.Box().At(0, -34).Inactive().With(new ParticleSystem
    {
        Material = new Material(Shading.Transparent) { Texture = Flares.Smoke },
        Colors = [Color.White, Palette.Mist],
        IsFlat = true,
        Burst = 8,
        Radius = 30,
        Lifetime = new Spread(0.25f, 0.4f),
        Speed = new Spread(160, 300),
        Size = new Spread(30, 48),
        Drag = 6,
        EndSize = 1.5f,
        FadeOut = 0.8f,
    });
}
