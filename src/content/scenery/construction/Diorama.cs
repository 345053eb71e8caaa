namespace Tallowspire.Content.Scenery.Construction;

/// <summary>The finished scenery of a world, combined into a mesh for each way of drawing. Scenes share it.</summary>
internal sealed record Diorama(
    Mesh RoadPiece, Mesh Ground, Mesh Solids, Mesh Distance, Mesh Sky, Mesh Light, Mover[] Movers)
{
    /// <summary>A new track that lays this road when its scene starts.</summary>
    public Track NewTrack(Circuit circuit, float start)
    {
        var track = circuit.NewTrack();
        (track.m_RoadMesh, track.m_StartPosition) = (RoadPiece, start);
        track.Owner.Add(new MeshRenderer { Materials = [new Material()], CastsShadows = false });
        return track;
    }

    /// <summary>The meshes of a photograph from the air.</summary>
    public Mesh[] Still(Circuit circuit) =>
        [Ground, Solids, Distance, .. circuit.Pave(RoadPiece), Mesh.Combine(Movers.Select(mover => mover.AtRest))];

    public SceneObject Build()
    {
        var plain = new Material();
        return new SceneObject("Scenery")
            .With(
                Layer("Ground", Ground, plain, receives: true),
                Layer("Solids", Solids, plain, receives: true, casts: true),
                Layer("Distance", Distance, plain),
                Layer("Sky", Sky, new Material(Shading.Unlit) { TakesFog = false }),
                Layer("Light", Light, new Material(Shading.Additive) { TakesFog = false }))
            .With(Movers.Select(mover => mover.Build(plain)));
    }

    private static SceneObject Layer(
        string name, Mesh mesh, Material material, bool receives = false, bool casts = false) =>
        new SceneObject(name).With(new MeshRenderer
        {
            Mesh = mesh.Positions.Length > 0 ? mesh : null,
            Materials = [material],
            ReceivesShadows = receives,
            CastsShadows = casts,
        });
}
