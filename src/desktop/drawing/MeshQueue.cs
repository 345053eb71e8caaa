namespace Tallowspire.Desktop.Drawing;

/// <summary>The sub-meshes that a camera sees, in the order in which they are best drawn.</summary>
internal sealed class MeshQueue(Gpu gpu, GpuCache<Mesh, GpuMesh> meshes, SurfaceShader shader)
{
    private readonly List<Item> solid = [];
    private readonly List<Item> blended = [];

    /// <summary>Takes all that the camera sees, or only what a stored picture holds, or all else.</summary>
    public void Collect(in View view, StillScene? still = null, bool isStill = false)
    {
        var frustum = new Frustum(view.ToClip);
        var renderers = MeshRenderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not { Mesh: { } mesh } renderer || !view.Sees(renderer))
            {
                continue;
            }

            // Also for scenery out of view, or it would be freed and made again in the middle of a lap.
            var form = view.FormOf(mesh, renderer.Owner.LocalToWorld);
            var copy = meshes.Get(form, form.Version);
            var bounds = mesh.Bounds.Placed(renderer.Owner.LocalToWorld);
            var count = frustum.Touches(bounds) ? Math.Min(mesh.SubMeshes.Length, renderer.Materials.Length) : 0;
            for (var subMesh = 0; subMesh < count; subMesh++)
            {
                // Small solids go first, since they hide the ground; what shows through goes from back to front.
                var isBlended = SurfaceShader.IsBlended(renderer.Materials[subMesh]);
                if (still is not null && isStill != (!isBlended && still.Holds(renderer)))
                {
                    continue;
                }

                var order = isBlended ? -view.DepthOf(bounds.Center) : bounds.Size.LengthSquared();
                (isBlended ? blended : solid).Add(new Item(renderer, copy, subMesh, (order, i, subMesh)));
            }
        }
    }

    public void DrawSolid(in View view) => Draw(solid, view);

    public void DrawBlended(in View view) => Draw(blended, view);

    private void Draw(List<Item> items, in View view)
    {
        items.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        gpu.Switch(EnableCap.CullFace, true);
        foreach (var (renderer, mesh, subMesh, _) in items)
        {
            var material = renderer.Materials[subMesh];
            var toWorld = renderer.Owner.LocalToWorld;
            var wishes = renderer.ReceivesShadows ? SurfaceFeatures.Shadowed : SurfaceFeatures.None;
            shader.Use(material, material.Color, toWorld, wishes);
            var isMirrored = toWorld.GetDeterminant() < 0;
            gpu.SetMirrored(isMirrored);
            if (isMirrored)
            {
                mesh.Draw(subMesh, new Frustum(toWorld * view.ToClip));
            }
            else
            {
                mesh.DrawFronts(subMesh, toWorld * view.ToClip);
            }
        }

        gpu.Switch(EnableCap.CullFace, false);
        items.Clear();
    }

    private readonly record struct Item(MeshRenderer Renderer, GpuMesh Mesh, int SubMesh, (float, int, int) Order);
}
