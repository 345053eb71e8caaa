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

    private readonly Material plain = new(Shading.Transparent);
    private readonly Material plainSolid = new();
    private readonly GpuGeometry<SurfaceVertex> geometry = SurfaceVertex.NewGeometry(gpu);
    private readonly List<EffectBatch> batches = [];

    public void Collect(in View view)
    {
        var systems = ParticleSystem.All;
        for (var i = 0; i < systems.Count; i++)
        {
            if (!systems[i].Particles.IsEmpty && view.Sees(systems[i]) && systems[i].Owner.Root is not Widget)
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
        foreach (var batch in batches)
        {
            if (batch.Material is not { } material || SurfaceShader.IsBlended(material) != blended)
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
        var material = system.Material ?? (system.Mesh is null ? plain : plainSolid);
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

    private EffectBatch BatchFor(Material material, bool isCards)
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

        (free.Material, free.IsCards) = (material, isCards);
        return free;
    }
}
