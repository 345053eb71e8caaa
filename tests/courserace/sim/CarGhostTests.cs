/*
 * Checks how a drive is recorded, looked up by time, replayed by a ghost car and packed into text.
 * A lookup takes two steps: Car.SampleTime turns a time into a fractional index, and
 * Car.SampleValue blends the two samples around it. The replay tests record a drive on an oval and
 * hand its arrays to a ghost, or resume the player's car from its own recording. The remaining
 * tests send numbers and whole replays through GameMain's encoding and back, and feed it texts
 * that must give no replay.
 */
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class CarGhostTests
{
    /// <summary>
    /// Samples lie 0.1 s apart, so inside the range the index is the time times ten: 0.15 s gives
    /// 1.5.
    /// </summary>
    private static readonly float[] Times = [0, 0.1f, 0.2f];

    /// <summary>
    /// Times outside the samples find the last index, 2. That holds for a negative time too, which
    /// does not fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 1.5f)]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 2f)]
    [InlineData(0.5f, 2f)]
    [InlineData(-1f, 2f)]
    public void ATimeFindsItsFractionalSample(float time, float index) =>
        Assert.Equal(index, Car.SampleTime(Times, time), 1e-4f);

    [Fact]
    public void AFractionalSampleLiesBetweenItsNeighbours()
    {
        // The steps are uneven, so index 1.5 must blend 20 and 40 into 30. Index 2.7 lies past the
        // last sample and gives 40, and a single sample is found for whatever time is asked.
        float[] values = [10, 20, 40];

        Assert.Equal(30, Car.SampleValue(values, 1.5f));
        Assert.Equal(40, Car.SampleValue(values, 2.7f));
        Assert.Equal(0, Car.SampleTime([0.3f], 5));
        Assert.Equal(7, Car.SampleValue([7f], Car.SampleTime([0.3f], 5)));
    }

    [Fact]
    public void ADriveRecordsAboutTenSamplesASecondFromItsStart()
    {
        var result = Drive(Oval(30), new Stats(), Fixed(0.5f));

        Assert.Equal(Outcome.Finish, result.Outcome);
        Assert.Equal(result.Times.Length, result.Position.Length);
        Assert.Equal(60, result.Position[0]);
        Assert.Equal(0, result.Times[0]);
        Assert.Equal(result.Time * 10, result.Times.Length, 2f);
        // Pairs each sample time with the next one, so a skipped or doubled sample shows up as a
        // gap outside the range.
        Assert.All(result.Times.Zip(result.Times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.099f, 0.104f));
        // Two straights of 300 and two half circles of radius 30 make a lap of about 788.5. With
        // the start at 60, the last sample must lie beyond about 840.6.
        Assert.True(result.Position[^1] > 60 + 0.99f * 2 * (300 + 30 * MathF.PI));
    }

    [Fact]
    public void AGhostReplaysARecordedDriveAndEndsWhereItEnded()
    {
        var drive = Drive(Oval(30), new Stats(), Fixed(0.5f));
        using var race = new Race(Oval(30), new Stats());
        var ghost = race.AddCar(new Stats(), lane: 1, maxlap: 1, limittime: 60, ghost: true);

        ghost.SetGhostInfo(drive.Position, drive.Times, drive.Rotation);
        // The time falls between two tenths, so the ghost has to blend samples. The expected place
        // is worked out from the ghost's own timer and therefore doesn't depend on how many frames
        // the run took.
        race.Host.Run(5.05f);

        Assert.True(ghost.IsDrive());
        var at = Car.SampleValue(drive.Position, Car.SampleTime(drive.Times, ghost.m_GhostTimer));
        Assert.Equal(race.Car.GetTrackPosition(at, 1), ghost.Owner.Position);
        Assert.False(ghost.IsFinish());
        // Together with the first 5.05 s this runs past the end of the recording, where the ghost
        // must rest on the last sample.
        race.Host.Run(drive.Time);
        Assert.True(ghost.IsFinish());
        Assert.Equal(race.Car.GetTrackPosition(drive.Position[^1], 1), ghost.Owner.Position);
        Assert.False(race.Car.IsFinish());
    }

    [Fact]
    public void AContinuedRunResumesBetweenSamplesWithItsLapsRecounted()
    {
        using var race = new Race(Oval(30, laps: 2), new Stats());
        // 1200 ticks at 60 a second are 20 s of driving, or about 200 samples, enough for samples
        // 150 and 151 to exist.
        for (var i = 0; i < 60 * 20; i++)
        {
            race.Tick(Fixed(0.5f));
        }

        var (positions, times) = (race.Car.m_GhostSavePosition.ToArray(), race.Car.m_GhostSaveTime.ToArray());
        // Halfway between two samples, so resuming has to blend them; the expected position is
        // then their plain average.
        var resume = (times[150] + times[151]) / 2;
        var expected = (positions[150] + positions[151]) / 2;
        var lap = race.Track.TrackDistance(0);

        race.Car.ContinuePlay(resume);

        Assert.Equal(expected, race.Car.m_TotalDistance + race.Car.m_StartPosition, 0.01f);
        // CurrentLap counts from zero, and m_Distance is what remains after the whole laps. With a
        // lap of 800, a position of 900 would be lap 1 and distance 100.
        Assert.Equal(1, race.Car.CurrentLap());
        Assert.Equal(expected - race.Car.CurrentLap() * lap, race.Car.m_Distance, 0.01f);
        Assert.Equal(resume, race.Car.m_CurrentTimer);
        // The recording now holds just the resume point: the samples before and after it are gone.
        Assert.Equal([expected], race.Car.m_GhostSavePosition, new Near(0.01f));
        Assert.Equal([resume], race.Car.m_GhostSaveTime);
    }

    [Fact]
    public void AGhostContinuesAtItsReplayTime()
    {
        var drive = Drive(Oval(30), new Stats(), Fixed(0.5f));
        using var race = new Race(Oval(30), new Stats());
        var ghost = race.AddCar(new Stats(), lane: 1, maxlap: 1, limittime: 60, ghost: true);
        ghost.SetGhostInfo(drive.Position, drive.Times, drive.Rotation);

        // No tick follows, so the ghost has to be placed by the call itself.
        ghost.ContinuePlay(3.05f);

        Assert.Equal(3.05f, ghost.m_GhostTimer);
        var at = Car.SampleValue(drive.Position, Car.SampleTime(drive.Times, 3.05f));
        Assert.Equal(race.Car.GetTrackPosition(at, 1), ghost.Owner.Position);
        ghost.RetryPlay(offset: 0, testplay: false);
        Assert.Equal(race.Car.GetTrackPosition(drive.Position[0], 1), ghost.Owner.Position);
    }

    [Fact]
    public void NumbersEncodeAsZigZagGroupsOfSevenBits()
    {
        // Zigzag maps 0, -1, 1 to 0, 1, 2, so 64 becomes 128 and -65 becomes 129. Both need a
        // second group: the low seven bits go first, with the high bit set to say that more
        // follows.
        Assert.Equal([0x00, 0x02, 0x01, 0x80, 0x01, 0x81, 0x01], GameMain.EncodeArray([0, 1, -1, 64, -65]));
        int[] numbers = [0, 1, -1, 64, -65, (1 << 30) - 1, -(1 << 30), 123456, -987654];
        Assert.Equal(numbers, GameMain.DecodeArray(GameMain.EncodeArray(numbers)));
    }

    [Fact]
    public void AReplayTextReadsBackWithin256thsAtEachTenth()
    {
        // The steps of 0.2777 s miss the tenths, so encoding has to resample. The hundred samples
        // read back stand at 0 to 9.9 s.
        var time = Enumerable.Range(0, 37).Select(i => i * 0.2777f).Append(10).ToArray();
        var position = time.Select(t => 60 + t * t * 20).ToArray();
        var rotation = time.Select(t => -MathF.Sin(t)).ToArray();

        var text = GameMain.EncodeRelayData(position, time, rotation);
        var replay = GameMain.DecodeRelayData(text)!.Value;

        Assert.Equal(100, replay.Time.Length);
        for (var i = 0; i < 100; i++)
        {
            var at = Car.SampleTime(time, i * 0.1f);
            Assert.Equal(i * 0.1f, replay.Time[i]);
            Assert.Equal(Car.SampleValue(position, at), replay.Position[i], 1 / 256f);
            Assert.Equal(Car.SampleValue(rotation, at), replay.Rotation[i], 1 / 256f);
        }
    }

    /// <summary>
    /// Null, empty and malformed texts all end in null, not in an exception, so a caller can take
    /// null as having no ghost.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a replay!")]
    [InlineData("gA==")]
    [InlineData("AAAAgA==")]
    [InlineData("AAI=")]
    public void ADamagedReplayGivesNoGhost(string? text) => Assert.Null(GameMain.DecodeRelayData(text));

    /// <summary>
    /// Closeness doesn't carry over: within 0.01, 0 matches 0.008 and 0.008 matches 0.016, but 0
    /// doesn't match 0.016. A constant hash is what keeps matching values on equal hashes.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}
