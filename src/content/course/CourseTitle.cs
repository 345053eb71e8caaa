using Tallowspire.Content.Course.Panels;
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course;

/// <summary>The course game's first scene: its name over a sunburst while the main scene loads behind it.</summary>
public static class CourseTitle
{
    public const string SceneName = "Title";

    public static void Install() => Engine.Scenes.Register(SceneName, Build);

    public static IEnumerable<SceneObject> Build()
    {
        var canvas = Canvas.Create("TitleInterface", (int)Sorting.Screen);
        canvas.Widget.With(
            Backdrop(),
            Loading(),
            Kit.Fill(Color.Black).With(new Group { Alpha = 0, TakesHits = false }, out var black).Named("Black"));
        var root = new SceneObject(SceneName).With(new Title { m_CanvasScaler = canvas, m_Black = black });
        return [root, canvas.Widget];
    }

    /// <summary>A turning wheel and its word low on the screen, while the game loads and starts up.</summary>
    public static Widget Loading() => Kit.Column(
            Kit.Icon(Icons.Spinner, 64).Spinning(),
            CourseKit.Text("label_loading", TextStyle.Strong).AtMost(500))
        .Spaced(12).Docked(Alignment.Bottom, 0, 120);

    /// <summary>The game's name over its sunburst: the title scene's look, and the lobby's splash that carries it on
    /// until the lobby shows.</summary>
    public static Widget Backdrop() => Kit.Layer(
        Kit.Fill(Palette.Navy),
        Kit.Radiance(1100, Palette.Gold.WithAlpha(0.35f)).At(0, 160),
        Kit.Column(
                Kit.Box(
                        Kit.Icon(Icons.Road, 260).Tinted(Palette.Ink.WithAlpha(0.35f)).At(12, -16),
                        Kit.Icon(Icons.Road, 260),
                        Kit.Icon(Icons.RaceFlag, 150).At(90, 90).Bobbing())
                    .Sized(320, 300),
                CourseKit.Text("title_name", TextStyle.Huge.At(96)).AtMost(640),
                Kit.Ribbon(out _, Tone.Go).Telling("title_subtitle").Scaled(0.9f))
            .Spaced(24).At(0, 140));
}
