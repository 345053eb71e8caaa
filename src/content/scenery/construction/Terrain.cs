namespace Tallowspire.Content.Scenery.Construction;

/// <summary>Faceted land out to the horizon, on a grid that is finest in the middle.</summary>
internal sealed class Terrain
{
    private const int HalfCells = 22;
    private const float FinestCell = 13;
    private const float Reach = 820;

    /// <summary>How far from level ground the hills come to their full height.</summary>
    private const float Foothills = 70;
    private const float HillWidth = 75;

    private readonly float[] lines = [.. Enumerable.Range(-HalfCells, HalfCells * 2 + 1).Select(Line)];
    private readonly float[,] heights;

    /// <param name="relief">The height of the tallest hills.</param>
    /// <param name="room">The distance from a point to the nearest ground that must stay level.</param>
    public Terrain(float relief, Func<Vector2, float> room)
    {
        heights = new float[lines.Length, lines.Length];
        for (var i = 0; i < heights.Length; i++)
        {
            var (x, z) = Math.DivRem(i, lines.Length);
            var point = new Vector2(lines[x], lines[z]);
            var rise = Maths.Clamp01((room(point) - new Vector2(CellAt(x), CellAt(z)).Length()) / Foothills);
            heights[x, z] = relief * rise * Noise(point / HillWidth) - RoadStyle.Bed;
        }
    }

    /// <summary>Smooth swells between 0 and 1, about a unit wide.</summary>
    public static float Noise(Vector2 point)
    {
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var share = point - new Vector2(x, y);
        share *= share * (new Vector2(3) - 2 * share);
        return float.Lerp(
            float.Lerp(Hash(x, y), Hash(x + 1, y), share.X),
            float.Lerp(Hash(x, y + 1), Hash(x + 1, y + 1), share.X),
            share.Y);
    }

    /// <summary>Ground that drifts between two paints, no facet quite like its neighbour.</summary>
    public static Func<Vector3, Paint> Mottled(Paint dark, Paint light) => point =>
        Paint.Lerp(dark, light, Noise(point.XZ() / 45) * 0.7f + Hash((int)point.X, (int)point.Z) * 0.3f);

    public float HeightAt(Vector2 point)
    {
        var (x, z) = (CellOf(point.X), CellOf(point.Y));
        var u = Maths.InverseLerp(lines[x], lines[x + 1], point.X);
        var v = Maths.InverseLerp(lines[z], lines[z + 1], point.Y);
        var (near, far, side) = (heights[x, z], heights[x + 1, z + 1], u > v ? heights[x + 1, z] : heights[x, z + 1]);
        return near + (side - near) * MathF.Max(u, v) + (far - side) * MathF.Min(u, v);
    }

    public void Model(MeshBuilder mesh, Func<Vector3, Paint> paint)
    {
        var cells = lines.Length - 1;
        for (var i = 0; i < cells * cells; i++)
        {
            var (x, z) = Math.DivRem(i, cells);
            Facet(Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1));
            Facet(Corner(x, z), Corner(x + 1, z + 1), Corner(x + 1, z));
        }

        void Facet(Vector3 a, Vector3 b, Vector3 c) => mesh.Triangle(a, b, c, paint((a + b + c) / 3));
    }

    /// <summary>Mown lawn: the finest cells, light and dark by turns.</summary>
    public static Func<Vector3, Paint> Mown(Paint dark, Paint light) =>
        point => (int)MathF.Floor(point.X / FinestCell) % 2 == 0 ? dark : light;

    private static float Line(int index) =>
        index * FinestCell + (Reach - HalfCells * FinestCell) * MathF.Pow((float)index / HalfCells, 7);

    private static float Hash(int x, int y)
    {
        var mix = (uint)(x * 374761393 + y * 668265263);
        mix = (mix ^ (mix >> 13)) * 1274126177;
        return ((mix ^ (mix >> 16)) & ushort.MaxValue) / (float)ushort.MaxValue;
    }

    private static float CellAt(int line) => Line(Math.Abs(line - HalfCells) + 1) - Line(Math.Abs(line - HalfCells));

    private int CellOf(float coordinate) =>
        Math.Clamp(Array.FindLastIndex(lines, line => line <= coordinate), 0, lines.Length - 2);

    private Vector3 Corner(int x, int z) => new(lines[x], heights[x, z], lines[z]);
}
