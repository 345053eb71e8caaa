using Tallowspire.Content.Course.Worlds;
using Tallowspire.Content.Scenery;
using Tallowspire.Content.Scenery.Construction;
using Tallowspire.Content.Scenery.Props;
using Tallowspire.Content.Scenes.Racing;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Content.Course;

/// <summary>The course scenes, one for each outline: its world, track, cameras, start lines and a <see cref="Gameplay"/>.</summary>
public static class CourseScenes
{
    /// <summary>How far ahead of and behind the car the camera's markers start.</summary>
    private const float GhostReach = 20;

    private static readonly Mesh[] PanelMeshes = Furniture.GantryPanels();
    private static readonly Mesh GridMark = Furniture.GridMark();

    /// <summary>The follow cameras' places behind and above the car: a wider view, and a lower, nearer one.</summary>
    private static readonly (float Back, float Up)[] Chases = [(25, 10), (20, 7.5f)];

    /// <summary>The chase camera's near plane, in metres: the car's roof is a few metres off.</summary>
    private const float ChaseNear = 0.5f;

    /// <summary>How far the chase camera may slide to either side of its rig, in metres.</summary>
    private const float ChaseSway = 0.5f;

    /// <summary>The framed point lies this far ahead of the car, so that the road ahead is in the picture.</summary>
    private const float ChaseLead = 12;

    /// <summary>The resting camera's place behind and above the start line, and how far down the road it looks.</summary>
    private const float RestBack = 40;

    private const float RestUp = 16;

    private const float RestLead = 40;

    /// <summary>In degrees, from bottom to top: wide enough for the bends to either side.</summary>
    private const float ChaseFieldOfView = 52;

    public static IReadOnlyList<string> Names { get; } = [.. CourseOutlines.All.Select(outline => outline.Name)];

    public static void Install()
    {
        foreach (var name in Names)
        {
            Engine.Scenes.Register(name, () => Build(name));
        }
    }

    /// <summary>In the order of their creation: the track's lanes are laid first, and <see cref="Gameplay"/> comes last.</summary>
    public static SceneObject[] Build(string name)
    {
        var design = CourseWorlds.Find(name) ?? throw new ArgumentException($"No course scene is called {name}.");
        var (outline, air, diorama) = (design.Outline, design.Atmosphere, design.Diorama);
        var track = outline.NewTrack(diorama.RoadPiece);
        // The outline lays its road at once, before the pieces have a material: they get one here.
        var paving = new Material();
        foreach (var piece in track.Owner.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            (piece.Materials, piece.CastsShadows, piece.ReceivesShadows) = ([paving], false, true);
        }

        var scenery = diorama.Build();
        var starts = new[] { outline.Start, outline.AlternateStart }
            .Select((distance, i) => outline.OnLane(distance, 0).ToObject($"Start{i}")).ToList();
        var panels = PanelMeshes.Select((mesh, i) => Shown(new SceneObject($"Panel{i}"), mesh)).ToList();
        var panelRoot = new SceneObject("Panels").With(panels.Select((panel, i) =>
        {
            panel.LocalPosition = new Vector3(CourseOutline.LaneGap / 2, 0, Site.GantryLead);
            return i == 0 ? panel : panel.Inactive();
        }));
        var grid = new[] { Shown(new SceneObject("Grid0"), GridMark), Shown(new SceneObject("Grid1"), GridMark) };
        var ghosts = new[] { new SceneObject("GhostAhead"), new SceneObject("GhostBehind") };
        var lens = RaceCameras.Lens("CourseCamera", out var camera, out var finish);
        lens.Add(new FastPostProcessing { m_Shader = new Material(Shading.Unlit), Enabled = false });
        // Until a car is made, as behind the lobby at first, the camera looks down the road over the start line.
        var restLook = track.GetPosition(track.m_StartPosition + RestLead, 0);
        var restAt = track.GetPosition(track.m_StartPosition - RestBack, 0) + new Vector3(0, RestUp, 0);
        (lens.Position, lens.Rotation) = (restAt, Maths.Facing(restLook - restAt));
        // Off until a popup or the lesson's end holds the race still.
        var still = lens.Add(new Snapshot { m_ZoomAni = true });
        still.Enabled = false;
        var rigs = Chases.Select((_, i) => new SceneObject($"Rig{i}")).ToArray();
        var follows = rigs.Select((rig, i) => Chase(rig, camera, Chases[i])).ToList();

        var marker = new SceneObject("StartMarker").Inactive();
        var world = new SceneObject(name)
            .With(track.Owner, scenery, air.NewSun(), panelRoot, marker)
            .With(starts).With(grid).With(ghosts).With(rigs);
        foreach (var (ghost, i) in ghosts.Select((ghost, i) => (ghost, i)))
        {
            ghost.LocalPosition = track.GetPosition(track.m_StartPosition + (i == 0 ? GhostReach : -GhostReach), 0);
        }

        var layer = (string layerName) => scenery.Children.First(child => child.Name == layerName);
        var gameplay = new SceneObject("Gameplay")
            .With(new EnvironmentControl
            {
                m_PostProcessingBehaviour = finish,
                m_PostProcessingProfile = air.Profile,
                m_SkyboxMaterial = air.NewSky(),
                m_EnvironmentLightingAmbientColor = air.Ambient,
                m_FogEnable = true,
                m_FogColor = air.FogColor,
                m_FogStart = air.FogStart,
                m_FogEnd = air.FogEnd,
                m_ShadowDistance = air.ShadowDistance,
                m_CarLight = air.IsDusk,
                m_Track = track,
            })
            .With(new Gameplay
            {
                m_Track = track,
                m_GhostCar = [.. ghosts],
                // The far hills and trees close the view at every level: without them the world ends in sight.
                m_LOD2_Disable = [layer("Light"), .. scenery.Children.Where(child => child.Name == "Mover")],
                m_MainCamera = camera,
                m_Snapshot = still,
                m_PostProcessingBehaviour = finish,
                m_StartPosition = starts,
                m_CinemachineCameraList = follows,
                m_Pannel = panels,
                m_PanelRoot = panelRoot,
                m_StartGrid = [.. grid],
                m_Temp = marker,
            });
        return [world, lens, gameplay];
    }

    /// <summary>A follow camera whose rig rides behind the car and frames it with the road ahead.</summary>
    private static CinemachineCamera Chase(SceneObject rig, Camera camera, (float Back, float Up) place)
    {
        camera.Near = ChaseNear;
        var follow = new CinemachineCamera
        {
            m_MainCamera = camera,
            m_DollyX1 = -ChaseSway,
            m_DollyX2 = ChaseSway,
            m_TargetOffset = new Vector3(0, 0, ChaseLead),
            m_FovMin = ChaseFieldOfView,
            m_FovMax = ChaseFieldOfView,
            m_DeadZoneWidth = 0.1f,
            m_DeadZoneHeight = 0.9f,
            m_RotateDamp = 0.2f,
        };
        camera.Owner.Add(new ChaseRig { Follow = rig.Add(follow), Back = place.Back, Up = place.Up });
        return follow;
    }

    private static SceneObject Shown(SceneObject owner, Mesh mesh) =>
        owner.With(new MeshRenderer { Mesh = mesh, Materials = [new Material()], CastsShadows = false });
}
