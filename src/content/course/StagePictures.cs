using SkiaSharp;
using Tallowspire.Content.Course.Worlds;
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course;

/// <summary>
/// The lobby's pictures of the courses, "stage_12_0.jpg" by the server's number of a course and a view: 0 from behind
/// the main start line, as the lobby's live course first shows it, and 1 from high over the other start line, across
/// the course. Each is rendered from the course's own scene, its world, track, sky and scenery, by a studio that
/// stands the scene's world far aside for a few frames, the first time a start needs it; it is then kept in the data
/// folder for later starts. The studio's camera brings the course's sky, fog and sun, so that whatever else is
/// drawn meanwhile keeps its own.
/// </summary>
public static class StagePictures
{
    public const int Width = 360;
    public const int Height = 640;

    /// <summary>The server numbers its courses below this.</summary>
    public const int MaxServerId = 100;

    /// <summary>Raised whenever the courses' look changes, so that pictures of an older look are made again.</summary>
    public const string Folder = "stagepictures2";

    /// <summary>The studio's world stands so far aside of wherever a course lies that no course camera sees it.</summary>
    public static readonly Vector3 Place = new(30_000, 0, 0);

    /// <summary>A studio that gets no picture in this long, as under a host that draws nothing, gives up.</summary>
    public const float GiveUpSeconds = 6;

    private const int Quality = 88;
    private const float FieldOfView = 52;

    /// <summary>The first view: the race camera's place at rest behind the start line, and how far ahead it looks.
    /// </summary>
    private const float RestBack = 40;

    private const float RestUp = 16;
    private const float RestLead = 40;

    /// <summary>The second view: up over the other start line, looking down the road across the course.</summary>
    private const float HighBack = 45;

    private const float HighUp = 42;
    private const float HighLead = 110;

    private static readonly WorldLocal<State> Local = new(static () => new State());

    public static string Name(int serverId, int side) => $"stage_{serverId}_{side}.jpg";

    /// <summary>Registers a picture for every server number and both views. A picture is there once it is made: a
    /// course not in the course table never has one.</summary>
    public static void Install()
    {
        Local.Value.IsInstalled = true;
        for (var id = 0; id < MaxServerId; id++)
        {
            for (var side = 0; side < 2; side++)
            {
                var (server, view) = (id, side);
                Assets.Add(Name(server, view), () => Stored(server, view)!);
            }
        }
    }

    /// <summary>The colours a course's pictures are known by: its sky overhead and at the horizon, and its road.
    /// </summary>
    public static (Color Zenith, Color Horizon, Color Road)? Colours(string scene) =>
        CourseWorlds.Find(scene) is { Atmosphere: var air, Road: var road } ? (air.Zenith, air.Horizon, road.Tarmac.Color) : null;

    /// <summary>Where a course's picture is kept between starts.</summary>
    public static string StoredPath(string scene, int side) =>
        Path.Combine(App.DataFolder, Folder, $"{scene}_{side}.jpg");

    /// <summary>
    /// Makes the two pictures of a course by its server number when they are not made yet; the routine ends when
    /// they are, or at once where the pictures are not installed or the course has no world.
    /// </summary>
    public static IEnumerator<Wait> Make(int serverId)
    {
        if (!Local.Value.IsInstalled || Scene(serverId) is not { } scene
            || (Stored(scene, 0) is not null && Stored(scene, 1) is not null))
        {
            yield break;
        }

        var studio = Engine.Scenes.Add(Studio(scene));
        while (studio.IsAlive)
        {
            yield return Wait.NextTick;
        }
    }

    /// <summary>Keeps a course's picture, for this run and, where the folder takes it, for later ones.</summary>
    public static void Store(string scene, int side, byte[] file)
    {
        Local.Value.Made[(scene, side)] = file;
        var path = StoredPath(scene, side);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Written aside and then moved, so that a start never finds half a picture.
            var part = path + ".part";
            File.WriteAllBytes(part, file);
            File.Move(part, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The course picture {path} is not kept: {error.Message}");
        }
    }

    /// <summary>A JPEG file of a picture as a render target leaves it.</summary>
    public static byte[] EncodeJpeg(Texture picture)
    {
        var layout = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(layout, picture.Pixels);
        using var file = image.Encode(SKEncodedImageFormat.Jpeg, Quality);
        return file.ToArray();
    }

    /// <summary>The studio for one course, as an object to add to the world; it takes itself away when done.</summary>
    public static SceneObject Studio(string scene)
    {
        var design = CourseWorlds.Find(scene) ?? throw new ArgumentException($"No course world is called {scene}.");
        var lens = new SceneObject("StageCamera").Inactive();
        var camera = lens.Add(new Camera
        {
            FieldOfView = FieldOfView,
            Near = 0.5f,
            Far = Scenery.Atmosphere.ViewDistance,
            Target = new RenderTarget(Width, Height),
        });
        lens.Add(new PostProcessing { Profile = design.Atmosphere.Profile });
        var studio = new SceneObject("StageStudio").With(lens);
        studio.Add(new Shoot { Scene = scene, Design = design, Camera = camera });
        return studio;
    }

    /// <summary>The two views of a course, as eye and looked-at point in the course's own frame: behind the road's
    /// middle at a start line, along its direction there.</summary>
    internal static (Vector3 Eye, Vector3 Look)[] Views(CourseDesign design)
    {
        var outline = design.Outline;
        (Vector3 Eye, Vector3 Look) From(float start, float back, float up, float lead)
        {
            var middle = (outline.OnLane(start, 0).Position + outline.OnLane(start, 1).Position) / 2;
            var ahead = Vector3.Normalize(outline.OnLane(start + 4, 0).Position - outline.OnLane(start, 0).Position);
            return (middle - ahead * back + new Vector3(0, up, 0), middle + ahead * lead);
        }

        return [From(outline.Start, RestBack, RestUp, RestLead), From(outline.AlternateStart, HighBack, HighUp, HighLead)];
    }

    private static string? Scene(int serverId)
    {
        // The table's rows are the server's numbers: read without the game's swap, the row is the course that the
        // game races under the track whose server number this is.
        var scene = TableManager.Instance.GetCourse(serverId, 0, true)?.scene;
        return scene is not null && CourseWorlds.Find(scene) is not null ? scene : null;
    }

    private static byte[]? Stored(int serverId, int side) => Scene(serverId) is { } scene ? Stored(scene, side) : null;

    private static byte[]? Stored(string scene, int side)
    {
        if (Local.Value.Made.TryGetValue((scene, side), out var made))
        {
            return made;
        }

        var path = StoredPath(scene, side);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The start loads this course's scene next, and it builds the same scenery: the scenery is held until
    /// a scene has loaded, so that the collections in between do not leave it to be built again on that frame.
    /// </summary>
    private static void HoldSceneryUntilNextLoad(CourseDesign design)
    {
        var state = Local.Value;
        if (state.HeldScenery is null)
        {
            Engine.Scenes.Loaded += LetGo;
        }

        state.HeldScenery = design.Diorama;

        void LetGo(string scene)
        {
            Local.Value.HeldScenery = null;
            Engine.Scenes.Loaded -= LetGo;
        }
    }

    private sealed class State
    {
        public bool IsInstalled { get; set; }

        public object? HeldScenery { get; set; }

        public Dictionary<(string Scene, int Side), byte[]> Made { get; } = [];
    }

    /// <summary>Stands the course's world aside, reads each view back from the camera, keeps the pictures and takes
    /// the world away again.</summary>
    private sealed class Shoot : Component
    {
        public required string Scene { get; init; }

        public required CourseDesign Design { get; init; }

        public required Camera Camera { get; init; }

        protected override void Start() => StartRoutine(Shooting());

        private IEnumerator<Wait> Shooting()
        {
            var until = Time.UnscaledNow + GiveUpSeconds;
            HoldSceneryUntilNextLoad(Design);
            var world = CourseScenes.Build(Scene)[0];
            world.Position = Place;
            // The course's sun lights this camera alone: among the running suns it would light the others' drawings.
            var sun = world.GetInChildren<Sun>()!;
            sun.Enabled = false;
            var air = Design.Atmosphere;
            Camera.Light = sun;
            Camera.Look = new SceneLook
            {
                Sky = air.NewSky(),
                Ambient = air.Ambient,
                HasFog = true,
                FogColor = air.FogColor,
                FogStart = air.FogStart,
                FogEnd = air.FogEnd,
                ShadowDistance = air.ShadowDistance,
            };
            Owner.With(world);
            Camera.Owner.SetActive(true);
            var views = Views(Design);
            for (var side = 0; side < views.Length && Time.UnscaledNow < until; side++)
            {
                var (eye, at) = (views[side].Eye + Place, views[side].Look + Place);
                (Camera.Owner.Position, Camera.Owner.Rotation) = (eye, Maths.Facing(at - eye));
                Texture? picture = null;
                Camera.Target!.ReadBack(answer => picture = answer);
                while (picture is null && Time.UnscaledNow < until)
                {
                    yield return Wait.NextTick;
                }

                if (picture is not null)
                {
                    Store(Scene, side, EncodeJpeg(picture));
                }
            }

            Owner.Destroy();
        }
    }
}
