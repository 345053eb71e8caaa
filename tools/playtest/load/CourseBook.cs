using System.Text.Json;
using Tallowspire.CourseServer;

namespace Tallowspire.Playtest.Load;

/// <summary>
/// What every simulated player knows before it starts: the course tables the server pays from, and the rivals'
/// drives, whose times a player drives near and whose replays it sends as its own ghosts.
/// </summary>
internal sealed class CourseBook
{
    private CourseBook(CourseTables tables, IReadOnlyDictionary<int, Rivals.Drive[]> drives)
    {
        Tables = tables;
        Drives = drives;
    }

    public CourseTables Tables { get; }

    /// <summary>The rivals' drives of each course, by the game's course id, fastest first.</summary>
    public IReadOnlyDictionary<int, Rivals.Drive[]> Drives { get; }

    public static CourseBook Load()
    {
        var tables = CourseTables.Load(CourseTables.DefaultFolder);
        var seed = JsonSerializer.Deserialize<Rivals.Seed>(File.ReadAllText(Rivals.DefaultFile),
            new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
            ?? throw new StartupException($"{Rivals.DefaultFile} holds no rivals.");
        var drives = seed.Players.SelectMany(player => player.Records)
            .Where(drive => tables.Course(CourseTables.TrackFromServer(drive.Track)) is not null)
            .GroupBy(drive => CourseTables.TrackFromServer(drive.Track))
            .ToDictionary(group => group.Key, group => group.OrderBy(drive => drive.TimeRecord).ToArray());
        var missing = tables.Courses.FirstOrDefault(
            course => !drives.ContainsKey(CourseTables.TrackFromServer(course.Id)));
        return missing is null ? new CourseBook(tables, drives)
            : throw new StartupException($"The rivals have no drive of course {missing.Id}.");
    }
}
