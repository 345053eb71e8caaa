using Tallowspire.Content.Scenery.Construction;
using Tallowspire.Content.Scenery.Worlds;

namespace Tallowspire.Content.Scenery;

/// <summary>The scene behind the lobby screen: the home circuit, its camera and its manager.</summary>
public static class LobbyScene
{
    /// <summary>The cars are seen from far away, so they are drawn larger than they race.</summary>
    private const float CarScale = 1.85f;

    /// <summary>Just past the finish line, so that a new car drives a whole lap before it pays.</summary>
    private const float Start = 0;

    private static readonly Vector3 GoldPoint = new(0, 11, -40);

    public static IEnumerable<SceneObject> Build()
    {
        var track = LobbyWorld.Diorama.NewTrack(LobbyWorld.Circuit, Start);
        var views = LobbyCamera.Build(LobbyWorld.Atmosphere);
        var cars = new SceneObject("Cars") { LocalScale = new Vector3(CarScale) };
        var goldPoint = new SceneObject("GoldPoint") { LocalPosition = GoldPoint };
        var manager = new TrackManager
        {
            m_Track = track,
            trCarParants = cars,
            ViewAnim = views,
            GoldEffectPoint = goldPoint,
        };
        LobbyWorld.Atmosphere.Apply();
        return
        [
            track.Owner,
            new SceneObject("TrackManager").With(manager).With(cars, goldPoint),
            LobbyWorld.Diorama.Build(),
            LobbyWorld.Atmosphere.NewSun(),
            views.Owner,
        ];
    }
}
