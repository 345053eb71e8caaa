/*
 * Finds the colour of the point where a ray meets a triangle. Shade blends the corner values
 * there, adds sun to an ambient light that depends on the normal, then applies glow, gloss and fog
 * in that order. Sheen supplies the reflection for glossy finishes. The shadow map is built once
 * with the object, read for each point that faces the sun, and released by Dispose.
 */
namespace Tallowspire.Content.Models.Photos;

/// <summary>The colour of a surface under a photo's sun and sky.</summary>
internal sealed class Lighting(Photo photo, Subject subject) : IDisposable
{
    private const float HighlightStrength = 0.5f;
    private const float FacingReflection = 0.09f;
    private const float GrazingReflection = 0.5f;
    private static readonly Vector3 ReflectedSky = new(0.88f, 0.95f, 1);

    private readonly Vector3 towardSun = Vector3.Normalize(photo.TowardSun);
    private readonly Vector3 sunlight = Subject.Rgb(photo.Sunlight);
    private readonly Vector3 skyLight = Subject.Rgb(photo.SkyLight);
    private readonly Vector3 groundLight = Subject.Rgb(photo.GroundLight);
    private readonly SunShadow shadow = new(subject, photo.TowardSun, photo.ShadowSize);

    /// <summary>The colour that a ray sees on the triangle that starts at an index.</summary>
    public Vector3 Shade(int triangle, Vector3 origin, Vector3 direction)
    {
        var weights = subject.Weights(triangle, origin, direction);
        var point = subject.Blend(subject.Positions, triangle, weights);
        var normal = Geometry.Direction(subject.Blend(subject.Normals, triangle, weights));
        var paint = subject.Blend(subject.Colors, triangle, weights);
        // Taken from the first corner and not blended, so a triangle has one gloss and one glow
        // throughout.
        var finish = subject.Finishes[subject.Indices[triangle]];
        var (gloss, glow) = (finish.X, finish.Y);

        var facing = Vector3.Dot(normal, towardSun);
        // A face turned from the sun gets 0, which also cancels its negative facing in the next
        // sum and the highlight in Sheen.
        var sun = facing > 0 ? shadow.LightAt(point, normal) : 0;
        var light = Vector3.Lerp(groundLight, skyLight, normal.Y * 0.5f + 0.5f) + sunlight * (facing * sun);
        light = Vector3.Lerp(light, Vector3.One, glow);

        // Shade deepens a colour instead of greying it, which would turn yellow to mud.
        var color = Vector3.Lerp(paint * paint, paint, MathF.Min(light.Y, 1)) * light;
        if (gloss > 0)
        {
            color = Vector3.Lerp(color, ReflectedSky, gloss * Sheen(normal, Vector3.Normalize(direction), sun));
        }

        // Negative before FogStart, which leaves the colour alone. From 10 to 30, a distance of 15
        // gives 0.25.
        var fog = (Vector3.Distance(point, origin) - photo.FogStart) / (photo.FogEnd - photo.FogStart);
        color = Vector3.Min(color, Vector3.One);
        return fog > 0 ? Vector3.Lerp(color, Subject.Rgb(photo.Horizon), MathF.Min(fog, 1)) : color;
    }

    public void Dispose() => shadow.Dispose();

    /// <summary>How much sky and sun a polished surface mirrors.</summary>
    private float Sheen(Vector3 normal, Vector3 view, float sun)
    {
        var mirrored = Vector3.Reflect(view, normal);
        // 0 when the surface is seen head on, 1 when the view skims along it.
        var grazing = Math.Clamp(1 + Vector3.Dot(normal, view), 0, 1);
        var sky = Math.Clamp(mirrored.Y * 5 + 0.8f, 0, 1);
        var highlight = MathF.Max(Vector3.Dot(mirrored, towardSun), 0);
        // Three squarings give the 8th power and the product below the 16th, so the highlight is
        // narrow: a cosine of 0.9 falls to about 0.19.
        highlight *= highlight;
        highlight *= highlight;
        highlight *= highlight;
        return sky * (FacingReflection + GrazingReflection * grazing * grazing * grazing)
            + HighlightStrength * highlight * highlight * sun;
    }
}
