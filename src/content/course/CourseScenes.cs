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

    /// <summary>The follow cameras' rigs: high in the south, and lower and nearer.</summary>
    private static readonly Vector3[] Rigs = [new(0, 165, -245), new(0, 118, -205)];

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
        // Off until a popup or the lesson's end holds the race still.
        var still = lens.Add(new Snapshot { m_ZoomAni = true });
        still.Enabled = false;
        var rigs = Rigs.Select((place, i) => new SceneObject($"Rig{i}") { LocalPosition = place }).ToArray();
        var follows = rigs.Select(rig => RaceCameras.Follow(rig, camera)).ToList();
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
                m_LOD0 = [layer("Distance")],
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

    private static SceneObject Shown(SceneObject owner, Mesh mesh) =>
        owner.With(new MeshRenderer { Mesh = mesh, Materials = [new Material()], CastsShadows = false });
}
