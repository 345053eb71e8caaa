using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.Content.Course;

/// <summary>The back key of the course game, pressed as a player does: it never ends the game unasked, does what
/// the close button does where there is one, and waits while the screens change.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly CourseLobbyGame game = new();

    public BackKeyTests()
    {
        foreach (var (panel, button) in new[] { (nameof(PopupTutorial), "Ok"), (nameof(PopupDailyReward), "Claim") })
        {
            if (game.Panels.IsActive(panel))
            {
                game.Host.Tick();
                game.Click(game.Panels.GetScene(panel)!, button);
                game.Host.RunUntil(() => !game.Panels.IsActive(panel) && !game.Main.IsOverlayShown);
            }
        }

        game.Host.Tick();
    }

    public void Dispose() => game.Dispose();

    private bool Quit => game.Host.World.IsQuitRequested;

    private bool Asked => game.Panels.IsActive(nameof(PopupConfirm));

    [Fact]
    public void OnEveryScreenAtRestTheKeyClosesItOrAsksBeforeTheGameEnds()
    {
        Back();
        Assert.True(Asked);
        AnswerNo();

        // A reward over the lobby has no handler: the lobby asks, and asks again once its own answer is used up.
        game.Panels.Open(nameof(PopupDailyReward), null, "");
        game.Host.Tick();
        for (var i = 0; i < 2; i++)
        {
            Back();
            Assert.True(Asked, $"Press {i + 1} over the reward did not ask.");
            AnswerNo();
        }

        game.Click(game.Panel<PopupDailyReward>(), "Claim");
        game.Host.RunUntil(() => !game.Panels.IsActive(nameof(PopupDailyReward)) && !game.Main.IsOverlayShown);

        // The challenge list closes as its close button does, and a ranking over it closes alone.
        game.Main.m_TrackStar.AddRange([3, 3]);
        game.Panel<SceneLobby>().UpdateChallenge();
        game.Host.Tick(2);
        game.Click(game.Panel<SceneLobby>(), "Challenge");
        game.Host.Tick(2);
        Back();
        Assert.Equal((true, false, false),
            (game.Panels.IsActive(nameof(SceneLobby)), game.Panels.IsActive(nameof(SceneChallenge)), Asked));

        game.Click(game.Panel<SceneLobby>(), "Challenge");
        game.Host.Tick(2);
        game.Click(game.Panel<SceneChallenge>(), "ChallengeRank");
        game.Host.RunUntil(() => game.Panels.IsActive(nameof(PopupRanking)) && !game.Main.IsOverlayShown);
        Back();
        Assert.Equal((false, true),
            (game.Panels.IsActive(nameof(PopupRanking)), game.Panels.IsActive(nameof(SceneChallenge))));
        Back();
        Assert.True(game.Panels.IsActive(nameof(SceneLobby)));
        Assert.False(Quit);
    }

    [Fact]
    public void WhileARaceLoadsOrIsLeftTheKeyDoesNothing()
    {
        // Pressed again and again from a tenth of a second after the start until the race runs.
        game.Click(game.Panel<SceneLobby>(), "Start");
        PressBackUntil(() => game.Main.m_State == GameMain.GameState.Ready && !game.Main.IsOverlayShown);
        game.UntilRaceStarts();

        game.Click(game.Panel<SceneIngame>(), "Pause");
        game.Click(game.Panel<PopupPause>(), "Leave");
        PressBackUntil(() => game.Main.m_State == GameMain.GameState.Lobby && !game.Main.IsOverlayShown);
        Assert.True(game.Panels.IsActive(nameof(SceneLobby)));

        // The result's own back key leaves, and the presses after it wait for the lobby.
        game.Click(game.Panel<SceneLobby>(), "Start");
        game.UntilRaceStarts();
        game.DriveToResult(CarefulDriver);
        game.Host.Back();
        PressBackUntil(() => game.Main.m_State == GameMain.GameState.Lobby && !game.Main.IsOverlayShown);
        Assert.True(game.Panels.IsActive(nameof(SceneLobby)));
    }

    /// <summary>Presses the key every tenth of a second; none of them may quit, ask or pause.</summary>
    private void PressBackUntil(Func<bool> done)
    {
        var paused = game.Panels.IsActive(nameof(PopupPause));
        for (var presses = 0; ; presses++)
        {
            Assert.True(presses < 300, "The screen never came.");
            game.Host.Run(0.1f);
            if (done())
            {
                return;
            }

            game.Host.Back();
            game.Host.Tick();
            Assert.False(Quit || Asked || (!paused && game.Panels.IsActive(nameof(PopupPause))),
                $"Press {presses + 1} quit, asked or paused.");
        }
    }

    private void Back()
    {
        game.Host.Back();
        game.Host.Tick(2);
        Assert.False(Quit);
    }

    private void AnswerNo()
    {
        game.Host.Tick();
        game.Click(game.Panels.GetScene(nameof(PopupConfirm))!, "No");
        game.Host.Tick();
        Assert.False(Asked);
    }
}
