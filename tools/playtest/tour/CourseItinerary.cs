/*
 * Scripts runs of the course game as legs, each with a first scene and an ordered list of stops
 * that press, type, scroll and move the lever until a screen is up. CourseLeg.Walk plays the stops
 * of a leg on one game, so a stop starts from whatever the one before left on screen, a held lever
 * included. Visit ends its stop by settling the screen, while a stop made directly must do its own
 * waiting. CourseTour checks the panels it met at the stops against Panels, so a panel listed
 * there has to be on the stack at some stop.
 */
using Tallowspire.Content.Course;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Playtest.Tour;

/// <summary>Every screen of the course game, and how a player gets there, on the game's own server.</summary>
public static partial class CourseItinerary
{
    /// <summary>By then a panel has faded in and its last ornament has sprung in.</summary>
    private const float LingerSeconds = 1;

    /// <summary>The most a stop waits in real time for the server to answer.</summary>
    private const double ServerPatienceSeconds = 30;

    private const string Nickname = "Tallow Ace";

    /// <summary>
    /// The marker lastindex is left out because CourseLeg looks the language up in DeviceLanguages,
    /// which has no entry for it, and the lookup would throw.
    /// </summary>
    public static IEnumerable<GameMain.Language> Languages =>
        Enum.GetValues<GameMain.Language>().Where(static language => language != GameMain.Language.lastindex);

    /// <summary>Every panel of the stack that a player can open.</summary>
    public static IEnumerable<string> Panels =>
    [
        GameMain.SceneLobbyName, nameof(SceneStage), GameMain.SceneChallengeName, GameMain.SceneCarName,
        nameof(SceneOption), GameMain.SceneIngameName, GameMain.PopupResultName, GameMain.PopupPauseName,
        GameMain.PopupConfirmName, GameMain.PopupDailyRewardName, nameof(PopupLanguage), nameof(PopupMissionComplete),
        nameof(PopupNickname), nameof(PopupRanking), nameof(PopupTutorial),
    ];

    /// <summary>
    /// The order sets the numbers of the pictures, which CourseTour counts on from one leg to the
    /// next.
    /// </summary>
    public static IEnumerable<CourseLeg> Legs => [FirstStart, Lesson, Races, Challenge, Offline];

    /// <summary>A new player from the title scene: the notices, and every screen of the lobby.</summary>
    private static CourseLeg FirstStart => new(CourseTitle.SceneName,
    [
        new("title", game => game.Run(LingerSeconds)),
        Visit("first-start-notice", game => game.WaitForLobbyReal(),
            game => game.RunUntil(() => game.Panels.IsActive(nameof(PopupTutorial)))),
        Visit("daily-reward", game => game.PressWhenShown("PopupTutorial/Ok"),
            game => game.RunUntilReal(() => game.Panels.IsActive(GameMain.PopupDailyRewardName))),
        Visit("lobby", game => game.PressWhenShown("PopupDailyReward/Claim"),
            game => game.RunUntil(() => !game.Panels.IsActive(GameMain.PopupDailyRewardName) && !game.IsCovered)),
        Visit("nickname", Press("SceneLobby/Nickname")),
        Visit("nickname-typed", TypeNickname),
        Visit("lobby-named", Press("PopupNickname/Confirm")),
        Visit("quit-question", Back),
        Visit("course-list", Press("PopupConfirm/No", "SceneLobby/Stages")),
        Visit("garage", Back, Press("SceneLobby/Garage")),
        Visit("garage-missions", Press("SceneCar/Tab1")),
        Visit("garage-shop", Press("SceneCar/Tab2")),
        Visit("garage-locked-car", game => ScrollToCar(game, 10), Press("SceneCar/Car10")),
        Visit("options", Press("SceneCar/Back", "SceneLobby/Options")),
        Visit("options-switched", Press("SceneOption/Music", "SceneOption/Vibration", "SceneOption/Layout1")),
        Visit("language", Press("SceneOption/Language")),
        Visit("lobby-again", Back, Back),
    ]);

    /// <summary>The lesson of the lever on its own course, played through each of its phases.</summary>
    private static CourseLeg Lesson => new(TutorialScene.SceneName,
    [
        Visit("lesson-slides", game => game.RunUntilReal(() => Shown("slotcar") && !game.IsCovered, 90)),
        new("lesson-touch", game =>
        {
            // A plain press is enough here, since the stop before has waited until slotcar is
            // shown and uncovered.
            game.Press("slotcar/Go");
            game.RunUntil(() => Shown("text_touch") && Shown("tip1"));
            game.Run(LingerSeconds);
        }),
        new("lesson-slow-lever", game =>
        {
            // The lever stays held when this stop ends; the next stop drives on with it until tip2
            // shows.
            game.HoldLever(1);
            game.Run(2);
        }),
        new("lesson-flat-out", game =>
        {
            // The lever is let go once the second drive has begun, and the game waits for it again.
            game.RunUntil(() => Shown("tip2"), 60);
            game.ReleaseLever();
            game.RunUntil(() => Shown("fastfinger") && !game.IsCovered, 60);
            game.Run(LingerSeconds);
        }),
        new("lesson-break-away", game =>
        {
            // Full lever is kept until railout shows, which the next stop needs in order to press
            // its Next.
            game.HoldLever(1);
            game.RunUntil(() => Shown("railout"), 60);
            game.ReleaseLever();
            game.Run(LingerSeconds);
        }),
        new("lesson-fast-finger", game =>
        {
            game.Press("railout/Next");
            game.RunUntil(() => Shown("fastfinger") && !game.IsCovered);
            game.Run(LingerSeconds);
        }),
        new("lesson-slow-down", game =>
        {
            // The lever is left held on purpose of the next stop, which moves it and does not take
            // hold of it again.
            game.HoldLever(1);
            game.RunUntil(() => Shown("slowdown"), 20);
            game.Run(LingerSeconds);
        }),
        new("lesson-complete", game =>
        {
            // Eases the lever still held from the stop before, from 1 down to 0.2, and lets go
            // only once complete is shown.
            game.MoveLever(0.2f);
            game.RunUntil(() => Shown("complete"), 60);
            game.ReleaseLever();
            game.Run(LingerSeconds);
        }),
        Visit("lesson-lobby", Press("complete/Ok"), game => game.WaitForLobbyReal()),
    ]);

    /// <summary>
    /// Gives a step that presses the paths in order when the stop runs, not when the leg is built.
    /// With "PopupConfirm/No" and "SceneLobby/Stages", the question is answered before the lobby's
    /// button is pressed.
    /// </summary>
    private static Action<CourseTestGame> Press(params string[] paths) => game =>
        Array.ForEach(paths, path => game.PressWhenShown(path));

    private static void Back(CourseTestGame game) => game.Back();

    /// <summary>Lets the server answer and the screen settle, then lets a panel's ornaments spring in.</summary>
    private static CourseStop Visit(string name, params Action<CourseTestGame>[] steps) => new(name, game =>
    {
        // A step that throws skips Settle and the later steps, and CourseLeg.Walk then ends the
        // leg at this stop.
        Array.ForEach(steps, step => step(game));
        Settle(game);
    });

    private static void Settle(CourseTestGame game)
    {
        // This wait is limited in real time, because the server's answer does not come by game
        // time. The linger follows it, since a panel may open only once the answer is in.
        game.RunUntilReal(() => NetworkWait.m_State == NetworkWait.Hidden && !game.IsCovered, ServerPatienceSeconds);
        game.Run(LingerSeconds);
    }

    private static void TypeNickname(CourseTestGame game)
    {
        // The popup must already be open, as the stop before leaves it; without its controller the
        // field could not be read.
        var popup = (PopupNickname)game.Panels.GetController(nameof(PopupNickname))!;
        game.Press("PopupNickname/NicknameField");
        // The length is read once, so a text of five characters gets five presses and an empty one
        // gets none.
        for (var i = popup.m_InputField.Text.Length; i > 0; i--)
        {
            game.Host.Press(EditKey.Backspace);
        }

        game.Host.Type(Nickname);
        game.Host.Tick();
    }

    private static void ScrollToCar(CourseTestGame game, int car)
    {
        var list = ((SceneCar)game.Panels.GetScene(nameof(SceneCar))!).m_ScrollRect!.Widget;
        // The check comes before each turn, so a car that can already be pressed needs no
        // scrolling. The wheel turns at most 21 times, for turns 0 to 20, and the check that fails
        // after that leads to the exception.
        for (var turns = 0; !game.FindAll($"SceneCar/Car{car}").Any(game.CanPress); turns++)
        {
            if (turns > 20)
            {
                throw new InvalidOperationException($"The car {car} never came into view.");
            }

            game.Host.Wheel(list.ScreenCenter(), -1);
            // Gives the list time to move before the car is looked for again.
            game.Run(0.3f);
        }
    }

    /// <summary>
    /// Gives false while there is no lesson yet, so a wait can start before the scene has set one
    /// up. An item that has the name but is not active in the world does not count either.
    /// </summary>
    private static bool Shown(string name) => Tutorial.Instance is { } lesson
        && lesson.m_TutorialObject.Any(item => item is { IsActiveInWorld: true } && item.Name == name);
}
