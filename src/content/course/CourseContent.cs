using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Content.Course;

/// <summary>
/// What a race needs of the course data beyond its tables: every course names a course scene, and both lanes of
/// that scene's track have at least two points and a length. The course data is refused at start-up, when it is
/// read, rather than a race failing on the course.
/// </summary>
public static class CourseContent
{
    /// <summary>The faults of the courses, each with its course id; <paramref name="trackOf"/> lays the track of a
    /// course scene, or gives null when there is no scene of that name.</summary>
    public static List<string> Faults(GameData data, Func<string, TrackBase?> trackOf)
    {
        var faults = new List<string>();
        foreach (var course in data.m_Course)
        {
            if (trackOf(course.scene) is not { } track)
            {
                faults.Add($"Course {course.id}: there is no course scene called \"{course.scene}\".");
                continue;
            }

            foreach (var (lane, points, distances) in new[]
                     { (0, track.m_LineList, track.m_DistanceList), (1, track.m_LineList2, track.m_DistanceList2) })
            {
                if (points.Length < 2 || distances.Length != points.Length || !(distances[^1] > 0))
                {
                    faults.Add($"Course {course.id}: lane {lane} of \"{course.scene}\" has {points.Length} point(s); "
                        + "a lane needs at least two points apart.");
                }
            }
        }

        return faults;
    }

    /// <summary>The track of a course scene as the scene lays it, or null when there is none.</summary>
    public static TrackBase? SceneTrack(string scene) => CourseOutlines.Find(scene)?.NewTrack();

    /// <summary>The data when its courses can be raced; otherwise an error that names every fault.</summary>
    /// <exception cref="InvalidDataException">A course has no scene, or a lane too few points.</exception>
    public static GameData Checked(GameData data) => Checked(data, SceneTrack);

    /// <inheritdoc cref="Checked(GameData)"/>
    public static GameData Checked(GameData data, Func<string, TrackBase?> trackOf)
    {
        var faults = Faults(data, trackOf);
        return faults.Count == 0
            ? data
            : throw new InvalidDataException("The course data cannot be raced:\n" + string.Join('\n', faults));
    }
}
