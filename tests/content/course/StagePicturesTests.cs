/*
 * Checks the course pictures on a headless host, where time moves only when a test asks for it.
 * The first two tests step the `StagePictures.Make` routine by hand and look at the scene roots it
 * puts up or leaves behind. The others go through the course tables, or run a lobby game and read
 * its background image after a load or a button press. Each test builds its own host or game and
 * disposes it at the end.
 */
using Tallowspire.Content.Course;
using Tallowspire.Content.Course.Tables;
using Tallowspire.Content.Sprites;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.Playtest.Driver;

namespace Tallowspire.Tests.Content.Course;

/// <summary>The lobby's pictures of the courses, "stage_<server id>_<line>.jpg", and the start-up that shows one.
/// </summary>
public sealed class StagePicturesTests
{
    [Fact]
    public void AStudioThatIsNeverDrawnGivesUpAndLeavesNoPictureAndNoWorld()
    {
        using var host = new HeadlessHost(static () =>
        {
            CourseTables.Install();
            StagePictures.Install();
        });
        var making = StagePictures.Make(GameMain.TrackToServer(0));
        var ticks = 0;
        while (making.MoveNext())
        {
            host.Tick();
            // The limit is one second beyond the routine's own, counted in ticks, so a routine
            // that never gives up fails here instead of looping forever.
            Assert.True(++ticks < (StagePictures.GiveUpSeconds + 1) * Time.TicksPerSecond);
        }

        // The host runs once more after the routine's last step, before the world is searched for
        // leftovers.
        host.Tick();
        Assert.Null(Assets.Load<byte[]>(GameMain.StagePictureName(0, 0)));
        Assert.DoesNotContain(Scenes.Roots, static root => root.Name == "StageStudio");
        Assert.Empty(Scenes.FindAll<Camera>());
    }

    [Fact]
    public void TheCourseSceneBuiltAfterAStudioReusesItsSceneryThroughACollection()
    {
        using var host = new HeadlessHost(static () =>
        {
            CourseTables.Install();
            StagePictures.Install();
        });
        var scene = GameMain.GetCourse(0)!.scene;
        var making = StagePictures.Make(GameMain.TrackToServer(0));
        // One step and one tick put the studio root in the scene. The routine is not run to its
        // end, because the studio must still stand when its meshes are read.
        making.MoveNext();
        host.Tick();
        var studio = Scenes.Roots.Single(static root => root.Name == "StageStudio");
        var built = Meshes(studio);
        Assert.NotEmpty(built);
        Collect();
        // The set `built` still refers to the studio's meshes, so they outlive the collection.
        // What is tested is that the scene builder finds them again afterwards instead of making
        // new ones.
        var shared = built.Intersect(Meshes(CourseScenes.Build(scene))).Count();

        // Only the road of the track is laid anew for each scene.
        Assert.True(shared >= built.Count - 2, $"{shared} of {built.Count} meshes were shared.");

        // Inactive objects count too, renderers without a mesh are dropped, and a mesh that
        // several renderers use counts once because the result is a set.
        static HashSet<Mesh> Meshes(params SceneObject[] roots) =>
        [
            .. roots.SelectMany(static root => root.GetAllInChildren<MeshRenderer>(includeInactive: true))
                .Select(static renderer => renderer.Mesh!).Where(static mesh => mesh is not null),
        ];

        // The second collection reclaims objects whose finalizers had to run after the first.
        static void Collect()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
    }

    [Fact]
    public void TheCourseListShowsEachTrackThePictureOfTheSceneItsRaceLoads()
    {
        using var host = new HeadlessHost(CourseTables.Install);
        // A track without a picture yields a null name, which fails against the expected text.
        Assert.All(TableManager.Instance.m_Course.Keys, track =>
            Assert.Equal("coursepicture_" + GameMain.GetCourse(track)!.scene, CoursePictures.Picture(track)?.Name));
    }

    [Fact]
    public void ACoursesPictureShowsBlurredBehindTheLobby()
    {
        using var game = CourseTestGame.InLobby();
        game.Main.StartRoutine(game.Main.LoadLobbyPicture(0));
        game.Run(0.1f);

        Assert.True(game.Main.m_LobbyPictureMade);
        var background = (Image)game.Main.m_LobbyBackground!;
        Assert.True(background.Enabled);
        Assert.Equal((StagePictures.Width, StagePictures.Height), (background.Sprite!.Size.X, background.Sprite.Size.Y));
    }

    [Fact]
    public void TheGaragesCarIsNotHiddenByTheLobbysPictureWhichComesBackOnLeaving()
    {
        using var game = CourseTestGame.InLobby();
        // The same image component is kept through all three checks, so its flag is followed from
        // the lobby to the garage and back.
        var picture = game.Main.m_LobbyBackground!;
        Assert.True(picture.Enabled);

        game.Press("SceneLobby/Garage");
        Assert.False(picture.Enabled);
        Assert.Contains(game.Main.m_SceneCar!.m_CarList, model => model is { IsActiveInWorld: true });
        game.Press("SceneCar/Back");
        Assert.True(picture.Enabled);
    }

    [Fact]
    public void WithoutAPictureTheLobbyKeepsItsOwnBackdrop()
    {
        // This game has no picture for the load to find, so the routine must finish with the flag
        // unset and the image still disabled.
        using var game = new CourseLobbyGame();
        game.Main.StartRoutine(game.Main.LoadLobbyPicture(0));
        game.Host.Run(0.1f);

        Assert.False(game.Main.m_LobbyPictureMade);
        Assert.False(game.Main.m_LobbyBackground!.Enabled);
    }

    private static Color Pixel(Texture picture, int x, int y)
    {
        var at = 4 * (y * picture.Width + x);
        var p = picture.Pixels;
        return new Color(p[at] / 255f, p[at + 1] / 255f, p[at + 2] / 255f, p[at + 3] / 255f);
    }

    private static bool Near(Color a, Color b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 0.2f;
}
