using SkiaSharp;
using Tallowspire.Content.Course.Worlds;
using Tallowspire.Content.Scenery.Construction;
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course;

/// <summary>
/// The lobby's pictures of the courses, "stage_12_0.jpg" by the server's number of a course and a start line (0 the
/// main one, 1 the one down the other straight): the course's world as its race camera sees it from behind that
/// line, in the course's own sky, fog and road colours, drawn from the course's line and look when first asked for.
/// </summary>
public static class StagePictures
{
    public const int Width = 360;
    public const int Height = 640;

    /// <summary>The server numbers its courses below this.</summary>
    public const int MaxServerId = 100;

    private const int Quality = 88;
    private const float FieldOfView = 52;
    private const float Pitch = 17;
    private const float EyeHeight = 16;
    private const float EyeBack = 30;

    /// <summary>Trees stand every so far along the road, this far beside it at the least.</summary>
    private const float TreeSpacing = 9;
    private const float TreeClearance = 15;
    private const float Reach = 420;
    private const float Step = 2;

    /// <summary>Grounds by the course's place among the outlines, as in the course list.</summary>
    private static readonly Color[] Grounds =
    [
        Color.Hex(0x6FC84A), Color.Hex(0x7CC653), Color.Hex(0xE5A860), Color.Hex(0xDCE8F6), Color.Hex(0x4FA552),
        Color.Hex(0x86CD58), Color.Hex(0xF0D08A), Color.Hex(0xD5E2F2),
    ];

    public static string Name(int serverId, int side) => $"stage_{serverId}_{side}.jpg";

    /// <summary>Registers a picture for every server number and both start lines; one whose course is not in the
    /// course table is absent.</summary>
    public static void Install()
    {
        for (var id = 0; id < MaxServerId; id++)
        {
            for (var side = 0; side < 2; side++)
            {
                var (server, line) = (id, side);
                Assets.Add(Name(server, line), () => Render(server, line)!);
            }
        }
    }

    /// <summary>The JPEG file of a course by its server number, or null when no course has that number.</summary>
    public static byte[]? Render(int serverId, int side)
    {
        // The table's rows are the server's numbers: read without the game's swap, the row is the course that the
        // game races under the track whose server number this is.
        var scene = TableManager.Instance.GetCourse(serverId, 0, true)?.scene;
        return scene is not null && CourseWorlds.Find(scene) is { } design ? Render(design, side) : null;
    }

    /// <summary>The colours a course's picture is known by: its sky overhead and its road.</summary>
    public static (Color Sky, Color Road)? Colours(string scene) =>
        CourseWorlds.Find(scene) is { } design ? (design.Atmosphere.Zenith, design.Road.Tarmac.Color) : null;

    internal static byte[] Render(CourseDesign design, int side)
    {
        var outline = design.Outline;
        var start = side == 0 ? outline.Start : outline.AlternateStart;
        var view = new View(outline, start);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        var air = design.Atmosphere;
        var horizon = view.HorizonY;
        Gradient(canvas, 0, horizon, air.Zenith, air.Horizon);
        var ground = Grounds[Math.Max(0, CourseOutlines.All.ToList().IndexOf(outline)) % Grounds.Length];
        Gradient(canvas, horizon, Height, Color.Lerp(ground, air.FogColor, 0.55f), ground);
        Hills(canvas, view, air, ground, outline.Name.Length);
        Road(canvas, view, outline, design.Road, start);
        Gradient(canvas, horizon - 40, horizon + 26, air.FogColor.WithAlpha(0), air.FogColor.WithAlpha(0.8f));
        using var image = surface.Snapshot();
        using var file = image.Encode(SKEncodedImageFormat.Jpeg, Quality);
        return file.ToArray();
    }

    private static void Road(SKCanvas canvas, View view, CourseOutline outline, RoadStyle road, float start)
    {
        using var paint = new SKPaint { IsAntialias = false, Style = SKPaintStyle.Fill };
        var random = new Random(outline.Name.Length);
        // Far to near, so that the nearer road covers the further.
        for (var d = start + Reach; d > start - EyeBack; d -= Step)
        {
            if (random.NextDouble() < Step / TreeSpacing)
            {
                var side = random.NextDouble() < 0.5 ? -1 : 1;
                var (middle, right) = Across(outline, d);
                var beside = middle + right * side * (TreeClearance + (float)random.NextDouble() * 40);
                if (outline.Circuit.Clearance(beside.XZ()) > TreeClearance)
                {
                    Tree(canvas, view, beside, 5 + (float)random.NextDouble() * 4, d - start);
                }
            }

            var (near, far) = (Across(outline, d), Across(outline, d + Step * 1.25f));
            var stripe = (int)MathF.Floor(d / 4) % 2 == 0;
            (float Edge, Color Colour)[] bands =
            [
                (RoadStyle.VergeEdge, road.Verge.Color),
                (RoadStyle.KerbEdge, stripe ? road.Kerb.Color : Color.White),
                (RoadStyle.TarmacEdge, road.Tarmac.Color),
                (0.25f, (int)MathF.Floor(d / 6) % 2 == 0 ? road.Marking.Color : road.Tarmac.Color),
            ];
            foreach (var (edge, colour) in bands)
            {
                if (Quad(view, near, far, edge) is { } path)
                {
                    paint.Color = Skia(Fogged(colour, d - start));
                    canvas.DrawPath(path, paint);
                    path.Dispose();
                }
            }
        }
    }

    /// <summary>A round crown on a trunk, as the course's trees stand beside the road.</summary>
    private static void Tree(SKCanvas canvas, View view, Vector3 foot, float height, float distance)
    {
        if (view.Project(foot) is not { } bottom || view.Project(foot + Vector3.UnitY * height) is not { } top)
        {
            return;
        }

        var size = bottom.Y - top.Y;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = Skia(Fogged(Color.Hex(0x8A5A3C), distance));
        canvas.DrawRect(new SKRect(bottom.X - size * 0.06f, top.Y + size * 0.5f, bottom.X + size * 0.06f, bottom.Y), paint);
        paint.Color = Skia(Fogged(Color.Hex(0x3FAE4A), distance));
        canvas.DrawCircle(top.X, top.Y + size * 0.3f, size * 0.33f, paint);
        paint.Color = Skia(Fogged(Color.Hex(0x63C653), distance));
        canvas.DrawCircle(top.X - size * 0.08f, top.Y + size * 0.22f, size * 0.18f, paint);
    }

    private static SKPath? Quad(View view, (Vector3 Middle, Vector3 Right) near, (Vector3 Middle, Vector3 Right) far,
        float half)
    {
        var corners = new[]
        {
            view.Project(near.Middle - near.Right * half), view.Project(near.Middle + near.Right * half),
            view.Project(far.Middle + far.Right * half), view.Project(far.Middle - far.Right * half),
        };
        if (corners.Any(static corner => corner is null))
        {
            return null;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(corners[0]!.Value);
        foreach (var corner in corners.Skip(1))
        {
            builder.LineTo(corner!.Value);
        }

        builder.Close();
        return builder.Detach();
    }

    /// <summary>The road's middle at a distance of the circuit, and the unit vector to its right.</summary>
    private static (Vector3 Middle, Vector3 Right) Across(CourseOutline outline, float distance)
    {
        var (left, right) = (outline.OnLane(distance, 0).Position, outline.OnLane(distance, 1).Position);
        return ((left + right) / 2, Vector3.Normalize(right - left));
    }

    /// <summary>A ring of soft hills on the horizon, in the ground's colour under the fog.</summary>
    private static void Hills(SKCanvas canvas, View view, Scenery.Atmosphere air, Color ground, int seed)
    {
        var random = new Random(seed);
        using var paint = new SKPaint { IsAntialias = true, Color = Skia(Color.Lerp(ground, air.FogColor, 0.45f)) };
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, view.HorizonY + 2);
        for (var x = 0f; x <= Width; x += 30)
        {
            builder.LineTo(x, view.HorizonY - 8 - (float)random.NextDouble() * 34);
        }

        builder.LineTo(Width, view.HorizonY + 2);
        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    private static Color Fogged(Color colour, float distance) =>
        Color.Lerp(colour, Color.Hex(0xD8ECFA), Math.Clamp(distance / (Reach * 1.6f), 0, 0.6f));

    private static void Gradient(SKCanvas canvas, float top, float bottom, Color from, Color to)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, top), new SKPoint(0, bottom), [Skia(from), Skia(to)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(new SKRect(0, top, Width, bottom), paint);
    }

    private static SKColor Skia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    /// <summary>The race camera's eye behind a start line, looking down the road and a little down.</summary>
    private sealed class View
    {
        private readonly Vector3 eye;
        private readonly Vector3 forward;
        private readonly Vector3 right;
        private readonly Vector3 up;
        private readonly float focal = Height / 2f / MathF.Tan(FieldOfView / 2 * Maths.DegToRad);

        public View(CourseOutline outline, float start)
        {
            var (middle, across) = Across(outline, start);
            var ahead = Vector3.Normalize(Across(outline, start + 4).Middle - middle);
            var pitch = Pitch * Maths.DegToRad;
            eye = middle - ahead * EyeBack + Vector3.UnitY * EyeHeight;
            forward = Vector3.Normalize(ahead * MathF.Cos(pitch) - Vector3.UnitY * MathF.Sin(pitch));
            right = across;
            up = Vector3.Cross(forward, right);
            HorizonY = Height / 2f - focal * MathF.Tan(pitch);
        }

        public float HorizonY { get; }

        public SKPoint? Project(Vector3 point)
        {
            var rel = point - eye;
            var z = Vector3.Dot(rel, forward);
            if (z < 0.5f)
            {
                return null;
            }

            return new SKPoint(
                Width / 2f + focal * Vector3.Dot(rel, right) / z,
                Height / 2f - focal * Vector3.Dot(rel, up) / z);
        }
    }
}
