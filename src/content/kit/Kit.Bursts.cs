namespace Tallowspire.Content;

public static partial class Kit
{
    /// <summary>Throws confetti from its place each time it is shown.</summary>
    public static Widget Confetti(int pieces = 70) => Box().Loose().With(new ParticleSystem
    {
        Material = new Material(Shading.Transparent) { Texture = Flares.Confetti },
        Colors = [Palette.Gold, Palette.Alert, Palette.Go, Palette.Info, Palette.Rare, Palette.Cash],
        IsFlat = true,
        Burst = pieces,
        Lifetime = new Spread(1.4f, 2.4f),
        Speed = new Spread(350, 1300),
        Size = new Spread(16, 30),
        Rotation = new Spread(0, 360),
        Spin = new Spread(-480, 480),
        Acceleration = new Vector3(0, -800, 0),
        Drag = 2.6f,
        FadeOut = 0.25f,
    });

    /// <summary>Throws sparks about so far from its place each time it is shown.</summary>
    public static Widget Sparks(Color color, float reach = 100) => Box().Loose().With(new ParticleSystem
    {
        Material = new Material(Shading.Transparent) { Texture = Flares.Sparkle },
        Colors = [color, Color.White],
        IsFlat = true,
        Burst = 14,
        Lifetime = new Spread(0.35f, 0.6f),
        Speed = new Spread(reach * 3, reach * 6),
        Size = new Spread(reach * 0.25f, reach * 0.5f),
        Spin = new Spread(-200, 200),
        Drag = 5,
        EndSize = 0,
    });

    /// <summary>A light that spreads to its full size and fades, each time it is shown.</summary>
    public static Widget Flash(Sprite light, Color color, float side, float seconds = 0.4f) =>
        Icon(light, out var image, side).Tinted(color).Loose().With(new Flare { Image = image, Seconds = seconds });
}
