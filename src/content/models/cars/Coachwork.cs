namespace Tallowspire.Content.Models.Cars;

/// <summary>A car being built: first its shell, then the parts that find their places on it.</summary>
internal sealed partial class Coachwork(CarDesign design, int stars, bool isDistant)
{
    private readonly Paint paint = Paints.Lacquer(design.Paint);
    private readonly Axle rear = design.Rear;
    private readonly Axle front = design.Front;
    private readonly MeshBuilder body = new();
    private readonly MeshBuilder cabin = new();
    private readonly List<Vector3> exhausts = [];
    private BodyShape? bodyShape;
    private CabinShape? cabinShape;
    private float tail;
    private float nose;

    /// <summary>Everything fitted to the shell; a design adds the parts that are its own here.</summary>
    public MeshBuilder Parts { get; } = new();

    public Paint Paint => paint;

    /// <summary>The paint of bright metal, which turns to gold with the last star.</summary>
    public Paint Metal => Gilded(Paints.Chrome);

    private BodyShape Shell => bodyShape ?? throw new InvalidOperationException("This part needs a full-width body.");

    private CabinShape Glasshouse => cabinShape ?? throw new InvalidOperationException("This part needs a cabin.");

    /// <summary>Builds a design with the stars of a rare car, or 0 for a normal one.</summary>
    public static CarModel Build(CarDesign design, int stars)
    {
        var distant = new Coachwork(design, stars, isDistant: true).Assemble().Build();
        var near = new Coachwork(design, stars, isDistant: false);
        var contact = new Vector3(design.Rear.Reach - design.Rear.Width / 2, 0, design.Rear.Z);
        return new CarModel(near.Assemble().Build(distant), [contact with { X = -contact.X }, contact], near.exhausts);
    }

    public Paint Gilded(Paint plain) => stars == CarCatalogue.TopStar ? Paints.Gold : plain;

    /// <summary>Fits the trim that the second, third, fourth and fifth star each add.</summary>
    public void Earn(params Action[] trims)
    {
        foreach (var fit in trims.Take(stars - 1))
        {
            fit();
        }
    }

    public void Body(BodyShape shape)
    {
        bodyShape = shape with { IsCoarse = isDistant };
        (tail, nose) = (shape.Tail, shape.Nose);
        bodyShape.AddTo(body, [rear, front], paint);
    }

    /// <summary>
    /// The narrow body of an open-wheeled car, from (z, half width, bottom, top) sections, tail first.
    /// </summary>
    /// <param name="roundness">From 0 for square sections to 1 for oval ones.</param>
    /// <param name="sections">The cross-sections.</param>
    public void Fuselage(float roundness, params Vector4[] sections)
    {
        (tail, nose) = (sections[0].X, sections[^1].X);
        Pod(body, 0, roundness, paint, sections);
    }

    /// <summary>A streamlined pod from (z, half width, bottom, top) sections; off the centre line, a pair.</summary>
    public void Pod(float x, float roundness, Paint finish, params Vector4[] sections) =>
        Paired(x, () => Pod(Parts, x, roundness, finish, sections));

    public void Cabin(CabinShape shape)
    {
        cabinShape = shape;
        shape.AddTo(cabin, point => body.Probe(Facing.Top, point)?.Y ?? 0, paint, isDistant);
    }

    /// <summary>The point of the roof or deck above a place.</summary>
    public Vector3 TopAt(float x, float z) =>
        cabin.Probe(Facing.Top, new Vector2(x, z)) ?? On(Facing.Top, x, z);

    private void Pod(MeshBuilder mesh, float x, float roundness, Paint finish, Vector4[] sections) => mesh.Loft(
        Array.ConvertAll(sections, section =>
        {
            var size = new Vector2(section.Y * 2, section.W - section.Z);
            var radius = MathF.Min(size.X, size.Y) * 0.48f * roundness;
            var outline = Outline.Rounded(new Vector2(x, (section.Z + section.W) / 2), size, radius, steps: Sides(2));
            return MeshBuilder.Crosswise(outline, section.X);
        }),
        finish,
        smoothing: 50);

    private MeshBuilder Assemble()
    {
        design.Assemble(this);
        var whole = new MeshBuilder();
        whole.Add(body);
        whole.Add(cabin);
        whole.Add(Parts);
        return whole;
    }

    private Vector3 On(Facing facing, float across, float along) =>
        body.Probe(facing, new Vector2(across, along))
        ?? throw new ArgumentException($"({across}, {along}) misses the body from the {facing}.");

    /// <summary>The sides of something round: half as many from afar.</summary>
    private int Sides(int nearby) => isDistant ? (nearby + 1) / 2 : nearby;

    /// <summary>Adds a detail that would not be seen from afar.</summary>
    private void UpClose(Action detail)
    {
        if (!isDistant)
        {
            detail();
        }
    }

    /// <summary>Adds a part on both sides, or once when it sits on the centre line.</summary>
    private void Paired(float x, Action part)
    {
        if (x == 0)
        {
            part();
        }
        else
        {
            Parts.Mirrored(part);
        }
    }
}
