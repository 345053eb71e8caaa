namespace Tallowspire.Content.Models.Photos;

/// <summary>A camera and its light, which draw untextured meshes to a picture without a graphics device.</summary>
public sealed record Photo
{
    /// <summary>The most pixels to the unit that a sprite gets: the cost grows with the square.</summary>
    private const float LargestScale = 2;

    public int Width { get; init; } = 512;

    public int Height { get; init; } = 384;

    /// <summary>Coverage samples along each side of a pixel.</summary>
    public int Samples { get; init; } = 3;

    public required Vector3 Eye { get; init; }

    public Vector3 Target { get; init; }

    public Vector3 Up { get; init; } = Vector3.UnitY;

    /// <summary>The vertical angle of view in degrees; 0 gives a parallel view of <see cref="ViewHeight"/>.</summary>
    public float FieldOfView { get; init; } = 30;

    /// <summary>World units from the bottom to the top of a parallel view.</summary>
    public float ViewHeight { get; init; } = 10;

    /// <summary>When set, the picture is zoomed and centred so that the subject takes this share of it.</summary>
    public float? Fill { get; init; }

    public Vector3 TowardSun { get; init; } = new(0.25f, 0.85f, 0.55f);

    public Color Sunlight { get; init; } = new(0.46f, 0.43f, 0.36f);

    /// <summary>The ambient light on faces that look up.</summary>
    public Color SkyLight { get; init; } = new(0.68f, 0.70f, 0.76f);

    /// <summary>The ambient light on faces that look down.</summary>
    public Color GroundLight { get; init; } = new(0.46f, 0.46f, 0.56f);

    /// <summary>Texels along each side of the sun's shadow map, which spans the whole subject.</summary>
    public int ShadowSize { get; init; } = 384;

    /// <summary>The opacity of a soft shadow on an unseen ground at height 0.</summary>
    public float GroundShadow { get; init; }

    /// <summary>The thickness of a dark line round the subject, as a share of the picture's height.</summary>
    public float Contour { get; init; }

    /// <summary>The backdrop at the top of the picture; clear unless set.</summary>
    public Color Zenith { get; init; }

    /// <summary>The backdrop from the middle of the picture down, and the colour of the fog.</summary>
    public Color Horizon { get; init; }

    public float FogStart { get; init; } = float.MaxValue / 2;

    public float FogEnd { get; init; } = float.MaxValue;

    /// <summary>Draws meshes that are already in their places. Safe on any thread.</summary>
    public Texture Take(params IReadOnlyList<Mesh> meshes)
    {
        using var exposure = new Exposure(this, new Subject(meshes));
        return new Texture(Width, Height, exposure.Develop());
    }

    /// <summary>
    /// A sprite of this photo's size in interface units, taken when first drawn and as finely as needed.
    /// </summary>
    public Sprite ToSprite(string name, Func<IReadOnlyList<Mesh>> meshes) =>
        new(name, new Vector2(Width, Height), scale => Enlarged(MathF.Min(scale, LargestScale)).Take(meshes()));

    private Photo Enlarged(float scale) =>
        this with { Width = (int)MathF.Ceiling(Width * scale), Height = (int)MathF.Ceiling(Height * scale) };
}
