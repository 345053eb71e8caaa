/*
 * Defines the ten cars as data: a paint, two axles and a method that dresses the car through
 * Coachwork. Coachwork.Build runs that method twice, on a distant and on a near model, so it must
 * give the same car each time and leave level of detail to Coachwork. Body comes first, because
 * the cabin and the fitted parts look for their places on its mesh, and Cabin comes before the top
 * decals, which are painted on the roof too. Positive z points to the nose; a piece given on one
 * side is mirrored, and one across the centre line is made once.
 */
using static Tallowspire.Content.Models.Cars.Paints;
using static Tallowspire.Content.Models.Cars.Shapes;

namespace Tallowspire.Content.Models.Cars;

/// <summary>The cars of the merge board, from the humblest to the fastest.</summary>
internal static class NormalCars
{
    /// <summary>
    /// The order is from the lowest level up, so moving a row changes which car a level shows. In
    /// each row the rear axle, with its negative z, comes before the front one. An axle lists z,
    /// radius, width and reach, and what is left out takes its default.
    /// </summary>
    public static readonly CarDesign[] ByLevel =
    [
        new(0x35D3BE, new Axle(-2.15f, 0.8f, 0.66f, 2), new Axle(2.1f, 0.8f, 0.66f, 2), MicroHatch),
        new(0xFFC62E, new Axle(-2.35f, 0.82f, 0.7f), new Axle(2.4f, 0.82f, 0.7f), Compact),
        new(0xFF8A2B, new Axle(-2.4f, 0.95f, 0.8f, 2.2f), new Axle(2.55f, 0.95f, 0.8f, 2.2f), Pickup),
        new(0x5AA5F5, new Axle(-2.45f), new Axle(2.5f), Van),
        new(0x43CB58, new Axle(-2.4f, Reach: 2.2f), new Axle(2.4f, Reach: 2.2f), Rally),
        new(0xF8434B, new Axle(-2.4f, 0.86f), new Axle(2.5f, 0.86f), Coupe),
        new(0x9558FA, new Axle(-2.5f, Width: 0.9f), new Axle(2.55f, 0.84f), GrandTourer),
        new(0x2299FA, new Axle(-2.55f, Width: 0.95f, Reach: 2.2f), new Axle(2.45f, 0.8f, Reach: 2.2f), Racer),
        new(0x353A58, new Axle(-2.3f, 0.86f, 0.95f), new Axle(2.55f, 0.78f), LongTail),
        new(0xFFC02A, new Axle(-2.6f, 0.92f, 1, 2.25f), new Axle(2.5f, 0.8f, 0.9f, 2.25f), Hypercar),
    ];

    private static void MicroHatch(Coachwork car)
    {
        // Deck points are (z, height) pairs from tail to nose. The half width of 1.92 is just
        // short of the axles' reach of 2, so the wheels stand out by 0.08.
        car.Body(new() { Deck = Shape((-3.6f, 2.2f), (1.6f, 2.25f), (2.9f, 2.05f), (3.8f, 1.8f)), HalfWidth = 1.92f });
        // The four z positions run from back to front, and the height of the roof follows.
        car.Cabin(new(-3.35f, -2.7f, 0.7f, 1.95f, 3.95f) { HalfWidth = 1.62f, Roof = White, Dividers = [0.62f] });
        car.Wheels(Rim.Hubcap, White);
        car.Bumpers(0.68f, Plastic);
        car.RoundLamps(Facing.Front, 1.17f, 1.4f, 0.4f, Headlamp);
        // This outline crosses the centre line, so it is painted once, as a single dark mouth
        // between the lamps.
        car.Decal(Facing.Front, Shape((-0.62f, 1.3f), (0.62f, 1.3f), (0.4f, 1.04f), (-0.4f, 1.04f)), Shadow);
        // The lamps take their x from the shell: a half width of 1.92 puts their centres at 1.4.
        car.UprightTailLamps(1.55f, 0.7f);
        car.NumberPlate(1.35f);
        // The door cut stands at z -0.95 and runs from 0.25 above the floor up to the belt at 2.1.
        car.Door(-0.95f, 2.1f);
        car.Mirrors(White);
        car.Exhausts(1, 0.42f, 0.16f);
    }

    private static void Compact(Coachwork car)
    {
        car.Body(new() { Deck = Shape((-4, 2.05f), (-2.6f, 2.2f), (1.6f, 2.2f), (3.2f, 2.02f), (4.05f, 1.85f)) });
        car.Cabin(new(-2.85f, -1.9f, 0.7f, 1.85f, 3.65f) { Pillars = Carbon, Dividers = [0.52f] });
        car.Wheels(Rim.Hubcap, Chrome);
        car.Bumpers(0.68f, Plastic);
        car.Lamp(Facing.Front, Tile(1.32f, 1.36f, 0.8f, 0.46f), Headlamp);
        car.Grille(1.32f, 1.5f, 0.48f, bars: 2);
        // The tile starts at x 0.875, right of the centre line, so one call makes both tail lamps.
        car.Lamp(Facing.Rear, Tile(1.3f, 1.5f, 0.85f, 0.42f), TailLamp);
        car.NumberPlate(1.4f);
        // On a flank the first coordinate is z. A negative z is no bar to mirroring here, because
        // Decal pairs whatever faces right.
        car.Decal(Facing.Right, Bar(0, 1.05f, 2.7f, 0.2f), Plastic, layer: 2);
        car.Door(-0.55f, 2.1f);
        // At x 0 the bar reaches 0.4 to either side of the centre line, which gives one broad
        // stripe. It also crosses the roof, since the cabin is already there.
        car.Stripes(0, 0.8f, Carbon);
        car.Mirrors(Carbon);
        car.Exhausts(1.1f, 0.42f, 0.17f);
    }

    private static void Pickup(Coachwork car)
    {
        // The well is the load bed: it runs from z -3.8 to -1.05, ending just behind the cabin at
        // -0.95, with its floor at 2.08 under a deck of 2.65.
        car.Body(new()
        {
            Deck = Shape((-4.2f, 2.65f), (2, 2.65f), (4.15f, 2.42f)),
            Floor = 0.62f,
            NoseRounding = 0.35f,
            TailRounding = 0.2f,
            Well = (-3.8f, -1.05f, 2.08f),
        });
        car.Cabin(new(-0.95f, -0.75f, 1.15f, 2.05f, 4.1f) { Dividers = [], Bow = 0.25f, RoofHalfWidth = 1.46f });
        car.Wheels(Rim.OffRoad, Chrome);
        // The lips follow the shell's arches, so this call fails unless Body has run.
        car.Flares(Plastic);
        car.Bumpers(0.9f, Chrome, height: 0.55f);
        car.Lamp(Facing.Front, Tile(1.45f, 1.78f, 0.6f, 0.56f), Headlamp);
        car.Grille(1.72f, 2, 0.8f, bars: 3);
        car.UprightTailLamps(1.85f, 0.85f);
        car.NumberPlate(1.6f);
        car.Door(-0.5f, 2.5f);
        car.Mirrors(Plastic);
        // The hoop climbs from the side of the bed to a height of 4.05, just under the roof at
        // 4.1, and stays behind the cabin. Moving either one means checking the other.
        car.Hoop(Chrome, 0.13f, new(1.7f, 2.6f, -2.2f), new(1.5f, 3.85f, -1.25f), new(1.2f, 4.05f, -1.15f));
        // The crate is 1.2 high about a centre at 2.55, so its base is at 1.95, sunk 0.13 into the
        // bed floor to leave no gap.
        car.Parts.BevelledBox(new Vector3(-0.6f, 2.55f, -2.9f), new Vector3(1.2f), 0.08f, 0xE3B26B);
        car.Exhausts(1.15f, 0.55f);
    }

    private static void Van(Coachwork car)
    {
        car.Body(new() { Deck = Shape((-4.15f, 2.5f), (3, 2.5f), (4.15f, 2.1f)), TailRounding = 0.25f });
        // The cabin covers nearly the whole deck, from z -4.02 to 3.2, which makes the car a box
        // with a short nose.
        car.Cabin(new(-4.02f, -3.8f, 1.9f, 3.2f, 4.3f)
        {
            HalfWidth = 1.8f,
            RoofHalfWidth = 1.58f,
            Dividers = [0.3f, 0.66f],
            Roof = White,
        });
        car.Wheels(Rim.FiveSpoke, Chrome);
        car.Bumpers(0.7f, White);
        car.Lamp(Facing.Front, Tile(1.35f, 1.55f, 0.75f, 0.52f), Headlamp);
        car.Grille(1.45f, 1.6f, 0.6f, bars: 2);
        car.UprightTailLamps(1.7f, 0.9f);
        car.NumberPlate(1.35f);
        // The band narrows towards the nose, from 0.28 high at z -3.8 to 0.12 at z 3. Layer 2
        // keeps it above the door cut on layer 1.
        car.Decal(Facing.Right, Shape((-3.8f, 2.3f), (3, 2.2f), (3, 2.08f), (-3.8f, 2.02f)), White, layer: 2);
        car.Door(0.5f, 2.05f);
        car.Mirrors(White);
        car.Lip(-3.75f, 2.7f, White, rise: 0.12f);
        // The feet of the roof rail start at 4.25, a little under the roof height of 4.3, so they
        // are set into the roof while the rail runs at 4.55.
        car.Tubes(
            Steel,
            0.08f,
            new(1.1f, 4.25f, 1),
            new(1.1f, 4.55f, 0.7f),
            new(1.1f, 4.55f, -2.4f),
            new(1.1f, 4.25f, -2.7f));
        car.Exhausts(1.15f, 0.42f);
    }

    private static void Rally(Coachwork car)
    {
        car.Body(new() { Deck = Shape((-4.05f, 2.15f), (1.5f, 2.15f), (3.2f, 1.98f), (4.15f, 1.7f)), Waist = 0.08f });
        car.Cabin(new(-3.05f, -1.9f, 0.5f, 1.85f, 3.4f));
        car.Wheels(Rim.Turbine, White);
        car.Flares(car.Paint);
        // Each stripe spans x 0.15 to 0.57, clear of the centre line, so Decal mirrors it and a
        // gap of 0.3 stays between the two.
        car.Stripes(0.36f, 0.42f, White);
        car.Lamp(Facing.Front, Tile(1.42f, 1.3f, 0.66f, 0.34f), Headlamp);
        // The inner edges are 0.09 from the centre line, so a larger radius or smaller x soon
        // makes the two lamps touch. The outer edges at 0.81 clear the headlamps, which begin at
        // 1.09.
        car.RoundLamps(Facing.Front, 0.45f, 1.35f, 0.36f, Amber);
        car.Grille(0.78f, 2.6f, 0.4f);
        car.Splitter(Carbon, reach: 0.1f);
        // On a flank the position is (z, y), so the disc sits midway between the axles at -2.4 and
        // 2.4.
        car.Roundel(Facing.Right, 0, 1.3f, 0.52f, White, Carbon);
        car.Scoop(0, 0.1f, new Vector3(0.9f, 0.26f, 1), car.Paint);
        car.Wing(-3.7f, 2.95f, 3.5f, 0.85f, White, car.Paint);
        car.Lamp(Facing.Rear, Tile(1.27f, 1.6f, 0.95f, 0.4f), TailLamp);
        car.NumberPlate(1.5f);
        car.Diffuser(Carbon);
        car.MudFlaps(Lacquer(0xFF5A5F));
        car.Mirrors(White);
        car.Exhausts(0.9f, 0.72f, 0.24f);
    }

    private static void Coupe(Coachwork car)
    {
        car.Body(new()
        {
            Deck = Shape((-4.1f, 1.95f), (-2.6f, 2.05f), (1, 2), (3, 1.78f), (4.3f, 1.35f)),
            NoseRounding = 0.8f,
            Waist = 0.14f,
        });
        car.Cabin(new(-3.4f, -1.9f, 0.3f, 1.5f, 3.15f) { HalfWidth = 1.6f, RoofHalfWidth = 1.28f, Dividers = [] });
        car.Wheels(Rim.FiveSpoke, Chrome);
        car.Stripes(0.3f, 0.36f, White);
        // The nose is too low for upright lamps, so these lie on the bonnet, where the outline is
        // given as (x, z).
        car.Lamp(Facing.Top, Outline.Ellipse(new Vector2(1.22f, 3.65f), new Vector2(0.36f, 0.38f)), Headlamp);
        car.Grille(0.82f, 2.2f, 0.42f, bars: 1);
        car.Skirts(Carbon);
        car.Door(-0.95f, 1.9f);
        car.Lip(-3.9f, 3.3f, car.Paint);
        car.TwinTailLamps(1.42f);
        car.Diffuser(Carbon);
        car.NumberPlate(0.85f);
        car.Mirrors(car.Paint);
        car.Exhausts(1, 0.68f);
    }

    private static void GrandTourer(Coachwork car)
    {
        car.Body(new()
        {
            Deck = Shape((-4.25f, 2), (-2, 2), (0.6f, 1.92f), (3, 1.72f), (4.4f, 1.35f)),
            Floor = 0.36f,
            Waist = 0.16f,
        });
        car.Cabin(new(-3.5f, -2.1f, 0, 1.3f, 3.02f)
        {
            HalfWidth = 1.6f,
            RoofHalfWidth = 1.28f,
            Dividers = [],
            Roof = Carbon,
        });
        car.Wheels(Rim.Wire, Gold);
        car.Lamp(Facing.Top, Shape((0.65f, 4.2f), (1.4f, 4.08f), (1.66f, 3.4f), (1.15f, 3.6f)), Xenon);
        car.Grille(0.8f, 2.5f, 0.52f, bars: 1);
        // The outline stays between x 0.3 and 0.85, so it makes a pair of vents with bonnet paint
        // between them.
        car.Decal(Facing.Top, Shape((0.3f, 1.6f), (0.85f, 1.5f), (0.7f, 2.7f), (0.3f, 2.9f)), Carbon);
        car.Decal(Facing.Right, Shape((1.3f, 1.55f), (-1.2f, 1.4f), (1.2f, 1.1f)), Carbon);
        car.Splitter(Carbon);
        car.Skirts(Carbon);
        car.Wing(-3.85f, 2.75f, 3.8f, 0.9f, Carbon, car.Paint);
        car.TailStrip(1.5f, TailLamp);
        car.Diffuser(Carbon);
        car.Mirrors(Carbon);
        car.Exhausts(0.65f, 0.68f);
        // A second call at a larger x puts more pipes beside the first ones.
        car.Exhausts(1.1f, 0.68f);
    }

    private static void Racer(Coachwork car)
    {
        car.Body(new()
        {
            Deck = Shape((-4.2f, 2), (-1.5f, 1.95f), (1.8f, 1.7f), (3.3f, 1.38f), (4.35f, 1)),
            HalfWidth = 2.1f,
            Floor = 0.3f,
            Waist = 0.22f,
        });
        car.Cabin(new(-3.1f, -1.6f, 0.8f, 2.2f, 2.88f)
        {
            HalfWidth = 1.52f,
            RoofHalfWidth = 1.2f,
            Dividers = [],
            Quarter = 0.7f,
            Bow = 0.55f,
        });
        car.Wheels(Rim.FiveSpoke, White);
        car.Stripes(0.32f, 0.42f, White);
        car.Lamp(Facing.Top, Shape((0.85f, 4.1f), (1.5f, 3.98f), (1.68f, 3.35f), (1.05f, 3.5f)), Headlamp);
        car.Grille(0.62f, 2.4f, 0.3f);
        // The intake runs from z -1.3 to 0.1, between the wheels.
        car.SideIntakes(-1.3f, 1.2f, Shadow);
        // The disc begins at z 0.13, only 0.03 ahead of the intake, so moving or enlarging either
        // one makes them overlap.
        car.Roundel(Facing.Right, 0.55f, 1.05f, 0.42f, White, Carbon);
        car.Splitter(Carbon, reach: 0.25f);
        car.Skirts(Carbon);
        car.Wing(-3.9f, 3, 4.1f, 1.05f, Carbon, White);
        car.TwinTailLamps(1.45f);
        car.Diffuser(Carbon);
        car.Mirrors(White);
        car.Exhausts(0.8f, 0.66f, 0.27f);
    }

    private static void LongTail(Coachwork car)
    {
        // One glowing paint is shared by the roof, wheels, stripes and trim, so a change here
        // recolours them together.
        var flame = Paint.Hex(0xFF7A1F, gloss: 0.5f, glow: 0.4f);
        car.Body(new()
        {
            Deck = Shape((-4.5f, 1.7f), (-1.5f, 1.75f), (1.8f, 1.5f), (3.4f, 1.15f), (4.45f, 0.85f)),
            Floor = 0.26f,
            Waist = 0.15f,
        });
        car.Cabin(new(-2.9f, -1.3f, 1.15f, 2.4f, 2.62f)
        {
            HalfWidth = 1.3f,
            RoofHalfWidth = 0.98f,
            Dividers = [],
            Quarter = 0.5f,
            Bow = 0.65f,
            Roof = flame,
        });
        car.Wheels(Rim.Turbine, flame);
        // The outline starts at z 4.5, beyond the deck's end at 4.45, so the colour reaches the
        // very edge of the nose. It narrows from 1.7 wide there to 0.4 at the cabin.
        car.Decal(Facing.Top, Shape((-0.85f, 4.5f), (0.85f, 4.5f), (0.2f, 2.2f), (-0.2f, 2.2f)), flame);
        // The centre of the bar is at z -2.6 and its length is 3.6, so it runs from -4.4 to -0.8
        // along each rear shoulder.
        car.Decal(Facing.Top, Bar(1.6f, -2.6f, 0.3f, 3.6f), flame);
        car.Decal(Facing.Right, Shape((1.55f, 0.6f), (1.55f, 1.3f), (-1.3f, 1.55f)), flame);
        car.Lamp(Facing.Top, Tile(1.27f, 3.7f, 0.62f, 0.72f), Xenon);
        car.Splitter(flame);
        car.Skirts(flame);
        car.Fin(0, -3.9f, -0.9f, 2.85f, flame);
        car.Aerofoil(-4.05f, 2.55f, 3.7f, 0.95f, car.Paint, flame);
        car.Fin(1.72f, -4.1f, -2.7f, 2.7f, flame);
        car.TailStrip(1.25f, TailLamp);
        car.Diffuser(flame);
        car.Exhausts(0.75f, 0.6f, 0.26f);
    }

    private static void Hypercar(Coachwork car)
    {
        // At 2.15 this is the widest body here, and the axles reach 2.25 to keep the wheels 0.1
        // outside it.
        car.Body(new()
        {
            Deck = Shape((-4.2f, 2.05f), (-1.5f, 1.9f), (1.8f, 1.5f), (3.4f, 1.15f), (4.45f, 0.82f)),
            HalfWidth = 2.15f,
            Floor = 0.26f,
            NoseRounding = 0.85f,
            Waist = 0.35f,
        });
        car.Cabin(new(-2.9f, -1.5f, 1, 2.5f, 2.7f)
        {
            HalfWidth = 1.4f,
            RoofHalfWidth = 1.08f,
            Dividers = [],
            Bow = 0.7f,
            Roof = White,
            Pillars = Carbon,
        });
        car.Wheels(Rim.Turbine, White);
        // This stripe, the white roof and the bar below read as one band from nose to tail. It
        // ends at z 1.8, behind the cabin's front edge at 2.5, so no body colour shows between
        // them.
        car.Decal(Facing.Top, Shape((-0.3f, 4.5f), (0.3f, 4.5f), (1, 1.8f), (-1, 1.8f)), White);
        // The bar covers z -4.2 to -2.6 and so passes under the cabin's rear edge at -2.9, closing
        // the band at the back.
        car.Decal(Facing.Top, Bar(0, -3.4f, 1.6f, 1.6f), White);
        car.Lamp(Facing.Top, Shape((0.6f, 4.15f), (1.3f, 4.02f), (1.72f, 3.25f), (1.1f, 3.45f)), Xenon);
        car.Grille(0.52f, 2.6f, 0.26f);
        car.SideIntakes(-1.35f, 1.2f, Shadow);
        car.Splitter(Carbon, reach: 0.2f);
        car.Skirts(White);
        car.Scoop(0, -0.1f, new Vector3(0.8f, 0.36f, 1.3f), car.Paint);
        car.Fin(0, -3.6f, -1.3f, 3.15f, car.Paint);
        car.Wing(-3.75f, 3.3f, 4.5f, 1.35f, White, car.Paint, strutX: 1.2f);
        car.TailStrip(1.55f, TailLamp);
        car.Diffuser(car.Paint);
        // This overload takes a full position instead of finding one from x and y. At z -4.45 the
        // pipe ends lie behind the deck's end at -4.2.
        car.Exhausts(new Vector3(0.62f, 0.8f, -4.45f), 0.33f, 0.7f, Xenon);
    }
}
