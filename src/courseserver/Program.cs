/*
 * Starts the course server from the command line and keeps the process alive until the server is
 * told to stop. The arguments are read as name and value pairs into urls, store and an options
 * record that each case replaces with a changed copy; the clock is settled after the loop, as it
 * needs two arguments. The exit code tells a caller what happened: 2 for arguments that cannot be
 * read, 1 for a start that failed, 0 after an orderly stop.
 */
using Microsoft.Extensions.Logging;
using Tallowspire.CourseServer;

// dotnet run --project src/courseserver -- --urls http://127.0.0.1:5080 --store "Data Source=server.db"
var urls = "http://127.0.0.1:5080";
var store = "Data Source=server.db";
var options = new CourseServerOptions
{
    WarmUp = true,
    Logging = logging => logging.AddSimpleConsole(console => console.SingleLine = true),
};
double? clockRate = null;
DateTimeOffset? clockStart = null;
for (var i = 0; i < args.Length; i++)
{
    // The last argument has no value after it, so value is null there; the cases then fail their
    // conditions and the usage text is shown.
    var value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--urls" when value is not null:
            urls = value;
            break;
        case "--store" when value is not null:
            store = value;
            break;
        case "--tables" when value is not null:
            options = options with { TablesFolder = value };
            break;
        case "--rivals" when value is not null:
            options = options with { RivalsFile = value };
            break;
        // A list that cannot be parsed comes back as null, so the case does not match: the parse
        // error is printed first, then the usage, and the exit code is 2.
        case "--proxies" when value is not null && Proxies(value) is { } proxies:
            options = options with { Proxies = proxies };
            break;
        case "--clock-rate" when double.TryParse(value, System.Globalization.CultureInfo.InvariantCulture,
            out var rate) && rate >= 1:
            clockRate = rate;
            break;
        case "--clock-start" when DateTimeOffset.TryParse(value, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AssumeUniversal, out var start):
            clockStart = start;
            break;
        default:
            Console.Error.WriteLine(
                "Usage: courseserver [--urls ADDRESSES] [--store CONNECTION] [--tables FOLDER] [--rivals FILE]\n" +
                "                    [--proxies LIST] [--clock-rate N [--clock-start TIME]]\n" +
                "  --urls        where to listen (default http://127.0.0.1:5080, this machine only)\n" +
                "  --store       a SQLite file (\"Data Source=server.db\") or a PostgreSQL connection string\n" +
                "                (\"Host=...;Database=...\"), told apart by their form\n" +
                "  --proxies     the proxies whose X-Forwarded-For is believed, addresses or networks with commas\n" +
                "                between (\"10.0.0.5,10.1.0.0/16\"); none by default\n" +
                "  --clock-rate  for load trials only: the server's clock runs N times as fast, from noon\n" +
                "  --clock-start the moment, in UTC, from which it runs so (default the server's start); the\n" +
                "                servers of one trial share it, so that they keep one clock");
            return 2;
    }

    // Steps over the value just used, so that the loop's own step lands on the next name: from
    // index 0 to 2.
    i++;
}

// Only a rate replaces the clock; a start time on its own leaves the options' own clock in place.
if (clockRate is { } trialRate)
{
    options = options with { Time = clockStart is { } from ? new TrialTime(trialRate, from) : new TrialTime(trialRate) };
}

await using var server = new CourseServer(options);
try
{
    Console.WriteLine($"The course server answers at {await server.StartAsync(store, urls)}");
}
catch (Exception error) when (error is IOException or InvalidDataException or System.Data.Common.DbException or
    System.Net.Sockets.SocketException)
{
    // The exceptions named in the filter end in one line and exit code 1; another kind passes
    // through with its stack trace.
    Console.Error.WriteLine($"The course server cannot start: {error.Message}");
    return 1;
}

await server.WaitForShutdownAsync();
return 0;

static IReadOnlyList<System.Net.IPNetwork>? Proxies(string text)
{
    try
    {
        return ClientAddress.ParseProxies(text);
    }
    catch (FormatException error)
    {
        Console.Error.WriteLine($"--proxies: {error.Message}");
        return null;
    }
}
