using System.Text;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>
/// Damages one preference or one cached reply of a well-played course game at a time. The game must start, keep the
/// rest, and play on.
/// </summary>
internal static class CourseGarbageTrial
{
    private const int ActionsAfterStart = 150;

    /// <summary>The cached replies, as the data folder holds them.</summary>
    public static readonly string[] CachedReplies = ["stat00.bin", "recordstat00.bin"];

    /// <summary>What a damaged preference may hold instead: a text, numbers out of range, Base64 of nothing sensible.
    /// </summary>
    private static readonly object[] Garbage = ["\0gar, bage", -1, int.MaxValue, "3q2+7w/+AAE=", ""];

    /// <summary>What a damaged file may hold instead: its first half, nothing, bytes that are no text, JSON of another
    /// shape.</summary>
    private static readonly Func<byte[], byte[]>[] FileGarbage =
    [
        static sound => sound[..(sound.Length / 2)],
        static _ => [],
        static _ => [0xFF, 0xFE, 0x00, 0xC3, 0x28],
        static _ => Encoding.UTF8.GetBytes("""{"carstat":7,"coursestat":[null,{"id":"x"}],"recordstat":[[1]]}"""),
    ];

    public static void Run(ParallelOptions threads, Report report)
    {
        using var used = UsedGame.Make();
        var cases = used.Preferences.Keys.Order()
            .SelectMany(key => Garbage.Select(value => new Damage(key, value, null)))
            .Concat(CachedReplies.SelectMany(file => FileGarbage.Select((spoil, kind) => new Damage(file, kind, spoil))))
            .ToArray();
        report.Heading($"Course game, garbage: {cases.Length} damages to {used.Preferences.Count} preferences and "
            + $"{CachedReplies.Length} cached replies");
        var sound = used.Start(null);
        var failed = Findings.Collect(
            cases, threads, report, damage => Try(used, sound, damage), (damage, _) => damage.ToString());
        report.AtMost("starts that failed or lost another value", failed, 0);
    }

    /// <exception cref="SoakFailure">The game does not get over the damage.</exception>
    public static void Try(UsedGame used, Dictionary<string, object> sound, Damage damage)
    {
        var loaded = used.Start(damage, player => player.Play(ActionsAfterStart));
        var changed = sound.Keys
            .Where(key => key != damage.Key && !Follows(key, damage.Key))
            .Where(key => !sound[key].Equals(loaded.GetValueOrDefault(key)))
            .Select(key => $"{key}: {sound[key]} became {loaded.GetValueOrDefault(key)}")
            .ToArray();
        if (changed is not [])
        {
            throw new SoakFailure("Another value is lost.", string.Join('\n', changed));
        }
    }

    /// <summary>
    /// Whether a key cannot stay as it was: the server setting names each run's own switch, a damaged device id has
    /// lost the account, whose gold, name and cars the login of a new one replaces, and a damaged cache is asked for
    /// again, which moves its time or version.
    /// </summary>
    private static bool Follows(string key, string damagedKey) =>
        key == GameMain.ServerKey || damagedKey == "deviceid" && key is "missiondata" or "nickname" or "car"
        || damagedKey == "recordstat00.bin" && key == "recordstat_requesttime"
        || damagedKey == "stat00.bin" && key == "statver";

    /// <summary>One key or file spoiled: a preference takes the value, a file what the spoiler makes of it.</summary>
    public sealed record Damage(string Key, object Value, Func<byte[], byte[]>? Spoil)
    {
        public override string ToString() =>
            Spoil is null ? $"{Key} = {Value.ToString()!.Trim('\0')}" : $"{Key}, spoiled in way {Value}";
    }

    /// <summary>A game played for a while, with best times, stars, gold, options and both cached replies.</summary>
    public sealed class UsedGame : IDisposable
    {
        private readonly string folder = Directory.CreateTempSubdirectory("tallowspire-used-").FullName;

        private UsedGame(Dictionary<string, object> preferences, Dictionary<string, byte[]> files)
        {
            (Preferences, Files) = (preferences, files);
        }

        public Dictionary<string, object> Preferences { get; }

        public Dictionary<string, byte[]> Files { get; }

        private string Database => Path.Combine(folder, EmbeddedServer.DatabaseFile);

        public static UsedGame Make()
        {
            using var world = new CourseWorld();
            var game = world.Game;
            game.WaitForLobbyReal();
            game.CloseStartNotices();
            for (var race = 0; race < 3; race++)
            {
                game.PressWhenShown("SceneLobby/Start");
                game.WaitForRace();
                game.HoldLever(0);
                game.DriveUntilResult(CourseDrive.CarefulDriver);
                game.PressWhenShown("PopupResult/Leave");
                game.WaitForLobbyReal();
            }

            game.Press("SceneLobby/Options");
            game.PressWhenShown("SceneOption/Sound");
            game.Back();
            game.WaitForLobbyReal();
            world.AwaitReplies();
            Tallowspire.Engine.Preferences.Flush();
            var files = CachedReplies.ToDictionary(name => name, name => File.ReadAllBytes(
                Path.Combine(world.DataFolder, name)));
            var used = new UsedGame(new Dictionary<string, object>(game.Store.Values), files);
            world.KeepDatabaseAt = used.Database;
            return used;
        }

        /// <summary>Starts a copy, damaged or not, until its lobby takes input; then plays on if asked.</summary>
        /// <returns>The preferences as they stood once the lobby showed.</returns>
        public Dictionary<string, object> Start(Damage? damage, Action<CoursePlayer>? then = null)
        {
            var store = new MemoryPreferenceStore();
            foreach (var (key, value) in Preferences)
            {
                store.Values[key] = damage is { Spoil: null } && damage.Key == key ? damage.Value : value;
            }

            var files = Files.ToDictionary(
                file => file.Key,
                file => damage?.Spoil is { } spoil && damage.Key == file.Key ? spoil(file.Value) : file.Value);
            using var player = new CoursePlayer(seed: 1, store, Database, files);
            player.World.StarsLost = damage?.Key == "trackstar";
            var game = player.World.Game;
            game.WaitForLobbyReal();
            player.World.AwaitReplies();
            Tallowspire.Engine.Preferences.Flush();
            var loaded = new Dictionary<string, object>(store.Values);
            then?.Invoke(player);
            return loaded;
        }

        public void Dispose() => Directory.Delete(folder, recursive: true);
    }
}
