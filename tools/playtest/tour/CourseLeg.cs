using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Tour;

/// <summary>Something of the course game to be looked at, and the way to it from the stop before.</summary>
public sealed record CourseStop(string Name, Action<CourseTestGame> Reach);

/// <summary>The stops that one run of the course game passes, from its first scene; on its own server unless the
/// leg names another server setting.</summary>
public sealed record CourseLeg(string Scene, CourseStop[] Stops, string Server = "")
{
    /// <summary>The device languages that choose each of the game's text languages.</summary>
    private static readonly Dictionary<GameMain.Language, string> DeviceLanguages = new()
    {
        [GameMain.Language.ko] = "ko-KR",
        [GameMain.Language.ja] = "ja-JP",
        [GameMain.Language.zhcn] = "zh-Hans-CN",
        [GameMain.Language.zhtw] = "zh-Hant-TW",
        [GameMain.Language.en] = "en-US",
    };

    /// <summary>Starts the game, and hands it over at each stop with the stop's name.</summary>
    /// <param name="started">Told of the game before its first tick.</param>
    /// <returns>Why the leg stopped short, or null when every stop was reached.</returns>
    public string? Walk(GameMain.Language language, Action<CourseTestGame> started, Action<string, CourseTestGame> look)
    {
        using var game = new CourseTestGame(
            server: Server, scene: Scene, deviceLanguage: DeviceLanguages[language], drawn: true);
        started(game);
        foreach (var stop in Stops)
        {
            try
            {
                stop.Reach(game);
            }
            catch (Exception fault)
            {
                look($"{stop.Name}-not-reached", game);
                return $"The stop {stop.Name} was not reached: {fault.Message}\n{fault.StackTrace}";
            }

            look(stop.Name, game);
        }

        return null;
    }
}
