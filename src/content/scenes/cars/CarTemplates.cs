namespace Tallowspire.Content.Scenes.Cars;

/// <summary>The pooled car of the lobby's track, and the bodies that it and the race cars wear.</summary>
public static class CarTemplates
{
    private const string BodyFolder = "Car";
    private const float DropHeight = 9;
    private const float DropSeconds = 0.8f;

    /// <summary>Stops a thrown car near the road.</summary>
    private const float Grip = 1.1f;

    /// <summary>The box of contacts is smaller than the car, so that two can take a bend side by side.</summary>
    private static readonly Vector3 ContactShare = new(0.75f, 1, 0.85f);
    private static readonly Material Lacquer = new();

    /// <summary>They start empty, so that no model is made before it is needed.</summary>
    public static IEnumerable<GamePoolManager.Pool> Pools => CarCatalogue.ModelNames.Select(PathOf)
        .Append(GamePoolManager.TrackCars).Select(path => new GamePoolManager.Pool(path, 0));

    public static void Install()
    {
        Assets.AddTemplate(
            GamePoolManager.TrackCars, static () => new SceneObject(nameof(TrackCar)).With(new TrackCar()));
        foreach (var name in CarCatalogue.ModelNames)
        {
            Assets.AddTemplate(PathOf(name), () => Body(name).Owner);
        }
    }

    /// <summary>The body of a model of the catalogue. It drops onto the road when its animator runs.</summary>
    public static CarBody Body(string modelName)
    {
        var model = CarCatalogue.Model(modelName)!;
        var (center, size) = (model.Bounds.Center - Rails.RideHeight, model.Bounds.Size);
        var shell = new SceneObject("Shell").With(new MeshRenderer { Mesh = model.Mesh, Materials = [Lacquer] });
        var node = new SceneObject(modelName) { Tag = Tags.RacingCar }
            .With(shell)
            .With(new BoxCollider { Center = center, Size = size * ContactShare });
        var body = node.Add(new CarBody
        {
            Anim = node.Add(new Animator()),
            m_Rigid = node.Add(new RigidBody { Center = center, Size = size, Friction = Grip }),
            m_Blink = node.Add(new Blink()),
            m_SkidEffect = CarEffects.Skids(shell, model),
            m_StraightEffect = CarEffects.Trails(shell, model),
            BoostEffect = CarEffects.Flames(shell, model),
        });

        // Cars ride above their lane by the same height at any scale; the shell hangs that much lower, on the road.
        body.Anim.Add(new Clip("Drop", DropSeconds)
            .Event(0, () => shell.LocalPosition = -Rails.RideHeight / node.Scale)
            .Track(
                height => node.LocalPosition = body.m_RigidbodyTranslation with { Y = height },
                (0, DropHeight), (DropSeconds, 0, Ease.OutBounce))
            .Event(DropSeconds, body.DisableAnimAniClip));
        return body;
    }

    private static string PathOf(string modelName) => $"{BodyFolder}/{modelName}";
}
