namespace Tallowspire.Content.Scenery.Construction;

/// <summary>The paints of a road and of the walls beside it.</summary>
internal sealed record RoadStyle
{
    /// <summary>Distances from the middle of the road to the outer edges of its bands.</summary>
    public const float TarmacEdge = 7, KerbEdge = 8.6f, VergeEdge = 11;

    /// <summary>How far the land lies below the road.</summary>
    public const float Bed = 0.2f;

    private const float StripeLength = 4;
    private const float DashEdge = 0.2f;
    private const float LineStart = 6.2f;
    private const float LineEnd = 6.55f;
    private const float KerbHeight = 0.16f;

    public Paint Tarmac { get; init; } = 0x4D546E;

    public Paint Marking { get; init; } = Paints.White;

    public Paint Kerb { get; init; } = Paints.Red;

    public Paint Verge { get; init; } = 0xEFD9A0;

    public Paint Wall { get; init; } = Paints.Blue;

    /// <summary>Two stripes of road, with the left lane at x = 0.</summary>
    public Mesh Piece() => Primitives.Model(mesh =>
    {
        for (var stripe = 0; stripe < 2; stripe++)
        {
            var isFirst = stripe == 0;
            using var scope = mesh.At(new Vector3(Circuit.LaneGap / 2, 0, stripe * StripeLength));
            Band(mesh, new(-DashEdge, 0), new(DashEdge, 0), isFirst ? Marking : Tarmac);
            mesh.Mirrored(() =>
            {
                Band(mesh, new(DashEdge, 0), new(LineStart, 0), Tarmac);
                Band(mesh, new(LineStart, 0), new(LineEnd, 0), Marking);
                Band(mesh, new(LineEnd, 0), new(TarmacEdge, 0), Tarmac);
                Band(mesh, new(TarmacEdge, 0), new(KerbEdge, KerbHeight), isFirst ? Kerb : Paints.White);
                Band(mesh, new(KerbEdge, KerbHeight), new(VergeEdge, -Bed / 2), Verge.Shade(isFirst ? 1 : 0.975f));
            });
        }
    });

    private static void Band(MeshBuilder mesh, Vector2 left, Vector2 right, Paint paint) =>
        mesh.Quad(new(left, 0), new(left, StripeLength), new(right, StripeLength), new(right, 0), paint);
}
