using Tallowspire.Content.Course;
using Tallowspire.Content.Sprites;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.Journeys;

/// <summary>The course game's first seconds, looked at on every tick from the title until the lobby shows its car.
/// </summary>
public sealed class CourseStartJourneys
{
    /// <summary>The seconds of the game's clock that a start to the lobby may take here.</summary>
    private const int StartSeconds = 60;

    /// <summary>
    /// A text of another language, shown for a moment before the player's, and the lobby's stand-in car, shown for a
    /// moment before the car's own picture, are each seen on a tick or two only: so every tick is looked at.
    /// </summary>
    [Theory]
    [InlineData("en-US", GameMain.Language.ja)]
    [InlineData("en-US", GameMain.Language.zhtw)]
    [InlineData("ja-JP", GameMain.Language.en)]
    [InlineData("ja-JP", null)]
    public void FromTheFirstFrameTheTextsAreThePlayersAndTheLobbyShowsItsOwnCarOrNone(
        string device, GameMain.Language? stored)
    {
        var store = new MemoryPreferenceStore();
        if (stored is { } chosen)
        {
            store.Values["language"] = (int)chosen;
        }

        using var game = new CourseTestGame(store, scene: CourseTitle.SceneName, deviceLanguage: device);
        var language = stored ?? GameMain.DeviceLanguage(device);
        var others = TextsOfOtherLanguages(language);
        var title = Text(TableManager.Instance.GetLanTable("title_name")!, language);
        var ticks = 0;
        game.Host.Tick();
        Assert.Contains(title, game.ShownTexts);
        while (LobbyCar() is not { Owner.IsActiveInWorld: true, Sprite: { } shown } || shown == Icons.Car)
        {
            Assert.True(ticks++ < StartSeconds * Time.TicksPerSecond, "The lobby shows no car of its own.");
            Assert.DoesNotContain(game.ShownTexts, others.Contains);
            Assert.False(LobbyCar() is { Owner.IsActiveInWorld: true }, "The lobby shows the stand-in car.");
            game.Host.Tick();
            PaintStudio();
        }

        Assert.StartsWith("caricon_", LobbyCar()!.Sprite!.Name);
        Assert.True(game.Panels.IsActive(nameof(SceneLobby)));
        Assert.Equal(language, game.Main.m_Language);
    }

    /// <summary>The texts of every other language that differ from this language's text of the same id.</summary>
    private static HashSet<string> TextsOfOtherLanguages(GameMain.Language language)
    {
        var languages = Enum.GetValues<GameMain.Language>().Where(static lan => lan != GameMain.Language.lastindex);
        return
        [
            .. TableManager.Instance.m_LanTable.Values.SelectMany(row => languages
                .Select(other => Text(row, other))
                .Where(text => text != "" && text != Text(row, language))),
        ];
    }

    private static string Text(GameData.LanTable row, GameMain.Language language) => language switch
    {
        GameMain.Language.ko => row.ko,
        GameMain.Language.ja => row.ja,
        GameMain.Language.zhcn => row.zhcn,
        GameMain.Language.zhtw => row.zhtw,
        _ => row.en,
    } ?? "";

    private static Image? LobbyCar() =>
        SPManager.s_SPManager?.GetController(nameof(SceneLobby)) is SceneLobby lobby ? lobby.m_CarIcon : null;

    /// <summary>This host draws nothing: the car studio's pictures come back plain, as a renderer would hand them on.
    /// </summary>
    private static void PaintStudio()
    {
        var targets = Scenes.Roots.Where(static root => root.Name == "CarStudio")
            .SelectMany(static studio => studio.Descendants())
            .SelectMany(static node => node.Components.OfType<Camera>())
            .Select(static camera => camera.Target)
            .OfType<RenderTarget>();
        foreach (var target in targets)
        {
            target.CompleteReadBack(new Texture(target.Width, target.Height, new byte[target.Width * target.Height * 4]));
        }
    }
}
