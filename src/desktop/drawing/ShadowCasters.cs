namespace Tallowspire.Desktop.Drawing;

/// <summary>Watches the renderers that cast shadows, to tell scenery from what moves.</summary>
internal sealed class ShadowCasters
{
    /// <summary>A newcomer that stands still for so many frames is taken for scenery.</summary>
    private const int SettlingFrames = 30;

    private readonly Dictionary<MeshRenderer, Caster> casters = [];
    private long frame;

    public Dictionary<MeshRenderer, Caster>.ValueCollection All => casters.Values;

    /// <summary>Returns true when the stored shadows of the scenery no longer match it.</summary>
    public bool Survey(in View view)
    {
        frame++;
        var isStale = false;
        var renderers = MeshRenderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is { CastsShadows: true, Mesh: { } mesh } renderer && view.Sees(renderer)
                && Array.Exists(renderer.Materials, static material => !SurfaceShader.IsBlended(material)))
            {
                isStale |= Note(renderer, view.FormOf(mesh, renderer.Owner.LocalToWorld));
            }
        }

        foreach (var (renderer, caster) in casters)
        {
            if (caster.LastSeen != frame)
            {
                isStale |= caster.IsStored;
                casters.Remove(renderer);
            }
        }

        return isStale;
    }

    private bool Note(MeshRenderer renderer, Mesh mesh)
    {
        var toWorld = renderer.Owner.LocalToWorld;
        if (!casters.TryGetValue(renderer, out var caster))
        {
            caster = casters[renderer] = new Caster
            {
                Mesh = mesh,
                MeshVersion = mesh.Version,
                ToWorld = toWorld,
                FirstSeen = frame,
            };
        }

        caster.HasMoved |= caster.ToWorld != toWorld || caster.Mesh != mesh || caster.MeshVersion != mesh.Version;
        (caster.Mesh, caster.MeshVersion, caster.ToWorld, caster.LastSeen) = (mesh, mesh.Version, toWorld, frame);
        return caster.IsStored ? caster.HasMoved : !caster.HasMoved && frame - caster.FirstSeen >= SettlingFrames;
    }

    internal sealed class Caster
    {
        public required Mesh Mesh { get; set; }

        /// <summary>A mesh changed in place moves as much as one that is carried about.</summary>
        public int MeshVersion { get; set; }

        public Matrix4x4 ToWorld { get; set; }

        public long FirstSeen { get; init; }

        public long LastSeen { get; set; }

        public bool HasMoved { get; set; }

        /// <summary>Its shadow is among those of the scenery, and is not drawn again each frame.</summary>
        public bool IsStored { get; set; }
    }
}
