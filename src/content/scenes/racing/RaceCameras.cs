using Tallowspire.Content.Scenery;

namespace Tallowspire.Content.Scenes.Racing;

/// <summary>The cameras that look at a race.</summary>
public static class RaceCameras
{
    /// <summary>The rig is far from everything, and a near plane as far keeps the road's markings steady.</summary>
    private const float TracksideNear = 30;

    public static SceneObject Lens(string name, out Camera camera, out PostProcessing finish) => new SceneObject(name)
        .With(new Camera { Far = Atmosphere.ViewDistance }, out camera).With(new PostProcessing(), out finish);

    /// <summary>Lets a rig drive the camera of the trackside view.</summary>
    public static CinemachineCamera Follow(SceneObject rig, Camera camera)
    {
        camera.Owner.LocalPosition = rig.LocalPosition;
        camera.Near = TracksideNear;
        return rig.Add(new CinemachineCamera
        {
            m_MainCamera = camera,
            m_DollyX1 = -RaceWorld.DollyReach,
            m_DollyX2 = RaceWorld.DollyReach,
            m_TargetSize = 13,
            m_DeadZoneWidth = 0.2f,
            m_DeadZoneHeight = 0.1f,
            m_RotateDamp = 0.5f,
        });
    }
}
