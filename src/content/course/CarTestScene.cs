/*
 * Builds the bench in one pass: the widgets first, then the TestPlay component that runs it, then
 * three small components that watch TestPlay. Presses travel from the keys to TestPlay's Click
 * methods. State comes back two ways: TestPlay holds the labels and the slider directly, while the
 * watchers read its fields in LateUpdate and set the car's icon, the Continue key and the loading
 * state from them. The order in Build matters, because TestPlay takes finished widgets and the
 * watchers take a finished TestPlay.
 */
using Tallowspire.Content.Course.Cars;
using Tallowspire.CourseRace.Tools;

namespace Tallowspire.Content.Course;

/// <summary>
/// The car tuning bench, started with "--scene CarTest": pickers for the course, the camera set-up, the lane and the
/// car above the course, and the lever, the read-outs and the Play and Continue keys below it.
/// </summary>
public static class CarTestScene
{
    public const string SceneName = "CarTest";

    private const float PanelWidth = 680;
    private const float KeyHeight = 72;
    private const float ArrowSide = 72;

    private static readonly TextStyle Print = TextStyle.Small.At(26);
    private static readonly TextStyle Figure = TextStyle.Strong.At(34);

    /// <summary>
    /// Hands over the Build method itself, so registering makes none of the scene's objects.
    /// </summary>
    public static void Install() => Engine.Scenes.Register(SceneName, Build);

    public static IEnumerable<SceneObject> Build()
    {
        // The key handlers below capture this variable, not its value, so they can be wired before
        // the bench exists. It stays null until the assignment further down, and a handler run
        // before then would throw.
        TestPlay? bench = null;
        var stage = Picker("Course", out var stageName, type => bench!.ClickStageChange(type), 330);
        // The spinner and the name share one key. The spinner starts inactive, so the name shows
        // first; LoadingShown then swaps the two.
        var load = Kit.Button(
                Tone.Info,
                out var loadButton,
                Kit.Icon(Icons.Spinner, 44).Spinning().Inactive().As(out var spinner),
                Kit.Label("Load", Print.At(30)).As(out var loadName))
            .High(KeyHeight).Wide(150).Named("Load");
        loadButton.Clicked += () => bench!.ClickChangeScene();
        var camera = Picker("Camera", out var courseIndex, type => bench!.ClickCourseIndexChange(type), 120);
        var lane = Picker("Lane", out var trackIndex, type => bench!.ClickTrackIndexChange(type), 120);
        var car = Picker("Car", out var carName, type => bench!.ClickCarChange(type), 240, Kit.Icon(null, out var carIcon, 64));
        // The image has no sprite yet, so it stays off until CarIconShown finds a picture for the
        // chosen car.
        carIcon.Enabled = false;
        var top = Kit.Column(Row(stage, load), Row(camera, lane).Spaced(40), car)
            .Spaced(10).On(Skins.Toast).Padded(18, 16).Docked(Alignment.Top, 0, 24).Named("Choices");

        var lap = Kit.Label(out var lapText, Figure).Wide(300).Saying("LAP : 0.00");
        var speed = Kit.Label(out var speedText, Figure).Wide(300).Saying("SPEED : 0");
        var lever = Kit.Slider(out var slider, Tone.Go, 470);
        var leverName = Kit.Label(out var leverText, Print).Wide(150);
        // Turns the slider's fraction into a whole percentage: 0.456 reads "Lever 46%".
        slider.ValueChanged += value => leverText.Text = $"Lever {value * 100:0}%";
        var play = Key("Play", Tone.Go, () => bench!.ClickPlay(), out var playButton).Wide(320).High(Kit.ButtonHeight);
        var resume = Key("Continue", Tone.Alert, () => bench!.ClickContinue(), out var resumeButton).Wide(320).High(Kit.ButtonHeight);
        var bottom = Kit.Column(Row(lap, speed), Row(leverName, lever.Named("Lever")), Row(play, resume))
            .Spaced(12).On(Skins.Toast).Padded(18, 16).Docked(Alignment.Bottom, 0, 24).Named("Drive");

        var screen = Canvas.Create(SceneName, (int)Sorting.Screen).Widget;
        screen.With(Kit.Layer(top, bottom));
        var studio = CarPictures.Studio();
        // The variable that the handlers captured is filled here, which brings the keys to life.
        // The order of the car names matters, as CarIconShown looks up the chosen car by its index
        // in this list.
        bench = screen.Add(new TestPlay
        {
            m_DontDestroyOnLoad = [screen, studio],
            m_SceneList = [.. CourseScenes.Names],
            m_CarObjectList = [.. CourseCars.Names],
            m_CarPrefab = CourseCarTemplate.Build,
            m_TextStageName = stageName,
            m_TextCourseIndex = courseIndex,
            m_TextTrackIndex = trackIndex,
            m_TextCar = carName,
            m_TextLap = lapText,
            m_TextSpeed = speedText,
            m_Slider = slider,
        });
        screen.Add(new CarIconShown { Bench = bench, Image = carIcon });
        screen.Add(new ContinueOffered { Bench = bench, Button = resumeButton });
        screen.Add(new LoadingShown { Bench = bench, Keys = [loadButton, playButton], Spinner = spinner, Name = loadName });
        return [screen, studio];
    }

    private static Widget Row(params IEnumerable<Widget> children) => Kit.Line(children).Spaced(12);

    /// <summary>A name between a key that steps down and one that steps up.</summary>
    private static Widget Picker(string name, out Label value, Action<int> step, float width, Widget? picture = null)
    {
        // Caption and value share one width, so the arrows keep their places whether the chosen
        // name is short or long.
        var caption = Kit.Label(name, Print.At(22)).Wide(width);
        var shown = Kit.Label(out value, Print).Wide(width);
        var middle = Kit.Column(caption, shown).Spaced(0);
        Widget[] face = picture is null ? [middle] : [picture, middle];
        // The step handler gets 0 for down and 1 for up, a direction and not an amount. The
        // picker's name also names its keys: "Car" gives "CarDown" and "CarUp".
        return Row(
            Arrow(Icons.Left, () => step(0)).Named($"{name}Down"),
            Row(face),
            Arrow(Icons.Right, () => step(1)).Named($"{name}Up")).Named(name);
    }

    private static Widget Arrow(Sprite icon, Action press)
    {
        var key = Kit.IconButton(icon, Tone.Slate, out var button).Sized(ArrowSide, ArrowSide + 4);
        button.Clicked += press;
        return key;
    }

    private static Widget Key(string name, Tone tone, Action press) => Key(name, tone, press, out _);

    private static Widget Key(string name, Tone tone, Action press, out Button button)
    {
        var key = Kit.Button(tone, out button, Kit.Label(name, Print.At(30))).High(KeyHeight).Named(name);
        button.Clicked += press;
        return key;
    }

    /// <summary>While a course loads its key spins, and neither it nor Play takes a press.</summary>
    private sealed class LoadingShown : Component
    {
        public required TestPlay Bench { get; init; }

        public required Button[] Keys { get; init; }

        public required Widget Spinner { get; init; }

        public required Widget Name { get; init; }

        protected override void LateUpdate()
        {
            // A load in progress is known only by this field being non-null. The keys are set on
            // every pass, so they come back by themselves once it is null, and a value set on them
            // elsewhere lasts only until the next pass.
            var loading = Bench.m_Loading is not null;
            Spinner.SetActive(loading);
            Name.SetActive(!loading);
            foreach (var key in Keys)
            {
                key.Interactable = !loading;
            }
        }
    }

    /// <summary>Continue is lit only while the test car is off the course.</summary>
    private sealed class ContinueOffered : Component
    {
        public required TestPlay Bench { get; init; }

        public required Button Button { get; init; }

        /// <summary>
        /// With no car, or one no longer alive, the pattern fails before IsBrakeaway is called, and
        /// the key goes dark.
        /// </summary>
        protected override void LateUpdate() => Button.Interactable = Bench.m_Car is { IsAlive: true } car && car.IsBrakeaway();
    }

    /// <summary>Shows the chosen car's icon beside its name once the studio has made it.</summary>
    private sealed class CarIconShown : Component
    {
        public required TestPlay Bench { get; init; }

        public required Image Image { get; init; }

        protected override void LateUpdate()
        {
            // An index outside the list gives null rather than an exception, and so no icon.
            var name = Bench.m_CarObjectList.ElementAtOrDefault(Bench.m_CarIndex);
            var icon = name is null ? null : CarPictures.Icon(name);
            // The icon is asked for on each pass because it may be made later than the car is
            // chosen. The image is written only on a change, and a null icon also switches it off.
            if (Image.Sprite != icon)
            {
                (Image.Sprite, Image.Enabled) = (icon, icon is not null);
            }
        }
    }
}
