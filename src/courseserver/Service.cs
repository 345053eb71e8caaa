/*
 * Answers the course game's requests with JSON built from the course tables and the database.
 * Handle picks a method by the request's name; that method reads its form fields, holds them to
 * the tables' limits, and then runs its statements inside one unit of the store. Requests that
 * change an existing player's account go through Owned, which takes the player's row first,
 * returns the given refusal for an owner of 0 or less, and throws UnknownOwnerException for one
 * that does not exist. A request that asks for something the tables do not know or allow is mostly
 * answered with an empty object or a result of 0, with nothing written. Course numbers come in two
 * numberings, the tables' own and the server's, and CourseTables converts between them, so check
 * which one a field or column uses before joining or storing it.
 */
using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Tallowspire.CourseServer;

/// <summary>
/// The twenty requests of the course game. Every request of a player runs in one transaction that holds the player's
/// row, so two at once run one after the other; every number a client sends is bounded by the course tables.
/// </summary>
public sealed class Service(Store store, CourseTables tables, DatabaseClock time, ILogger logger,
    Random? chance = null)
{
    /// <summary>Rankings are read live; the game refreshes its copy at every boundary of this many seconds.</summary>
    public const int RankingPeriod = 300;

    /// <summary>A course's figures of the statistics are measured once it has this many players' times.</summary>
    public const int MeasuredRecords = Statistics.MeasuredRecords;

    /// <summary>
    /// Handle's switch lists the same names separately, so a new request has to be added in both
    /// places, and to the session in Rehearse if its statements are to be ready before the first
    /// player comes.
    /// </summary>
    public static readonly string[] Requests =
    [
        "login_account_110", "relogin_account_110", "social_longin", "stat", "recordstatall", "load_replaydata",
        "update_gamerecord", "stageclear", "stagefail", "challengestageclear", "update_challengerecord",
        "enum_challengeranking", "challenge_continue", "game_continue", "take_rewarded_ad", "join_attendance10",
        "buymissioncar", "buycarrequest", "purchasecomplete", "update_nickname",
    ];

    /// <summary>
    /// Worked out once, when the service is built, since it hashes the tables' figures; logins then
    /// only copy the number into their reply.
    /// </summary>
    private readonly int statVersion = StatVersion(tables);
    private readonly RaceRules rules = new(tables);
    /// <summary>
    /// The statistics get a RaceRules of their own; that class holds nothing but the tables, so the
    /// two instances give the same answers.
    /// </summary>
    private readonly Statistics statistics = new(store, tables, new RaceRules(tables));

    /// <summary>
    /// Two names share Login, and the two pairs for continuing and for buying a car differ only in
    /// the flag and section name passed on. An unknown name throws here directly, before any task
    /// exists, so a caller must be ready for the exception from the call itself as well as from the
    /// await.
    /// </summary>
    public Task<JsonObject> Handle(string name, Form form) => name switch
    {
        "login_account_110" or "relogin_account_110" => Login(form),
        "social_longin" => Task.FromResult(SocialSignIn.Link(form)),
        "stat" => Task.FromResult(Stat()),
        "recordstatall" => RecordStat(),
        "load_replaydata" => LoadReplay(form),
        "update_gamerecord" => UpdateGameRecord(form),
        "stageclear" => StageClear(form),
        "stagefail" => StageFail(form),
        "challengestageclear" => ChallengeStageClear(form),
        "update_challengerecord" => UpdateChallengeRecord(form),
        "enum_challengeranking" => EnumChallengeRanking(form),
        "challenge_continue" => Continue(form, "continueresult", challenge: true),
        "game_continue" => Continue(form, "continuegameresult", challenge: false),
        "take_rewarded_ad" => TakeRewardedAd(form),
        "join_attendance10" => JoinAttendance(form),
        "buymissioncar" => BuyCar(form, mission: true),
        "buycarrequest" => BuyCar(form, mission: false),
        "purchasecomplete" => PurchaseComplete(form),
        "update_nickname" => UpdateNickname(form),
        _ => throw new BadFieldException("m names no request"),
    };

    /// <summary>
    /// A new player's session, one of each request, on a transaction that is rolled back: the code and statements
    /// that the first players after a start need are then ready, and the database is as it was. Run it before the
    /// server listens.
    /// </summary>
    public Task Rehearse() => store.Rehearse(async () =>
    {
        // A fresh GUID makes the device unknown, so the login takes the longer path that creates
        // an account. The text is 46 characters, well within the 256 that Login accepts; a refused
        // login would have no account to read the owner from below.
        var device = "rehearsal " + Guid.NewGuid();
        var login = await Handle("login_account_110", Fields(("account", device), ("platform", "1"),
            ("subversion", ""), ("version", "2"), ("statver", "0"), ("nickname", "Player"), ("socialid", "")));
        // The id is drawn during the login, so the later requests can learn it only from the
        // reply.
        var owner = login["account"]![0]!["id"]!.GetValue<long>().ToString(CultureInfo.InvariantCulture);
        // An empty table gives the id 0 instead of an index error, so a server with sparse tables
        // can still rehearse.
        var course = tables.Courses.Count > 0 ? tables.Courses[0].Id : 0;
        // The same course in both numberings: load_replaydata and update_gamerecord read the
        // server's number, while stageclear, stagefail and game_continue look the number up in the
        // tables as it stands.
        var track = CourseTables.TrackToServer(course).ToString(CultureInfo.InvariantCulture);
        var game = course.ToString(CultureInfo.InvariantCulture);
        // Times that a race allows, so that the statements of a paid clear and of records are rehearsed too.
        string Limit(int id) => (tables.Course(id) is { } row ? CourseTables.TimeLimit(row) : 1000)
            .ToString(CultureInfo.InvariantCulture);
        // The form of a challenge record has three stage fields whatever the challenge holds.
        // Stage gives a missing stage the limit of the first course, which only fills the field:
        // UpdateChallengeRecord checks no more stages than the challenge has.
        var stages = tables.Challenges.Count > 0 ? tables.Challenges[0].Stage : [];
        string Stage(int i) => Limit(i < stages.Length ? stages[i] : course);
        var challenge = (tables.Challenges.Count > 0 ? tables.Challenges[0].Id : 0)
            .ToString(CultureInfo.InvariantCulture);
        var car = (tables.Cars.Count > 0 ? tables.Cars[0].Id : 0).ToString(CultureInfo.InvariantCulture);
        (string Name, (string, string)[] Fields)[] session =
        [
            ("stat", []),
            ("recordstatall", []),
            ("join_attendance10", [("owner", owner)]),
            ("update_nickname", [("account", device), ("owner", owner), ("nickname", "Player")]),
            ("load_replaydata", [("track", track), ("side", "0"), ("version", "0"), ("playtime", "1000"),
                ("maxcar", car)]),
            ("stageclear", [("owner", owner), ("track", game), ("timerecord", Limit(course)), ("feverreward", "0"),
                ("star", "1")]),
            ("update_gamerecord", [("owner", owner), ("track", track), ("timerecord", Limit(course)), ("side", "0"),
                ("playdata", "AgICAg=="), ("carid", car), ("version", "0")]),
            ("stagefail", [("owner", owner), ("track", game), ("type", "0")]),
            ("game_continue", [("owner", owner), ("track", game), ("type", "1")]),
            ("take_rewarded_ad", [("owner", owner), ("type", "7000")]),
            ("challengestageclear", [("owner", owner), ("track", challenge), ("stage", "1"), ("timerecord", "1000")]),
            ("challenge_continue", [("owner", owner), ("track", challenge), ("type", "0")]),
            ("update_challengerecord", [("track", challenge), ("stage1", Stage(0)), ("stage2", Stage(1)),
                ("stage3", Stage(2)), ("carid", car), ("owner", owner)]),
            ("enum_challengeranking", [("track", challenge), ("offset", "0"), ("length", "20"), ("owner", owner)]),
            ("buycarrequest", [("owner", owner), ("carid", car)]),
            ("buymissioncar", [("owner", owner), ("carid", car)]),
            ("purchasecomplete", [("owner", owner), ("receipt", "")]),
            ("social_longin", [("account", device), ("socialid", device), ("platform", "1")]),
            ("relogin_account_110", [("account", device), ("platform", "1"), ("subversion", ""), ("version", "2"),
                ("statver", "1"), ("nickname", "Player"), ("socialid", device)]),
        ];
        // The requests run one after another, as they share the rehearsal's single transaction and
        // the account that the first login made. An exception from one of them ends the rehearsal.
        foreach (var (name, fields) in session)
        {
            await Handle(name, Fields(fields));
        }
    });

    /// <summary>
    /// Wraps the pairs in the same Form type that a real request yields, so the rehearsal passes
    /// through the same field reading. A name given twice would throw in ToDictionary.
    /// </summary>
    private static Form Fields(params (string Name, string Value)[] fields) => new(new FormCollection(
        fields.ToDictionary(field => field.Name, field => new Microsoft.Extensions.Primitives.StringValues(field.Value))));

    /// <summary>A credential kept only as its digest: a copy of the database gives no way into an account.</summary>
    public static string Digest(string credential) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(credential)));

    /// <summary>From <paramref name="from"/> to before <paramref name="to"/>; without a seeded source, a secret is
    /// drawn by the cryptographic generator and the rest by the shared one.</summary>
    private int Draw(int from, int to, bool secret = false)
    {
        // With a seeded source the secret flag makes no difference: account ids come from the seed
        // as well, so a run can be repeated.
        if (chance is null)
        {
            return secret ? RandomNumberGenerator.GetInt32(from, to) : Random.Shared.Next(from, to);
        }

        // An instance of Random must not be used by two threads at once, and requests overlap;
        // Random.Shared and the cryptographic generator above need no lock.
        lock (chance)
        {
            return chance.Next(from, to);
        }
    }

    /// <summary>The database's day, whichever server answers: attendance and the advertisements' limit start again at
    /// its midnight.</summary>
    private string Today => time.Today;

    /// <summary>A login by the device; a re-login's social id opens nothing (<see cref="SocialSignIn"/>).</summary>
    private async Task<JsonObject> Login(Form form)
    {
        // The device text alone decides the account. Platform, subversion, version and the social
        // id are read and dropped, so none of them changes the reply.
        var device = form.Text("account");
        form.Int("platform");
        form.OptionalText("subversion");
        form.Int("version");
        var clientStatVer = form.Int("statver");
        // Used only if this login creates the account. A known device keeps the name it has,
        // whatever the form says; UpdateNickname is the way to change it.
        var nickname = Nickname.Clean(form.OptionalText("nickname"), "Player");
        form.OptionalText("socialid");
        // Such a device gets an empty object, and no account is made for it.
        if (device.Length is 0 or > 256)
        {
            return [];
        }

        return await store.Run(async unit =>
        {
            // The devices table holds this digest and not the device text. A change to Digest
            // would leave the stored rows unmatched, and each returning device would be given a
            // new, empty account.
            var deviceKey = Digest(device);
            var id = await unit.Scalar<long?>("SELECT owner FROM devices WHERE device = @device",
                ("device", deviceKey));
            if (id is null)
            {
                // Ids are drawn at random, so that they tell nothing of how many players there are; one already
                // taken, by a player or a rival, is drawn again.
                do
                {
                    // The upper bound is exclusive, so ids run from 1 to int.MaxValue - 1, the
                    // same range that Rivals.IdOf uses; hence the check against the accounts
                    // table, which holds both. 0 is left out because Owned takes an owner of 0 or
                    // less for no player.
                    id = Draw(1, int.MaxValue, secret: true);
                }
                while (await unit.Scalar<long?>("SELECT id FROM accounts WHERE id = @id", ("id", id)) is not null);

                // The account and its device are written in the same transaction, so a failure
                // between the two statements leaves neither behind.
                await unit.Execute("INSERT INTO accounts (id, nickname) VALUES (@id, @nickname)",
                    ("id", id), ("nickname", nickname));
                await unit.Execute("INSERT INTO devices (device, owner) VALUES (@device, @id)",
                    ("device", deviceKey), ("id", id));
                // A rehearsed account is rolled back, so a log line would name an account that
                // does not exist.
                if (!store.IsRehearsing)
                {
                    logger.LogInformation("Account {Id} created", id);
                }
            }

            // Takes the row before the reply is read, so that the gold, cars and records in it
            // belong to one moment. The outcome needs no check: the id was either found through
            // the device or inserted just above.
            await unit.LockAccount(id.Value);
            // A client that reports statistics version 0 is sent its course records too; any other
            // number leaves them out.
            return await AccountReply(unit, id.Value, clientStatVer == 0);
        });
    }

    /// <summary>
    /// Builds the login reply from several reads in the caller's unit, so the caller should hold
    /// the account's row. The stagerecord section depends on the flag; the other sections are there
    /// even when they are empty.
    /// </summary>
    private async Task<JsonObject> AccountReply(Store.Unit unit, long id, bool records)
    {
        var account = await Account(unit, id);
        var reply = new JsonObject
        {
            ["account"] = new JsonArray(new JsonObject
            {
                ["id"] = id,
                ["nickname"] = account.Nickname,
                ["country"] = "",
                ["noads"] = 0,
                ["adsvisible"] = 1,
                ["marketupdate"] = 0,
                ["statver"] = statVersion,
            }),
            ["mission"] = new JsonArray(await Mission(unit, account)),
            ["havecar"] = Ints(await OwnedCars(unit, id)),
            ["challengeclear"] = new JsonArray([.. await unit.Rows(
                "SELECT track, clearcount, timerecord FROM challenges WHERE owner = @id ORDER BY track",
                row => (JsonNode)new JsonObject
                {
                    ["track"] = row.GetInt32(0), ["clearcount"] = row.GetInt32(1), ["timerecord"] = row.GetInt32(2),
                }, ("id", id))]),
        };
        // Clears are kept under the tables' course numbers and records under the server's, in
        // which 2 and 12 change places: a clear of course 2 joins the record stored under track
        // 12. The CASE repeats the conversion of CourseTables in SQL, so the two have to change
        // together.
        if (records)
        {
            // One row for every cleared course: its best time, or 0 for a course only ever cleared by a continue.
            var rows = await unit.Rows(
                """
                SELECT clears.course, records.timerecord, records.version FROM clears
                  LEFT JOIN records ON records.owner = clears.owner
                  AND records.track = CASE clears.course WHEN 2 THEN 12 WHEN 12 THEN 2 ELSE clears.course END
                WHERE clears.owner = @id ORDER BY clears.course
                """, row => (Course: row.GetInt32(0), Time: row.IsDBNull(1) ? 0 : row.GetInt32(1),
                    Version: row.IsDBNull(2) ? 0 : row.GetInt32(2)), ("id", id));
            // A player with no cleared course gets a reply without the section, not one with an
            // empty list.
            if (rows.Count > 0)
            {
                reply["stagerecord"] = new JsonArray([.. rows.Select(row => (JsonNode)new JsonObject
                {
                    ["track"] = CourseTables.TrackToServer(row.Course), ["timerecord"] = row.Time,
                    ["version"] = row.Version,
                })]);
            }
        }

        return reply;
    }

    /// <summary>
    /// Comes from the tables alone, without the database. A change in what is sent, or in its
    /// meaning, should go with a new form text in StatVersion, as devices keep these figures under
    /// that version. Timeouts are rounded to whole numbers with halves to the even side: 62.5
    /// becomes 62 and 63.5 becomes 64.
    /// </summary>
    private JsonObject Stat() => new()
    {
        ["carstat"] = new JsonArray([.. tables.Cars.Select(car => (JsonNode)new JsonObject
        {
            ["id"] = car.Id, ["Speed"] = car.Speed, ["Accel"] = car.Accel, ["Grip"] = car.Grip, ["Brake"] = car.Brake,
            ["Weight"] = car.Weight,
        })]),
        ["coursestat"] = new JsonArray([.. tables.Courses.Select(course => (JsonNode)new JsonObject
        {
            // By the game's own numbering, which the game exchanges for the tables' as it takes the figures in.
            ["id"] = CourseTables.TrackFromServer(course.Id), ["Car"] = Ints(course.Car), ["Speed"] = course.Speed, ["Accel"] = course.Accel,
            ["Grip"] = course.Grip, ["Brake"] = course.Brake, ["Lap"] = course.Lap,
            ["Timeout"] = (int)Math.Round(course.Timeout), ["Ver"] = course.Ver,
        })]),
    };

    /// <summary>The tables' statistics, replaced by the players' own times where there are enough. Rivals are not
    /// counted: a fresh server holds more of them than it takes to measure, and they would stand in for the tables.
    /// </summary>
    private async Task<JsonObject> RecordStat()
    {
        // The statistics take the time in milliseconds, unlike the ranking's countdown, which is
        // worked out in seconds.
        var rows = await statistics.Serve(time.GetUtcNow().ToUnixTimeMilliseconds());
        return new JsonObject
        {
            ["recordstat"] = new JsonArray([.. rows.Select(row => (JsonNode)new JsonObject
            {
                // A spread of 0 is sent as 1, since the normal distribution behind the stars
                // divides by it.
                ["track"] = row.Track, ["mean"] = row.Mean, ["stdev"] = Math.Max(1, row.Stdev),
                ["version"] = row.Version,
            })]),
        };
    }

    /// <summary>
    /// Finds a ghost to race against: the stored drives of the course nearest in time to the
    /// player's, of which one is sent. No owner is read, so no account row is taken and nothing is
    /// written.
    /// </summary>
    private async Task<JsonObject> LoadReplay(Form form)
    {
        var track = form.Int("track");
        form.Int("side");
        var version = form.Int("version");
        var playtime = form.Int("playtime");
        var maxcar = form.Int("maxcar");
        // The form carries the server's number while the tables go by their own. The query below
        // uses the number as sent, because records are stored under it.
        if (tables.Course(CourseTables.TrackFromServer(track)) is not { } course)
        {
            return [];
        }

        // Values out of range are pulled in and not refused: version 99 of a course at version 3
        // looks for ghosts of version 3. Holding the play time between 0 and the limit also keeps
        // the subtraction in the query from overflowing.
        version = Math.Clamp(version, 0, course.Ver);
        playtime = Math.Clamp(playtime, 0, CourseTables.TimeLimit(course));
        maxcar = Math.Clamp(maxcar, 0, tables.MaxCar);
        // The few times nearest the player's, one of them at random, so that a retry may meet another ghost. A ghost
        // is another player's drive, but the request names no owner: the game asks with its own best time, so the
        // record at that very millisecond is taken for the asker's own and left out. With no best it asks with the
        // course's limit, which a finish stays below.
        var near = await store.Run(unit => unit.Rows(
            """
            SELECT records.playdata, records.carid, accounts.nickname FROM records
              JOIN accounts ON accounts.id = records.owner
            WHERE records.track = @track AND records.version = @version AND records.carid <= @maxcar
              AND records.timerecord <> @playtime
            ORDER BY ABS(records.timerecord - @playtime), records.owner LIMIT 5
            """, row => new JsonObject
            {
                ["playdata"] = row.GetString(0),
                ["carid"] = row.GetInt32(1),
                ["nickname"] = row.GetString(2),
            }, ("track", track), ("version", version), ("maxcar", maxcar), ("playtime", playtime)), writes: false);
        // Draw's upper bound is exclusive, so with five rows the index runs from 0 to 4. The empty
        // case has to be settled first, as there would be nothing to index.
        return near.Count == 0 ? []
            : new JsonObject { ["replaydata"] = new JsonArray(near[Draw(0, near.Count)]) };
    }

    /// <summary>
    /// Stores a player's best drive of a course together with its replay, and marks the course as
    /// cleared. It pays no gold; StageClear does that in a request of its own.
    /// </summary>
    private async Task<JsonObject> UpdateGameRecord(Form form)
    {
        var owner = form.Int("owner");
        var track = form.Int("track");
        var timerecord = form.Int("timerecord");
        form.Int("side");
        var playdata = form.Text("playdata");
        var carid = form.Int("carid");
        var version = form.Int("version");
        // The text is later handed to other players by LoadReplay, so it is checked before
        // anything is stored. This fault throws, while an unknown course or car or a time outside
        // the race's bounds gets an empty reply.
        if (!ReplayText.IsReadable(playdata))
        {
            throw new BadFieldException("playdata is not a replay");
        }

        // Both numbers are needed further on: the record is written under track, the clear under
        // gameCourse.
        var gameCourse = CourseTables.TrackFromServer(track);
        if (tables.Course(gameCourse) is not { } course || tables.Car(carid) is null ||
            !rules.Allows(course, timerecord))
        {
            return [];
        }

        // A version above the table's would win over every later record in the statement below.
        // With the course at version 12, a claim of 50 is stored as 12.
        version = Math.Clamp(version, 0, course.Ver);
        return await Owned(owner, [], async unit =>
        {
            // Each player has one row per track. A newer version wins even with a slower time, and
            // within a version only a faster time does. With version 3 and 61000 ms stored, 3 with
            // 60500 and 4 with 70000 replace it; 3 with 61000 and 2 with 50000 leave it alone.
            await unit.Execute(
                """
                INSERT INTO records (owner, track, version, timerecord, carid, playdata)
                VALUES (@owner, @track, @version, @time, @car, @playdata)
                ON CONFLICT (owner, track) DO UPDATE SET version = excluded.version, timerecord = excluded.timerecord,
                  carid = excluded.carid, playdata = excluded.playdata
                WHERE excluded.version > records.version
                  OR (excluded.version = records.version AND excluded.timerecord < records.timerecord)
                """, ("owner", owner), ("track", track), ("version", version), ("time", timerecord), ("car", carid),
                ("playdata", playdata));
            // Runs whether or not the record improved. The star of 0 cannot lower a stored one, as
            // MarkCleared keeps the greater; it only makes sure that the course has a row.
            await MarkCleared(unit, owner, gameCourse, 0);
            return [];
        });
    }

    /// <summary>
    /// Pays for a finished course. The client's stars and fever reward are proposals: both are
    /// clamped to the tables, the pace between clears is checked, and the stars are limited once
    /// more by the statistics before a reward is taken from the list.
    /// </summary>
    private async Task<JsonObject> StageClear(Form form)
    {
        var owner = form.Int("owner");
        var track = form.Int("track");
        var timerecord = form.Int("timerecord");
        var feverreward = form.Int("feverreward");
        var star = form.Int("star");
        // A time of 0 is a clear after a continue, which tells none.
        if (tables.Course(track) is not { } course || tables.StageClearReward.Count == 0 ||
            (timerecord != 0 && !rules.Allows(course, timerecord)))
        {
            // A clear that cannot be right is paid nothing, yet the reply still tells the balance,
            // so the game can show what the server holds.
            return await GoldOnly(owner);
        }

        // Keeps star - 1 inside the reward list; a client's 0 counts as 1, and a number above the
        // list's length as its last row.
        star = Math.Clamp(star, 1, tables.StageClearReward.Count);
        // The most fevers a race has room for: those that fit in its time limit, and one more.
        // With a limit of 60 and a fever time of 8 that is 7 + 1 = 8, so at a fever reward of 10
        // no more than 80 is accepted. A fever time of 0 counts as one fever and avoids the
        // division.
        var fevers = tables.FeverTime > 0 ? (int)(course.Timeout / tables.FeverTime) + 1 : 1;
        feverreward = Math.Clamp(feverreward, 0, tables.FeverReward * fevers);
        return await Owned(owner, [], async unit =>
        {
            var now = time.GetUtcNow().ToUnixTimeMilliseconds();
            // A true answer has already stored this moment as the player's last clear, so call it
            // once per clear and only when the payment follows. The row held by Owned keeps two
            // clears sent at once from both passing against the same earlier moment.
            if (!await rules.Paced(unit, owner, course, now))
            {
                return Gold(await CurrentGold(unit, owner));
            }

            // The game's stars stand where the statistics it may hold allow them; the server never gives more.
            star = Math.Min(star, await statistics.Stars(unit, course, timerecord, now));
            // Stars count from 1 and the list from 0.
            var reward = tables.StageClearReward[star - 1] + feverreward;
            // One statement adds the reward, counts the play and returns the new balance, so no
            // second read is needed. The reward is kept in last_reward because TakeRewardedAd pays
            // on top of it.
            var gold = await unit.Scalar<long>(
                """
                UPDATE accounts SET gold = gold + @reward, gameplay = gameplay + 1, last_reward = @reward
                WHERE id = @owner RETURNING gold
                """, ("reward", reward), ("owner", owner));
            // Stores the stars after the server's limit, not those the client claimed.
            await MarkCleared(unit, owner, track, star);
            return Gold(gold);
        });
    }

    /// <summary>
    /// Counts a failed race for the missions; no gold is involved. The track serves only to turn
    /// away courses that the tables do not have.
    /// </summary>
    private async Task<JsonObject> StageFail(Form form)
    {
        var owner = form.Int("owner");
        var track = form.Int("track");
        var type = form.Int("type");
        if (tables.Course(track) is null)
        {
            return [];
        }

        // Type 0 adds to outofcontrol and type 1 to crash; any other type counts only as a play.
        // The fragment is one of these literals, so no text of the form gets into the statement.
        var counter = type switch { 0 => ", outofcontrol = outofcontrol + 1", 1 => ", crash = crash + 1", _ => "" };
        return await Owned(owner, [], async unit =>
        {
            await unit.Execute($"UPDATE accounts SET gameplay = gameplay + 1{counter} WHERE id = @owner",
                ("owner", owner));
            return [];
        });
    }

    /// <summary>
    /// Adds one to the plays and nothing more. The stage and its time are read but not kept: the
    /// result of a challenge arrives later through UpdateChallengeRecord.
    /// </summary>
    private async Task<JsonObject> ChallengeStageClear(Form form)
    {
        var owner = form.Int("owner");
        var track = form.Int("track");
        form.Int("stage");
        form.Int("timerecord");
        if (tables.Challenge(track) is null)
        {
            return [];
        }

        return await Owned(owner, [], async unit =>
        {
            await unit.Execute("UPDATE accounts SET gameplay = gameplay + 1 WHERE id = @owner", ("owner", owner));
            return [];
        });
    }

    private async Task<JsonObject> UpdateChallengeRecord(Form form)
    {
        var track = CourseTables.TrackFromServer(form.Int("track"));
        // All three fields are read even for a shorter challenge; the values beyond its stages are
        // then ignored.
        int[] stages = [form.Int("stage1"), form.Int("stage2"), form.Int("stage3")];
        var carid = form.Int("carid");
        var owner = form.Int("owner");
        if (tables.Challenge(track) is not { } challenge || tables.Car(carid) is null)
        {
            return [];
        }

        // Only times already held to their course's limit are added. The total goes back to int
        // where it is written.
        var sum = 0L;
        // One stage outside its course's bounds refuses the whole run. A challenge of two stages
        // checks and adds stage1 and stage2, and stage3 has no effect.
        for (var i = 0; i < Math.Min(3, challenge.Stage.Length); i++)
        {
            if (tables.Course(challenge.Stage[i]) is not { } course || !rules.Allows(course, stages[i]))
            {
                return [];
            }

            sum += stages[i];
        }

        return await Owned(owner, [], async unit =>
        {
            // Each finished run raises clearcount, but time and car change only together and only
            // for a faster run. With 185000 ms in car 3 stored, a run of 190000 in car 5 makes the
            // count 2 and leaves both. The two CASEs read the row as it was before the update, so
            // they always decide alike.
            await unit.Execute(
                """
                INSERT INTO challenges (owner, track, clearcount, timerecord, carid)
                VALUES (@owner, @track, 1, @sum, @car)
                ON CONFLICT (owner, track) DO UPDATE SET clearcount = challenges.clearcount + 1,
                  timerecord = CASE WHEN excluded.timerecord < challenges.timerecord
                    THEN excluded.timerecord ELSE challenges.timerecord END,
                  carid = CASE WHEN excluded.timerecord < challenges.timerecord
                    THEN excluded.carid ELSE challenges.carid END
                """, ("owner", owner), ("track", track), ("sum", (int)sum), ("car", carid));
            // Asked after the write and in the same transaction, so the new result is counted. It
            // is the place of the player's best, which may be an earlier run than this one.
            var rank = await RankOf(unit, owner, track);
            return new JsonObject { ["expectedrank"] = Ints([rank ?? 1]) };
        });
    }

    /// <summary>
    /// Reads a page of a challenge's ranking and the player's own place in it. It takes no account
    /// row and writes nothing, which is why it calls the store directly and has to deal with an
    /// unknown owner itself.
    /// </summary>
    private async Task<JsonObject> EnumChallengeRanking(Form form)
    {
        var track = CourseTables.TrackFromServer(form.Int("track"));
        // The bounds limit what one request can make the database read: at most 100 rows, and no
        // more than a million skipped before them.
        var offset = Math.Clamp(form.Int("offset"), 0, 1_000_000);
        var length = Math.Clamp(form.Int("length"), 1, 100);
        var owner = form.Int("owner");
        var reply = new JsonObject();
        // Set inside the unit and acted on only at the end, so that the refusal carries the
        // finished reply.
        var unknown = false;
        // For an unknown challenge the reply holds just the countdown, and the owner is not looked
        // at.
        if (tables.Challenge(track) is not null)
        {
            await store.Run(async unit =>
            {
                // Equal times are ordered by account id, the same rule that RankOf counts by. If
                // one of them changed alone, a player's own place would no longer match the list.
                var rows = await unit.Rows(
                    """
                    SELECT accounts.nickname, challenges.timerecord FROM challenges
                      JOIN accounts ON accounts.id = challenges.owner
                    WHERE challenges.track = @track ORDER BY challenges.timerecord, challenges.owner
                    LIMIT @length OFFSET @offset
                    """, row => (Name: row.GetString(0), Time: row.GetInt32(1)),
                    ("track", track), ("length", length), ("offset", offset));
                // Places follow the position in the whole ranking: with an offset of 20 the first
                // row is 21. Equal times still get different places.
                reply["challengeranking"] = new JsonArray([.. rows.Select((row, i) =>
                    (JsonNode)Ranking(track, offset + i + 1, row.Name, row.Time))]);
                if (owner > 0 && await RankOf(unit, owner, track) is { } rank)
                {
                    // The condition on rival keeps a simulated player's row out of this section,
                    // though such players do stand in the list above.
                    var mine = await unit.Rows(
                        """
                        SELECT accounts.nickname, challenges.timerecord FROM challenges
                          JOIN accounts ON accounts.id = challenges.owner
                        WHERE challenges.track = @track AND challenges.owner = @owner AND accounts.rival = 0
                        """, row => (Name: row.GetString(0), Time: row.GetInt32(1)),
                        ("track", track), ("owner", owner));
                    reply["mychallengeranking"] = new JsonArray([.. mine.Select(row =>
                        (JsonNode)Ranking(track, rank, row.Name, row.Time))]);
                }
                else if (owner > 0)
                {
                    // Looked up only when the owner has no place in this challenge, since a player
                    // who has not run it yet is no guess.
                    unknown = !await GuessLimit.IsPlayer(unit, owner);
                }

                // The store's unit has to return something; what is wanted has already been put
                // into reply and unknown.
                return 0;
            }, writes: false);
        }

        var now = time.GetUtcNow().ToUnixTimeSeconds();
        // Seconds to the next boundary, from 300 right on one down to 1 just before the next; it
        // is never 0.
        reply["challenupdateleft"] = Ints([(int)(RankingPeriod - now % RankingPeriod)]);
        // The player's own rows would tell a guess right, so an owner that is no player is a guess.
        return unknown ? throw new UnknownOwnerException(owner, reply) : reply;
    }

    /// <summary>
    /// Lets a player go on after a crash or timeout, in a course or in a challenge, for an
    /// advertisement or for gold. The two requests differ in the table that the track is looked up
    /// in and in the name of the result section.
    /// </summary>
    private async Task<JsonObject> Continue(Form form, string section, bool challenge)
    {
        var owner = form.Int("owner");
        var track = form.Int("track");
        var type = form.Int("type");
        var known = challenge ? tables.Challenge(track) is not null : tables.Course(track) is not null;
        // Courses and challenges are charged from the same price list.
        var prices = tables.ChallengeContinueGold;
        return await Owned(owner, Result(section, 0), async unit =>
        {
            var account = await Account(unit, owner);
            var granted = false;
            // Type 0 pays with an advertisement, and a type above 0 is the number of the paid
            // continue. A negative type, an unknown track or an empty price list grants nothing,
            // but the reply still tells the balance.
            if (known && type == 0)
            {
                granted = await CountAd(unit, account);
            }
            else if (known && type > 0 && prices.Count > 0)
            {
                // Type 1 takes the first price, and numbers past the end stay at the last: with
                // three prices, type 5 pays the third.
                var price = prices[Math.Min(type, prices.Count) - 1];
                granted = await Charge(unit, owner, price);
            }

            var reply = Result(section, granted ? 1 : 0);
            // Read after the charge, so it is the balance that is left.
            reply["gold"] = GoldSection(await CurrentGold(unit, owner));
            return reply;
        });
    }

    /// <summary>
    /// Pays for a watched advertisement. The reply is the current balance in either case, so a
    /// refused advertisement shows only in gold that has not grown.
    /// </summary>
    private async Task<JsonObject> TakeRewardedAd(Form form)
    {
        var owner = form.Int("owner");
        var type = form.Int("type");
        return await Owned(owner, [], async unit =>
        {
            var account = await Account(unit, owner);
            // Type 7000 pays a fixed sum. Types 7001 to 7003 add twice the last clear's reward,
            // which StageClear has already paid once: after a reward of 150 another 300 is added,
            // 450 in all.
            var reward = type switch
            {
                7000 => tables.RewardAdsGold,
                >= 7001 and <= 7003 => 2 * account.LastReward,
                _ => 0,
            };
            // The order of the conditions matters. An unknown type stops before CountAd and uses
            // up none of the day's advertisements, while a known one is counted even when its
            // reward is 0, as for 7004 or for a result already tripled.
            if (type is >= 7000 and <= 7004 && await CountAd(unit, account) && reward > 0)
            {
                // A result's reward is tripled once: the next result sets a new one.
                await unit.Execute(
                    "UPDATE accounts SET gold = gold + @reward" + (type == 7000 ? "" : ", last_reward = 0") +
                    " WHERE id = @owner",
                    ("reward", reward), ("owner", owner));
            }

            return Gold(await CurrentGold(unit, owner));
        });
    }

    /// <summary>
    /// Gives the day's attendance reward, which is gold or a car by the row's type.
    /// </summary>
    private async Task<JsonObject> JoinAttendance(Form form)
    {
        var owner = form.Int("owner");
        return await Owned(owner, [], async unit =>
        {
            var account = await Account(unit, owner);
            // A second request on the same day gets an empty object and changes nothing.
            if (account.AttendanceDay == Today)
            {
                return [];
            }

            // Counts the days attended in all; a missed day does not set it back.
            var day = account.Attendance + 1;
            // After the last row the rewards begin again from the first.
            var rows = tables.Attendance;
            // Uses the count from before today, so the first day takes row 0. With seven rows, the
            // eighth day has a count of 7 and takes row 0 again. An empty table still counts the
            // day, with a reward of 0.
            var row = rows.Count == 0 ? null : rows[account.Attendance % rows.Count];
            var gold = row is { Type: 0 } ? Math.Max(0, row.Value) : 0;
            // The day is written in the same statement as the gold, so a reward cannot be paid
            // without closing the day.
            await unit.Execute(
                "UPDATE accounts SET attendance = @day, attendance_day = @today, gold = gold + @gold WHERE id = @owner",
                ("day", day), ("today", Today), ("gold", gold), ("owner", owner));
            var reply = new JsonObject
            {
                ["attendance"] = new JsonArray(new JsonObject
                {
                    ["attendance"] = day,
                    ["rewardtype"] = row?.Type ?? 0,
                    ["rewardvalue"] = row?.Value ?? 0,
                }),
                ["gold"] = GoldSection(await CurrentGold(unit, owner)),
            };
            // For type 1 the value is a car's id. A car the tables lack is not granted, and one
            // the player already has stays as it is and is still named in the reply.
            if (row is { Type: 1 } && tables.Car(row.Value) is not null)
            {
                await GrantCar(unit, owner, row.Value);
                reply["havecar"] = Ints([row.Value]);
            }

            return reply;
        });
    }

    /// <summary>
    /// Serves both ways of getting a car. A car unlocked by gold is charged for in either request;
    /// other cars are granted only through the mission request.
    /// </summary>
    private async Task<JsonObject> BuyCar(Form form, bool mission)
    {
        var owner = form.Int("owner");
        var carid = form.Int("carid");
        var car = tables.Car(carid);
        // The check for a car already owned runs with the player's row held, so two equal requests
        // cannot both pay: the second finds the car granted by the first.
        return await Owned(owner, Result("buyresult", 0), async unit =>
        {
            // Group 99 is never offered, and group 11 is never a mission.
            if (car is null || car.Unlock == "free" || car.Group == 99 || (car.Group == 11 && car.Unlock != "gold") ||
                (await OwnedCars(unit, owner)).Contains(carid))
            {
                return Result("buyresult", 0);
            }

            if (car.Unlock == "gold")
            {
                // A negative price would make Charge add gold instead of taking it, so it counts
                // as 0.
                var price = Math.Max(0, car.UnlockParam);
                // Gold is taken before the car is granted, and a balance that is too small ends
                // here with nothing changed.
                if (!await Charge(unit, owner, price))
                {
                    return Result("buyresult", 0);
                }
            }
            else if (!mission)
            {
                // Any other car is sold by the store: its purchase is confirmed by a receipt, not here.
                return Result("buyresult", 0);
            }

            // A mission's counters miss the clears made offline, so the game's word for it is taken.
            await GrantCar(unit, owner, carid);
            var reply = Result("buyresult", 1);
            reply["havecar"] = Ints([carid]);
            reply["gold"] = GoldSection(await CurrentGold(unit, owner));
            return reply;
        });
    }

    private async Task<JsonObject> PurchaseComplete(Form form)
    {
        var owner = form.Int("owner");
        form.Text("receipt");
        // No store's receipt can be checked from here, so none is honoured.
        var refusal = new JsonObject
        {
            ["purchaseresult"] = new JsonArray(new JsonObject { ["result"] = 0, ["productid"] = "" }),
            ["havecar"] = new JsonArray(),
        };
        // Known and unknown owners get the same content. The known one is given a copy, so that
        // the reply and the refusal do not share nodes that a later change to one would alter in
        // the other.
        return await Owned(owner, refusal, _ => Task.FromResult(refusal.DeepClone().AsObject()));
    }

    /// <summary>
    /// Changes the name shown in rankings and beside ghosts. The owner's id picks the row; the
    /// account field is read but not compared with it.
    /// </summary>
    private async Task<JsonObject> UpdateNickname(Form form)
    {
        form.OptionalText("account");
        var owner = form.Int("owner");
        // A name with nothing visible in it cleans to no characters, and the player then keeps the
        // old name. Login differs here: it gives such a new player a default name.
        var nickname = Nickname.Clean(form.Text("nickname"), "");
        if (nickname.Length == 0)
        {
            return [];
        }

        return await Owned(owner, [], async unit =>
        {
            await unit.Execute("UPDATE accounts SET nickname = @nickname WHERE id = @owner",
                ("nickname", nickname), ("owner", owner));
            return [];
        });
    }

    /// <summary>Runs a player's request with the player's row held; an unknown or 0 owner changes nothing. An unknown
    /// one is a guess, which the server counts before it answers the refusal (<see cref="GuessLimit"/>).</summary>
    private Task<JsonObject> Owned(int owner, JsonObject refusal, Func<Store.Unit, Task<JsonObject>> work) =>
        owner <= 0 ? Task.FromResult(refusal)
            : store.Run(async unit => await unit.LockAccount(owner) ? await work(unit)
                : throw new UnknownOwnerException(owner, refusal));

    /// <summary>
    /// Reports the balance without changing it, for a clear that StageClear refuses. It still goes
    /// through Owned, so an unknown owner is treated as in other requests.
    /// </summary>
    private Task<JsonObject> GoldOnly(int owner) =>
        Owned(owner, [], async unit => Gold(await CurrentGold(unit, owner)));

    /// <summary>Counts one rewarded advertisement of today; false once today's are used up.</summary>
    private async Task<bool> CountAd(Store.Unit unit, AccountRow account)
    {
        // The stored count belongs to the stored day; on another day it counts as 0, so no job has
        // to reset it at midnight. With a limit of 5, counts 0 to 4 pass and 5 is refused.
        var count = account.AdsDay == Today ? account.AdsCount : 0;
        if (count >= tables.RewardLimitCount)
        {
            return false;
        }

        // Writes the new count outright, worked out from the account the caller read. That is
        // right only while the caller holds the player's row and has read the account after taking
        // it.
        await unit.Execute("UPDATE accounts SET ads_day = @today, ads_count = @count WHERE id = @owner",
            ("today", Today), ("count", count + 1), ("owner", account.Id));
        return true;
    }

    /// <summary>Takes the price when the gold covers it, in one statement: purchases at once never overdraw.</summary>
    private static async Task<bool> Charge(Store.Unit unit, long owner, int price) =>
        await unit.Execute("UPDATE accounts SET gold = gold - @price WHERE id = @owner AND gold >= @price",
            ("price", price), ("owner", owner)) == 1;

    /// <summary>
    /// The course is in the tables' numbering, not the one that records use. A clear seen before
    /// keeps the better of its two stars, so callers without stars can pass 0.
    /// </summary>
    private static async Task MarkCleared(Store.Unit unit, long owner, int course, int star) =>
        await unit.Execute(
            """
            INSERT INTO clears (owner, course, star) VALUES (@owner, @course, @star)
            ON CONFLICT (owner, course) DO UPDATE SET star = CASE WHEN excluded.star > clears.star
              THEN excluded.star ELSE clears.star END
            """, ("owner", owner), ("course", course), ("star", star));

    /// <summary>
    /// Granting a car twice is harmless: the second insert does nothing, so callers need not look
    /// first.
    /// </summary>
    private static async Task GrantCar(Store.Unit unit, long owner, int car) =>
        await unit.Execute("INSERT INTO cars (owner, car) VALUES (@owner, @car) ON CONFLICT (owner, car) DO NOTHING",
            ("owner", owner), ("car", car));

    private static Task<List<int>> OwnedCars(Store.Unit unit, long owner) =>
        unit.Rows("SELECT car FROM cars WHERE owner = @owner ORDER BY car", row => row.GetInt32(0), ("owner", owner));

    /// <summary>
    /// Reads inside the caller's unit and so sees the changes that unit has just made, which an
    /// AccountRow read earlier does not.
    /// </summary>
    private static Task<long> CurrentGold(Store.Unit unit, long owner) =>
        unit.Scalar<long>("SELECT gold FROM accounts WHERE id = @owner", ("owner", owner));

    /// <summary>The place of the player's best in a challenge, ties broken by account id; none when unranked.</summary>
    private static async Task<int?> RankOf(Store.Unit unit, long owner, int track)
    {
        var mine = await unit.Scalar<long?>("SELECT timerecord FROM challenges WHERE owner = @owner AND track = @track",
            ("owner", owner), ("track", track));
        // Callers use this null to tell a player without a result in the challenge from one who
        // has a place.
        if (mine is null)
        {
            return null;
        }

        // One more than the results ahead: those with a faster time, and those with the same time
        // and a lower account id. Two faster and one equal with a lower id make the place 4.
        return 1 + await unit.Scalar<int>(
            """
            SELECT COUNT(*) FROM challenges WHERE track = @track
              AND (timerecord < @time OR (timerecord = @time AND owner < @owner))
            """, ("track", track), ("time", mine), ("owner", owner));
    }

    /// <summary>
    /// The counters that the game's missions go by. StageClear is the number of different courses
    /// cleared, as clears holds one row per course, while GamePlay also grows with repeats,
    /// failures and challenge stages. NewDay stays 1 until today's attendance has been taken.
    /// </summary>
    private async Task<JsonObject> Mission(Store.Unit unit, AccountRow account)
    {
        var cleared = await unit.Scalar<int>("SELECT COUNT(*) FROM clears WHERE owner = @owner", ("owner", account.Id));
        return new JsonObject
        {
            ["Gold"] = ClampInt(account.Gold),
            ["Attendance"] = account.Attendance,
            ["OutOfControl"] = account.OutOfControl,
            ["Crash"] = account.Crash,
            ["StageClear"] = cleared,
            ["GamePlay"] = account.GamePlay,
            ["NewDay"] = account.AttendanceDay == Today ? 0 : 1,
        };
    }

    /// <summary>
    /// Takes the first row without a check and throws when there is none, so call it only for an
    /// account known to exist, after Owned or a login has taken its row.
    /// </summary>
    private static async Task<AccountRow> Account(Store.Unit unit, long id) => (await unit.Rows(
        """
        SELECT id, nickname, gold, attendance, attendance_day, outofcontrol, crash, gameplay, ads_day, ads_count,
          last_reward FROM accounts WHERE id = @id
        """, ReadAccount, ("id", id)))[0];

    /// <summary>
    /// Reads by position, so the order here has to follow the column list of the query in Account;
    /// a column added in the middle shifts those after it.
    /// </summary>
    private static AccountRow ReadAccount(DbDataReader row) => new(row.GetInt64(0), row.GetString(1), row.GetInt64(2),
        row.GetInt32(3), row.GetString(4), row.GetInt32(5), row.GetInt32(6), row.GetInt32(7), row.GetString(8),
        row.GetInt32(9), row.GetInt32(10));

    /// <summary>
    /// Takes the track in the tables' numbering and turns it back into the server's, the form in
    /// which the client asked.
    /// </summary>
    private static JsonObject Ranking(int track, int ranking, string nickname, int timerecord) => new()
    {
        ["track"] = CourseTables.TrackToServer(track),
        ["ranking"] = ranking,
        ["nickname"] = nickname,
        ["timerecord"] = timerecord,
    };

    /// <summary>
    /// A section is a list with a single object in it, even where there is only one value to tell;
    /// the other sections of the replies follow the same shape.
    /// </summary>
    private static JsonObject Result(string section, int result) =>
        new() { [section] = new JsonArray(new JsonObject { ["result"] = result }) };

    /// <summary>
    /// A whole reply that holds only the balance; use GoldSection to add the balance to a reply
    /// with other sections.
    /// </summary>
    private static JsonObject Gold(long gold) => new() { ["gold"] = GoldSection(gold) };

    private static JsonArray GoldSection(long gold) => new(new JsonObject { ["gold"] = ClampInt(gold) });

    /// <summary>
    /// Gold is stored as a long but sent as an int. A balance of 3,000,000,000 is shown as
    /// 2,147,483,647, and the stored one is untouched.
    /// </summary>
    private static int ClampInt(long value) => (int)Math.Clamp(value, 0, int.MaxValue);

    private static JsonArray Ints(IEnumerable<int> values) => new([.. values.Select(value => (JsonNode)value)]);

    /// <summary>The version of the statistics: it moves with the tables' figures and with the form they are sent in,
    /// so that a device asks again for figures it keeps in an older form; it is never below 1.</summary>
    private static int StatVersion(CourseTables tables)
    {
        // Part of the hashed text, so editing it changes the version even when the figures stay
        // the same. Do so when Stat sends them in another form.
        const string form = "courses by the game's ids;";
        // A record's text shows a list by its type and not by its contents. The cars of a course
        // are therefore emptied in the copy and written out by hand, so that a change in them
        // moves the version too.
        var text = form + string.Join(';', tables.Cars) + string.Join(';', tables.Courses.Select(course =>
            (course with { Car = [] }) + string.Join(',', course.Car)));
        // The first four bytes of the hash give a number from 1 to 1,000,000. The added 1 keeps it
        // off 0, which a client sends at login to ask for its records.
        return 1 + (int)(BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(text))) % 1_000_000);
    }

    /// <summary>
    /// An account as it was when read. Later statements of the same unit do not change it, so the
    /// balance for a reply is read again with CurrentGold.
    /// </summary>
    private sealed record AccountRow(long Id, string Nickname, long Gold, int Attendance, string AttendanceDay,
        int OutOfControl, int Crash, int GamePlay, string AdsDay, int AdsCount, int LastReward);
}
