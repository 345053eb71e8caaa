/*
 * Pins the byte format of LocalPrefs and its behaviour on absent or damaged values. Expected bytes
 * are written out in hex, because a changed packing could still read back its own output while
 * making values already saved unreadable. Each test has its own HeadlessHost over a
 * MemoryPreferenceStore: Values and CommitCount show what reached the store and when, and the
 * host's Logs show what was reported. Some tests go around LocalPrefs and use Preferences
 * directly, to see the raw text or to plant a damaged one.
 */
using Tallowspire.CourseRace.Sim;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class LocalPrefsTests : IDisposable
{
    private readonly MemoryPreferenceStore store = new();
    private readonly HeadlessHost host;

    /// <summary>
    /// The store's field initializer runs before this body, so the host is given a finished store.
    /// The other options keep their defaults.
    /// </summary>
    public LocalPrefsTests() => host = new HeadlessHost(configure: options => options with { Preferences = store });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Zigzag turns n into 2n, or into -2n - 1 when negative, so that small negative numbers stay
    /// short. 300 becomes 600, which is 4 * 128 + 88: the low seven bits go first with the top bit
    /// set as a sign of more (D8), then 04. The extremes of long take ten bytes.
    /// </summary>
    [Theory]
    [InlineData(0L, "00")]
    [InlineData(1L, "02")]
    [InlineData(-1L, "01")]
    [InlineData(63L, "7E")]
    [InlineData(64L, "80 01")]
    [InlineData(-65L, "81 01")]
    [InlineData(300L, "D8 04")]
    [InlineData(long.MaxValue, "FE FF FF FF FF FF FF FF FF 01")]
    [InlineData(long.MinValue, "FF FF FF FF FF FF FF FF FF 01")]
    public void AVarintIsZigZagInSevenBitGroupsAndReadsBack(long value, string bytes)
    {
        var buff = new List<byte>();
        LocalPrefs.AddZigZagint(buff, value);

        var offset = 0;
        Assert.Equal(bytes, Hex(buff));
        // The extra 0x55 belongs to no value; reading must stop before it and leave the offset on
        // it.
        Assert.Equal(value, LocalPrefs.ReadZigZagLong([.. buff, 0x55], ref offset));
        Assert.Equal(buff.Count, offset);
    }

    /// <summary>
    /// Type 2 puts two values in a byte, the first in the low half. An odd count fills the last
    /// high half with E, so 1, 2, 3 is 21 E3. A real 14 in that place is followed by FF, since E1
    /// alone would read as the single value 1. Type 1 keeps just the low byte of a value, so 256
    /// comes back as 0 and -1 as 255. Types 0 and 7 write zigzag varints.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 2, 3 }, "21 E3", new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 1, 2 }, "21", new[] { 1, 2 })]
    [InlineData(2, new[] { 1, 14 }, "E1 FF", new[] { 1, 14 })]
    [InlineData(2, new[] { 15, 15, 7 }, "FF E7", new[] { 15, 15, 7 })]
    [InlineData(1, new[] { 1, 256, -1 }, "01 00 FF", new[] { 1, 0, 255 })]
    [InlineData(0, new[] { 300, -1, 0 }, "D8 04 01 00", new[] { 300, -1, 0 })]
    [InlineData(7, new[] { 64 }, "80 01", new[] { 64 })]
    public void AnIntegerArrayIsStoredAsBase64OfItsPackingAndReadsBack(int type, int[] values, string bytes, int[] back)
    {
        LocalPrefs.SetIntArray("trackrecord", values, type);

        Assert.Equal(bytes, Hex(Convert.FromBase64String(Preferences.GetString("trackrecord"))));
        Assert.Equal(back, LocalPrefs.GetIntArray("trackrecord", type));
    }

    [Fact]
    public void AStringIsItsByteCountThenItsUtf8()
    {
        var buff = new List<byte>();
        LocalPrefs.AddString(buff, "abc");
        LocalPrefs.AddString(buff, "줄");

        // The length is a zigzag varint of bytes, not characters: three letters and one Korean
        // syllable of three bytes both begin with 06.
        Assert.Equal("06 61 62 63 06 EC A4 84", Hex(buff));
    }

    [Fact]
    public void ARecordWritesItsFieldsInDeclarationOrder()
    {
        var record = new Plain { Count = 5, On = true, Name = "ab" };

        var bytes = LocalPrefs.Serialize(LocalPrefs.FieldsOf(typeof(Plain)), record);

        // 5 is 0A, true is 02, and the text is its length 2 as 04 and then its letters. No field
        // names are stored, so reordering the fields of a saved record would misread old data.
        Assert.Equal("0A 02 04 61 62", Hex(bytes));
    }

    [Fact]
    public void MissionDataIsStoredInItsFieldOrderAndReadsBackUnchanged()
    {
        // Seven different values, so that two exchanged fields would show up in the bytes.
        var mission = new MissionData
        {
            Gold = 1,
            Attendance = 2,
            OutOfControl = 3,
            Crash = 4,
            StageClear = 5,
            GamePlay = 6,
            NewDay = 7,
        };

        LocalPrefs.SetValue("missiondata", mission);
        var back = LocalPrefs.GetValue<MissionData>("missiondata");

        Assert.Equal("02 04 06 08 0A 0C 0E", Hex(LocalPrefs.GetByte("missiondata")));
        Assert.Equivalent(mission, back, strict: true);
    }

    [Fact]
    public void ARecordArrayMapsItsNullEntriesAndKeepsThem()
    {
        LocalPrefs.SetArray<Plain>("list", [new Plain { Count = 1 }, null, new Plain { Count = 2 }]);

        var bytes = LocalPrefs.GetByte("list");
        var back = LocalPrefs.GetArray<Plain>("list");

        // The 06 is the count of 3, with the null entry included.
        Assert.Equal("02 06 02", Hex(bytes[..3]));
        Assert.Equal([1, 0, 2], back.Select(entry => entry?.Count ?? 0));
        // The line above turns null into 0, which an empty record would give too, so the null is
        // checked on its own.
        Assert.Null(back[1]);
    }

    [Fact]
    public void NestedRecordsFloatsTimesAndNullArraysReadBack()
    {
        var when = new DateTime(2026, 3, 2, 9, 30, 0, DateTimeKind.Utc);
        var record = new Nested
        {
            Speed = -1.25f,
            When = when,
            Laps = null,
            Big = -5_000_000_000,
            Inner = new Plain { Count = 9, Name = "inner" },
            Many = [new Plain { Name = "a" }, null],
            Listed = [new Plain { On = true }],
        };

        LocalPrefs.SetValue("nested", record);
        var back = LocalPrefs.GetValue<Nested>("nested");

        Assert.Equal((-1.25f, when.Ticks, -5_000_000_000L), (back.Speed, back.When.Ticks, back.Big));
        // Laps starts as [1] in a new Nested, so null here proves that a stored null replaces the
        // initial value.
        Assert.Null(back.Laps);
        Assert.Equal((9, "inner"), (back.Inner!.Count, back.Inner.Name));
        Assert.Equal("a", back.Many![0]!.Name);
        Assert.Null(back.Many[1]);
        Assert.True(back.Listed!.Single().On);
        Assert.Null(back.Absent);
    }

    [Fact]
    public void AnAbsentKeyReadsAsItsDefault()
    {
        Assert.Empty(LocalPrefs.GetIntArray("car", 0));
        Assert.Equivalent(new MissionData(), LocalPrefs.GetValue<MissionData>("missiondata"), strict: true);
        Assert.Equal((7, "x"), (LocalPrefs.GetInt("sound", 7), LocalPrefs.GetString("nickname", "x")));
        Assert.Empty(LocalPrefs.GetArray<Plain>("list"));
        // An absent key is normal on a first start and is not logged, unlike a damaged value.
        Assert.Empty(host.Logs);
    }

    [Theory]
    [InlineData("not base64!", false)]
    [InlineData("AAAMYWI=", false)]
    [InlineData("ABgB", true)]
    public void ADamagedValueReadsAsItsDefaultAndIsLoggedOnce(string stored, bool asArray)
    {
        // The second holds a text that claims 6 bytes and has 2; the third a list of 12 records in 1 byte.
        Preferences.SetString("value", stored);

        // Reads twice: both reads must give the default, but the second must not log again.
        for (var read = 0; read < 2; read++)
        {
            if (asArray)
            {
                Assert.Empty(LocalPrefs.GetArray<Plain>("value"));
            }
            else
            {
                Assert.Equivalent(new Plain(), LocalPrefs.GetValue<Plain>("value"), strict: true);
            }
        }

        Assert.Single(host.Logs, log => log.Level == LogLevel.Warning && log.Message.Contains("\"value\""));
        // The line above finds one warning that names the key; this one rules out further entries
        // of other kinds.
        Assert.Single(host.Logs);
    }

    [Fact]
    public void AValueOfTheWrongKindReadsAsItsDefaultAndIsLoggedOnce()
    {
        // A damaged store file can give a text where a number was kept, or the reverse.
        Preferences.SetString("sound", "1");
        Preferences.SetInt("nickname", 3);

        for (var read = 0; read < 2; read++)
        {
            Assert.Equal(7, LocalPrefs.GetInt("sound", 7));
            Assert.Equal("x", LocalPrefs.GetString("nickname", "x"));
        }

        Assert.Equal(2, host.Logs.Count(log => log.Level == LogLevel.Warning));
        // Four reads over two damaged keys give two entries, one for each key.
        Assert.Equal(2, host.Logs.Count);
    }

    [Fact]
    public void BytesAreSavedAtOnceWhileAnIntegerWaitsForTheStore()
    {
        LocalPrefs.SetInt("sound", 1);
        host.Tick();
        // An integer alone asks for no commit, even after a tick.
        Assert.Equal(0, store.CommitCount);

        LocalPrefs.SetIntArray("car", [6], 0);
        host.Tick();
        Assert.Equal(1, store.CommitCount);
        // The single commit carries both values, the waiting integer included. The 6 is stored as
        // byte 0C, which is DA== in base64.
        Assert.Equal((1, "DA=="), (store.Values["sound"], store.Values["car"]));
    }

    [Fact]
    public void TheHeadPrefixesEveryKey()
    {
        LocalPrefs.SetHead("p1_");
        LocalPrefs.SetString("nickname", "Rin");
        LocalPrefs.DeleteKey("nickname");
        LocalPrefs.SetInt("language", 4);

        // Read through Preferences, which adds no prefix, so the full key is visible.
        Assert.Equal(4, Preferences.GetInt("p1_language"));
        // Deleting must use the prefix as well, or the nickname set above would still be there.
        Assert.False(Preferences.Has("p1_nickname"));
        Assert.False(Preferences.Has("language"));
    }

    private static string Hex(IEnumerable<byte> bytes) => string.Join(' ', bytes.Select(part => part.ToString("X2")));

    private sealed class Plain
    {
        /// <summary>
        /// The order of these fields is the order of the bytes expected above.
        /// </summary>
        public int Count;
        public bool On;
        public string Name = "";
    }

    private sealed class Nested
    {
        public float Speed;
        public Plain? Inner;
        public DateTime When;
        public int[]? Laps = [1];
        public Plain?[]? Many;
        public long Big;
        public List<Plain>? Listed;
        public Plain? Absent = null;
    }
}
