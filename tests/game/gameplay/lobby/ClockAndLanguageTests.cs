/*
 * Runs the game on a headless host to check its choice of language, its measure of the time away
 * and the named actions of TimeManager. The language is settled while the host starts, so the
 * device language goes in through the host's options.
 */
using Tallowspire.Content.Tables;
using Tallowspire.Game.Data.Player;
using Tallowspire.Game.Data.Tables;
using Tallowspire.Game.Gameplay.Lobby;
using Tallowspire.Game.Gameplay.Lobby.Timers;

namespace Tallowspire.Tests.Game.Gameplay.Lobby;

public sealed class ClockAndLanguageTests
{
    [Theory]
    [InlineData("ChineseTraditional", LANG.ChineseTraditional)]
    [InlineData("Korean", LANG.Korean)]
    [InlineData("Dutch", LANG.English)]
    [InlineData("MAX", LANG.English)]
    public void TheGameSpeaksTheDeviceLanguageOrEnglish(string device, LANG expected)
    {
        using var host = new HeadlessHost(TableAssets.Install, options => options with { DeviceLanguage = device });

        Assert.Equal(expected, GameLanguage.Current);
        Assert.Equal(expected, GameManager.instance.Get_GameLang());
    }

    [Fact]
    public void ASlowStartLeavesTheTimeAwayUntouched()
    {
        using var host = WithPlayer();
        GameManager.instance.SetEndIntro();

        host.Run(70);

        // The 70 seconds spent after the intro still count as time away; the range allows for
        // small differences in timing.
        Assert.InRange(UserData.instance.Other.Get_OfflineTime().TotalSeconds, 69, 72);
    }

    [Fact]
    public void ANameKeepsItsFirstActionAndAnActionMayRemoveItself()
    {
        using var host = WithPlayer();
        var clock = Scenes.Add(new SceneObject()).Add(new TimeManager());
        var calls = "";
        clock.AddAction("once", () => clock.RemoveAction("once"));
        clock.AddAction("popup", () => calls += "a");
        clock.AddAction("popup", () => calls += "b");

        clock.Init();
        host.Run(2.5f);

        // Two rounds fit into 2.5 seconds. A later action replacing the first would give "bb", and
        // keeping both would give "abab".
        Assert.Equal("aa", calls);
    }

    private static HeadlessHost WithPlayer()
    {
        var host = new HeadlessHost(TableAssets.Install);
        // The tables come first, because a new player's values are taken from them.
        GameTableManager.instance.initialize();
        UserData.instance.Init_UserData();
        return host;
    }
}
