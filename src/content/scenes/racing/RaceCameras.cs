using Tallowspire.Content.Scenery;

namespace Tallowspire.Content.Scenes.Racing;

/// <summary>The cameras that look at a race.</summary>
public static class RaceCameras
{
    /// <summary>The rig is far from everything, and a near plane as far keeps the road's markings steady.</summary>
    private const float TracksideNear = 30;

    /// <summary>How much road is kept in view ahead of the car: enough to dodge what stands on it.</summary>
    private const float Foresight = 46;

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
            m_TargetOffset = new Vector3(0, 0, Foresight),
            m_TargetSize = 15,
            m_DeadZoneWidth = 0.2f,
            m_DeadZoneHeight = 0.1f,
            m_RotateDamp = 0.5f,
        });
    }
}
