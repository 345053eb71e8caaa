/*
 * Plays the lobby and the panels reached from it on a headless game that is new for each test.
 * Player state such as stars, attendance or gold is written into game.Main, named buttons are then
 * pressed, and the host ticks so that panels can open and close before anything is read. The
 * texts, active objects and stored settings are compared after that. The challenge tests go
 * further and drive whole races, moving between the race screen and the result popup, where they
 * wait for a condition because those stages take a varying number of frames.
 */
using Tallowspire.Content.Course.Panels;
using Tallowspire.Content.Scenes.Racing;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;
using Tallowspire.Game.Gameplay.Racing;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.Content.Course;

/// <summary>The lobby's ways out and its small popups, played through the pointer.</summary>
public sealed class LobbyScreensTests : IDisposable
{
    private readonly CourseLobbyGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACourseFromTheListStartsNeitherContinuedNorWithTheLastFeverGold()
    {
        // Left over from an earlier race on purpose: a continued run and its fever gold must not
        // carry into a course picked from the list.
        game.Main.m_ContinueGame = true;
        game.Main.m_FeverReward = 40;
        game.Click(game.Panel<SceneLobby>(), "Stages");
        game.Host.Tick(2);
        var first = game.Panel<SceneStage>().m_ListRoot.GetAllInChildren<UIStageSlot>()[0];

        // No frame runs between this call and the checks, so both values have to be cleared by the
        // call itself.
        first.ClickSelect();

        Assert.False(game.Main.m_ContinueGame);
        Assert.Equal(0, game.Main.m_FeverReward);
    }

    /// <summary>
    /// The cases fit a target of 9999 gold. 9960 is 0.996 of it and reads 99%, not rounded up to
    /// 100%, and 4000 reads 40%. Exactly 9999 reads 100%, while 12000 overshoots and is held at 99%
    /// as long as the state is 0.
    /// </summary>
    [Theory]
    [InlineData(9960, 0, "99%")]
    [InlineData(9999, 0, "100%")]
    [InlineData(12000, 0, "99%")]
    [InlineData(4000, 0, "40%")]
    [InlineData(9999, 1, "100%")]
    public void AnUnfinishedMissionReadsFullOnlyAtATargetOfExactlyOne(int gold, int state, string shown)
    {
        const int DearestCar = 14;
        game.Main.m_MissionData.Gold = gold;
        // The row is built on its own, without the panel that would list it; the gold it measures
        // still comes from game.Main.
        var row = Scenes.Add(MissionSlot.Build()).Get<UIMissionSlot>()!;
        row.Load(DearestCar, state, 1);
        // Four seconds of frames pass first, so the settled text is compared and not one on its
        // way there.
        game.Host.Run(4);
        Assert.Equal(shown, row.m_TextValue.Text);
    }

    [Fact]
    public void ATypedNicknameIsShownAsTypedAndNeverReadAsMarkup()
    {
        const string Name = "<color=#FF0000>Ace</color>";
        var lobby = game.Panel<SceneLobby>();
        game.Host.Click(game.Button(lobby, "Nickname").ScreenCenter());
        game.Host.Tick(2);
        var popup = game.Panel<PopupNickname>();
        Assert.True(popup.Owner.IsActive);
        // The field opens with the current name in it, which is why it has to be emptied before
        // typing.
        Assert.Equal(game.Main.m_Nickname, popup.m_InputField.Text);

        game.Host.Click(game.Button(popup, "NicknameField").ScreenCenter());
        // Eight presses empty the field as long as the starting name has no more than eight
        // characters. Anything left over would stand before the typed name and fail the
        // comparison.
        for (var i = 0; i < 8; i++)
        {
            game.Host.Press(EditKey.Backspace);
        }

        game.Host.Type(Name);
        game.Host.Tick();
        game.Click(popup, "Confirm");
        game.Host.Tick(3);

        Assert.False(popup.Owner.IsActive);
        Assert.Equal(Name, game.Main.m_Nickname);
        Assert.Equal(Name, lobby.m_TextNickname.Text);
        // The text alone does not prove enough: a label that reads markup could hold the same
        // string and still draw a coloured "Ace". The stage list's own label is checked in the
        // same way.
        Assert.False(lobby.m_TextNickname.ReadsMarkup);

        game.Click(lobby, "Stages");
        game.Host.Tick(2);
        Assert.Equal(Name, game.Panel<SceneStage>().m_TextNickname!.Text);
        Assert.False(game.Panel<SceneStage>().m_TextNickname!.ReadsMarkup);
    }

    [Fact]
    public void ATypedNicknameIsSentAndShownAsTheServerKeepsIt()
    {
        game.Click(game.Panel<SceneLobby>(), "Nickname");
        game.Host.Tick(2);
        var popup = game.Panel<PopupNickname>();
        // The name is wrapped in two invisible characters, a right-to-left override and a
        // zero-width space. They are put straight into the field, and the stored and the shown
        // name must both come out without them.
        popup.m_InputField.Text = "\u202E김민준\u200B";
        game.Click(popup, "Confirm");
        game.Host.Tick(3);

        Assert.Equal("김민준", game.Main.m_Nickname);
        Assert.Equal("김민준", game.Panel<SceneLobby>().m_TextNickname.Text);
    }

    [Fact]
    public void ARivalsNameTagShowsItsNameAsTyped()
    {
        const string Name = "<color=#FF0000>Ace</color>";
        // The tag is built outside a race, and the search includes inactive objects so that it
        // does not depend on the tag being shown.
        var tag = Scenes.Add(NameTag.Build()).GetInChildren<UIHud>(includeInactive: true)!;
        tag.Load(Name, true);
        Assert.Equal(Name, tag.textEnermy.Text);
        Assert.False(tag.textEnermy.ReadsMarkup);
    }

    [Fact]
    public void AnEmptyInvisibleOrUnchangedNicknameIsNotSentAndThePopupClosesAnyway()
    {
        var before = game.Main.m_Nickname;
        // Five ways to type nothing new: an empty field, the same name, joiners alone, blanks and
        // invisible characters with an accent that has no letter to sit on, and the current name
        // behind an override, which is the current name again once that is removed.
        foreach (var typed in new[] { "", before, "\u200D\u200D\u200D", " \u202E\u200B\u0301 ", "\u202E" + before })
        {
            game.Click(game.Panel<SceneLobby>(), "Nickname");
            game.Host.Tick(2);
            var popup = game.Panel<PopupNickname>();
            popup.m_InputField.Text = typed;
            game.Click(popup, "Confirm");
            game.Host.Tick(2);
            Assert.False(popup.Owner.IsActive);
            Assert.Equal(before, game.Main.m_Nickname);
        }
    }

    [Fact]
    public void TheFirstStartNoticeLeadsToTheDailyRewardOfTheThirdDay()
    {
        // Two days attended and a new day waiting: confirming the notice has to use up the new day
        // and open the reward on day three.
        game.Main.m_MissionData.Attendance = 2;
        game.Main.m_MissionData.NewDay = 1;
        game.Panels.Open(nameof(PopupTutorial), null, "");
        game.Host.Tick(2);
        game.Click(game.Panel<PopupTutorial>(), "Ok");
        game.Host.Tick(2);

        var reward = game.Panel<PopupDailyReward>();
        Assert.True(reward.Owner.IsActive);
        Assert.Equal(0, game.Main.m_MissionData.NewDay);
        Assert.Equal(3, reward.m_Attendance);
        // Single throws unless exactly one of a slot's three state objects is active, so
        // overlapping states fail here as well.
        int[] states = [.. reward.m_SlotList.Select(static slot =>
            Enumerable.Range(0, 3).Single(i => slot.m_StateObj[i].IsActive))];
        // 0 marks the days already taken, 1 the day to claim and 2 the days to come. Day three
        // sits at index 2.
        Assert.Equal([0, 0, 1, 2, 2, 2, 2, 2, 2, 2], states);
        Assert.Equal("70", reward.m_SlotList[2].m_TextValue[0].Text);
        // The tenth day gives a car, so its slot shows the car picture and hides the gold.
        Assert.True(reward.m_SlotList[9].m_CarIcon[0].Owner.IsActive);
        Assert.False(reward.m_SlotList[9].m_GoldIcon[0].IsActive);

        // It has no back handler of its own: the key reaches the lobby's question, and only its button closes it.
        game.Host.Back();
        game.Host.Tick(2);
        Assert.True(reward.Owner.IsActive);
        // The question lies over the reward and has to be answered first; "No" keeps the player in
        // the lobby, and the claim can then be pressed.
        game.Click(game.Panel<PopupConfirm>(), "No");
        game.Host.Tick(2);
        game.Click(reward, "Claim");
        game.Host.Tick(2);
        Assert.False(reward.Owner.IsActive);
        Assert.True(game.Panels.IsActive(nameof(SceneLobby)));
    }

    [Fact]
    public void ClaimingTheCarDayLeavesTheLobbyForTheGarage()
    {
        // Nine days attended make the tenth, at index 9, the one to claim. The popup is opened
        // directly here, without the notice before it.
        game.Main.m_MissionData.Attendance = 9;
        game.Panels.Open(nameof(PopupDailyReward), null, "");
        game.Host.Tick(2);
        var reward = game.Panel<PopupDailyReward>();
        Assert.Equal(UIDailyRewardSlot.Today,
            Enumerable.Range(0, 3).Single(i => reward.m_SlotList[9].m_StateObj[i].IsActive));

        game.Click(reward, "Claim");
        game.Host.Tick(3);
        Assert.False(reward.Owner.IsActive);
        Assert.False(game.Panels.IsActive(nameof(SceneLobby)));
        // Compares two answers, so it holds whether or not a garage is installed: if there is one
        // it must be open, and if there is none nothing may claim to be.
        Assert.Equal(game.Panels.GetScene("SceneCar") is not null, game.Panels.IsActive("SceneCar"));
    }

    [Fact]
    public void AnUncachedRankingFadesOutAsksAndFadesBackInEvenWhenTheRequestFails()
    {
        game.Main.m_TrackStar.AddRange([3]);
        game.Panels.Open(nameof(SceneChallenge), null, "");
        game.Host.Tick(2);
        game.Click(game.Panel<SceneChallenge>(), "ChallengeRank");
        game.Host.Tick();
        Assert.True(game.Main.m_Black!.Owner.IsActive);

        game.Host.RunUntil(() => !game.Main.m_Black.Owner.IsActive, 5);
        // The cache is still empty, so the fetch brought nothing; the overlay has to come down and
        // the popup to open without any rows.
        Assert.Empty(game.Main.GetChallengeRanking(1001, 0, UIChallengeSlot.RankingWindow));
        Assert.Equal(game.Panels.GetScene("PopupRanking") is not null, game.Panels.IsActive("PopupRanking"));
    }

    [Fact]
    public void TheNoticeWithNoNewDayOpensNoReward()
    {
        // NewDay is left as a fresh game has it, and the notice is dismissed by the back key
        // instead of its button.
        game.Panels.Open(nameof(PopupTutorial), null, "");
        game.Host.Tick(2);
        game.Host.Back();
        game.Host.Tick(2);
        Assert.False(game.Panels.IsActive(nameof(PopupTutorial)));
        Assert.False(game.Panels.IsActive(nameof(PopupDailyReward)));
    }

    [Fact]
    public void AChosenLanguageAppliesAtOnceAndItsRowStaysMarked()
    {
        game.Panels.Open(nameof(PopupLanguage), null, "");
        game.Host.Tick(2);
        var popup = game.Panel<PopupLanguage>();
        var rows = popup.m_ListRoot.GetAllInChildren<UILanguageSlot>();
        // Each language is named in its own script. The same list is compared again after the
        // switch, because these names must not be translated with the rest.
        Assert.Equal(["한국어", "日本語", "简体中文", "繁體中文", "English"], rows.Select(static r => r.m_TextLanguage[0].Text));

        game.Host.Click(((Widget)rows[1].Owner).ScreenCenter());
        game.Host.Run(0.3f);

        Assert.Equal(GameMain.Language.ja, game.Main.m_Language);
        Assert.True(popup.Owner.IsActive);
        Assert.Equal([false, true, false, false, false], rows.Select(static r => r.m_Select.IsActive));
        // Found by its text id, since its words are what the switch changes.
        var title = popup.Owner.GetAllInChildren<UIDisplayText>().Single(static t => t.m_TextId == "label_language");
        Assert.Equal("言語", title.m_Label!.Text);
        Assert.Equal(["한국어", "日本語", "简体中文", "繁體中文", "English"], rows.Select(static r => r.m_TextLanguage[0].Text));
        game.Host.Back();
        game.Host.Tick(2);
        Assert.False(popup.Owner.IsActive);
        // The lobby was already loaded when the language changed, so its texts must have been
        // written anew and not just those of the popup.
        Assert.Equal("ステージ 1", game.Panel<SceneLobby>().m_TextStage.Text);
    }

    [Fact]
    public void TheSoundSwitchShowsOnlyItsOwnValue()
    {
        game.Panels.Open(nameof(PopupOption), null, "");
        game.Host.Tick(2);
        var popup = game.Panel<PopupOption>();
        game.Click(popup, "Sound1");
        Assert.Equal(1, popup.m_Sound);
        // The two lists mirror each other: at each index either the active or the disabled picture
        // shows. Pressing the other value swaps both, so neither key can stay lit.
        Assert.Equal([false, true], popup.m_SoundActive.Select(static o => o.IsActive));
        Assert.Equal([true, false], popup.m_SoundDisable.Select(static o => o.IsActive));
        game.Click(popup, "Sound0");
        Assert.Equal([true, false], popup.m_SoundActive.Select(static o => o.IsActive));
    }

    [Fact]
    public void TheChallengeListLocksByStarsAndEndsWithTheRowOfChallengesToCome()
    {
        // Five stars in all, enough for the first challenge while at least one later row stays
        // locked.
        game.Main.m_TrackStar.AddRange([3, 2]);
        game.Main.m_OpenChallenge.Add(1001);
        var panel = game.Panel<SceneChallenge>();
        game.Panels.Open(nameof(SceneChallenge), null, "");
        game.Host.Tick(2);

        var rows = panel.m_ListRoot.GetAllInChildren<UIChallengeSlot>();
        // One row more than the table has challenges: the last one announces those to come. It has
        // the id -1 and shows neither a start key nor a lock.
        Assert.Equal(TableManager.Instance.m_Challenge.Count + 1, rows.Count);
        var first = rows[0];
        Assert.True(first.m_Start.IsActive);
        Assert.True(first.m_NewMark.IsActive);
        Assert.Equal("3 stages", first.m_TextDesc.Text);
        var locked = rows.First(static row => row.m_Disable.IsActive);
        Assert.False(locked.m_Start.IsActive);
        Assert.StartsWith("Collect ", locked.m_TextDisableDesc.Text);
        var later = rows[^1];
        Assert.Equal((-1, true, false, false), (later.m_Id, later.m_UpdateLater.IsActive, later.m_Start.IsActive,
            later.m_Disable.IsActive));
    }

    [Fact]
    public void AChallengeIsPlayedThroughItsThreeStagesFromTheList()
    {
        game.Main.m_TrackStar.AddRange([3, 3]);
        game.Main.m_OpenChallenge.Add(1001);
        // The lobby was loaded before the stars were added; without this call its challenge key
        // would stay hidden and the press below would find nothing to hit.
        game.Panel<SceneLobby>().UpdateChallenge();
        game.Host.Tick(2);
        game.Click(game.Panel<SceneLobby>(), "Challenge");
        game.Host.Tick(2);
        var list = game.Panel<SceneChallenge>();
        Assert.True(list.Owner.IsActive);
        var row = list.m_ListRoot.GetAllInChildren<UIChallengeSlot>()[0];
        game.Host.Click(game.Button(list, "ChallengeStart").ScreenCenter());

        // Starting the challenge takes away its new mark, in memory and in the stored list, so the
        // mark does not return at the next start.
        Assert.Empty(game.Main.m_OpenChallenge);
        Assert.Empty(LocalPrefs.GetIntArray("openchallenge", 0));
        var stages = TableManager.Instance.GetChallenge(row.m_Id)!.stage;
        var result = game.Panel<PopupResult>();
        // One entry more than there are stages, so stage + 1 stays in range. The first race reads
        // from "Stage 1 of 3" to "Stage 2 of 3", and the last from "Final stage" to an empty end.
        string[] numbers = ["Stage 1 of 3", "Stage 2 of 3", "Final stage", ""];
        for (var stage = 0; stage < stages.Length; stage++)
        {
            game.UntilRaceStarts();
            Assert.Equal(stages[stage], game.Main.m_SelectTrackId);

            // The race names the challenge and runs from its stage to the next one along the distance bar.
            var screen = game.Panel<SceneIngame>();
            Assert.True(screen.m_TextStageName1!.Owner.IsActiveInWorld);
            Assert.Equal(row.m_TextName.Text, screen.m_TextStageName1!.Text);
            Assert.Equal((numbers[stage], numbers[stage + 1]),
                (screen.m_TextStageNumber[0]!.Text, screen.m_TextStageNumber[1]!.Text));
            // The texts could be right and still not be readable, so both numbers must also be
            // visible and fit their labels.
            Assert.All(screen.m_TextStageNumber,
                static number => Assert.True(number!.Owner.IsActiveInWorld && !number.Overflows));
            game.DriveToResult(CarefulDriver);
            game.Host.RunUntil(() => result.m_ChallengeResult!.IsActiveInWorld);
            // The last stage has no next one; its result shows the final clear instead, which is
            // checked after the loop.
            if (stage < stages.Length - 1)
            {
                game.Click(result, "NextStage");
            }
        }

        Assert.True(result.m_ClearChallengeFinal!.IsActiveInWorld);
        game.Click(result, "ChallengeList");
        game.Host.RunUntil(() => game.Panels.IsActive(nameof(SceneChallenge)));
    }

    [Fact]
    public void TheLobbysKeysCloseUpWhileTheChallengeKeyIsHiddenAndMakeRoomWhenItShows()
    {
        var lobby = game.Panel<SceneLobby>();
        // Gives the horizontal centres of the keys on show, in the order they are named here. A
        // missing or hidden key is left out, so the length of the array tells how many are
        // visible.
        float[] Centres() => [.. new[] { "Stages", "Garage", "Challenge", "Options" }
            .Select(name => lobby.Owner.Descendants().OfType<Widget>().FirstOrDefault(w => w.Name == name))
            .Where(static key => key is { IsActiveInWorld: true })
            .Select(static key => key!.ScreenCenter().X)];

        game.Host.Tick(2);
        var closed = Centres();
        Assert.Equal(3, closed.Length);
        // Equal gaps to one decimal: the row has closed up and left no hole where the challenge
        // key would stand.
        Assert.Equal(closed[1] - closed[0], closed[2] - closed[1], 1);

        game.Main.m_TrackStar.AddRange([3, 3]);
        lobby.UpdateChallenge();
        game.Host.Tick(2);
        var open = Centres();
        Assert.Equal(4, open.Length);
        Assert.Equal(open[1] - open[0], open[3] - open[2], 1);
        Assert.Equal(open[1] - open[0], open[2] - open[1], 1);
    }

    [Fact]
    public void AChallengeStageThatFliesOffShowsItsContinueAndItsWaysOn()
    {
        game.Main.m_TrackStar.AddRange([3, 3]);
        game.Panels.Open(nameof(SceneChallenge), null, "");
        game.Host.Tick(2);
        game.Host.Click(game.Button(game.Panel<SceneChallenge>(), "ChallengeStart").ScreenCenter());
        var result = game.Panel<PopupResult>();
        game.UntilRaceStarts();
        // The first stage is driven with care so that the challenge is already under way when the
        // second one goes wrong.
        game.DriveToResult(CarefulDriver);
        game.Host.RunUntil(() => result.m_ChallengeResult!.IsActiveInWorld);
        game.Click(result, "NextStage");

        game.UntilRaceStarts();
        // Driving at full speed is what carries the car off the track; the result type checked
        // below confirms that the race ended that way and not by a finish.
        game.DriveToResult(Full);
        game.Host.RunUntil(() => result.m_Step == PopupResult.StepResult);
        game.Host.Run(1);

        Assert.Equal(GameMain.ResultOutOfControl, result.m_PopupData!.type);
        // One snapshot of the visible widgets, taken a second after the result step is reached so
        // that its parts have had frames to appear.
        var shown = result.Owner.Descendants().OfType<Widget>().Where(static widget => widget.IsActiveInWorld).ToList();
        Assert.Contains(shown, static widget => widget.Name == "Leave");
        Assert.Contains(result.m_ChallengeContinue, static item => item.IsActiveInWorld);
        Assert.Contains(result.m_TextGameOverChallengeName, static name => name.Owner.IsActiveInWorld && name.Text != "");
        game.Click(result, "Retry");
        // The retried race waits for a touch before it runs; without it the state would not have
        // reached Play.
        game.TouchToGoAgain();
        Assert.Equal(GameMain.GameState.Play, game.Main.m_State);
    }
}
