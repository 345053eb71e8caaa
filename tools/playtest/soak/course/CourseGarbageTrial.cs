using System.Text;
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>
/// Damages one preference or one cached reply of a well-played course game at a time. The game must start into a
/// lobby that shows its texts, keep the rest, race, and play on.
/// </summary>
internal static class CourseGarbageTrial
{
    private const int ActionsAfterStart = 150;

    /// <summary>The cached replies, as the data folder holds them.</summary>
    public static readonly string[] CachedReplies = ["stat00.bin", "recordstat00.bin"];

    /// <summary>
    /// Every preference that the course game reads or writes, whether or not the used game holds it: one that it lacks
    /// is damaged by being added. A start that writes a preference or a cache that these lists lack fails, so that none
    /// is left undamaged.
    /// </summary>
    public static readonly string[] Keys =
    [
        // The account, and the server that holds it.
        "deviceid", "nickname", "updatenickname", "sociallogin", GameMain.ServerKey, "statver",
        "recordstat_requesttime",

        // What was played.
        "trackrecord", "trackver", "trackstar", "car", "missiondata", "openchallenge", "selectcar", "last_stageid",
        "tutorial_complete", "review", "showrewardads_count", "showrewardads_day",

        // The options.
        "sound", "music", "vibration", "controllertype", "language",
    ];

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
        var cases = Keys
            .SelectMany(key => Garbage.Select(value => new Damage(key, value, null)))
            .Concat(CachedReplies.SelectMany(file => FileGarbage.Select((spoil, kind) => new Damage(file, kind, spoil))))
            .ToArray();
        report.Heading($"Course game, garbage: {cases.Length} damages to {Keys.Length} preferences, "
            + $"{used.Preferences.Count} of which the used game holds, and {CachedReplies.Length} cached replies");
        var sound = used.Start(null);
        var failed = Findings.Collect(
            cases, threads, report, damage => Try(used, sound, damage), (damage, _) => damage.ToString());
        report.AtMost("starts that failed or lost another value", failed, 0);
    }

    /// <exception cref="SoakFailure">The game does not get over the damage.</exception>
    public static void Try(UsedGame used, Dictionary<string, object> sound, Damage damage)
    {
        var loaded = used.Start(damage, player =>
        {
            Race(player.World.Game);
            if (!PartsFromAccount(damage.Key))
            {
                player.Play(ActionsAfterStart);
            }
        });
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
    /// Whether a key cannot stay as it was: the server setting names each run's own switch, a damaged device id or
    /// server setting has lost the account, whose gold, name and cars the login of a new one (or none) replaces, and a
    /// damaged cache is asked for again, which moves its time or version.
    /// </summary>
    private static bool Follows(string key, string damagedKey) =>
        key == GameMain.ServerKey || LosesAccount(damagedKey) && key is "missiondata" or "nickname" or "car"
        || damagedKey == "recordstat00.bin" && key == "recordstat_requesttime"
        || damagedKey == "stat00.bin" && key == "statver";

    /// <summary>A damaged device id, or a server setting that names another server or none, leaves the account
    /// behind.</summary>
    private static bool LosesAccount(string key) => key is "deviceid" or GameMain.ServerKey;

    /// <summary>
    /// After these damages the device rightly holds what its account does not: a lost account leaves the best times
    /// on the device, and damaged best times may read as times whose report was lost, which the game keeps. The random
    /// play, which holds the game to its account, is left out after such a start.
    /// </summary>
    private static bool PartsFromAccount(string key) => LosesAccount(key) || key == "trackrecord";

    /// <summary>Drives the lobby's course to its result with the lever, and leaves for the lobby.</summary>
    private static void Race(CourseTestGame game)
    {
        game.CloseStartNotices();
        game.PressWhenShown("SceneLobby/Start");
        game.WaitForRace();
        game.HoldLever(0);
        game.DriveUntilResult(CourseDrive.CarefulDriver);
        game.PressWhenShown("PopupResult/Leave");
        game.WaitForLobbyReal();
    }

    /// <exception cref="SoakFailure">The game keeps a preference or a cache that the trial does not know.</exception>
    private static void CheckKnown(IEnumerable<string> keys, string dataFolder)
    {
        var unknown = keys.Except(Keys)
            .Concat(Directory.GetFiles(dataFolder, "*.bin").Select(Path.GetFileName).Except(CachedReplies))
            .Order()
            .ToArray();
        if (unknown is not [])
        {
            throw new SoakFailure("The game keeps what the trial does not damage.", string.Join(", ", unknown));
        }
    }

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

            // Each option switched, a language chosen and a name given, so that their preferences hold values.
            game.Press("SceneLobby/Options");
            foreach (var option in new[] { "Sound", "Music", "Vibration", "Layout1", "Language" })
            {
                game.PressWhenShown($"SceneOption/{option}");
            }

            game.Run(1);
            game.Click(game.FindAll("PopupLanguage/Language")
                .Single(row => row.Get<UILanguageSlot>()!.m_Language == (int)GameMain.Language.en).ScreenCenter());
            game.Back();
            game.Back();
            game.PressWhenShown("SceneLobby/Nickname");
            game.PressWhenShown("PopupNickname/NicknameField");
            game.Host.Type("x");
            game.Press("PopupNickname/Confirm");
            game.WaitForLobbyReal();
            world.AwaitReplies();
            Tallowspire.Engine.Preferences.Flush();
            game.Host.Tick();
            CheckKnown(game.Store.Values.Keys, world.DataFolder);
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
                store.Values[key] = value;
            }

            if (damage is { Spoil: null })
            {
                store.Values[damage.Key] = damage.Value;
            }

            var files = Files.ToDictionary(
                file => file.Key,
                file => damage?.Spoil is { } spoil && damage.Key == file.Key ? spoil(file.Value) : file.Value);
            using var player = new CoursePlayer(seed: 1, store, Database, files);
            player.World.StarsLost = damage?.Key == "trackstar";
            if (damage is { Spoil: null, Key: GameMain.ServerKey })
            {
                // The world names its own server as it boots; the damage takes its place before the first tick.
                Spoil(damage.Key, damage.Value);
            }

            var game = player.World.Game;
            game.WaitForLobbyReal();
            player.World.AwaitReplies();
            Tallowspire.Engine.Preferences.Flush();
            game.Host.Tick();
            var loaded = new Dictionary<string, object>(store.Values);
            CheckKnown(loaded.Keys, player.World.DataFolder);
            SoakFailure.Unless(!game.ShownTexts.Contains(""), "The lobby shows an empty text.");
            then?.Invoke(player);
            CheckKnown(store.Values.Keys, player.World.DataFolder);
            return loaded;
        }

        public void Dispose() => Directory.Delete(folder, recursive: true);

        private static void Spoil(string key, object value)
        {
            if (value is int number)
            {
                Tallowspire.Engine.Preferences.SetInt(key, number);
            }
            else
            {
                Tallowspire.Engine.Preferences.SetString(key, (string)value);
            }
        }
    }
}
