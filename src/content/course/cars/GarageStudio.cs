using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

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

    /// <summary>The studio light's glow behind the car, fading to the garage's navy at the edges.</summary>
    private static readonly Color Glow = new(0.55f, 0.5f, 0.98f);

    private static readonly Color Edge = new(0.15f, 0.19f, 0.36f);

    private static readonly Color DiscMiddle = new(0.97f, 0.97f, 1f);

    private static readonly Color DiscRim = new(0.7f, 0.72f, 0.9f);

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
            .With(new MeshRenderer { Mesh = Round(9, 48, DiscMiddle, DiscRim, Vector3.UnitY), Materials = [new Material()] });
        var wall = new SceneObject("Backdrop") { Layer = StudioLayer, LocalPosition = new Vector3(0, 0, 60) }
            .With(new MeshRenderer
            {
                Mesh = Round(120, 48, Glow, Edge, -Vector3.UnitZ, upright: true),
                Materials = [new Material(Shading.Unlit) { TakesFog = false }],
                CastsShadows = false,
            });
        table.Add(new Turn());
        var studio = new SceneObject("GarageStudio") { Position = Place }.With(table, disc, wall, lens).Inactive();
        studio.Add(new LobbyPictureAside());
        return studio;
    }

    /// <summary>A flat disc, lying or standing, coloured from its middle to its rim.</summary>
    private static Mesh Round(float radius, int sides, Color middle, Color rim, Vector3 normal, bool upright = false)
    {
        var points = new List<Vector3> { Vector3.Zero };
        var colors = new List<Color> { middle };
        var triangles = new List<int>();
        for (var i = 0; i <= sides; i++)
        {
            var (x, y) = (MathF.Sin(i * MathF.Tau / sides) * radius, MathF.Cos(i * MathF.Tau / sides) * radius);
            points.Add(upright ? new Vector3(x, y, 0) : new Vector3(x, 0, y));
            colors.Add(rim);
            if (i > 0)
            {
                triangles.AddRange([0, i, i + 1]);
            }
        }

        return new Mesh([.. points], [.. points.Select(_ => normal)], [.. triangles]) { Colors = [.. colors] };
    }

    /// <summary>Turns the table slowly about its upright axis.</summary>
    /// <summary>The lobby's still picture lies over every camera's view: it steps aside while the studio shows
    /// and comes back when the studio closes over the lobby it was in.</summary>
    private sealed class LobbyPictureAside : Component
    {
        private Component? hidden;

        protected override void OnEnable()
        {
            if (GameMain.s_GameMain?.m_LobbyBackground is { Enabled: true } picture)
            {
                picture.Enabled = false;
                hidden = picture;
            }
        }

        protected override void OnDisable()
        {
            if (hidden is { } picture && GameMain.s_GameMain is { m_State: GameMain.GameState.Lobby })
            {
                picture.Enabled = true;
            }

            hidden = null;
        }
    }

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
