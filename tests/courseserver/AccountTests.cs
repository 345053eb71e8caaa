/*
 * Drives a running course server through the forms a game posts and checks the accounts that come
 * out: who is found, who is created, what a social id opens and which nickname is kept. A test
 * starts a server on the given store, posts through its client, and then logs in again to read the
 * state back, because the login reply carries the account, mission and record sections. The
 * theories repeat their steps on SQLite and on the store that PostgresData supplies, so both must
 * answer alike. OwnerDevices leads from an owner id back to the device that can log in as it.
 */
using Tallowspire.CourseServer;

namespace Tallowspire.Tests.CourseServer;

/// <summary>Login, re-login, social linking and the nickname, as the game posts them.</summary>
public sealed class AccountTests
{
    /// <summary>
    /// Three steps that build on each other: the first login creates the account, a second from the
    /// same device must find it, and six logins at once then give enough ids to judge how they are
    /// drawn.
    /// </summary>
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task LoginFindsOrCreatesTheAccountAndAnswersEverySection(string store)
    {
        await using var server = await TestServer.Start(store);
        var client = server.Client;

        var first = await client.LoginReply("device-a", nickname: "Aster");
        Assert.Equal(200, (int)first.Status);
        var account = first.Account;
        var id = account.GetProperty("id").GetInt32();
        // Id 0 has to stay unused, since posts with owner 0 are treated as coming from nobody.
        Assert.NotEqual(0, id);
        Assert.Equal("Aster", account.GetProperty("nickname").GetString());
        Assert.Equal(1, account.GetProperty("adsvisible").GetInt32());
        Assert.Equal(0, account.GetProperty("noads").GetInt32());
        Assert.Equal(0, account.GetProperty("marketupdate").GetInt32());
        Assert.True(account.GetProperty("statver").GetInt32() >= 1);
        // The comparison is by sequence, so the reply must list exactly these counters in this
        // order.
        string[] counters = ["Gold", "Attendance", "OutOfControl", "Crash", "StageClear", "GamePlay", "NewDay"];
        Assert.Equal(counters, first.Mission.EnumerateObject().Select(member => member.Name));
        Assert.Equal(1, first.Mission.GetProperty("NewDay").GetInt32());
        Assert.True(first.Has("havecar") && first.Has("challengeclear"));
        Assert.False(first.Has("stagerecord"));

        // The nickname counts only when the account is made; the same device finds the same account.
        var again = await client.LoginReply("device-a", nickname: "Other", statver: 0);
        // The same id together with the old nickname shows that the second login read the stored
        // account and did not overwrite it.
        Assert.Equal(id, again.Account.GetProperty("id").GetInt32());
        Assert.Equal("Aster", again.Account.GetProperty("nickname").GetString());
        Assert.False(again.Has("stagerecord"));

        // Ids are random: a run of new accounts is not a sequence.
        int[] ids = [id, .. await Task.WhenAll(Enumerable.Range(0, 6).Select(i => client.Login($"device-{i}")))];
        // The six logins run at once, so this also covers ids drawn at the same moment.
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.DoesNotContain(0, ids);
        // Seven ids make six neighbouring pairs. One pair that lies a single step apart is let
        // pass as chance; two or more fail.
        Assert.True(ids.Zip(ids.Skip(1)).Count(pair => Math.Abs(pair.First - pair.Second) == 1) < 2);
    }

    /// <summary>
    /// The phone gets an account with gold in it, then a tablet names the phone's social ids in
    /// each way the game can. The tablet must end with an account of its own, and the phone must
    /// find its own untouched at the end.
    /// </summary>
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task ASocialIdThatNothingVerifiesOpensLinksAndClaimsNoAccount(string store)
    {
        await using var server = await TestServer.Start(store);
        var client = server.Client;
        // The phone's first login names its player's social id, as a game signed in would.
        var first = await client.LoginReply("phone", nickname: "Aster", statver: 0, socialid: "g-77");
        var phone = first.Account.GetProperty("id").GetInt32();
        // One clear gives the phone both gold and a stage record, which the later checks use to
        // tell its account from an empty one.
        var earned = (await client.Post("stageclear", ("owner", phone), ("track", 0), ("timerecord", 50000),
            ("feverreward", 0), ("star", 2))).Gold;
        // With no gold on the phone, the check that the tablet has 0 would prove nothing.
        Assert.True(earned > 0);
        // A link that a database kept from before opens nothing either.
        await Sql(server.Store, $"UPDATE accounts SET social = '{Tallowspire.CourseServer.Service.Digest("g-78")}' " +
            $"WHERE id = {phone}");

        // The fields of a link request; only the device and the social id vary between the cases.
        static (string, object)[] Social(string device, string social) =>
            [("account", device), ("socialid", social), ("platform", 1)];

        // The cases are the id the phone named itself, the same id from another device, and an id
        // not named before.
        foreach (var (device, social) in ((string, string)[])[("phone", "g-77"), ("tablet", "g-77"), ("phone", "g-79")])
        {
            var link = await client.Post("social_longin", Social(device, social));
            Assert.Equal(200, (int)link.Status);
            // The refusal stands in the body as result 0, while the HTTP status stays 200.
            Assert.Equal(0, link.Result("socialresult"));
        }

        // Another device that names the phone's social id, on either login, gets an account of its own, in the
        // login's form, and never the phone's id, gold or name.
        foreach (var (name, social) in ((string, string)[])[("relogin_account_110", "g-77"),
            ("relogin_account_110", "g-78"), ("login_account_110", "g-77")])
        {
            // All three rounds use the device "tablet": the first creates its account and the
            // later two find it again, so the name and the empty purse must hold each time.
            var reply = await client.LoginReply("tablet", nickname: "Social Name", statver: 0, socialid: social,
                name: name);
            Assert.NotEqual(phone, reply.Account.GetProperty("id").GetInt32());
            Assert.Equal("Social Name", reply.Account.GetProperty("nickname").GetString());
            Assert.Equal(0, reply.Mission.GetProperty("Gold").GetInt32());
            // The tablet has cleared no stage, so a stagerecord section here could only be
            // somebody else's.
            Assert.True(reply.Has("havecar") && reply.Has("challengeclear") && !reply.Has("stagerecord"));
        }

        // The phone keeps its own account; a re-login of its own is a login.
        var relogin = await client.LoginReply("phone", nickname: "Other", statver: 0, socialid: "g-77",
            name: "relogin_account_110");
        // The nickname "Other" sent with this re-login is ignored, as on a plain login of a known
        // device.
        Assert.Equal((phone, "Aster"), (relogin.Account.GetProperty("id").GetInt32(),
            relogin.Account.GetProperty("nickname").GetString()));
        // One clear was posted, so one record comes back, and the gold below equals what that
        // clear paid.
        Assert.Single(relogin.Section("stagerecord"));
        Assert.Equal(earned, relogin.Mission.GetProperty("Gold").GetInt32());
    }

    /// <summary>
    /// Runs one statement straight on the database, past the server, to set up a state that no
    /// request can produce. The text is executed exactly as given.
    /// </summary>
    private static async Task Sql(string store, string text)
    {
        // The start of the connection string decides the driver: "Data Source=" means SQLite,
        // anything else goes to Npgsql.
        await using System.Data.Common.DbConnection connection =
            store.StartsWith("Data Source=", StringComparison.Ordinal)
                ? new Microsoft.Data.Sqlite.SqliteConnection(store) : new Npgsql.NpgsqlConnection(store);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = text;
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// A nickname shaped like SQL must come back letter for letter, which also shows that the
    /// accounts table is still there to be read.
    /// </summary>
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task NicknameIsStoredCleanAndClientTextNeverRunsAsSql(string store)
    {
        await using var server = await TestServer.Start(store);
        var client = server.Client;
        var owner = await client.NewPlayer();

        // The text ends in a control character, U+0007. That is the one thing cleaning takes away;
        // quote, bracket, semicolons and dashes stay.
        var text = "Rob'); DROP TABLE accounts; --\u0007";
        var reply = await client.Post("update_nickname", ("account", ""), ("owner", owner), ("nickname", text));
        Assert.True(reply.IsEmpty);
        // The update answers with an empty reply, so the stored name can only be seen through
        // another login.
        var name = (await client.LoginReply(client.OwnerDevices[owner])).Account.GetProperty("nickname").GetString();
        Assert.Equal("Rob'); DROP TABLE accounts; --", name);

        // Unknown and 0 owners change nothing.
        await client.Post("update_nickname", ("account", ""), ("owner", 0), ("nickname", "Ghost"));
        await client.Post("update_nickname", ("account", ""), ("owner", owner + 1), ("nickname", "Ghost"));
        Assert.Equal(name, (await client.LoginReply(client.OwnerDevices[owner])).Account.GetProperty("nickname")
            .GetString());
    }

    /// <summary>
    /// Each sent name is checked twice, through the server and directly on Nickname.Clean, so the
    /// stored name and the cleaning rule cannot drift apart.
    /// </summary>
    [Theory]
    [InlineData("sqlite")]
    [PostgresData]
    public async Task NamesKeepEveryScriptAndLoseWhatShowsAsNothingOrTurnsTheRowAround(string store)
    {
        // Without rivals, the ranking further down holds only players made here.
        await using var server = await TestServer.Start(store, TestServer.Options(rivals: "none"));
        var client = server.Client;
        // Three emoji held together by zero width joiners: eight UTF-16 units that show as one
        // picture. Repeated 31 times it must be cut to 30, so the length limit counts what a
        // reader sees and not units. The joiner stays inside such a picture but goes between plain
        // letters.
        var family = "\U0001F469\u200D\U0001F469\u200D\U0001F467";
        (string Sent, string Kept)[] names =
        [
            ("김민준", "김민준"), ("さくら", "さくら"), ("王小明 𠀋", "王小明 𠀋"), ("ليلى", "ليلى"), ("नमस्ते", "नमस्ते"),
            ("Zoë\u0308", "Zoë\u0308"), ("Ana " + family + " \u2764\uFE0F\U0001F1F0\U0001F1F7",
                "Ana " + family + " \u2764\uFE0F\U0001F1F0\U0001F1F7"),
            ("\u202E김민준", "김민준"), ("\u2067ليلى\u2069\u200F", "ليلى"), ("Mo\u200Bri\uFEFFtz\u00AD", "Moritz"),
            ("\u0301\u0308Ana", "Ana"), ("  \u0301Ana", "Ana"), ("A\u2028B", "A B"), ("a\u200D\u200Db", "ab"),
            (new string('가', 31), new string('가', 30)), (string.Concat(Enumerable.Repeat(family, 31)),
                string.Concat(Enumerable.Repeat(family, 30))),
            ("\u200D\u200D\u200D", ""), ("\u200B\u2060\u202E", ""), ("\u0301\u0308", ""), ("\u3164\u3164\u3164", ""),
            (" \u2800 ", ""),
        ];
        foreach (var (sent, kept) in names)
        {
            // A fresh account per row, named "Before", makes a refused update visible and keeps
            // one row from affecting the next.
            var owner = await client.NewPlayer("Before");
            await client.Post("update_nickname", ("account", ""), ("owner", owner), ("nickname", sent));
            var shown = (await client.LoginReply(client.OwnerDevices[owner])).Account.GetProperty("nickname")
                .GetString();
            // A name with nothing visible is no name: the old one stays.
            Assert.True((kept.Length > 0 ? kept : "Before") == shown, $"{Escaped(sent)} became {Escaped(shown!)}");
            // Here the second argument is empty, so a name with nothing visible gives the empty
            // text listed in its row, where the server keeps the old name.
            Assert.Equal(kept, Nickname.Clean(sent, ""));
        }

        // A new account takes the same rule, and its ranking row shows the name as the reader wrote it.
        var reversed = await client.NewPlayer("\u202E김민준");
        // A new account has no old name to keep, so an invisible one becomes "Player".
        var invisible = await client.NewPlayer("\u200D\u200D\u200D");
        Assert.Equal("Player", (await client.LoginReply(client.OwnerDevices[invisible])).Account
            .GetProperty("nickname").GetString());
        // A run has to be recorded first, or the player would have no ranking row to show the name
        // in.
        await client.Post("update_challengerecord", ("track", 1001), ("stage1", 40000), ("stage2", 50000),
            ("stage3", 60000), ("carid", 6), ("owner", reversed));
        var ranking = await client.Post("enum_challengeranking", ("track", 1001), ("offset", 0), ("length", 20),
            ("owner", reversed));
        Assert.Equal("김민준", ranking.First("mychallengeranking").GetProperty("nickname").GetString());
        // The two surrogate halves are parted by a letter and so form no pair; each is dropped
        // alone.
        Assert.Equal("ab", Nickname.Clean("a\uD800b\uDC00", ""));
    }

    private static string Escaped(string text) =>
        string.Concat(text.Select(c => c is >= ' ' and <= '~' ? c.ToString() : $"\\u{(int)c:X4}"));
}
