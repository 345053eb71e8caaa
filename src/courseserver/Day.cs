using System.Globalization;
using System.Runtime.Serialization;

namespace Tallowspire.CourseServer;

/// <summary>
/// The clock of a database: the process's own for the moment, the database's zone for the day. Attendance and the
/// advertisements' daily limit start again at that zone's midnight, so that servers in other zones that share one
/// database agree on the day; a server's own zone never counts.
/// </summary>
public sealed class DatabaseClock(TimeProvider time, TimeZoneInfo zone) : TimeProvider
{
    private const string ZoneKey = "day zone";

    public override TimeZoneInfo LocalTimeZone => zone;

    public override long TimestampFrequency => time.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => time.GetUtcNow();

    public override long GetTimestamp() => time.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        time.CreateTimer(callback, state, dueTime, period);

    /// <summary>The day at this moment in the database's zone, as the accounts keep it.</summary>
    public string Today => GetLocalNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// The clock of the database that <paramref name="store"/> opens. With a <paramref name="zone"/> the database
    /// keeps that zone from now on: the game's own server gives its player's, so that the day turns at the player's
    /// midnight wherever the device is. Without one, the zone the database keeps, which a new one takes as UTC.
    /// </summary>
    public static async Task<DatabaseClock> Open(Store store, TimeProvider time, TimeZoneInfo? zone) =>
        new(time, await store.Run(async unit =>
        {
            if (zone is not null)
            {
                await unit.Execute(
                    """
                    INSERT INTO meta (name, value) VALUES (@name, @zone)
                    ON CONFLICT (name) DO UPDATE SET value = excluded.value
                    """, ("name", ZoneKey), ("zone", Kept(zone)));
                return zone;
            }

            await unit.Execute("INSERT INTO meta (name, value) VALUES (@name, @zone) ON CONFLICT (name) DO NOTHING",
                ("name", ZoneKey), ("zone", Kept(TimeZoneInfo.Utc)));
            var kept = await unit.Scalar<string>("SELECT value FROM meta WHERE name = @name", ("name", ZoneKey));
            return Read(kept ?? "");
        }));

    /// <summary>A zone by its name, which every machine knows in one form or another, or whole when it has none that
    /// this machine knows.</summary>
    private static string Kept(TimeZoneInfo zone) =>
        TimeZoneInfo.TryFindSystemTimeZoneById(zone.Id, out _) ? zone.Id : zone.ToSerializedString();

    private static TimeZoneInfo Read(string kept)
    {
        try
        {
            return kept.Contains(';', StringComparison.Ordinal) ? TimeZoneInfo.FromSerializedString(kept)
                : TimeZoneInfo.FindSystemTimeZoneById(kept);
        }
        catch (Exception error) when (error is ArgumentException or SerializationException or TimeZoneNotFoundException
            or InvalidTimeZoneException)
        {
            throw new InvalidDataException($"The database keeps a day's zone that this machine cannot read: {kept}",
                error);
        }
    }
}
