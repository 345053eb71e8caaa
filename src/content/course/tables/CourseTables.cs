using System.Text.Json;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Content.Course.Tables;

/// <summary>The course game's data, which the build makes from this folder's plain tables.</summary>
public static class CourseTables
{
    private const string DataFile = "Course/GameData.json";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The data read on a worker ahead of the first world's first read.</summary>
    private static Task<GameData>? early;

    /// <summary>Registers the data, which is checked against the course scenes when it is first read.</summary>
    public static void Install() => Assets.Add(
        GameData.AssetName, static () => CourseContent.Checked(TakeEarly() ?? Read()));

    /// <summary>Reads the data on a worker, where the start would otherwise read it on a frame. The first world to
    /// read the data takes this copy; later ones read their own, so that no two share its rows.</summary>
    public static void ReadAhead() => early ??= Task.Run(Read);

    private static GameData? TakeEarly() => Interlocked.Exchange(ref early, null)?.GetAwaiter().GetResult();

    private static GameData Read() =>
        JsonSerializer.Deserialize<GameData>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, DataFile)), Json)
        ?? new GameData();
}
