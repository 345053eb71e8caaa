using System.Text.RegularExpressions;
using Tallowspire.Content.Course.Tables;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Tests.Content.Course;

/// <summary>The course game's texts that hold a count or a share, in every language, as the game shows them.</summary>
public sealed partial class CourseTextTests : IDisposable
{
    private const int RookieCup = 1001;

    private static readonly GameMain.Language[] Languages =
        [GameMain.Language.ko, GameMain.Language.ja, GameMain.Language.zhcn, GameMain.Language.zhtw];

    private readonly HeadlessHost host = new(CourseTables.Install);
    private readonly GameMain main;

    public CourseTextTests()
    {
        main = Scenes.Add(new SceneObject("main")).Add(new GameMain());
        main.m_Language = GameMain.Language.en;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Every text of the tables that counts something, for one and for two.</summary>
    [Theory]
    [InlineData("challenge_stagecount", "1 stage", "2 stages")]
    [InlineData("challenge_unlock_desc", "Collect 1 star to unlock", "Collect 2 stars to unlock")]
    [InlineData(
        "challengemission_1002",
        "Collect 1 star to open the Coastal Trophy",
        "Collect 2 stars to open the Coastal Trophy")]
    [InlineData("challengemission_1004_complete", "1 star: the Iron Crown is open", "2 stars: the Iron Crown is open")]
    [InlineData("mission_outofcontrol", "Fly off the track 1 time", "Fly off the track 2 times")]
    [InlineData("mission_crash", "Crash 1 time", "Crash 2 times")]
    [InlineData("mission_playgame", "Play 1 race", "Play 2 races")]
    [InlineData("mission_3star_clear", "Earn 3 stars on 1 course", "Earn 3 stars on 2 courses")]
    [InlineData("mission_challenge", "Clear the Rookie Cup 1 time", "Clear the Rookie Cup 2 times")]
    [InlineData("mission_attendance", "Log in on 1 day", "Log in on 2 days")]
    [InlineData("mission_stageclear", "Clear 1 course", "Clear 2 courses")]
    public void ACountAgreesWithItsNounInEveryLanguage(string id, string one, string two)
    {
        Assert.Equal((one, two), (Counted(id, 1), Counted(id, 2)));

        // The other four languages have no number: only the figure changes.
        Assert.All(Languages, language =>
        {
            main.m_Language = language;
            var (single, pair) = (Counted(id, 1), Counted(id, 2));
            Assert.DoesNotMatch("[{}|]", single);
            Assert.Contains("2", pair);
            Assert.Equal(pair.Replace('2', '1'), single);
        });
    }

    /// <summary>A new text that writes a plural noun straight after its count would read "1 times" again.</summary>
    [Fact]
    public void NoEnglishTextWritesAPluralNounAfterABareCount()
    {
        var texts = TableManager.Instance.m_LanTable.Values.Select(static row => (row.id, row.en));

        Assert.DoesNotContain(texts, static text => BareCountAndPlural().IsMatch(text.en));
    }

    /// <summary>One way of writing a standing, with its ends kept within the field.</summary>
    [Theory]
    [InlineData(0, "0.01")]
    [InlineData(1, "0.01")]
    [InlineData(57, "0.57")]
    [InlineData(100, "1.00")]
    [InlineData(1234, "12.34")]
    [InlineData(9999, "99.99")]
    [InlineData(10000, "99.99")]
    public void TheTopPercentReadsOneWayInEveryLanguage(int hundredths, string figure)
    {
        Assert.Equal($"Top {figure}%", StringUtil.ToStringTopPercent(hundredths));
        Assert.All(Languages, language =>
        {
            main.m_Language = language;
            Assert.Contains(figure + "%", StringUtil.ToStringTopPercent(hundredths));
        });
    }

    [GeneratedRegex(@"\{\d\} [A-Za-z]+s\b")]
    private static partial Regex BareCountAndPlural();

    /// <summary>A car's mission as the garage and the result name it; other texts as their screens format them.
    /// </summary>
    private string Counted(string id, int count) => id.StartsWith("mission_", StringComparison.Ordinal)
        ? main.GetUnlockCondition(id["mission_".Length..], count, RookieCup)
        : StringUtil.ToStringValueIngameText(id, count);
}
