using Tallowspire.Content.Scenery.Construction;
using Tallowspire.Content.Scenery.Props;
using Tallowspire.Content.Scenery.Worlds;

namespace Tallowspire.Content.Scenery;

/// <summary>A freshly built race world, with the parts that the race's rules refer to.</summary>
public sealed class RaceWorld
{
    /// <summary>How far the trackside camera travels to either side of its rig.</summary>
    public const float DollyReach = 110;

    /// <summary>How far past the start the race puts the root of the panels.</summary>
    private const float PanelLead = 0.9f;

    internal static readonly Vector3 RigPosition = new(0, 165, -245);

    private static readonly Mesh[] PanelMeshes = Furniture.GantryPanels();
    private static readonly Mesh GridMark = Furniture.GridMark();

    internal RaceWorld(WorldDesign design)
    {
        var (circuit, start) = (design.Circuit, design.Start);
        Atmosphere = design.Atmosphere;
        var diorama = design.Diorama;
        Track = diorama.NewTrack(circuit, start);
        StartMarker = OnLane(circuit, start, 0).ToObject("StartMarker");
        Panels = [.. PanelMeshes.Select(Panel)];
        PanelRoot = OnLane(circuit, start, 0).Moved(ahead: PanelLead).ToObject("Panels").With(Panels);
        StartGrid = [Grid(OnLane(circuit, start, 0)), Grid(OnLane(circuit, start, 1))];
        Obstacles = [.. design.Hazards.Select(hazard => Place(circuit, hazard))];
        Root = new SceneObject(design.Name)
            .With(Track.Owner, diorama.Build(), Atmosphere.NewSun(), StartMarker, PanelRoot, CameraRig)
            .With(StartGrid)
            .With(Obstacles.Select(obstacle => obstacle.Owner));
    }

    /// <summary>Holds all the rest. It goes first in its scene, so that the track is built before it is read.</summary>
    public SceneObject Root { get; }

    public Atmosphere Atmosphere { get; }

    public Track Track { get; }

    public SceneObject StartMarker { get; }

    public SceneObject PanelRoot { get; }

    /// <summary>The gantry's signs for the start, an ordinary lap and the final lap.</summary>
    public SceneObject[] Panels { get; }

    public SceneObject[] StartGrid { get; }

    public List<Obstacle> Obstacles { get; }

    /// <summary>High up in the south, from where no scenery hides the road.</summary>
    public SceneObject CameraRig { get; } = new("CameraRig") { LocalPosition = RigPosition };

    private static Spot OnLane(Circuit circuit, float distance, int lane) =>
        circuit.At(distance, (lane - 0.5f) * Circuit.LaneGap);

    private static Obstacle Place(Circuit circuit, Hazard hazard)
    {
        var distance = circuit.Straights[hazard.Straight].At(hazard.Share);
        return ObstacleProps.Build(hazard.Kind, OnLane(circuit, distance, hazard.Lane), hazard.Lane == 0, distance);
    }

    private static SceneObject Panel(Mesh mesh, int index)
    {
        var panel = Shown(
            new Spot(Circuit.LaneGap / 2, Site.GantryLead - PanelLead).ToObject($"Panel{index}"), mesh);
        return index == 0 ? panel : panel.Inactive();
    }

    private static SceneObject Grid(Spot spot) => Shown(spot.ToObject("Grid"), GridMark);

    private static SceneObject Shown(SceneObject owner, Mesh mesh) =>
        owner.With(new MeshRenderer { Mesh = mesh, Materials = [new Material()], CastsShadows = false });
}
