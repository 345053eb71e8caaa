namespace Tallowspire.Content.Scenery.Construction;

/// <summary>A model that stands on the origin with its front toward -z, and the room it needs.</summary>
internal sealed class Prop
{
    public Prop(float radius, Action<MeshBuilder> model)
    {
        Radius = radius;
        model(Shape);
    }

    public float Radius { get; }

    public MeshBuilder Shape { get; } = new();

    /// <summary>Set on what is tall enough to hide the road from a camera in the south.</summary>
    public float Height { get; init; }

    public bool CastsShadow { get; init; } = true;

    /// <summary>A part that moves, in the prop's own space.</summary>
    public Mover? Mover { get; init; }
}

/// <summary>A mesh in endless motion about a pivot: sails, a big wheel, a balloon.</summary>
internal sealed record Mover(Mesh Mesh, Spot Pivot, float Period)
{
    /// <summary>Degrees of pitch, yaw and roll in each period.</summary>
    public Vector3 Spin { get; init; }

    /// <summary>How far it swings to either side of the pivot.</summary>
    public Vector3 Sway { get; init; }

    public float Scale { get; init; } = 1;

    public MeshPart AtRest => new(
        Mesh,
        0,
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Pivot.Rotation)
            * Matrix4x4.CreateTranslation(Pivot.Position));

    public Mover On(Spot spot, float scale)
    {
        var offset = Pivot.Position * scale;
        return this with { Pivot = spot.Moved(offset.X, offset.Y, offset.Z).Turned(Pivot.Yaw), Scale = scale };
    }

    public SceneObject Build(Material material)
    {
        var part = new SceneObject("Part") { LocalScale = new Vector3(Scale) }
            .With(
                new MeshRenderer
                {
                    Mesh = Mesh,
                    Materials = [material],
                    CastsShadows = false,
                    ReceivesShadows = false,
                });
        var phase = Pivot.Position.X;
        var motion = new Clip("Default", Period).Looping().Each(time =>
        {
            part.LocalRotation = Maths.Euler(Spin * (time / Period));
            part.LocalPosition = Sway * MathF.Sin(phase + time / Period * MathF.Tau);
        });
        return Pivot.ToObject("Mover").With(part).With(new Animator(motion));
    }
}
