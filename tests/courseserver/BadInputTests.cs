/*
 * Sends the server what it must refuse, what arrives at the same moment, and a start from the
 * command line. The first two tests post broken forms and compare a login reply from before with
 * one from after to show that nothing changed; both capture the log through a ListLog queue. The
 * third races many requests of one player through two servers on one database and checks exact
 * gold totals, each step starting from the balance the last one left. The fourth runs the built
 * server as its own process and reads its address from the output.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text;
using Microsoft.Extensions.Logging;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Tallowspire.Tests.CourseServer;

/// <summary>Forms that cannot be honoured, requests at once, and what the server writes to its log.</summary>
public sealed class BadInputTests
{
    /// <summary>
    /// Builds a raw post, so that a body can be malformed in ways the client's own form helper
    /// would not produce.
    /// </summary>
    private static HttpRequestMessage Posted(string path, string body,
        string type = "application/x-www-form-urlencoded")
    {
        var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent(body, Encoding.UTF8),
        };
        // StringContent sets a plain text type by itself. Replacing the whole header sends the
        // given type, with its boundary or without one, exactly as written.
        request.Content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(type);
        return request;
    }

    /// <summary>
    /// Each case has one fault and an expected status. Afterwards the account must read as before,
    /// and the log must not hold the device id.
    /// </summary>
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task BadFormsGetAClearAnswerAndChangeNothing(string store)
    {
        // The server logs from its own threads while the test reads, hence a concurrent queue.
        var log = new ConcurrentQueue<string>();
        var options = TestServer.Options() with { Logging = logging => logging.AddProvider(new ListLog(log)) };
        await using var server = await TestServer.Start(store, options);
        var client = server.Client;
        var device = "device-7f3c9a1e-secret";
        var owner = await client.Login(device);
        // The whole reply text is kept, so a change in any section of it would show in the
        // comparison at the end.
        var before = (await client.LoginReply(device)).Text;

        // The value alone is one character over the limit, so the body is too large whatever the
        // other fields add.
        var big = new string('A', Tallowspire.CourseServer.CourseServer.MaxForm + 1);
        // In order: a missing field, a word for a number, a field sent twice, JSON, a login
        // without an account, a replay that is no valid text, a body over the limit, an unknown
        // request, an unknown path and a GET. Only the last four have a status other than 400.
        var cases = new (HttpRequestMessage Request, HttpStatusCode Status)[]
        {
            (Posted("/service.php?m=stageclear", $"owner={owner}&track=0&timerecord=1&feverreward=0"),
                HttpStatusCode.BadRequest),
            (Posted("/service.php?m=stageclear", $"owner={owner}&track=0&timerecord=1&feverreward=0&star=three"),
                HttpStatusCode.BadRequest),
            (Posted("/service.php?m=stageclear", $"owner={owner}&track=0&timerecord=1&feverreward=0&star=3&star=3"),
                HttpStatusCode.BadRequest),
            (Posted("/service.php?m=stageclear", $"{{\"owner\":{owner}}}", "application/json"),
                HttpStatusCode.BadRequest),
            (Posted("/service.php?m=login_account_110", "platform=1&version=2&statver=0"), HttpStatusCode.BadRequest),
            (Posted("/service.php?m=update_gamerecord",
                $"owner={owner}&track=0&timerecord=50000&side=1&playdata=%%%%&carid=6&version=0"),
                HttpStatusCode.BadRequest),
            (Posted("/service.php?m=update_nickname", $"account=&owner={owner}&nickname={big}"),
                HttpStatusCode.RequestEntityTooLarge),
            (Posted("/service.php?m=drop_tables", ""), HttpStatusCode.NotFound),
            (Posted("/admin.php", ""), HttpStatusCode.NotFound),
            (new HttpRequestMessage(HttpMethod.Get, "/service.php?m=stat"), HttpStatusCode.MethodNotAllowed),
        };
        foreach (var (request, status) in cases)
        {
            var reply = await client.Send(request);
            Assert.Equal(status, reply.Status);
            // A refusal also carries exactly one error entry in its body, whatever the status.
            Assert.Single(reply.Section("error"));
        }

        // Requests with no form at all read as an empty one.
        Assert.True((await client.Send(new HttpRequestMessage(HttpMethod.Post, "/service.php?m=stat"))).Has("carstat"));
        // Had one of the refused stageclear or update posts been carried out in part, this reply
        // would differ.
        Assert.Equal(before, (await client.LoginReply(device)).Text);
        // The device id is all that a login asks for, so it must not be readable in the log.
        Assert.DoesNotContain(log, line => line.Contains(device, StringComparison.Ordinal));
        // Shows that the log was really captured; without this line the check above would also
        // pass on an empty queue.
        Assert.Contains(log, line => line.Contains("created", StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers the wording of each refusal and how the log limits repeats. The clock is set by hand,
    /// so all the faults fall within the same minute until the test moves it.
    /// </summary>
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task EachFaultOfAFormIsNamedAndLoggedOnceAMinute(string store)
    {
        var log = new ConcurrentQueue<string>();
        // Time stands still until Now is changed, which makes the once-a-minute rule exact and not
        // a matter of how fast the test runs.
        var time = new ManualTime(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero));
        var options = TestServer.Options(time) with { Logging = logging => logging.AddProvider(new ListLog(log)) };
        await using var server = await TestServer.Start(store, options);
        var client = server.Client;
        var device = "device-2b9e-secret";
        var owner = await client.Login(device);
        var before = (await client.LoginReply(device)).Text;

        // Builds a form of exactly count fields: the owner and count - 1 fillers. Fields(33) is
        // one over the limit and Fields(32) just meets it.
        string Fields(int count) =>
            $"owner={owner}" + string.Concat(Enumerable.Range(1, count - 1).Select(i => $"&f{i}=1"));
        // One part of a multipart body with boundary x. It does not close the body; a caller has
        // to add "--x--", and the second case leaves that out on purpose.
        string Part(string name, string value) =>
            $"--x\r\nContent-Disposition: form-data; name=\"{name}\"\r\n\r\n{value}\r\n";
        const string multipart = "multipart/form-data; boundary=x";
        // An empty type stands for the usual form type. Three of the faults come twice, in
        // different shapes: the unreadable multipart body, the NUL character sent encoded and raw,
        // and the 33 fields. Nine cases therefore make six different pairs of request and error,
        // the number of log lines expected below.
        var cases = new (string Request, string Body, string Type, string Error)[]
        {
            ("join_attendance10", $"owner={owner}", multipart, "the multipart form cannot be read"),
            ("join_attendance10", Part("owner", $"{owner}"), multipart, "the multipart form cannot be read"),
            ("join_attendance10", $"owner={owner}", "multipart/form-data", "the multipart form names no boundary"),
            ("update_nickname", $"account=&owner={owner}&nickname=a%00b", "", "a field holds a NUL character"),
            ("update_nickname", $"account=&owner={owner}&nickname=a\0b", "", "a field holds a NUL character"),
            ("join_attendance10", Fields(33), "", "the form has more than 32 fields"),
            ("join_attendance10", string.Concat(Enumerable.Range(0, 33).Select(i => Part($"f{i}", "1"))) + "--x--",
                multipart, "the form has more than 32 fields"),
            ("join_attendance10", $"owner={owner}&{new string('k', 65)}=1", "", "a field's name is longer than 64"),
            ("stat", "{}", "application/json", "the body is not a form"),
        };
        foreach (var (request, body, type, error) in cases)
        {
            var reply = await client.Send(Posted($"/service.php?m={request}", body,
                type.Length > 0 ? type : "application/x-www-form-urlencoded"));
            // The message shows the start of the body, because several cases share one request
            // name.
            Assert.True(reply.Status == HttpStatusCode.BadRequest, $"{request} {body[..Math.Min(40, body.Length)]}: " +
                reply);
            // Only the start is compared, so a message may go on with details.
            Assert.StartsWith(error, Assert.Single(reply.Section("error")).GetString());
        }

        // At the limits, and as multipart, a form is read as the game's own.
        Assert.True((await client.Send(Posted("/service.php?m=stat", Fields(32)))).Has("carstat"));
        // Compared before the attendance below is joined, since that post does change the account.
        Assert.Equal(before, (await client.LoginReply(device)).Text);
        var joined = await client.Send(Posted("/service.php?m=join_attendance10", Part("owner", $"{owner}") + "--x--",
            multipart));
        // The same part that was refused above is accepted once it is closed, so the missing end
        // was the fault.
        Assert.Single(joined.Section("attendance"));

        // One line for each kind; the same fault again within the minute is counted on the next line of it.
        Assert.Equal(cases.Select(row => (row.Request, row.Error)).Distinct().Count(),
            log.Count(line => line.StartsWith("Refused ", StringComparison.Ordinal)));
        // A line names the request, the status and the reason, which is enough to find the fault
        // without the form's contents.
        Assert.Contains(log, line =>
            line.Contains("Refused join_attendance10 with 400: the multipart form cannot be read"));
        // The overlong field name was made of the letter k, so this shows that names sent by a
        // client are not copied into the log, just as the device id is not.
        Assert.DoesNotContain(log, line => line.Contains(device, StringComparison.Ordinal) ||
            line.Contains("kkkk", StringComparison.Ordinal));
        // A full minute later the next fault of this kind is logged again. Two were refused in the
        // first minute and one was logged, which leaves "1 more".
        time.Now += TimeSpan.FromMinutes(1);
        await client.Send(Posted("/service.php?m=join_attendance10", $"owner={owner}", multipart));
        Assert.Contains(log, line => line.EndsWith(
            "the multipart form cannot be read (1 more since it was last logged)", StringComparison.Ordinal));
    }

    /// <summary>
    /// Gold is the thread through this test: 40 clears, a join, paid advertisements, a car and
    /// continues. Every total is exact, so an update that was lost or applied twice shows up as a
    /// wrong number.
    /// </summary>
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task RequestsAtOnceOfOnePlayerLoseNoUpdateWhicheverServerTakesThem(string store)
    {
        // Each request comes a race after the one before, so that every clear is one a player could drive.
        var options = TestServer.Options(RaceTests.Paced());
        await using var server = await TestServer.Start(store, options);
        var client = server.Client;

        // Ten logins of one new device at once make one account.
        var ids = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => client.Login("one-device")));
        // All ten replies must carry the same id, although none of the logins could count on
        // finding the account already made.
        Assert.Single(ids.Distinct());
        var owner = ids[0];
        // This account was made by a bare login, so its device is entered by hand for later
        // lookups.
        client.OwnerDevices[owner] = "one-device";

        // Forty clears at once, half of them through a second server on the same database.
        var (beside, besideClient) = await TestServer.Beside(server.Store, options);
        // The pair is taken apart first because a deconstruction cannot be declared with using.
        // Disposal runs backwards: the second client, the second server, then the first.
        await using var besideServer = beside;
        using var second = besideClient;
        // Even requests go to the first server and odd ones to the second, so a lock inside one
        // process would not be enough to keep the total right.
        var clears = await Task.WhenAll(Enumerable.Range(0, 40).Select(i => (i % 2 == 0 ? client : second).Post(
            "stageclear", ("owner", owner), ("track", 0), ("timerecord", 45000), ("feverreward", 20), ("star", 3))));
        // Each clear pays 140 and answers with the new total. Sorted, the replies must be 140, 280
        // and so on up to 5600; a lost update would show as a total that appears twice.
        Assert.Equal(Enumerable.Range(1, 40).Select(i => i * 140), clears.Select(reply => reply.Gold).Order());
        var mission = await client.Mission(owner);
        Assert.Equal((5600, 40), (mission.GetProperty("Gold").GetInt32(), mission.GetProperty("GamePlay").GetInt32()));

        // What is read before it is written: ten joins at once grant one day, ten advertisements pay five.
        var joins = await Task.WhenAll(Enumerable.Range(0, 10).Select(i => (i % 2 == 0 ? client : second).Post(
            "join_attendance10", ("owner", owner))));
        // The join that counts answers with content, and the nine that come too late answer empty.
        Assert.Single(joins, reply => !reply.IsEmpty);
        var ads = await Task.WhenAll(Enumerable.Range(0, 10).Select(i => (i % 2 == 0 ? client : second).Post(
            "take_rewarded_ad", ("owner", owner), ("type", 7000))));
        // 5600 from the clears, 50 for the join and 5 times 150 for advertisements make 6400. The
        // highest reply is taken because the order in which the replies arrive says nothing about
        // the order of payment.
        Assert.Equal(5600 + 50 + 5 * 150, ads.Max(reply => reply.Gold));
        // These two continues and the car below cost 1600 together, which brings 6400 down to the
        // 4800 that the race for continues starts from.
        for (var i = 0; i < 2; i++)
        {
            await client.Post("challenge_continue", ("owner", owner), ("track", 1001), ("type", 3));
        }

        // 4800 gold left after a car, for twelve continues at 400: fifteen tries at once buy twelve and no more.
        await client.Post("buycarrequest", ("owner", owner), ("carid", 1));
        var continues = await Task.WhenAll(Enumerable.Range(0, 15).Select(_ => client.Post("challenge_continue",
            ("owner", owner), ("track", 1001), ("type", 3))));
        // 12 times 400 is 4800. A server that checked the balance and paid in separate steps could
        // let a thirteenth through.
        Assert.Equal(12, continues.Count(reply => reply.Result("continueresult") == 1));
        // The balance ends at exactly 0, so the refused tries took nothing and none drove it
        // below.
        Assert.Equal(0, (await client.Mission(owner)).GetProperty("Gold").GetInt32());
    }

    /// <summary>
    /// Starts the built server as a user would, logs in once, stops it, and then checks the answer
    /// to a wrong command line.
    /// </summary>
    [Fact]
    public async Task RunsOnItsOwnFromTheCommandLineOnLoopback()
    {
        var (store, cleanUp) = TestServer.NewStore("sqlite");
        // Port 0 lets the system choose a free port, so the real address is known only from what
        // the process prints.
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList =
            {
                "exec", Path.Combine(AppContext.BaseDirectory, "Tallowspire.CourseServer.dll"),
                "--urls", "http://127.0.0.1:0", "--store", store,
                "--tables", Path.Combine(TestServer.Fixture, "tables"),
            },
        };
        using var process = Process.Start(start)!;
        try
        {
            string? line;
            var earlier = new List<string>();
            // Reads until the line that names the address. If the process ends early the stream
            // gives null, the loop stops, and the checks below fail instead of waiting for ever.
            while ((line = await process.StandardOutput.ReadLineAsync()) is not null && !line.Contains(" answers at "))
            {
                earlier.Add(line);
            }

            // The rival seed ships beside the server, and it holds players even under the fixture's small tables.
            Assert.Contains(earlier, text => text.Contains("simulated players from the rival seed") &&
                !text.Contains("Loaded 0 "));

            Assert.NotNull(line);
            // The address is everything from "http" to the end of the line.
            var address = line[(line.IndexOf("http", StringComparison.Ordinal))..].Trim();
            Assert.StartsWith("http://127.0.0.1:", address);
            using var client = new Client(address);
            Assert.NotEqual(0, await client.Login("cli-device"));
        }
        finally
        {
            // The process has to be gone before the store is cleaned up, as it may still hold the
            // database open. This runs after a failed check too.
            process.Kill();
            await process.WaitForExitAsync();
            cleanUp();
        }

        using var usage = Process.Start(new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            ArgumentList = { "exec", Path.Combine(AppContext.BaseDirectory, "Tallowspire.CourseServer.dll"), "--port" },
        })!;
        // The error output is read to its end before the wait, so the process cannot hang on a
        // full pipe. It must name the --store option.
        Assert.Contains("--store", await usage.StandardError.ReadToEndAsync());
        await usage.WaitForExitAsync();
        // Wrong usage ends with code 2.
        Assert.Equal(2, usage.ExitCode);
    }
}
