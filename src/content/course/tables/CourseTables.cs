using System.Text.Json;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Content.Course.Tables;

/// <summary>The course game's data, which the build makes from this folder's plain tables.</summary>
public static class CourseTables
{
    private const string DataFile = "Course/GameData.json";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>Registers the data, which is checked against the course scenes when it is first read.</summary>
    public static void Install() => Assets.Add(GameData.AssetName, static () => CourseContent.Checked(
        JsonSerializer.Deserialize<GameData>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, DataFile)), Json)
        ?? new GameData()));

    /// <summary>Makes the reader of the data ahead of the first read, which would make it on the frame.</summary>
    public static void WarmUp() => Json.GetTypeInfo(typeof(GameData));
}
