namespace Tallowspire.Content.Models;

/// <summary>A low-poly modelling kit: collects coloured shapes under a transform stack into one mesh.</summary>
/// <remarks>A face is seen from the side on which its corners run clockwise. Solids orient themselves.</remarks>
public sealed partial class MeshBuilder
{
    /// <summary>Twice the area below which a triangle is left out, squared.</summary>
    private const float Sliver = 1e-12f;

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private Placement placement = new(Matrix4x4.Identity);

    public int VertexCount => vertices.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>Places what is added until the scope ends; the angles are pitch, yaw and roll in degrees.</summary>
    public Scope At(Vector3 position, Vector3 angles = default, Vector3? scale = null)
    {
        var radians = angles * (MathF.PI / 180);
        return Transformed(
            Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z)
            * Matrix4x4.CreateTranslation(position));
    }

    /// <summary>Stands what is added until the scope ends at a position, turned by a yaw in degrees.</summary>
    public Scope At(Vector3 position, float yaw, float scale = 1) =>
        At(position, new Vector3(0, yaw, 0), new Vector3(scale));

    /// <summary>Transforms what is added until the scope ends, inside the transforms already in force.</summary>
    public Scope Transformed(Matrix4x4 matrix)
    {
        var scope = new Scope(this, placement.Matrix);
        placement = new Placement(matrix * placement.Matrix);
        return scope;
    }

    /// <summary>Adds a part twice: as described, and reflected from right to left.</summary>
    public void Mirrored(Action part)
    {
        part();
        using (Transformed(Matrix4x4.CreateScale(-1, 1, 1)))
        {
            part();
        }
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Paint paint) => Polygon([a, b, c], paint);

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Paint paint) => Polygon([a, b, c, d], paint);

    /// <summary>A flat-shaded convex face.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners, Paint paint)
    {
        var normal = Geometry.Direction(Geometry.Area(corners));
        var first = vertices.Count;
        foreach (var corner in corners)
        {
            vertices.Add(placement.Apply(new Vertex(corner, normal, paint)));
        }

        Fan(first);
    }

    /// <summary>A convex face whose corners bring their own normals and paints.</summary>
    public void Polygon(ReadOnlySpan<Vertex> corners)
    {
        var first = vertices.Count;
        foreach (var corner in corners)
        {
            vertices.Add(placement.Apply(corner));
        }

        Fan(first);
    }

    /// <summary>A convex face that is seen from both sides, such as a flag or a leaf.</summary>
    public void Sheet(ReadOnlySpan<Vector3> corners, Paint paint)
    {
        var back = corners.ToArray();
        Array.Reverse(back);
        Polygon(corners, paint);
        Polygon(back, paint);
    }

    /// <summary>Adds a copy of everything in another builder: model a tree once and plant it many times.</summary>
    public void Add(MeshBuilder part)
    {
        var first = vertices.Count;
        foreach (var vertex in part.vertices)
        {
            vertices.Add(placement.Apply(vertex));
        }

        for (var i = 0; i < part.indices.Count; i += 3)
        {
            Connect(first + part.indices[i], first + part.indices[i + 1], first + part.indices[i + 2]);
        }
    }

    /// <summary>Gives every corner built so far a new paint: gradients, snow on what faces up, baked shade.</summary>
    public void Repaint(Func<Vertex, Paint> paint)
    {
        for (var i = 0; i < vertices.Count; i++)
        {
            vertices[i] = vertices[i] with { Paint = paint(vertices[i]) };
        }
    }

    /// <summary>The finished mesh. It has no texture, so its uvs carry each paint's gloss and glow.</summary>
    public Mesh Build(Mesh? distant = null) => new(
        [.. vertices.Select(vertex => vertex.Position)],
        [.. vertices.Select(vertex => vertex.Normal)],
        indices.ToArray())
    {
        Distant = distant,
        Colors = [.. vertices.Select(vertex => vertex.Paint.Color)],
        Uvs = [.. vertices.Select(vertex => new Vector2(vertex.Paint.Gloss, vertex.Paint.Glow))],
    };

    private void Fan(int first)
    {
        var origin = vertices[first].Position;
        for (var i = first + 2; i < vertices.Count; i++)
        {
            var area = Vector3.Cross(vertices[i - 1].Position - origin, vertices[i].Position - origin);
            if (area.LengthSquared() > Sliver)
            {
                Connect(first, i - 1, i);
            }
        }
    }

    private void Connect(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(placement.Reflects ? c : b);
        indices.Add(placement.Reflects ? b : c);
    }

    /// <summary>Restores the builder's earlier transform when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.placement = new Placement(outer);
    }

    private readonly struct Placement
    {
        private readonly Matrix4x4 forNormals;

        public Placement(Matrix4x4 matrix)
        {
            Matrix = matrix;
            Reflects = matrix.GetDeterminant() < 0;
            forNormals = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        }

        public Matrix4x4 Matrix { get; }

        public bool Reflects { get; }

        public Vertex Apply(in Vertex vertex) => new(
            Vector3.Transform(vertex.Position, Matrix),
            Geometry.Direction(Vector3.TransformNormal(vertex.Normal, forNormals)),
            vertex.Paint);
    }
}
