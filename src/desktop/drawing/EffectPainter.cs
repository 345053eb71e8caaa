using System.Runtime.InteropServices;

namespace Tallowspire.Desktop.Drawing;

/// <summary>Draws the particles and lines of a scene, with one call for all that are shaded alike.</summary>
internal sealed class EffectPainter(Gpu gpu, SurfaceShader shader) : IDisposable
{
    /// <summary>A particle this close to the camera has faded away, so that smoke never blinds the player.</summary>
    private const float ClearDepth = 2;
    private const float FullDepth = 7;

    /// <summary>A puff is held this many widths above the ground, which would cut a hard edge into it.</summary>
    private const float GroundClearance = 0.45f;

    /// <summary>Some ten seconds of pictures.</summary>
    private const int MostPicturesUnwanted = 600;

    private readonly Material plain = new(Shading.Transparent);
    private readonly Material plainSolid = new();
    private readonly GpuGeometry<SurfaceVertex> geometry = SurfaceVertex.NewGeometry(gpu);

    /// <summary>One for each kind of material that the world's effects have, and those that serve none, kept for their
    /// room.</summary>
    private readonly List<EffectBatch> batches = [];

    /// <summary>The batches of the picture in hand, in the order in which it first used them, which is the order in
    /// which they are drawn.</summary>
    private readonly List<EffectBatch> used = [];

    public void Collect(in View view)
    {
        foreach (var batch in used)
        {
            batch.Reset();
        }

        used.Clear();
        MakeRoom();
        var systems = ParticleSystem.All;
        for (var i = 0; i < systems.Count; i++)
        {
            if (!systems[i].Particles.IsEmpty && view.Sees(systems[i]) && !IsInterfaces(systems[i]))
            {
                AddParticles(systems[i], view);
            }
        }

        var lines = LineRenderer.All;
        for (var i = 0; i < lines.Count; i++)
        {
            if (view.Sees(lines[i]))
            {
                AddLine(lines[i], view);
            }
        }
    }

    /// <summary>Draws the batches that show what is behind them, or those that do not.</summary>
    public void Draw(bool blended)
    {
        foreach (var batch in used)
        {
            if (!batch.IsInUse || batch.Material is not { } material || SurfaceShader.IsBlended(material) != blended)
            {
                continue;
            }

            if (batch.Indices.Count > 0)
            {
                var wishes = batch.IsCards ? SurfaceFeatures.Disc : SurfaceFeatures.None;
                shader.Use(material, Color.White, Matrix4x4.Identity, wishes);
                geometry.Upload(
                    CollectionsMarshal.AsSpan(batch.Vertices), CollectionsMarshal.AsSpan(batch.Indices), true);
                gpu.DrawIndexed(0, batch.Indices.Count);
            }

            batch.Reset();
        }
    }

    public void Dispose() => geometry.Dispose();

    /// <summary>The most particles that a system keeps alive while it emits steadily, as far as its settings tell.
    /// </summary>
    private static int MostAlive(ParticleSystem system) => Math.Clamp(
        system.Burst + (int)MathF.Ceiling(system.Rate * system.Lifetime.Max) + 2, 0, system.MaxParticles);

    /// <summary>Whether the interface draws the system: it lies under a canvas, or in a tree of widgets of its own.
    /// The interface hangs under the game's root object, which is no widget, so the root alone does not tell.</summary>
    private static bool IsInterfaces(ParticleSystem system) =>
        system.Owner.Root is Widget || system.Owner.GetInParents<Canvas>() is not null;

    private static (int Vertices, int Indices) Size(Mesh mesh)
    {
        var indices = 0;
        foreach (var part in mesh.SubMeshes)
        {
            indices += part.Length;
        }

        return (mesh.Positions.Length, indices);
    }

    /// <summary>Gives each batch room for all the effects of the world at their fullest, those out of sight and those
    /// not yet begun too, before any is drawn: the room is made as a scene begins rather than in the middle of a race.
    /// </summary>
    private void MakeRoom()
    {
        var systems = ParticleSystem.All;
        for (var i = 0; i < systems.Count; i++)
        {
            if (!IsInterfaces(systems[i]))
            {
                var (material, mesh) = MaterialOf(systems[i]);
                var (vertices, indices) = mesh is null ? (4, 6) : Size(mesh);
                var most = Math.Max(MostAlive(systems[i]), systems[i].Particles.Length);
                var batch = KeptFor(material, isCards: mesh is null);
                batch.Room = (batch.Room.Vertices + most * vertices, batch.Room.Indices + most * indices);
            }
        }

        var lines = LineRenderer.All;
        for (var i = 0; i < lines.Count; i++)
        {
            var material = lines[i].Material ?? plain;
            var batch = KeptFor(material, isCards: material.Texture is not null);
            var segments = Math.Max(1, lines[i].Points.Count - 1);
            batch.Room = (batch.Room.Vertices + 4 * segments, batch.Room.Indices + 6 * segments);
        }

        foreach (var batch in batches)
        {
            batch.MakeRoom();
        }

        // A kind that the world's effects have not had for a while lets go of its material and its batch, which
        // keeps its room for another kind; an effect that comes and goes keeps its batch.
        foreach (var batch in batches)
        {
            if (batch.PicturesUnwanted > MostPicturesUnwanted && batch.Material is not null)
            {
                batch.Serve(null);
            }
        }
    }

    private (Material Material, Mesh? Mesh) MaterialOf(ParticleSystem system) =>
        (system.Material ?? (system.Mesh is null ? plain : plainSolid), system.Mesh);

    private static (Vector3 Right, Vector3 Up) CardAxes(
        ParticleSystem system, in Particle particle, Vector3 center, in View view)
    {
        if (system.Facing == ParticleFacing.Camera)
        {
            var (sine, cosine) = MathF.SinCos(particle.Rotation * Maths.DegToRad);
            return (view.Right * cosine + view.Up * sine, view.Up * cosine - view.Right * sine);
        }

        var heading = system.WorldHeadingOf(particle);
        var front = system.Facing == ParticleFacing.Ground ? Vector3.UnitY : view.Eye - center;
        return (Vector3.Cross(front, heading).Normalized(), heading);
    }

    private void AddParticles(ParticleSystem system, in View view)
    {
        var (material, _) = MaterialOf(system);
        var batch = BatchFor(material, isCards: system.Mesh is null);
        var tint = material.Color;
        foreach (ref var particle in system.Particles)
        {
            var center = system.WorldPositionOf(particle);
            var size = system.WorldSizeOf(particle);
            var color = system.ColorOf(particle) * tint;
            var presence = Maths.InverseLerp(ClearDepth, FullDepth, view.DepthOf(center));
            if (system.Mesh is { } mesh)
            {
                var turn = Maths.Euler(particle.Rotation, particle.Rotation / 2, particle.Rotation / 3);
                batch.AddSolid(mesh, center, turn, size, color);
            }
            else if (presence > 0)
            {
                var (right, up) = CardAxes(system, particle, center, view);
                var faded = color.WithAlpha(color.A * presence);
                var lowest = system.Facing == ParticleFacing.Camera ? view.Up.Y * size * GroundClearance : 0;
                center.Y = center.Y < 0 ? center.Y : Math.Max(center.Y, lowest);
                batch.AddCard(center, right * size / 2, up * size * system.Stretch / 2, faded);
            }
        }
    }

    private void AddLine(LineRenderer line, in View view)
    {
        var material = line.Material ?? plain;
        var batch = BatchFor(material, isCards: material.Texture is not null);
        for (var i = 1; i < line.Points.Count; i++)
        {
            var center = (line.Points[i - 1] + line.Points[i]) / 2;
            var along = line.Points[i] - center;
            var across = Vector3.Cross(along, view.Eye - center).Normalized() * line.Width / 2;
            batch.AddCard(center, along, across, line.Color * material.Color);
        }
    }

    /// <summary>The batch of this kind of material, which the picture in hand now uses.</summary>
    private EffectBatch BatchFor(Material material, bool isCards)
    {
        var batch = KeptFor(material, isCards);
        if (!batch.IsInUse)
        {
            batch.Serve(material, isCards);
            batch.IsInUse = true;
            used.Add(batch);
        }

        return batch;
    }

    /// <summary>The batch of this kind of material; for a new kind, one that serves none, or a new one.</summary>
    private EffectBatch KeptFor(Material material, bool isCards)
    {
        EffectBatch? free = null;
        foreach (var batch in batches)
        {
            if (batch.Suits(material, isCards))
            {
                return batch;
            }

            free ??= batch.Material is null ? batch : null;
        }

        if (free is null)
        {
            batches.Add(free = new EffectBatch());
        }

        free.Serve(material, isCards);
        return free;
    }
}
