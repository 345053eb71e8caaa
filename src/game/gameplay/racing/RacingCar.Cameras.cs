namespace Tallowspire.Game.Gameplay.Racing;

public sealed partial class RacingCar
{
    // The first marker runs this far ahead at the top speed, and reaches that lead over a moment after a start.
    private const float MarkerLead = 50;
    private const float MarkerEaseSeconds = 0.5f;
    private const float ShortestMarkerLead = 20;
    private const float TrailingMarkerShare = 0.25f;

    private const float CameraPitch = 10;

    /// <summary>The share of the way to its far distance that the chase camera goes for each unit of speed.</summary>
    private const float PullBackPerSpeed = 0.35f / 30;

    /// <summary>Points for the trackside camera to frame: the first runs ahead of the car, the others behind.</summary>
    public required IReadOnlyList<SceneObject> m_Ghost { get; init; }

    /// <summary>The camera that sweeps in before the countdown, and then calls <see cref="OffStartCamera"/>.</summary>
    public required SceneObject startCamera { get; init; }

    /// <summary>The chase camera, a child of the car. Its height is its own.</summary>
    public required SceneObject PlayerCamera { get; init; }

    /// <summary>Of the chase camera.</summary>
    public required PostProcessing PostProcessing { get; init; }

    /// <summary>How far the chase camera swings aside at the body's largest yaw.</summary>
    public float CameraLimitPositionX { get; init; } = 9;

    /// <summary>How many degrees the chase camera turns back at the body's largest yaw.</summary>
    public float CameraLimitRotateY { get; init; } = 15;

    public float CameraDefaltZ { get; init; } = -30;
    public float CameraLimitPositionZ { get; init; } = -35;

    /// <summary>The speed from which the chase camera pulls back.</summary>
    public float CameraMinSpeed { get; init; } = 30;

    public void SetCamera(bool isPlayerView) => PlayerCamera.SetActive(isPlayerView);

    public void SetStartCamera(bool isEnable) => startCamera.SetActive(isEnable);

    public void OffStartCamera()
    {
        Overlay.Init();
        SetStartCamera(false);
    }

    public void UpdateFirstCamera() => PlaceChaseCamera(Body.Angle / Body.MaxAngle, m_Speed);

    private void PlaceChaseCamera(float swing, float speed)
    {
        var pullBack = Math.Max(speed - CameraMinSpeed, 0) * PullBackPerSpeed;
        PlayerCamera.LocalEuler = PlayerCamera.LocalEuler with { X = CameraPitch, Y = -swing * CameraLimitRotateY };
        PlayerCamera.LocalPosition = PlayerCamera.LocalPosition with
        {
            X = swing * CameraLimitPositionX,
            Z = float.Lerp(CameraDefaltZ, CameraLimitPositionZ, pullBack),
        };
    }

    private void ResetCameras()
    {
        SetCamera(false);
        SetStartCamera(false);
        PlaceChaseCamera(swing: 0, speed: 0);
        PostProcessing.Profile = race.m_MainCamera.Owner.Get<PostProcessing>()?.Profile;
    }

    private void PlaceMarkers()
    {
        var reach = Maths.Lerp(0, MarkerLead, m_StateTimer / MarkerEaseSeconds);
        var lead = Math.Max(m_Speed * reach / Defalt_Speed, ShortestMarkerLead);
        for (var i = 0; i < m_Ghost.Count; i++)
        {
            var offset = i == 0 ? lead : -lead * TrailingMarkerShare;
            m_Ghost[i].Position = GetTrackPosition(m_Distance + offset, m_TrackIndex);
        }
    }
}
