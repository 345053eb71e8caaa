using System.Text.Json;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Content.Course;

/// <summary>
/// The packaged ghosts, recorded from simulated drives of the driving model (tools/coursesim writes the file): a
/// race without the server picks its ghost from them.
/// </summary>
public static class CourseGhosts
{
    private const string DataFile = "Course/StoredReplayData.json";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static void Install() => Assets.Add(StoredReplayData.AssetName, static () =>
        JsonSerializer.Deserialize<StoredReplayData>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, DataFile)), Json)
        ?? new StoredReplayData());
}
