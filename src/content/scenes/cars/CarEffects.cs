/*
 * Makes the smoke, tire marks, speed streaks and exhaust flames of a car, placed by its model's
 * rear wheels, bounds and pipes. Skids and Trails send each system through Hang, which leaves it
 * looping but not emitting, and return the systems so that the caller can switch them on. Flames
 * returns an inactive object instead, and activating it starts both the jets and their blaze. The
 * materials and the flame mesh are shared by all cars, so a change to one at run time shows on
 * every car.
 */
namespace Tallowspire.Content.Scenes.Cars;

/// <summary>What a car leaves behind it. Each call hangs its effect on a body.</summary>
public static class CarEffects
{
    /// <summary>Keeps the marks from flickering in the road.</summary>
    private const float MarkLift = 0.04f;

    // Shared, so that all the particles of a kind are drawn at once.
    private static readonly Material SmokePuff = new(Shading.Transparent) { Texture = Flares.Smoke };
    private static readonly Material Rubber = new(Shading.Transparent) { Texture = Flares.TireMarks };
    private static readonly Material Light = new(Shading.Transparent);
    private static readonly Material Fire = new(Shading.Unlit);
    private static readonly Material Glow = new(Shading.Additive);
    /// <summary>
    /// Half a turn about the vertical axis, which makes the blaze spray toward the tail.
    /// </summary>
    private static readonly Vector3 Backward = new(0, 180, 0);
    /// <summary>
    /// One mesh serves all jets; they differ only in the place and scale of their own objects.
    /// </summary>
    private static readonly Mesh Flame = FlameMesh();

    /// <summary>A thin smoke and the marks, which are all that a lobby car shows; then each tire's smoke.</summary>
    public static ParticleSystem[] Skids(SceneObject body, CarModel model)
    {
        // The model must have at least two rear wheels, or the indexing throws. Wheels at X -1 and
        // 1 give an axle at X 0 and a gauge of 2.
        var axle = (model.RearWheels[0] + model.RearWheels[1]) / 2;
        var gauge = Vector3.Distance(model.RearWheels[0], model.RearWheels[1]);

        // Hung first, so that the smoke is drawn over them.
        var marks = Hang(body, axle with { Y = MarkLift }, Marks(gauge / Flares.TireGauge));
        return
        [
            Hang(body, axle + new Vector3(0, 0.5f, -1), Smoke(width: gauge, opacity: 0.26f)),
            marks,
            .. model.RearWheels.Select(wheel => Hang(body, wheel with { Y = 0.4f }, Smoke(1.6f, 0.5f))),
        ];
    }

    /// <summary>Streaks of speed from the two sides of the tail.</summary>
    public static ParticleSystem[] Trails(SceneObject body, CarModel model) =>
        [.. model.RearWheels.Select(wheel => Hang(body, new Vector3(wheel.X, 1.2f, model.Bounds.Min.Z), Trail()))];

    /// <summary>A flickering jet from each tail pipe; it starts hidden.</summary>
    public static SceneObject Flames(SceneObject body, CarModel model)
    {
        // Inactive before anything is hung on it, so nothing burns until the caller activates it.
        var flames = new SceneObject("Flames").Inactive();
        var flicker = new Clip("Flicker", 0.16f).Looping();
        foreach (var pipe in model.Exhausts)
        {
            var jet = new SceneObject("Jet") { LocalPosition = pipe };
            jet.Add(new MeshRenderer { Mesh = Flame, Materials = [Fire], CastsShadows = false });
            flames.With(jet, new SceneObject("Blaze") { LocalPosition = pipe, LocalEuler = Backward }.With(Blaze()));
            // Only the length along Z is scaled, and the jet's origin is at the pipe, so the flame
            // grows and shrinks backward without leaving it. The first and last keys are both 1,
            // which lets the loop close without a jump.
            flicker.Track(
                length => jet.LocalScale = new Vector3(1, 1, length),
                (0, 1), (0.04f, 1.3f), (0.08f, 0.85f), (0.12f, 1.15f), (0.16f, 1));
        }

        flames.With(new Animator(flicker)).SetParent(body);
        return flames;
    }

    /// <summary>
    /// Overrides whatever Looping and Emitting the system was made with. Blaze doesn't come through
    /// here, since it must emit as soon as its parent is active.
    /// </summary>
    private static ParticleSystem Hang(SceneObject body, Vector3 place, ParticleSystem system)
    {
        (system.Looping, system.Emitting) = (true, false);
        body.With(new SceneObject("Effect") { LocalPosition = place }.With(system));
        // Marks and streaks lie along the path, so their object has to turn with the travel. This
        // comes after the system is hung, because only then does it have an owner to add to.
        if (system.Facing != ParticleFacing.Camera)
        {
            system.Owner.Add(new FacesTravel());
        }

        return system;
    }

    /// <summary>
    /// Emission goes by distance, so a standing car gives no new puffs, and world space leaves the
    /// old ones behind. A width of 2 gives a radius of 0.5 and sizes from 1.5 to 2.4.
    /// </summary>
    private static ParticleSystem Smoke(float width, float opacity) => new()
    {
        Material = SmokePuff,
        Space = ParticleSpace.World,
        Colors = [Color.White.WithAlpha(opacity)],
        RatePerDistance = 0.6f,
        Radius = width / 4,
        Lifetime = new Spread(0.25f, 0.45f),
        Speed = new Spread(1, 3),
        Size = new Spread(width * 0.75f, width * 1.2f),
        Rotation = new Spread(0, 360),
        Acceleration = new Vector3(0, 5, 0),
        EndSize = 1.9f,
        FadeOut = 0.8f,
    };

    private static ParticleSystem Marks(float width)
    {
        // One mark is laid every 1.6 units and is 1.6 long, so they join end to end. Stretch turns
        // the width into that length: a width of 2 gives 0.8, and 2 * 0.8 = 1.6. Change the length
        // only here, or gaps or overlaps appear.
        const float Length = 1.6f;
        return new ParticleSystem
        {
            Material = Rubber,
            Space = ParticleSpace.World,
            Facing = ParticleFacing.Ground,
            Colors = [Color.Black.WithAlpha(0.36f)],
            RatePerDistance = 1 / Length,
            Size = width,
            Stretch = Length / width,
            FadeOut = 0.7f,
        };
    }

    private static ParticleSystem Trail() => new()
    {
        Material = Light,
        Space = ParticleSpace.World,
        Facing = ParticleFacing.Streak,
        Colors = [Palette.Cash.Lighter(0.6f).WithAlpha(0.6f)],
        RatePerDistance = 0.6f,
        Lifetime = 0.22f,
        Size = 0.45f,
        Stretch = 12,
        EndSize = 0.3f,
        FadeOut = 0.7f,
    };

    /// <summary>
    /// Emits by time, not distance, so it burns on a standing car too. At 70 a second and about
    /// 0.17 seconds of life, some 12 particles are alive at once.
    /// </summary>
    private static ParticleSystem Blaze() => new()
    {
        Material = Glow,
        Colors = [Palette.Info.WithAlpha(0.55f), Palette.Cash.WithAlpha(0.45f)],
        Looping = true,
        Rate = 70,
        ConeAngle = 7,
        Lifetime = new Spread(0.12f, 0.22f),
        Speed = new Spread(22, 34),
        Size = new Spread(1.6f, 2.4f),
        EndSize = 0.3f,
        FadeOut = 0.5f,
    };

    private static Mesh FlameMesh()
    {
        // One color for each ring from the pipe outward. There are five rings and four colors, so
        // the index is capped and the tip repeats the last color.
        Paint[] heat = [Color.White, Palette.Cash.Lighter(0.5f), Palette.Cash, Palette.Info];
        var mesh = new MeshBuilder();
        // The lathe works along Y; this turns its axis to point backward along Z, the axis that
        // Flames scales.
        using (mesh.At(Vector3.Zero, new Vector3(-90, 0, 0)))
        {
            mesh.Lathe(
                [new(0.2f, 0), new(0.44f, 0.8f), new(0.42f, 1.8f), new(0.26f, 3.2f), new(0, 5)],
                (ring, _) => heat[Math.Min(ring, heat.Length - 1)],
                sides: 6);
        }

        return mesh.Build();
    }
}
