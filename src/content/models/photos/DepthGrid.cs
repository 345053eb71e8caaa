/*
 * Draws a subject's triangles into a grid of cells and keeps the nearest one in each. The
 * constructor does all the work: it moves the corners into the lens's view, Draw clips each
 * triangle at the near plane, and Fill writes its cells. Callers then read the two spans, which
 * point into native memory and must not be used after Dispose.
 */
using System.Runtime.InteropServices;

namespace Tallowspire.Content.Models.Photos;

/// <summary>A z-buffer: which triangle a lens sees in each cell, and how near it is.</summary>
internal sealed unsafe class DepthGrid : IDisposable
{
    public const int Nothing = -1;

    private readonly Lens lens;
    private readonly int cells;

    // Megabytes that are needed for a moment. A pool of arrays would keep a set for every thread that ever painted.
    private readonly float* nearnessMemory;
    private readonly int* triangleMemory;

    /// <summary>A grid that only a shadow reads needs no triangles, and takes half the memory.</summary>
    public DepthGrid(Lens lens, Subject subject, bool keepsTriangles = true)
    {
        this.lens = lens;
        cells = lens.Width * lens.Height;
        // Alloc leaves the memory unset, so both grids are filled before anything is drawn.
        // Without triangles the pointer is null, its span is empty and the fill does nothing.
        nearnessMemory = (float*)NativeMemory.Alloc((nuint)cells, sizeof(float));
        triangleMemory = keepsTriangles ? (int*)NativeMemory.Alloc((nuint)cells, sizeof(int)) : null;
        Nearness.Fill(float.MinValue);
        Triangles.Fill(Nothing);

        var view = Array.ConvertAll(subject.Positions, lens.ToView);
        var indices = subject.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            Draw([view[indices[i]], view[indices[i + 1]], view[indices[i + 2]]], i);
        }
    }

    public Span<float> Nearness => new(nearnessMemory, cells);

    /// <summary>The first index of each cell's triangle, or <see cref="Nothing"/>; empty unless kept.</summary>
    public Span<int> Triangles => triangleMemory is null ? [] : new(triangleMemory, cells);

    public void Dispose()
    {
        NativeMemory.Free(nearnessMemory);
        NativeMemory.Free(triangleMemory);
    }

    private void Draw(ReadOnlySpan<Vector3> corners, int triangle)
    {
        // Cutting a triangle with one plane leaves at most four corners: with one corner behind,
        // two remain and two cuts are added. With all behind, count stays 0 and nothing is drawn.
        Span<Vector3> seen = stackalloc Vector3[4];
        var count = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            if (IsAhead(from))
            {
                seen[count++] = lens.ToGrid(from);
            }

            if (IsAhead(from) != IsAhead(to))
            {
                seen[count++] = lens.ToGrid(Vector3.Lerp(from, to, (Lens.Near - from.Z) / (to.Z - from.Z)));
            }
        }

        for (var i = 2; i < count; i++)
        {
            Fill(seen[0], seen[i - 1], seen[i], triangle);
        }
    }

    private bool IsAhead(Vector3 view) => !lens.HasPerspective || view.Z >= Lens.Near;

    private void Fill(Vector3 a, Vector3 b, Vector3 c, int triangle)
    {
        // Taken before the corners are sorted, as sorting may reverse their turn. Triangles that
        // face away or have no area stop here, so the division by plane.Z is never by zero.
        var plane = Vector3.Cross(b - a, c - a);
        if (plane.Z <= 0)
        {
            return;
        }

        (a, b) = a.Y <= b.Y ? (a, b) : (b, a);
        (b, c) = b.Y <= c.Y ? (b, c) : (c, b);
        (a, b) = a.Y <= b.Y ? (a, b) : (b, a);
        var slope = new Vector2(plane.X, plane.Y) / -plane.Z;
        var nearness = Nearness;
        var triangles = Triangles;
        var keepsTriangles = !triangles.IsEmpty;
        for (int y = FirstCell(a.Y, lens.Height), end = FirstCell(c.Y, lens.Height); y < end; y++)
        {
            var middle = y + 0.5f;
            var (x1, x2) = (EdgeAt(a, c, middle), middle < b.Y ? EdgeAt(a, b, middle) : EdgeAt(b, c, middle));
            var (left, right) = (FirstCell(MathF.Min(x1, x2), lens.Width), FirstCell(MathF.Max(x1, x2), lens.Width));
            var start = a.Z + slope.X * (left + 0.5f - a.X) + slope.Y * (middle - a.Y);
            for (int step = 0, cell = y * lens.Width + left; step < right - left; step++, cell++)
            {
                // Worked out from the start of the row each time, so rounding errors do not pile
                // up.
                var value = start + slope.X * step;
                // On a tie the triangle drawn first stays.
                if (value > nearness[cell])
                {
                    nearness[cell] = value;
                    if (keepsTriangles)
                    {
                        triangles[cell] = triangle;
                    }
                }
            }
        }
    }

    /// <summary>
    /// The first cell whose centre is at or past the position: 2.5 gives 2 and 2.6 gives 3. As it
    /// serves for both start and end, triangles that share an edge do not fill the same cell twice.
    /// </summary>
    private static int FirstCell(float position, int count) =>
        (int)Math.Clamp(MathF.Ceiling(position - 0.5f), 0, count);

    /// <summary>
    /// Asked only for rows whose centre lies between the edge's ends, so a level edge never divides
    /// by zero.
    /// </summary>
    private static float EdgeAt(Vector3 from, Vector3 to, float y) =>
        from.X + (to.X - from.X) * (y - from.Y) / (to.Y - from.Y);
}
