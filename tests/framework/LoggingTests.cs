/*
 * Checks two loggers by the lines that reach the host's log. Their settings are changed step by
 * step within a test, so the order of calls decides which lines appear and how they look.
 */
using HelperKit;
using Console = Zelv.Console;

namespace Tallowspire.Tests.Framework;

public sealed class LoggingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private IEnumerable<string> Lines => host.Logs.Select(entry => entry.Message);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheConsoleStampsFillsAndFiltersItsLines()
    {
        Console.trace("{0} of {1}", 1, 2);
        Console.showTime = false;
        Console.prefix = "> ";
        Console.level = (int)Console.eLevel.Error;
        Console.warning("too mild");
        // Without arguments the text is not treated as a format, so the braces come out unchanged.
        Console.error("{braces} stay");
        Console.assert(true, "holds");
        Console.assert(false);
        Console.assert(false, "count is {0}", 3);
        // Switching the console off silences the failed assertion and the exception that follow.
        Console.active = false;
        Console.assert(false);
        Console.exception(new InvalidOperationException());

        Assert.Equal(
            ["[09:00:00] 1 of 2", "> {braces} stay", "> Assertion failed:", "> Assertion failed: count is 3"], Lines);
    }

    [Fact]
    public void TheKitsFilterForcesAMessagePastItsLevel()
    {
        Logx.trace(null);
        Logx.assert(false);
        Logx.setLevel(Logx.eLevel.Off);
        Logx.setFilter("ad 7");
        // The filter is matched against the finished text, as "ad 7" is not in the template, and
        // it lets the message through even at Off.
        Logx.trace("ad {0} loaded", 7);
        Logx.error("something else");

        Assert.Equal(["Assertion failed", "ad 7 loaded"], Lines);
    }
}
