using System.Runtime.InteropServices;

namespace Tallowspire.Desktop.Drawing;

/// <summary>The tiles of a picture on which moving things may throw their shadows, drawn as few quads as they make.</summary>
internal sealed class ShadowTiles(Gpu gpu) : IDisposable
{
    private const int TilePixels = 32;

    /// <summary>How far below a mover, and below the ground, its shadow may still fall.</summary>
    private const float Drop = 2;

    /// <summary>A sun lower than this over the horizon throws shadows too long to follow.</summary>
    private const float LeastSunHeight = 0.05f;

    private readonly GpuGeometry<Vector2> geometry = new(gpu, VertexField.Float2);
    private readonly List<Vector2> corners = [];
    private readonly List<int> indices = [];
    private bool[] marked = [];

    /// <summary>Gives the fragment shader the corners of the tiles, in the viewport's clip coordinates.</summary>
    public const string VertexSource = """
        layout(location = 0) in vec2 corner;
        void main() { gl_Position = vec4(corner, 0.0, 1.0); }
        """;

    /// <summary>Draws the tiles over the view with the bound program.</summary>
    public void Draw(in View view, Vector3 toSun, List<Bounds> movers)
    {
        var (columns, rows) = (Tiles(view.Area.Width), Tiles(view.Area.Height));
        if (marked.Length < columns * rows)
        {
            marked = new bool[columns * rows];
        }

        Array.Clear(marked);
        foreach (var mover in movers)
        {
            Mark(view, toSun, mover.Grown(1), columns, rows);
        }

        MakeQuads(view.Area, columns, rows);
        if (indices.Count > 0)
        {
            geometry.Upload(CollectionsMarshal.AsSpan(corners), CollectionsMarshal.AsSpan(indices), everyFrame: true);
            gpu.DrawIndexed(0, indices.Count);
        }
    }

    public void Dispose() => geometry.Dispose();

    private static int Tiles(int pixels) => (pixels + TilePixels - 1) / TilePixels;

    /// <summary>Marks the tiles under a mover and under the shadow that it throws on the ground.</summary>
    private void Mark(in View view, Vector3 toSun, Bounds mover, int columns, int rows)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var ground = Math.Min(mover.Min.Y, 0) - Drop;
        for (var corner = 0; corner < 16; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? mover.Min.X : mover.Max.X,
                (corner & 2) == 0 ? mover.Min.Y : mover.Max.Y,
                (corner & 4) == 0 ? mover.Min.Z : mover.Max.Z);
            if (corner >= 8)
            {
                point -= toSun * ((point.Y - ground) / toSun.Y);
            }

            var clip = Vector4.Transform(point, view.ToClip);
            if (clip.W <= 0 || toSun.Y < LeastSunHeight)
            {
                (low, high) = (-Vector2.One, Vector2.One);
                break;
            }

            (low, high) = (Vector2.Min(low, clip.AsVector2() / clip.W), Vector2.Max(high, clip.AsVector2() / clip.W));
        }

        var size = new Vector2(view.Area.Width, view.Area.Height) / TilePixels;
        var (first, last) = ((low + Vector2.One) / 2 * size, (high + Vector2.One) / 2 * size);
        for (var row = Math.Max((int)first.Y, 0); row <= Math.Min((int)last.Y, rows - 1); row++)
        {
            for (var column = Math.Max((int)first.X, 0); column <= Math.Min((int)last.X, columns - 1); column++)
            {
                marked[row * columns + column] = true;
            }
        }
    }

    /// <summary>One quad for each run of marked tiles in a row.</summary>
    private void MakeQuads(PixelArea area, int columns, int rows)
    {
        corners.Clear();
        indices.Clear();
        var toClip = new Vector2(2f * TilePixels / area.Width, 2f * TilePixels / area.Height);
        for (var row = 0; row < rows; row++)
        {
            for (var start = 0; start < columns; start++)
            {
                if (!marked[row * columns + start])
                {
                    continue;
                }

                var end = start;
                while (end + 1 < columns && marked[row * columns + end + 1])
                {
                    end++;
                }

                var min = new Vector2(start, row) * toClip - Vector2.One;
                var max = Vector2.Min(new Vector2(end + 1, row + 1) * toClip - Vector2.One, Vector2.One);
                var at = corners.Count;
                corners.AddRange(min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y));
                indices.AddRange(at, at + 1, at + 2, at, at + 2, at + 3);
                start = end;
            }
        }
    }
}
