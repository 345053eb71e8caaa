using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Cars;

/// <summary>
/// The garage's turntable: every course car on a lit disc before a soft backdrop, seen by a camera that draws into
/// the garage's window on the screen. Only the shown car is active; a car not owned is drawn as a dark silhouette.
/// </summary>
public static class GarageStudio
{
    public const int StudioLayer = 23;

    /// <summary>Far below the courses and the other studios.</summary>
    public static readonly Vector3 Place = new(0, -6000, 0);

    /// <summary>A full turn of the table takes this long, in seconds.</summary>
    private const float TurnSeconds = 14;

    private const float Distance = 26;

    private static readonly Color Silhouette = new(0.06f, 0.07f, 0.12f);

    private static readonly Color Backdrop = new(0.36f, 0.42f, 0.62f);

    private static readonly Color Disc = new(0.86f, 0.88f, 0.95f);

    /// <summary>The studio, inactive, and its car models named by their rows' model names.</summary>
    public static SceneObject Build(Rect viewport, out List<SceneObject?> models)
    {
        var table = new SceneObject("Turntable");
        models = [];
        foreach (var name in CourseCars.Names)
        {
            var model = new SceneObject(name) { Layer = StudioLayer }.With(new MeshRenderer
            {
                Mesh = CourseCars.Model(name)!.Mesh,
                Materials = [new Material()],
            }).Inactive();
            model.Add(new SilhouetteLook());
            table.With(model);
            models.Add(model);
        }

        var middle = CourseCars.Model(CourseCars.Names[0])!.Bounds.Center;
        var lens = new SceneObject("GarageCamera")
        {
            LocalPosition = middle + (Vector3.Normalize(new Vector3(0, 0.42f, -1)) * Distance),
        };
        lens.Add(new Camera
        {
            FieldOfView = 26,
            Near = 2,
            Far = 200,
            Depth = 3,
            LayerMask = 1 << StudioLayer,
            Viewport = viewport,
        });
        lens.LookAt(middle);
        var disc = new SceneObject("Disc") { Layer = StudioLayer, LocalPosition = new Vector3(0, -0.05f, 0) }
            .With(new MeshRenderer { Mesh = Round(9, 48), Materials = [new Material { Color = Disc }] });
        var wall = new SceneObject("Backdrop") { Layer = StudioLayer, LocalPosition = new Vector3(0, 0, 60) }
            .With(new MeshRenderer
            {
                Mesh = Wall(140),
                Materials = [new Material(Shading.Unlit) { Color = Backdrop, TakesFog = false }],
                CastsShadows = false,
            });
        table.Add(new Turn());
        return new SceneObject("GarageStudio") { Position = Place }.With(table, disc, wall, lens).Inactive();
    }

    /// <summary>A flat disc facing up.</summary>
    private static Mesh Round(float radius, int sides)
    {
        var points = new List<Vector3> { Vector3.Zero };
        var normals = new List<Vector3> { Vector3.UnitY };
        var triangles = new List<int>();
        for (var i = 0; i <= sides; i++)
        {
            var angle = i * MathF.Tau / sides;
            points.Add(new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius));
            normals.Add(Vector3.UnitY);
            if (i > 0)
            {
                triangles.AddRange([0, i, i + 1]);
            }
        }

        return new Mesh([.. points], [.. normals], [.. triangles]);
    }

    private static Mesh Wall(float half) => new(
        [new(-half, -half, 0), new(-half, half, 0), new(half, half, 0), new(half, -half, 0)],
        [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        [0, 1, 2, 0, 2, 3]);

    /// <summary>Turns the table slowly about its upright axis.</summary>
    private sealed class Turn : Component
    {
        protected override void Update() =>
            Owner.LocalRotation = Maths.Euler(new Vector3(0, (float)(Time.UnscaledNow / TurnSeconds * 360 % 360), 0));
    }

    /// <summary>Darkens the model while the garage marks it as not owned.</summary>
    private sealed class SilhouetteLook : Component
    {
        protected override void LateUpdate()
        {
            foreach (var material in Owner.Get<MeshRenderer>()!.Materials)
            {
                var wanted = material.HasKeyword(SceneCar.BlackKeyword) ? Silhouette : Color.White;
                if (material.Color != wanted)
                {
                    material.Color = wanted;
                }
            }
        }
    }
}
