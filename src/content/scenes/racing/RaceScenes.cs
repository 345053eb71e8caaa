/*
 * Registers a scene for each race track and builds it on demand. Install must run before such a
 * scene is loaded or a car or name tag is made from its template. Build then creates the world,
 * points the trackside camera at it through the world's rig, and hands both to a RacingManager
 * along with the track's obstacles and panels.
 */
using Tallowspire.Content.Scenery;

namespace Tallowspire.Content.Scenes.Racing;

/// <summary>The scenes of the races, one for each track: a world, its cameras, its manager and the screen.</summary>
public static class RaceScenes
{
    public static IEnumerable<GamePoolManager.Pool> Pools =>
        [new(GamePoolManager.RacingCars, 0), new(GamePoolManager.NameTags, 0, isUi: true)];

    public static void Install()
    {
        Assets.AddTemplate(GamePoolManager.RacingCars, RacingCarTemplate.Build);
        Assets.AddTemplate(GamePoolManager.NameTags, NameTag.Build);
        foreach (var name in RaceWorlds.Names)
        {
            // Only a factory is stored, so no world is built until its scene is asked for. Each
            // pass has its own name, so every closure builds its own track.
            Engine.Scenes.Register(name, () => Build(name));
        }
    }

    /// <summary>In the order of their creation: the manager comes last, since it sets all the others up.</summary>
    public static SceneObject[] Build(string name)
    {
        var world = RaceWorlds.Build(name);
        var trackside = RaceCameras.Lens("Trackside", out var camera, out var finish);
        var race = new SceneObject("Race").With(Environment(world.Atmosphere, finish)).With(new RacingManager
        {
            m_Track = world.Track,
            m_StartPosition = world.StartMarker,
            m_PanelRoot = world.PanelRoot,
            m_Pannel = world.Panels,
            m_StartGrid = world.StartGrid,
            m_MainCamera = camera,
            m_CinemachineCamera = RaceCameras.Follow(world.CameraRig, camera),
            obstacles = world.Obstacles,
        });
        // The scene's name is the key into the table; a name without a row makes First throw.
        var track = GameTables.Tracks.Rows.First(row => row.Scene_Name == name);
        return [RaceScreen.Build(track, RaceWorlds.Minimap(name)!).Owner, world.Root, trackside, race];
    }

    /// <summary>
    /// Copies the world's air into the manager's settings, tied to the trackside camera's
    /// post-processing.
    /// </summary>
    private static EnvironmentControl Environment(Atmosphere air, PostProcessing finish) => new()
    {
        m_PostProcessingBehaviour = finish,
        m_PostProcessingProfile = air.Profile,
        m_EnvironmentLightingAmbientColor = air.Ambient,
        m_FogEnable = true,
        m_FogColor = air.FogColor,
        m_FogStart = air.FogStart,
        m_FogEnd = air.FogEnd,
        m_ShadowDistance = air.ShadowDistance,
        m_CarLight = air.IsDusk,
    };
}
