/*
 * Models trees, bushes, flowers and other growth as props, each drawn by a delegate that receives
 * a mesh builder. Sizes follow the height in one of two ways: the pines, the far tree and the palm
 * compute their measures from it, while the tree, toadstool and cactus are drawn at a fixed size
 * and scaled as a whole. The far variants use fewer shapes, for woods in the distance.
 */
using Tallowspire.Content.Scenery.Construction;

namespace Tallowspire.Content.Scenery.Props;

/// <summary>Whatever grows.</summary>
internal static class Plants
{
    /// <summary>Light comes through foliage, so its shaded side keeps its colour.</summary>
    private const float Translucency = 0.25f;

    /// <summary>Trunks start below the ground, so that they also stand on a slope.</summary>
    private static readonly Vector3 Root = new(0, -1, 0);

    /// <summary>
    /// All measures are shares of the height. The top tier starts at 0.64 and rises 0.36, so the
    /// tip ends exactly at the given height.
    /// </summary>
    public static Prop Pine(Paint needles, float height = 17, Paint? snow = null) => new(height * 0.2f, mesh =>
    {
        mesh.Post(Root, height * 0.055f, height * 0.3f, Paints.Bark);
        for (var tier = 0; tier < 3; tier++)
        {
            var (radius, rise) = (height * (0.29f - tier * 0.065f), height * (0.44f - tier * 0.04f));
            // A six-sided tier has a corner every 60 degrees, so a turn of 30 puts the corners of
            // one tier over the middle of the sides below. Tiers start 0.24 of the height apart
            // but rise by at least 0.36, so they overlap.
            using var scope = mesh.At(new Vector3(0, height * (0.16f + tier * 0.24f), 0), tier * 30);
            // The extra point for snow lies on the straight slope (0.76 of the radius at 0.24 of
            // the rise). It leaves the outline as it is and only splits off an upper band for the
            // second paint.
            Vector2[] profile = snow is null
                ? [new(radius, 0), new(0, rise)]
                : [new(radius, 0), new(radius * 0.76f, rise * 0.24f), new(0, rise)];
            mesh.Tower(default, 6, profile, needles.Shade(0.9f + tier * 0.12f).Lit(Translucency), snow ?? needles);
        }
    })
    { Height = height };

    /// <summary>A pine of ten triangles.</summary>
    public static Prop FarPine(Paint needles, float height = 24, Paint? tip = null) => new(height * 0.2f, mesh =>
    {
        mesh.Spire(Root, height * 0.32f, height * 0.72f, needles.Shade(0.92f), 5);
        // Starts at 0.38 of the height, well below the tip of the lower spire, and rises 0.62, so
        // that it ends at the full height.
        mesh.Spire(new(0, height * 0.38f, 0), height * 0.22f, height * 0.62f, tip ?? needles.Shade(1.1f), 5);
    })
    { Height = height };

    public static Prop Tree(Paint leaves, float height = 14) => new(height * 0.3f, mesh =>
    {
        // Drawn for a height of 14, where the crown reaches 9.4 + 4.6, and scaled from there.
        // Change the shapes and the 14 together. The scale also applies to the depth of the trunk
        // below ground.
        using var scope = mesh.At(default, 0, height / 14);
        mesh.Post(Root, 1, 7, Paints.Bark);
        mesh.Blob(new(0, 9.4f, 0), new(4.9f, 4.6f, 4.9f), leaves.Lit(Translucency));
        mesh.Blob(new(3.1f, 6.9f, 1.3f), new(3.1f, 2.7f, 3.1f), leaves.Shade(0.95f).Lit(Translucency));
    })
    { Height = height };

    /// <summary>A crown with no trunk, for woods seen from afar.</summary>
    public static Prop FarTree(Paint leaves, float height = 15) =>
        new(
            height * 0.42f,
            mesh => mesh.Blob(new(0, height * 0.42f, 0), new(height * 0.55f), leaves))
        { Height = height };

    /// <summary>
    /// The centre lies at 0.4 of the radius and the blob reaches 0.85 down, so its lower part is
    /// sunk in the ground and leaves no gap on a slope.
    /// </summary>
    public static Prop Bush(Paint leaves, float radius = 2.4f) =>
        new(radius * 0.8f, mesh => mesh.Blob(new(0, radius * 0.4f, 0), new(radius, radius * 0.85f, radius), leaves));

    public static Prop Flowers(Paint petals) => new(1.8f, mesh => mesh.Around(3, i =>
    {
        // Around turns each copy about the vertical axis. The index pushes the heads outwards and
        // upwards, to 1.1, 1.5 and 1.9 from the centre, so the cluster looks uneven.
        var head = new Vector3(1.1f + i * 0.4f, 0.3f + i * 0.15f, 0);
        mesh.Spire(head, 0.85f, 0.3f, petals.Lit(0.35f), 5);
        mesh.Spire(head + new Vector3(0, 0.2f, 0), 0.38f, 0.3f, Paints.Orange.Lit(0.35f), 3);
    }))
    { CastsShadow = false };

    public static Prop Tuft(Paint blades) => new(1, mesh => mesh.Around(3, i =>
    {
        // Leans the blade outwards by 22 degrees. The tilt lifts one edge of the 0.42 wide foot by
        // about 0.16, which the start at -0.2 keeps below ground.
        using var scope = mesh.At(new(0.3f, -0.2f, 0), new Vector3(0, 0, -22));
        mesh.Spire(default, 0.42f, 1.9f + i * 0.4f, blades.Shade(0.92f + i * 0.08f), 3);
    }))
    { CastsShadow = false };

    public static Prop Toadstool(Paint cap, float height = 5) => new(height * 0.55f, mesh =>
    {
        // Drawn for a height of about 5: the stem ends at 3.2, inside the cap that starts at 3.
        // The spots below are centred just inside the cap's slope, so only their outer part shows.
        using var scope = mesh.At(default, 0, height / 5);
        mesh.Post(Root, 1, 4.2f, Paints.Cream.Lit(0.5f), 5);
        mesh.Tower(
            new(0, 3, 0), 7, [new(3.2f, 0), new(2.3f, 1.4f), new(0, 2.1f)], cap.Lit(0.75f), cap.Shade(1.2f).Lit(0.85f));
        mesh.Around(3, _ => mesh.Bead(new(2.3f, 3.9f, 0), 0.55f, Paints.White.Lit()));
    });

    public static Prop Cactus(Paint skin, float height = 11) => new(2.6f, mesh =>
    {
        // Drawn for a height of 11: the trunk is 12 long and starts at -1.
        using var scope = mesh.At(default, 0, height / 11);
        Limb(Root, 1.25f, 12);
        mesh.Around(2, arm =>
        {
            var elbow = new Vector3(2.9f, 3.6f + arm * 1.9f, 0);
            // Spans 0.3 to 3.1 across, from inside the trunk to past the centre of the upright
            // limb at 2.9, so both joints are covered.
            mesh.Block(elbow with { X = 1.7f }, new(2.8f, 1.3f, 1.2f), skin.Shade(0.92f));
            Limb(elbow, 0.9f, 4.2f);
        });

        // Draws in whatever scope is current, so the arms turn with Around. The last 0.7 of the
        // radius tapers to a point as a rounded end.
        void Limb(Vector3 foot, float radius, float length) => mesh.Striped(
            foot, 6, [new(radius, 0), new(radius, length - radius * 0.7f), new(0, length)], skin, skin.Shade(1.12f));
    })
    { Height = height };

    public static Prop Palm(Paint fronds, float height = 17) => new(3.5f, mesh =>
    {
        var top = new Vector3(height * 0.17f, height, 0);
        // Three square rings from the ground to the top. The middle one is at 0.55 of the height
        // but only 0.25 of the lean, so the trunk curves: for 17 it passes (0.72, 9.35) on its way
        // to (2.89, 17).
        Vector3[][] trunk =
        [
            .. Primitives.Rings(Root, 4, [new(1.1f, 0)]),
            .. Primitives.Rings(top * new Vector3(0.25f, 0.55f, 0), 4, [new(0.8f, 0)]),
            .. Primitives.Rings(top, 4, [new(0.6f, 0)]),
        ];
        // The open ends stay hidden, one below ground and the other in the bead at the crown.
        mesh.Loft(trunk, Paints.Timber.Shade(0.9f), capped: false);
        using var scope = mesh.At(top);
        mesh.Bead(new(0, -0.5f, 0), 1.3f, Paints.Bark);
        mesh.Around(7, i =>
        {
            // Odd fronds start higher, with a lift of 2.2 instead of 1, and are lighter. Each is
            // two sheets sharing the edge from left to right: one rises from the crown, the other
            // droops to a tip 3.8 below the lift.
            var (lift, paint) = (1 + i % 2 * 1.2f, fronds.Shade(1 + i % 2 * 0.15f).Lit(0.3f));
            Vector3 left = new(3.8f, lift, 1.7f), right = new(3.8f, lift - 0.6f, -1.7f);
            mesh.Sheet([default, left, right], paint);
            mesh.Sheet([left, new(8, lift - 3.8f, 0), right], paint);
        });
    })
    { Height = height };
}
