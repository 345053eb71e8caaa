/*
 * Checks the race camera's damping formula alone, then a whole rig that follows a target for four
 * seconds of game time.
 */
using Tallowspire.Game.Gameplay.Racing;

namespace Tallowspire.Tests.Game.Gameplay.Racing;

public sealed class RaceCameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// After a full damping time one hundredth of the error is left, so 9.9 of 10 is removed. A
    /// damping time of zero removes everything at once, and a step of zero removes nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 2, 9.9f)]
    [InlineData(10, 0, 0.01f, 10)]
    [InlineData(10, 2, 0, 0)]
    public void ADampingTimeRemovesAllButAHundredth(float error, float dampTime, float step, float removed) =>
        Assert.Equal(removed, CinemachineCamera.Damp(error, dampTime, step), 0.001f);

    [Theory]
    [InlineData(20, 60, 20)]
    [InlineData(-200, 10, -50)]
    [InlineData(150, -60, 50)]
    public void TheCameraSlidesAlongItsLineAndKeepsTheTargetInView(float x, float z, float cameraX)
    {
        var camera = Scenes.Add(new SceneObject()).Add(new Camera());
        var target = Scenes.Add(new SceneObject());
        var rig = Scenes.Add(new SceneObject { Position = new Vector3(0, 100, -150) })
            .Add(new CinemachineCamera { m_MainCamera = camera, m_DollyX1 = -50, m_DollyX2 = 50, m_TargetSize = 8 });
        rig.SetTargetAndTargetGroup(target, [target]);

        // The target moves only after the rig has been given it, so the camera has to travel
        // there.
        target.Position = new Vector3(x, 0, z);
        host.Run(4);

        var seen = camera.WorldToViewport(target.Position);
        // The camera follows the target's x but stops at the ends of its line: -200 gives -50 and
        // 150 gives 50.
        Assert.Equal(cameraX, camera.Owner.Position.X, 0.01f);
        Assert.InRange(seen.X, 0.24f, 0.76f);
        Assert.InRange(seen.Y, 0.24f, 0.76f);
        Assert.InRange(camera.FieldOfView, 10, 30);
    }
}
