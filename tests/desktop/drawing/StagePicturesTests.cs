using Tallowspire.Content.Course;
using Tallowspire.Content.Course.Tables;
using Tallowspire.Content.Sprites;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.Desktop.Drawing;
using Tallowspire.Desktop.Hosting;

namespace Tallowspire.Tests.Desktop.Drawing;

/// <summary>The lobby's pictures of the courses, rendered from the course scenes on the graphics card.</summary>
[Collection(InProcessWindow.Name)]
public sealed class StagePicturesTests
{
    [LinuxFact]
    public void EveryCourseIsPicturedFromItsOwnSceneOnceAndKeptForLaterStarts()
    {
        using var shown = new TestWindow(320);
        var window = shown.Window;
        using var host = new HeadlessHost(static () =>
        {
            CourseTables.Install();
            StagePictures.Install();
        });
        using var renderer = new FrameRenderer(window);
        Pictures.Codec = new PictureCodec();
        var tracks = TableManager.Instance.m_Course.Keys.ToList();
        foreach (var track in tracks)
        {
            var making = StagePictures.Make(GameMain.TrackToServer(track));
            for (var frame = 0; frame < 600 && making.MoveNext(); frame++)
            {
                host.Tick();
                renderer.Draw();
            }
        }

        var sheet = new List<Texture>();
        foreach (var scene in tracks.Select(static track => GameMain.GetCourse(track)!.scene).Distinct())
        {
            var (zenith, horizon, road) = StagePictures.Colours(scene)!.Value;
            for (var side = 0; side < 2; side++)
            {
                var picture = Pictures.Decode(File.ReadAllBytes(StagePictures.StoredPath(scene, side)))!;
                Assert.Equal((StagePictures.Width, StagePictures.Height), (picture.Width, picture.Height));
                // The course's own sky across the top, clouds and all.
                var top = Enumerable.Range(0, picture.Width).Select(x => Pixel(picture, x, 1)).ToList();
                var sky = new Vector3(top.Average(c => c.R), top.Average(c => c.G), top.Average(c => c.B));
                Assert.True(OffSegment(sky, zenith.Rgb, horizon.Rgb) < 0.35f, $"{scene} {side}: sky {sky}");
                sheet.Add(picture);
            }

            // From behind the start line the camera looks down the course's own road, beside its middle line.
            var start = Pictures.Decode(File.ReadAllBytes(StagePictures.StoredPath(scene, 0)))!;
            var below = Pixel(start, StagePictures.Width / 2 + 40, StagePictures.Height - 10).Rgb;
            Assert.True(Off(below, road.Rgb) < 0.15f, $"{scene}: road {below}");
        }

        Assert.Equal(sheet.Count, sheet.Select(static picture => Convert.ToHexString(picture.Pixels)).Distinct().Count());
        // Each track shows the scene its race loads, also the two tracks that the game swaps.
        foreach (var track in tracks)
        {
            var scene = GameMain.GetCourse(track)!.scene;
            Assert.Equal(File.ReadAllBytes(StagePictures.StoredPath(scene, 1)),
                Assets.Load<byte[]>(GameMain.StagePictureName(track, 1)));
        }

        // Made once: a later start finds them and stands no studio.
        Assert.False(StagePictures.Make(GameMain.TrackToServer(0)).MoveNext());
        Assert.Null(Assets.Load<byte[]>(StagePictures.Name(StagePictures.MaxServerId - 1, 0)));
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "course-stage-pictures.png"), Pictures.EncodePng(Sheet(sheet)));
    }

    private static float Off(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) + MathF.Abs(a.Y - b.Y) + MathF.Abs(a.Z - b.Z);

    /// <summary>How far a colour lies from the nearest blend of two others.</summary>
    private static float OffSegment(Vector3 colour, Vector3 from, Vector3 to)
    {
        var along = Math.Clamp(Vector3.Dot(colour - from, to - from) / (to - from).LengthSquared(), 0, 1);
        return Off(colour, Vector3.Lerp(from, to, along));
    }

    private static Color Pixel(Texture picture, int x, int y)
    {
        var at = 4 * (y * picture.Width + x);
        var p = picture.Pixels;
        return new Color(p[at] / 255f, p[at + 1] / 255f, p[at + 2] / 255f);
    }

    /// <summary>The pictures side by side, two to a course, for a person to look at.</summary>
    private static Texture Sheet(List<Texture> pictures)
    {
        var (w, h) = (StagePictures.Width / 2, StagePictures.Height / 2);
        var columns = 8;
        var rows = (pictures.Count + columns - 1) / columns;
        var pixels = new byte[columns * w * rows * h * 4];
        for (var i = 0; i < pictures.Count; i++)
        {
            var (left, top) = (i % columns * w, i / columns * h);
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var from = 4 * (2 * y * StagePictures.Width + 2 * x);
                    var to = 4 * ((top + y) * columns * w + left + x);
                    Array.Copy(pictures[i].Pixels, from, pixels, to, 4);
                }
            }
        }

        return new Texture(columns * w, rows * h, pixels);
    }
}
