/*
 * Makes the parts of the title picture: a rendered photo of three cars, a painted landscape and a
 * cloud. Camera ties the first two together, since Project repeats its perspective for points on
 * the ground, so that the painted road runs under the photographed wheels. Middle is the one
 * definition of the road's curve, and cars, road strips and trees are all placed relative to it.
 */
using Tallowspire.Content.Models;
using Tallowspire.Content.Models.Photos;
using static Tallowspire.Content.Sprites.Shape;

namespace Tallowspire.Content.Scenes.Startup;

/// <summary>Three cars racing out of the hills: a photo of the models over a landscape in its perspective.</summary>
public static class TitlePicture
{
    /// <summary>How far below the middle of the screen the middle of the cars' picture lies.</summary>
    public const float CarsDrop = 170;

    /// <summary>
    /// A fixed height in the landscape, not worked out from Camera. Changing the eye, target, field
    /// of view or CarsDrop moves what Project returns, and this must then be matched by hand.
    /// </summary>
    private const float Horizon = 668;
    private const float HalfRoad = 13;
    private const float KerbWidth = 2.2f;
    private const float NearEnd = 9;
    private const float FarEnd = 420;
    private const float StripeLength = 4;

    private static readonly Color Meadow = Color.Hex(0x8FDD62);
    private static readonly Color Leaves = Color.Hex(0x2FA866);
    private static readonly Color Asphalt = Color.Hex(0x525A78);
    private static readonly Color Sand = Color.Hex(0xF3E2AE);

    /// <summary>
    /// Eye, Target, Height and FieldOfView also feed Project, so a change to them reshapes the
    /// painted road and trees along with the cars.
    /// </summary>
    private static readonly Photo Camera = new()
    {
        Width = 720,
        Height = 620,
        Samples = 2,
        Eye = new Vector3(0, 7.2f, 0),
        Target = new Vector3(0, 0.6f, 40),
        FieldOfView = 36,
        TowardSun = new Vector3(-0.35f, 0.8f, -0.55f),
        SkyLight = new Color(0.75f, 0.77f, 0.83f),
        GroundLight = new Color(0.58f, 0.58f, 0.66f),
        Sunlight = new Color(0.38f, 0.36f, 0.3f),
        ShadowSize = 768,
        Contour = 0.005f,
        GroundShadow = 0.55f,
    };

    /// <summary>
    /// Set once, when the class is initialized. Static initializers run in textual order, so this
    /// must stay below Camera.
    /// </summary>
    public static Sprite Cars { get; } = Camera.ToSprite("TitleCars", () =>
        [Car("Car_10", 42, 10), Car("Car_06", 38, -5.5f), Car("Car_08", 20.5f, -3.6f)]);

    /// <summary>All below the sky, which it leaves clear.</summary>
    public static Sprite Land => Artist.Draw("TitleLand", Screen.Size, p =>
    {
        // Painted from far to near: the meadow covers the feet of the mountains and bushes, and
        // the trees come after the road.
        PaintMountains(p);
        p.Fill(Oval(90, Horizon + 30, 330, 84) | Oval(640, Horizon + 30, 300, 70), Leaves.Lighter(0.4f));
        p.Fill(Box(0, Horizon, Screen.Width, Screen.Height), Meadow.Lighter(0.2f), Meadow.Deeper(0.1f), Leaves);
        PaintRoad(p);
        PaintTrees(p);
    });

    public static Sprite Cloud => Artist.Draw("TitleCloud", new Vector2(240, 110), p => p.Fill(
        Box(4, 58, 232, 48, 24) | Circle(74, 58, 36) | Circle(128, 50, 46) | Circle(180, 66, 28),
        Color.White, Color.White, Palette.Mist));

    /// <summary>The x of the road's middle at a distance from the camera.</summary>
    private static float Middle(float z) => 15 - 0.6f * z + 0.0027f * z * z;

    private static Mesh Car(string model, float z, float lane)
    {
        const float TurnedOut = 8;
        // The heading follows the road toward the camera, from z to z - 1, less 8 degrees. At z =
        // 42 the road shifts by 0.376 over that unit, which gives about 159.4 degrees and a
        // heading of 151.4.
        var heading = float.RadiansToDegrees(MathF.Atan2(Middle(z - 1) - Middle(z), -1)) - TurnedOut;
        // Rotation comes first, so that the car turns about its own origin and not about the
        // world's.
        var place = Matrix4x4.CreateFromQuaternion(Maths.Euler(0, heading, 0))
            * Matrix4x4.CreateTranslation(Middle(z) + lane, 0, z);
        return Mesh.Combine([new MeshPart(CarCatalogue.Model(model)!.Mesh, 0, place)]);
    }

    /// <summary>Where a point of the ground is in the landscape, and how large a unit is there.</summary>
    private static (float X, float Y, float Unit) Project(float x, float z)
    {
        var view = Matrix4x4.CreateLookAtLeftHanded(Camera.Eye, Camera.Target, Vector3.UnitY);
        var seen = Vector3.Transform(new Vector3(x, 0, z), view);
        // Pixels per ground unit at this depth: 310 / tan(18°) is about 954, so a unit is some 9.5
        // pixels at depth 100. The point must lie in front of the camera, because its depth is the
        // divisor.
        var unit = Camera.Height / 2f / MathF.Tan(float.DegreesToRadians(Camera.FieldOfView / 2)) / seen.Z;
        return (Screen.Width / 2 + seen.X * unit, Screen.Height / 2 + CarsDrop - seen.Y * unit, unit);
    }

    private static Shape Strip(float left, float right, float near, float far)
    {
        // A corner about every 2 units lets straight edges follow the curve; a stripe of 4 gets 2
        // steps and 3 distances. The far end must lie beyond the near one, or there are no steps
        // to divide by.
        var steps = (int)MathF.Ceiling((far - near) / 2);
        var distances = Enumerable.Range(0, steps + 1).Select(step => float.Lerp(near, far, (float)step / steps));
        // Up the left edge and back down the right one, so that the outline does not cross itself.
        var corners = distances.Select(z => Project(Middle(z) + left, z))
            .Concat(distances.Reverse().Select(z => Project(Middle(z) + right, z)));
        return Area(FormattableString.Invariant($"M{string.Join(' ', corners.Select(c => $"{c.X:F1} {c.Y:F1}"))}Z"));
    }

    private static void PaintMountains(Painter p)
    {
        ReadOnlySpan<(float X, float Height)> peaks = [(250, 150), (470, 130), (70, 215), (630, 235), (380, 105)];
        var rock = Color.Hex(0x9DB9E8);
        foreach (var (x, height) in peaks)
        {
            // The shapes are 100 high with the tip at the origin. A height of 150 scales them by
            // 1.5 and puts the tip 150 above the horizon, so the foot rests on it.
            var peak = Area("M0 0 L95 100 H-95Z").Scale(height / 100, 0, 0).Move(x, Horizon - height);
            var shade = Area("M0 0 L12 34 L-4 58 L22 100 H95Z").Scale(height / 100, 0, 0).Move(x, Horizon - height);
            var snow = Area("M0 0 L31 33 L16 27 L7 39 L-7 27 L-17 35 L-29 31Z");
            p.Fill(peak, rock, rock.Lighter(0.5f));
            p.Fill(snow.Scale(height / 100, 0, 0).Move(x, Horizon - height), Color.White);
            p.Fill(shade, Palette.Slate.WithAlpha(0.18f), Palette.Slate.WithAlpha(0.04f));
        }
    }

    private static void PaintRoad(Painter p)
    {
        const float Verge = HalfRoad + KerbWidth;
        // Each layer is narrower than the last, and what sticks out remains: 2 units of sand, then
        // 2.2 of kerb beside the tarmac.
        p.Fill(Strip(-Verge - 2, Verge + 2, NearEnd, FarEnd), Sand);
        p.Fill(Strip(-Verge, Verge, NearEnd, FarEnd), Color.White);
        // Coloured from 9 to 13, white from 13 to 17, and so on. Past half of FarEnd the kerb
        // stays white.
        for (var z = NearEnd; z < FarEnd / 2; z += 2 * StripeLength)
        {
            p.Fill(Strip(-Verge, Verge, z, z + StripeLength), Palette.Alert);
        }

        // Widened at the near end, where the kerb would only just reach into the corner of the screen.
        var tarmac = Strip(-HalfRoad, HalfRoad, NearEnd, FarEnd) | Strip(-2 * Verge, 0, NearEnd, 2 * NearEnd);
        p.Fill(tarmac, Asphalt.Lighter(0.25f), Asphalt, Asphalt.Deeper(0.2f));
        for (var z = NearEnd; z < FarEnd / 2; z += 2 * StripeLength)
        {
            p.Fill(Strip(2.7f, 3.3f, z, z + StripeLength), Color.White.WithAlpha(0.85f));
        }
    }

    private static void PaintTrees(Painter p)
    {
        // The fixed seed repeats the same trees on every drawing. Another draw from the dice, or a
        // different order, changes all the trees after it.
        var dice = new Random(7);
        // Far rows come first so that nearer trees cover them. Steps shrink with z, from about 10
        // units at the back to about 2 in front.
        for (var z = 300f; z > 62; z *= 0.965f)
        {
            foreach (var side in (int[])[-1, 1])
            {
                var (x, y, unit) = Project(Middle(z) + side * (24 + dice.NextSingle() * z * 0.45f), z);
                var kind = dice.Next(7);
                p.Place(tree => PaintTree(tree, kind), x, y - unit * 5, unit * 12);
            }
        }
    }

    private static void PaintTree(Painter p, int kind)
    {
        var fir = Area("M50 2 L72 40 H62 L82 78 H18 L38 40 H28Z").Grow(2);
        var round = Circle(50, 34, 26) | Circle(33, 56, 21) | Circle(67, 56, 21);
        // Of the seven kinds, one is a pink round tree, two are green round ones and four are
        // firs.
        var (crown, color) = kind switch
        {
            0 => (round, Color.Hex(0xFF9EC8)),
            < 3 => (round, Meadow.Deeper(0.22f)),
            _ => (fir, Leaves),
        };
        p.Fill(Oval(56, 93, 28, 5), Palette.Ink.WithAlpha(0.2f));
        p.Fill(Box(45, 60, 10, 34, 3), Palette.Wood.Deeper(0.25f));
        p.Fill(crown, color.Lighter(0.2f), color);
        // Intersecting with the crown keeps the shade on its right side from spilling over the
        // edge.
        p.Fill(crown & Box(52, 0, 50, 100), Palette.Ink.WithAlpha(0.14f));
    }
}
