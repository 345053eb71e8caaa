using Tallowspire.CourseRace.Tools;

namespace Tallowspire.Content.Course.Cars;

/// <summary>
/// The course cars' pictures, rendered from their models: a square icon for lists and a wider shop picture with a
/// white rim. Once made they are assets by the names of the car table, "caricon_pebble" and "carshop_pebble" for
/// the model "car_pebble".
/// </summary>
public static class CarPictures
{
    public const int IconSide = 128;
    public const int ShopWidth = 320;
    public const int ShopHeight = 200;

    /// <summary>The studio lies far below any course, beyond the sight of its cameras.</summary>
    public static readonly Vector3 StudioPlace = new(0, -4000, 0);

    private const int ModelLayer = 20;
    private const int IconBackdropLayer = 21;
    private const int ShopBackdropLayer = 22;

    /// <summary>Camera directions from the car, front left and above, so that the nose points down to the left.</summary>
    private static readonly Vector3 IconView = new(-0.62f, 0.5f, 0.6f);

    private static readonly Vector3 ShopView = new(-0.78f, 0.36f, 0.5f);

    public static string IconName(string carobject) => $"caricon_{Suffix(carobject)}";

    public static string ShopName(string carobject) => $"carshop_{Suffix(carobject)}";

    public static Sprite? Icon(string carobject) => Assets.Load<Sprite>(IconName(carobject));

    public static Sprite? Shop(string carobject) => Assets.Load<Sprite>(ShopName(carobject));

    /// <summary>
    /// A studio that renders every car's icon and shop picture once it is in the world, registers them, tells
    /// <paramref name="shot"/>, and then takes itself away with its light.
    /// </summary>
    public static SceneObject Studio(Action? shot = null)
    {
        var models = CourseCars.Names.Select(name =>
        {
            var model = new SceneObject(name).With(new MeshRenderer
            {
                Mesh = CourseCars.Model(name)!.Mesh,
                Materials = [new Material()],
            }).Inactive();
            model.Layer = ModelLayer;
            return model;
        }).ToList();
        var middle = CourseCars.Model(CourseCars.Names[0])!.Bounds.Center;
        var (icons, iconCamera) = Stand("Icon", IconView, 30, IconBackdropLayer, IconSide, IconSide, models, middle);
        var (shop, shopCamera) = Stand("Shop", ShopView, 22.5f, ShopBackdropLayer, ShopWidth, ShopHeight, models, middle);
        var light = new SceneObject("StudioLight").With(new Sun { Color = new Color(1, 0.97f, 0.92f), Intensity = 1.05f, ShadowStrength = 0 });
        light.LookAt(light.Position + new Vector3(0.45f, -1, -0.35f));
        var studio = new SceneObject("CarStudio") { Position = StudioPlace }
            .With(models).With(iconCamera, shopCamera, light);
        studio.Add(new Shoot { Icons = icons, Shop = shop, Shot = shot });
        return studio;
    }

    private static string Suffix(string carobject) =>
        carobject.StartsWith("car_", StringComparison.Ordinal) ? carobject[4..] : carobject;

    /// <summary>A camera that looks at the car from a direction, with its own backdrop behind the car.</summary>
    private static (IconCreation Creation, SceneObject Camera) Stand(
        string name, Vector3 direction, float distance, int backdropLayer, int width, int height,
        List<SceneObject> models, Vector3 middle)
    {
        var lens = new SceneObject($"{name}Camera") { LocalPosition = middle + Vector3.Normalize(direction) * distance };
        // Drawn into a picture from the first frame: a camera without one would draw over the screen.
        var camera = lens.Add(new Camera
        {
            FieldOfView = 19,
            Near = 2,
            Far = 200,
            LayerMask = (1 << ModelLayer) | (1 << backdropLayer),
            Target = new RenderTarget(2, 2),
        });
        lens.LookAt(middle);
        var background = new Material(Shading.Unlit) { Color = IconCreation.Black };
        var wall = new SceneObject($"{name}Backdrop") { LocalPosition = new Vector3(0, 0, 80), Layer = backdropLayer }
            .With(new MeshRenderer { Mesh = Wall(120), Materials = [background], CastsShadows = false });
        lens.With(wall);
        var creation = lens.Add(new IconCreation
        {
            m_Obj = models,
            m_Camera = camera,
            m_Background = background,
            m_Width = width,
            m_Height = height,
            m_Outline = name == "Shop",
            m_OutlineColor = Color.White,
        });
        return (creation, lens);
    }

    /// <summary>A square facing back along the z axis, as a camera's forward sees it.</summary>
    private static Mesh Wall(float half) => new(
        [new(-half, -half, 0), new(-half, half, 0), new(half, half, 0), new(half, -half, 0)],
        [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        [0, 1, 2, 0, 2, 3]);

    /// <summary>Runs the two builds in turn, registers what they made and clears the studio away.</summary>
    private sealed class Shoot : Component
    {
        public required IconCreation Icons { get; init; }

        public required IconCreation Shop { get; init; }

        public Action? Shot { get; init; }

        protected override void Start() => StartRoutine(Shooting());

        private IEnumerator<Wait> Shooting()
        {
            Icons.IconBuilt += (i, picture) => Register(IconName(CourseCars.Names[i]), picture);
            Shop.IconBuilt += (i, picture) => Register(ShopName(CourseCars.Names[i]), picture);
            if (Icons.Build() is { } icons)
            {
                yield return Wait.For(icons);
            }

            if (Shop.Build() is { } shop)
            {
                yield return Wait.For(shop);
            }

            Shot?.Invoke();
            Owner.Destroy();
        }

        private static void Register(string name, Texture picture)
        {
            var sprite = Sprite.FromTexture(name, picture);
            Assets.Add(name, () => sprite);
        }
    }
}
