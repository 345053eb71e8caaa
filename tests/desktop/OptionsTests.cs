/*
 * Checks that Options.Parse turns the --server option into the Server setting, or throws a
 * StartupException for a value it doesn't accept.
 */
using Tallowspire.Desktop;

namespace Tallowspire.Tests.Desktop;

public sealed class OptionsTests
{
    [Theory]
    [InlineData("own", "")]
    [InlineData("none", "none")]
    [InlineData("http://example.org:5080", "http://example.org:5080")]
    [InlineData("https://course.example.org", "https://course.example.org")]
    public void TheServerOptionNamesTheCourseGamesServer(string given, string setting) =>
        Assert.Equal(setting, Options.Parse(["--server", given]).Server);

    /// <summary>
    /// The first has a scheme other than http or https, the second has none.
    /// </summary>
    [Theory]
    [InlineData("ftp://example.org")]
    [InlineData("example.org")]
    public void AServerThatIsNoWebAddressIsRefused(string given) =>
        Assert.Contains("not own, none or an http address",
            Assert.Throws<StartupException>(() => Options.Parse(["--server", given])).Message);

    /// <summary>
    /// Null tells an absent option apart from the text that own gives.
    /// </summary>
    [Fact]
    public void WithoutTheOptionTheStoredSettingStays() => Assert.Null(Options.Parse([]).Server);
}
