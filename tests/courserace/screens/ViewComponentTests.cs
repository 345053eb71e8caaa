/*
 * Checks the visual components one at a time, some through pure static calculations and others by
 * ticking a host and reading their state. For the trail and the spinner, helper methods build a
 * small object tree and hand back the parts a test needs to look at. The ticking tests depend on
 * their order: a change is made, frames pass, and only then is the result read. NetworkWait is
 * reached through static calls, so its spinner must be in the scene before the first Open.
 */
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.CourseRace.Screens;

/// <summary>The small components of the course game's look: trails, the lobby's pan, the network spinner, the
/// shadow range, the frozen race picture and the placed 3D view.</summary>
public sealed class ViewComponentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATrailOfAStillObjectDrawsNothingAndAJumpAddsAPointAtOnce()
    {
        var (owner, trail, line) = Trail();
        host.Tick(10);
        Assert.Single(trail.m_Points);
        // A single point spans no length, so no mesh is made.
        Assert.Null(line.m_Mesh);

        // A move of 0.005 is too small to earn a new point; the jump to 3 below adds one in the
        // very next frame.
        owner.Position = new Vector3(0, 0, 0.005f);
        host.Tick();
        Assert.Single(trail.m_Points);

        owner.Position = new Vector3(0, 0, 3);
        host.Tick();
        Assert.Equal(2, trail.m_Points.Count);
        Assert.NotNull(line.m_Mesh);
        owner.Position = new Vector3(0, 0, 5);
        host.Tick();
        // The middle point lies at 2.5 and not at 3, where the object stood a frame earlier: the
        // points are spread evenly along the length of 5.
        Assert.Equal([new(0, 0, 0), new(0, 0, 2.5f), new(0, 0, 5)], trail.m_Points);
    }

    [Fact]
    public void ATrailLongerThanItsLengthLosesItsOldestPointsAndKeepsExactlyThatLength()
    {
        var (owner, trail, _) = Trail();
        for (var z = 1; z <= 60; z++)
        {
            // Sixty moves of 2 take the object to z = 120.
            owner.Position = new Vector3(0, 0, 2 * z);
            host.Tick();
        }

        Assert.Equal(trail.m_Length, trail.m_Total, 0.001f);
        Assert.InRange(trail.m_Points.Count, 3, 30);
        // With the object at 120, an oldest point at 60 or beyond means that the trail covers at
        // most the last 60 units. It must also still lie behind its neighbour, so trimming may not
        // push it past the next point.
        Assert.InRange(trail.m_Points[0].Z, 60, trail.m_Points[1].Z);
    }

    /// <summary>
    /// A window of 720 x 1600 fitted by width needs 1600 / 1280 = 1.25. At 900 x 1280 a match of 1
    /// fits by height, leaving the width to cover, 900 / 720 = 1.25; a match of 0 fits by width,
    /// and the height is then covered already.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 1)]
    [InlineData(720, 1600, 0, 1.25f)]
    [InlineData(1080, 1920, 0, 1)]
    [InlineData(900, 1280, 1, 1.25f)]
    [InlineData(900, 1280, 0, 1)]
    public void TheLobbyPictureGrowsToCoverTheWindow(int width, int height, float match, float scale) =>
        Assert.Equal(scale, LobbyPan.CoverScale(width, height, match), 0.001f);

    [Fact]
    public void TheLobbyPanZoomsBetweenItsBoundsAndStaysOnThePicture()
    {
        for (var t = 0f; t < 700; t += 3.7f)
        {
            var zoom = LobbyPan.Zoom(t);
            Assert.InRange(zoom, 1.1f, 1.225f);
            // The zoom adds (zoom - 1) * 360 units on each side of a picture 720 wide, 36 at a
            // zoom of 1.1, and the pan has to stay within that.
            var offset = LobbyPan.Offset(t, zoom, 1);
            // Grown by the zoom, the picture's edge never comes inside the screen's.
            Assert.InRange(Math.Abs(offset.X), 0, (zoom - 1) * 360 + 0.01f);
            Assert.InRange(Math.Abs(offset.Y), 0, (zoom - 1) * 360 + 0.01f);
        }
    }

    [Fact]
    public void TheSpinnerShowsOnlyAfterASecondUnlessAskedAtOnceAndFadesOutFromWhereItStood()
    {
        var (panel, group) = Spinner();
        NetworkWait.Open(false);
        host.Run(0.9f);
        // The panel is active from the start; during the first second only its alpha of 0 keeps it
        // unseen.
        Assert.True(panel.IsActive);
        Assert.Equal(0, group.Alpha);
        host.Run(0.35f);
        // 1.25 seconds have passed by now, so the fade that starts after one second is partly
        // done.
        Assert.InRange(group.Alpha, 0.1f, 0.9f);
        Assert.True(NetworkWait.IsWait());

        var shown = group.Alpha;
        // Closed in the middle of the fade in, so one tick must lower the alpha from where it
        // stood, jumping neither to full nor to nothing.
        NetworkWait.Close();
        host.Tick();
        Assert.True(group.Alpha < shown && group.Alpha > 0);
        host.Run(1);
        Assert.False(panel.IsActive);
        Assert.False(NetworkWait.IsWait());

        NetworkWait.Open(true);
        host.Tick();
        Assert.True(group.Alpha > 0);
    }

    [Fact]
    public void ShadowsReachTheDeepestGroundInViewAndAllTheWayWhenTheViewTopsTheHorizon()
    {
        var eye = Scenes.Add(new SceneObject("Eye") { Position = new Vector3(0, 40, 0) });
        var camera = eye.Add(new Camera { FieldOfView = 40 });
        eye.LookAt(new Vector3(0, 0, 40));
        // The eye looks down at 45 degrees, so with a view of 40 degrees even the top of the
        // picture meets the ground, and the range ends short of the limit of 300.
        var down = ShadowDistance.Fit(camera, 0, 20, 300);
        Assert.InRange(down, 40, 299);

        // With a level gaze the upper half of the view never meets the ground, so the limit itself
        // is the answer.
        eye.LookAt(new Vector3(0, 40, 100));
        Assert.Equal(300, ShadowDistance.Fit(camera, 0, 20, 300));
    }

    [Fact]
    public void TheSnapshotKeepsOneFrameThenDrawsOnlyItAndGivesBackWhatItTurnedOff()
    {
        var eye = Scenes.Add(new SceneObject("Eye"));
        var camera = eye.Add(new Camera { LayerMask = 0b1011 });
        var finish = eye.Add(new PostProcessing());
        var snapshot = eye.Add(new Snapshot());
        // Switched off before the first tick, so that switching it on below is what takes the
        // picture.
        snapshot.Enabled = false;
        host.Tick();

        // The window drew its last frame at 540 x 960, and the kept frame is drawn at that, not at the screen's size.
        Screen.Pixels = (540, 960);
        snapshot.Enabled = true;
        Assert.Equal((540, 960), (camera.Target?.Width, camera.Target?.Height));
        host.Tick();
        // The frame after the capture shows only the kept picture: the camera draws that one
        // layer, without post-processing and no longer into a texture.
        Assert.Equal((1 << Snapshot.PictureLayer, false), (camera.LayerMask, finish.Enabled));
        Assert.Null(camera.Target);
        Assert.NotNull(snapshot.m_Texture);

        snapshot.Enabled = false;
        // Mask and post-processing come back in the call that disables the snapshot; the picture's
        // own object is checked only after another tick.
        Assert.Equal((0b1011, true), (camera.LayerMask, finish.Enabled));
        Assert.Null(snapshot.m_Texture);
        host.Tick();
        Assert.DoesNotContain(eye.Children, child => child.Name == "SnapshotScreen" && child.IsAlive && child.IsActive);
    }

    [Fact]
    public void AViewportFollowsARectangleOfTheLayout()
    {
        var rect = new Widget { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero };
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(72, 128), new Vector2(360, 640));

        var viewport = RectToViewportRect.Viewport(rect, null, 1280);

        // Each side is divided by the layout's size: 72 / 720 and 128 / 1280 give 0.1, and 360 /
        // 720 and 640 / 1280 give 0.5.
        Assert.Equal(new Rect(new Vector2(0.1f, 0.1f), new Vector2(0.5f, 0.5f)), viewport);
    }

    /// <summary>
    /// The share is the time within the period: 0.5 / 2 = 0.25, and 2.5 wraps round to the same. A
    /// negative period counts down, 1 - 0.25 = 0.75, and a period of zero gives 0 instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(0.5, 2, 0.25f)]
    [InlineData(2.5, 2, 0.25f)]
    [InlineData(0.5, -2, 0.75f)]
    [InlineData(1, 0, 0)]
    public void AMoveRunsLikeASawToothAndBackwardsForANegativePeriod(double now, float period, float share) =>
        Assert.Equal(share, MoveAnimation.Share(now, period), 0.0001f);

    private static (SceneObject Owner, LineTrail Trail, CapsuleLine Line) Trail()
    {
        var owner = new SceneObject("Trail");
        owner.Add(new MeshRenderer { Materials = [new Material()] });
        var line = owner.Add(new CapsuleLine());
        var trail = owner.Add(new LineTrail { m_Line = line });
        // Added last, so the renderer, the line and the trail are all in place when the owner
        // enters the scene.
        Scenes.Add(owner);
        return (owner, trail, line);
    }

    private static (SceneObject Panel, Group Group) Spinner()
    {
        var panel = new Widget { Name = "Spinner" };
        var group = panel.Add(new Group { Alpha = 0 });
        var root = new Widget { Name = "Root" }.With(panel);
        // The component sits on the root and not on the panel, so it goes on running while the
        // panel is inactive.
        root.Add(new NetworkWait { m_Object = panel, m_CanvasGroup = group, m_TransProgress = panel });
        Scenes.Add(root);
        panel.SetActive(false);
        return (panel, group);
    }
}
