namespace Tallowspire.CourseRace.Sim;

/// <summary>The course's cameras: the main one, the follow cameras and the still picture behind popups.</summary>
public sealed partial class Gameplay
{
    public Camera? m_MainCamera { get; init; }

    /// <summary>The still picture of the race behind popups, or null.</summary>
    public Component? m_Snapshot { get; init; }

    public List<CinemachineCamera> m_CinemachineCameraList { get; init; } = [];

    /// <summary>The follow camera in use.</summary>
    public CinemachineCamera? m_CinemachineCamera { get; private set; }

    /// <summary>Hides every follow camera, then shows entry <paramref name="cameraindex"/>, wrapped round.</summary>
    public void CinemachineCamera(int cameraindex)
    {
        HideCinemachineCamera();
        m_CinemachineCamera = m_CinemachineCameraList[Wrap(cameraindex, m_CinemachineCameraList.Count)];
        m_CinemachineCamera.Owner.SetActive(true);
    }

    public void HideCinemachineCamera()
    {
        foreach (var camera in m_CinemachineCameraList)
        {
            camera.Owner.SetActive(false);
        }
    }

    public void CameraFollow(bool enable)
    {
        if (m_CinemachineCamera is { } camera)
        {
            camera.Enabled = enable;
        }
    }

    public void CameraEnable(bool enable)
    {
        if (m_MainCamera is { } camera)
        {
            camera.Enabled = enable;
        }
    }

    /// <summary>The follow camera targets the car and frames it with the given markers, then settles.</summary>
    public void SetCinemachineCameraTarget(SceneObject car, IReadOnlyList<SceneObject> ghostcar) =>
        m_CinemachineCamera?.SetTargetAndTargetGroup(car, [car, .. ghostcar]);

    public void SetCinemachineCameraTarget(SceneObject car) => SetCinemachineCameraTarget(car, m_GhostCar);

    public void ResetCameraTransform() => m_CinemachineCamera?.ResetTransfrom();

    public void SetSnapshotEnable(bool enable)
    {
        if (m_Snapshot is { } snapshot)
        {
            snapshot.Enabled = enable;
        }
    }
}
