using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Tallowspire.CourseServer;

/// <summary>
/// The simulated players a fresh server already holds, so that a new player meets ghosts near their own time and
/// rankings with people in them. They come from a seed file that the drive generator writes from simulated drives of
/// the driving model; the server only loads it. Loading is deterministic: the same file gives the same rivals, with
/// the same account ids, on every store; a changed file replaces the rivals it brought before, and nothing else.
/// </summary>
public static class Rivals
{
    public const int Format = 1;

    /// <summary>The seed file beside the server, when its build brought one.</summary>
    public static string DefaultFile => Path.Combine(AppContext.BaseDirectory, "CourseRivals", "rivals.json");

    public static async Task<int> Load(Store store, CourseTables tables, string file, ILogger logger)
    {
        if (!File.Exists(file))
        {
            logger.LogWarning("No rival seed at {File}: the server starts without simulated players", file);
            return 0;
        }

        var bytes = await File.ReadAllBytesAsync(file);
        Seed seed;
        try
        {
            seed = JsonSerializer.Deserialize<Seed>(bytes, Options) ??
                throw new InvalidDataException($"{file} holds no rival seed.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file} is not a rival seed: {error.Message}");
        }

        if (seed.Format != Format)
        {
            throw new InvalidDataException($"{file} is of seed format {seed.Format}; this server reads {Format}.");
        }

        var digest = Convert.ToHexString(SHA256.HashData(bytes));
        return await store.Run(async unit =>
        {
            await unit.LockSetUp();
            if (await unit.Scalar<string>("SELECT value FROM meta WHERE name = 'rivals'") == digest)
            {
                return 0;
            }

            foreach (var table in (string[])["records", "challenges", "cars", "clears"])
            {
                await unit.Execute($"DELETE FROM {table} WHERE owner IN (SELECT id FROM accounts WHERE rival = 1)");
            }

            await unit.Execute("DELETE FROM accounts WHERE rival = 1");
            var loaded = 0;
            var passed = 0;
            foreach (var player in seed.Players)
            {
                var id = IdOf(player.Nickname);
                if (await unit.Scalar<long?>("SELECT id FROM accounts WHERE id = @id", ("id", id)) is not null)
                {
                    passed++;
                    continue;
                }

                await unit.Execute("INSERT INTO accounts (id, nickname, rival) VALUES (@id, @nickname, 1)",
                    ("id", id), ("nickname", Nickname.Clean(player.Nickname, "Rival")));
                foreach (var drive in player.Records)
                {
                    if (tables.Course(CourseTables.TrackFromServer(drive.Track)) is not { } course ||
                        drive.Version < 0 || drive.Version > course.Ver || tables.Car(drive.CarId) is null ||
                        drive.TimeRecord <= 0 || drive.TimeRecord > CourseTables.TimeLimit(course) ||
                        !ReplayText.IsReadable(drive.PlayData))
                    {
                        passed++;
                        continue;
                    }

                    await unit.Execute(
                        """
                        INSERT INTO records (owner, track, version, timerecord, carid, playdata)
                        VALUES (@owner, @track, @version, @time, @car, @playdata) ON CONFLICT (owner, track) DO NOTHING
                        """, ("owner", id), ("track", drive.Track), ("version", drive.Version),
                        ("time", drive.TimeRecord), ("car", drive.CarId), ("playdata", drive.PlayData));
                }

                foreach (var run in player.Challenges)
                {
                    if (tables.Challenge(run.Track) is null || run.TimeRecord <= 0 || tables.Car(run.CarId) is null)
                    {
                        passed++;
                        continue;
                    }

                    await unit.Execute(
                        """
                        INSERT INTO challenges (owner, track, clearcount, timerecord, carid)
                        VALUES (@owner, @track, 1, @time, @car) ON CONFLICT (owner, track) DO NOTHING
                        """, ("owner", id), ("track", run.Track), ("time", run.TimeRecord), ("car", run.CarId));
                }

                loaded++;
            }

            await unit.Execute(
                """
                INSERT INTO meta (name, value) VALUES ('rivals', @digest)
                ON CONFLICT (name) DO UPDATE SET value = @digest
                """,
                ("digest", digest));
            logger.LogInformation("Loaded {Count} simulated players from the rival seed ({Passed} entries passed over)",
                loaded, passed);
            return loaded;
        });
    }

    /// <summary>Writes a seed as the loader reads it; the drive generator makes its file through this.</summary>
    public static async Task Save(Seed seed, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        await File.WriteAllTextAsync(file, Text(seed));
    }

    /// <summary>The text of a seed file: names in their own script, replays unescaped.</summary>
    public static string Text(Seed seed) => JsonSerializer.Serialize(seed, WriteOptions) + "\n";

    /// <summary>A rival's account id: fixed by its name, spread like a player's, never 0.</summary>
    public static int IdOf(string nickname) =>
        1 + (int)(BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes("rival\n" + nickname))) %
            (int.MaxValue - 1));

    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = new LowerCase() };

    /// <summary>A file, not a page: nothing needs escaping beyond what JSON itself asks.</summary>
    private static readonly JsonSerializerOptions WriteOptions = new(Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = true,
        NewLine = "\n",
    };

    /// <summary>Member names as the protocol writes them: "carid", "timerecord", "playdata".</summary>
    private sealed class LowerCase : JsonNamingPolicy
    {
        public override string ConvertName(string name) => name.ToLowerInvariant();
    }

    /// <summary>The seed file: what made it, and per simulated player the drives and challenge runs.</summary>
    public sealed record Seed(int Format, string Source, IReadOnlyList<Player> Players);

    /// <summary>A simulated player: its name, the skill it drove at, its best drive per course and challenge.</summary>
    public sealed record Player(string Nickname, float Skill, IReadOnlyList<Drive> Records,
        IReadOnlyList<ChallengeRun> Challenges);

    /// <summary>A drive: the server's course id and version, the car, the time in ms and the replay text.</summary>
    public sealed record Drive(int Track, int Version, int CarId, int TimeRecord, string PlayData);

    /// <summary>A challenge run: the challenge id, the car and the summed time of its stages in ms.</summary>
    public sealed record ChallengeRun(int Track, int CarId, int TimeRecord);
}
