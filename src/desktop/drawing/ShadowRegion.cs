namespace Tallowspire.Desktop.Drawing;

/// <summary>The square column along the sunlight that a shadow map covers.</summary>
internal readonly record struct ShadowRegion(Quaternion SunRotation, Vector3 Center, float Width)
{
    private const float Depth = 1000;
    private const float WidthStep = 16;

    /// <summary>A new region is this much wider than needed, so that it lasts while the camera travels.</summary>
    private const float Slack = 1.4f;

    /// <summary>A region this much wider than needed is too coarse to keep.</summary>
    private const float MostSlack = 2.2f;

    /// <summary>Room around the visible ground for what stands on it.</summary>
    private const float Headroom = 12;

    /// <summary>From the world into the unit cube of the map.</summary>
    public Matrix4x4 ToTexture =>
        Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(SunRotation))
        * Matrix4x4.CreateTranslation(-Center)
        * Matrix4x4.CreateScale(1 / Width, 1 / Width, 1 / Depth)
        * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    public Matrix4x4 ToClip => ToTexture * Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(-Vector3.One);

    /// <summary>The ground (y = 0) that a camera sees up to a depth, as the sun sees it.</summary>
    public static Bounds Needed(Camera camera, float reach, Quaternion sunRotation)
    {
        var toSun = Quaternion.Conjugate(sunRotation);
        var bounds = Bounds.Nothing;
        for (var corner = 0; corner < 4; corner++)
        {
            var near = camera.ViewportToWorld(new Vector3(corner % 2, corner / 2, 0));
            var far = camera.ViewportToWorld(new Vector3(corner % 2, corner / 2, reach));
            var end = far.Y < 0 ? Maths.Lerp(near, far, Maths.InverseLerp(near.Y, far.Y, 0)) : far;
            bounds = bounds.Including(toSun.Rotate(end with { Y = 0 }));
        }

        return bounds.Grown(Headroom);
    }

    public static ShadowRegion Around(Bounds needed, Quaternion sunRotation, int mapSize)
    {
        var width = MathF.Ceiling(Extent(needed) * Slack / WidthStep) * WidthStep;

        // On whole texels, the edges of shadows stay put when the region moves on.
        var texel = width / mapSize;
        return new ShadowRegion(sunRotation, Vector3.Round(needed.Center / texel) * texel, width);
    }

    public bool Serves(Bounds needed, Quaternion sunRotation)
    {
        var farthest = Vector3.Abs(needed.Center - Center) + needed.Size / 2;
        return sunRotation == SunRotation
            && Math.Max(farthest.X, farthest.Y) <= Width / 2
            && Width <= Extent(needed) * MostSlack;
    }

    private static float Extent(Bounds bounds) => Math.Max(bounds.Size.X, bounds.Size.Y);
}
