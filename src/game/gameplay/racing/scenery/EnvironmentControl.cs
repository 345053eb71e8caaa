namespace Tallowspire.Game.Gameplay.Racing.Scenery;

/// <summary>Gives a race scene its sky, light and fog, and keeps shadows no deeper than the view needs.</summary>
public sealed class EnvironmentControl : Component
{
    /// <summary>Shadows reach this far beyond the visible ground, and their distance moves in such steps.</summary>
    private const float ShadowStep = 20;

    private static readonly Vector2[] ViewCorners = [new(1, 1), new(0, 1), new(1, 0), new(0, 0)];
    private static readonly WorldLocal<bool> CarLight = new();

    private Camera? camera;

    /// <summary>Whether cars have their lights on in the scene that was entered last.</summary>
    public static bool m_GlobalCarLight => CarLight.Value;

    /// <summary>On the scene's camera.</summary>
    public required PostProcessing m_PostProcessingBehaviour { get; init; }

    public PostProcessingProfile? m_PostProcessingProfile { get; init; }

    /// <summary>Gives way to the sky of the chosen track, when one has been chosen.</summary>
    public Material? m_SkyboxMaterial { get; set; }

    public Color m_EnvironmentLightingAmbientColor { get; init; } = new(0.5f, 0.5f, 0.5f);
    public bool m_FogEnable { get; init; }
    public Color m_FogColor { get; init; }
    public float m_FogStart { get; init; }
    public float m_FogEnd { get; init; }

    /// <summary>The farthest that shadows reach.</summary>
    public float m_ShadowDistance { get; init; } = 500;

    public bool m_CarLight { get; init; } = true;

    /// <summary>
    /// The track of a scene that brings its own, whose height the shadows are measured from; such a scene keeps its
    /// own sky whatever race track was chosen last.
    /// </summary>
    public TrackBase? m_Track { get; init; }

    protected override void OnEnable()
    {
        if (m_Track is null && GameManager.Existing?.Choice_Track is { } track)
        {
            m_SkyboxMaterial = HelpManager.instance.GetMateral(track.SkyboxId);
        }

        var look = SceneLook.Current;
        (look.Sky, look.Ambient, look.HasFog) = (m_SkyboxMaterial, m_EnvironmentLightingAmbientColor, m_FogEnable);
        if (m_FogEnable)
        {
            (look.FogColor, look.FogStart, look.FogEnd) = (m_FogColor, m_FogStart, m_FogEnd);
        }

        look.ShadowDistance = m_ShadowDistance;
        CarLight.Value = m_CarLight;
        m_PostProcessingBehaviour.Profile = m_PostProcessingProfile;
        camera = m_PostProcessingBehaviour.Owner.Get<Camera>();
    }

    protected override void Update()
    {
        // While another camera shows the race, this one's view says nothing about the shadows that are needed.
        var needed = camera is { IsRunning: true } ? VisibleGroundDepth(camera) + ShadowStep : m_ShadowDistance;
        SceneLook.Current.ShadowDistance = Math.Min(MathF.Ceiling(needed / ShadowStep) * ShadowStep, m_ShadowDistance);
    }

    /// <summary>Infinite when the sky is in view.</summary>
    private float VisibleGroundDepth(Camera camera)
    {
        var eye = camera.Owner.Position;
        var ground = (m_Track ?? GameManager.Existing?.RacingControll?.m_Track)?.Owner.Position.Y ?? 0;
        var deepest = 0f;
        foreach (var corner in ViewCorners)
        {
            var depth = (ground - eye.Y) / (camera.ViewportToWorld(new Vector3(corner, 1)).Y - eye.Y);
            deepest = Math.Max(deepest, depth > 0 ? depth : float.PositiveInfinity);
        }

        return deepest;
    }
}
