using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Playtest.Soak.Course;

/// <summary>What must hold whatever the player and the network do.</summary>
internal sealed class CourseInvariants(CourseWorld world)
{
    /// <summary>Whether a reply may have been lost since the game last logged in, so that its copy may lag behind.
    /// </summary>
    private bool mayLag;

    /// <summary>The server's account as it stood when last compared: what it has confirmed.</summary>
    private Account? confirmed;

    /// <summary>Courses finished offline: the game keeps their times, and never tells the server of them.</summary>
    private readonly HashSet<int> offlineFinishes = [];

    private bool wasResult;

    /// <summary>The best times after the last action, which may only get better.</summary>
    private int[] bestTimes = [];

    private static GameMain? Main => GameMain.s_GameMain;

    /// <summary>After every tick: no gold below 0, held or shown.</summary>
    /// <exception cref="SoakFailure">It does not hold.</exception>
    public void Check()
    {
        if (Main is not { IsAlive: true } main)
        {
            return;
        }

        SoakFailure.Unless(main.m_MissionData.Gold >= 0, "Gold is negative.");
        SoakFailure.Unless(main.m_TargetGold >= 0 && main.m_BlendGold >= 0, "The gold shown is negative.");
        var isResult = main.m_State == GameMain.GameState.Result;
        if (isResult && !wasResult && main.IsOffline)
        {
            offlineFinishes.Add(main.m_SelectTrackId);
        }

        wasResult = isResult;
    }

    /// <summary>After every action: the records, stars and cars in play are those the preferences hold.</summary>
    public void CheckSaved()
    {
        if (Main is not { IsAlive: true, m_StartingUp: false } main)
        {
            return;
        }

        int[] records = [.. main.m_TrackRecord.Select(GameMain.Milliseconds)];
        for (var course = 0; course < bestTimes.Length; course++)
        {
            var (was, now) = (bestTimes[course], records.ElementAtOrDefault(course));
            if (course >= records.Length || was != 0 && (now == 0 || now > was))
            {
                throw new SoakFailure("A best time got worse or was lost.", $"course {course}: {was} ms became {now} ms;"
                    + $" the course's limit is {GameMain.GetCourse(course)?.timeout} s");
            }
        }

        bestTimes = records;
        SoakFailure.Unless(records.SequenceEqual(LocalPrefs.GetIntArray("trackrecord", 0)),
            "The best times differ from their save.");
        SoakFailure.Unless(main.m_TrackStar.SequenceEqual(LocalPrefs.GetIntArray("trackstar", 0)),
            "The stars differ from their save.");
        SoakFailure.Unless(main.m_TrackStar.TrueForAll(static stars => stars is >= 0 and <= 3),
            "A course has more than three stars.");
        SoakFailure.Unless(main.m_HaveCar.Count == 0 || main.m_HaveCar.SequenceEqual(LocalPrefs.GetIntArray("car", 0)),
            "The cars differ from their save.");
        SoakFailure.Unless(main.m_MissionData.Gold == LocalPrefs.GetValue<MissionData>("missiondata").Gold,
            "The gold differs from its save.");
    }

    /// <summary>
    /// In the lobby: what the server holds is never less than it confirmed before, and, with every reply since the
    /// login received, it is what the game shows: gold, cars, and each course's best time and stars.
    /// </summary>
    public void CheckServer()
    {
        if (world.Switch.ServerErrors is [var refused, ..])
        {
            throw new SoakFailure("The server refused a request of the game's.", refused);
        }

        if (Main is not { IsOffline: false } main || world.AskServer() is not { } account)
        {
            return;
        }

        SoakFailure.Unless(account.Id == main.m_AccountId, "The game plays another account than its device's.");
        if (confirmed is { } before)
        {
            SoakFailure.Unless(!before.Cars.Except(account.Cars).Any()
                && before.Records.All(record => account.Records.GetValueOrDefault(record.Key) is var now
                    && now > 0 && now <= record.Value || record.Value == 0),
                "The server has lost what it confirmed.");
        }

        confirmed = account;
        var shown = main.m_TrackRecord.Select(GameMain.Milliseconds).ToArray();
        var differences = new List<string>();
        if (!mayLag && account.Gold != main.m_MissionData.Gold)
        {
            differences.Add($"gold {main.m_MissionData.Gold} here, {account.Gold} there");
        }

        if (!mayLag && !account.Cars.SequenceEqual(main.m_HaveCar.Distinct().Order()))
        {
            differences.Add($"cars {string.Join(' ', main.m_HaveCar)} here, {string.Join(' ', account.Cars)} there");
        }

        var courses = Math.Max(shown.Length, account.Records.Keys.DefaultIfEmpty(-1).Max() + 1);
        for (var course = 0; course < courses; course++)
        {
            var (here, there) = (shown.ElementAtOrDefault(course), account.Records.GetValueOrDefault(course));
            var isSure = !offlineFinishes.Contains(course) && !world.Switch.SpoiledTracks.Contains(("stageclear", course))
                && !world.Switch.SpoiledTracks.Contains(("update_gamerecord", GameMain.TrackToServer(course)));
            if (isSure && (here != there || course < shown.Length != account.Records.ContainsKey(course)))
            {
                differences.Add($"course {course}: {here} ms here, {there} ms there");
            }

            var stars = (here: main.GetTrackStar(course), there: account.Stars.GetValueOrDefault(course));
            if (isSure && !world.StarsLost && stars.here != stars.there)
            {
                differences.Add($"course {course}: {stars.here} stars here, {stars.there} there");
            }
        }

        if (differences is not [])
        {
            differences.Add($"here: {string.Join(' ', shown)}; there: "
                + string.Join(' ', account.Records.Select(record => $"{record.Key}={record.Value}")));
            throw new SoakFailure("The game shows other records, stars, cars or gold than the server holds.",
                string.Join('\n', differences));
        }
    }

    /// <summary>A fault on the way to the server may lose a reply, which the game does not ask for again.</summary>
    public void Spoil(ServerFault fault) => mayLag |= fault != ServerFault.None;

    /// <summary>A start logs in afresh; with the way clear, the game then holds what the server holds.</summary>
    public void Restarted() => mayLag = world.Switch.Fault != ServerFault.None;
}
