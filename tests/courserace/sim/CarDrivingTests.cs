/*
 * Drives a car over generated courses and checks the sub-steps, the coefficients from its stats,
 * and how a race ends or goes on. Drive runs a whole race and returns its result, while Race keeps
 * the host, the car and the game state open so that a test can go on ticking after the end. A
 * driver such as Full, Fixed or CarefulDriver supplies the lever. The tests that look for a second
 * report set the state back to Play by hand, as it would otherwise still show the first one.
 */
using Tallowspire.CourseRace.Sim;
using static Tallowspire.CourseRace.Sim.CourseDrive;

namespace Tallowspire.Tests.CourseRace.Sim;

public sealed class CarDrivingTests
{
    private const float Tick = 1f / 60;

    /// <summary>Half a 180-degree bend past the end of the first straight of an oval.</summary>
    private static Course InTheBend(float radius) =>
        new(track => Stadium(track, radius, 300), 300 + radius * MathF.PI / 2, 1, 20);

    [Fact]
    public void ATickIsFourShortStepsAndOneDouble()
    {
        // A tick is 6/360 of a second: four steps of 1/360 leave 2/360, which is taken in one.
        // Half a tick is 3/360, so one short step comes before the double.
        Assert.Equal([1f / 360, 1f / 360, 1f / 360, 1f / 360, 1f / 180], Steps(Tick), new Close(1e-7f));
        Assert.Equal([1f / 360, 1f / 180], Steps(Tick * 0.5f), new Close(1e-7f));
    }

    [Fact]
    public void RoundingNeverAddsAStep()
    {
        // Ticks scaled by any time scale, as floats: the steps add up to the tick and none is a sliver.
        for (var scale = 0.05f; scale <= 3; scale += 0.0137f)
        {
            var dt = Tick * scale;
            var steps = Steps(dt);
            Assert.Equal(dt, steps.Sum(), 1e-6f);
            Assert.All(steps[..^1], step => Assert.Equal(1f / 360, step));
            // The last step takes all that is left, at most two short steps; the lower bound
            // catches a tiny extra step left over by float rounding.
            Assert.InRange(steps[^1], 1e-5f, 1f / 180 + 1e-6f);
        }
    }

    /// <summary>
    /// The rows lie on straight lines: top speed is 30 + 2 * stat, accel 40 + 0.6 * stat, braking
    /// 20 + 0.6 * stat and friction 0.07 + 0.001 * stat. A stat of 50 thus gives 130, 70, 50 and
    /// 0.12.
    /// </summary>
    [Theory]
    [InlineData(50, 130, 70, 50, 0.12f)]
    [InlineData(100, 230, 100, 80, 0.17f)]
    [InlineData(0, 30, 40, 20, 0.07f)]
    public void StatsSetTheCoefficientRows(int stat, float top, float accel, float braking, float friction)
    {
        using var host = new HeadlessHost();
        var car = Scenes.Add(BareCar()).Get<Car>()!;

        car.Init(
            id: 0,
            type: 1,
            ai: false,
            trackindex: 0,
            ghost: false,
            hud: null,
            startposition: 0,
            feverhud: null,
            maxspeed: stat,
            accel: stat,
            grip: stat,
            brake: stat,
            weight: 50,
            maxlap: 1,
            limittime: 60,
            testscene: false);

        Assert.Equal(top, car.MaxSpeed, 1e-3f);
        Assert.Equal(accel, car.Accel, 1e-3f);
        Assert.Equal(braking, car.Braking, 1e-3f);
        Assert.Equal(friction, car.KineticFriction, 1e-5f);
        Assert.Equal(friction, car.AngularFriction, 1e-5f);
    }

    [Fact]
    public void AFullLeverBreaksAwayInATightBendAndACarefulOneGetsRound()
    {
        var full = Drive(Oval(15), new Stats(), Full);
        // This run differs from the one above in weight as well as in driver.
        var careful = Drive(Oval(15), new Stats(Weight: 5), CarefulDriver);

        Assert.Equal(Outcome.Brakeaway, full.Outcome);
        Assert.Equal(Outcome.Finish, careful.Outcome);
        Assert.InRange(careful.Time, 5, 20);
    }

    [Theory]
    [InlineData(15, 5, 67.2f)]
    [InlineData(20, 50, 95.0f)]
    public void TheBreakAwaySpeedOfABendIsTheModels(float radius, int weight, float expected)
    {
        // Steps of any other size move this figure by a tenth or more.
        Assert.Equal(expected, BreakAwaySpeed(radius, weight), 1f);
    }

    [Fact]
    public void AStandingCarInABendNeverBreaksAway()
    {
        using var race = new Race(InTheBend(15), new Stats());

        // 300 ticks are five seconds in the middle of the bend with the lever at 0.
        for (var i = 0; i < 300; i++)
        {
            race.Tick(Fixed(0));
        }

        Assert.True(race.Car.IsDrive());
        Assert.Equal(0, race.Car.GetSpeed());
        Assert.Equal(GameMain.GameState.Play, race.Main.m_State);
    }

    [Fact]
    public void TheLastLapIsReportedOnceAndLaterLinesAddNoLap()
    {
        using var race = new Race(Oval(30, laps: 2), new Stats());

        var result = race.Run(Fixed(0.5f));

        Assert.Equal(Outcome.Finish, result.Outcome);
        Assert.Equal(2, race.Car.CurrentLap());
        Assert.Equal(result.Time, race.Car.m_CurrentTimer);
        Assert.Equal(0.5f, Time.Scale);
        // Put back to Play so that a second report of the finish would show: after another 30
        // seconds of driving the state must still be Play.
        race.Main.m_State = GameMain.GameState.Play;
        for (var i = 0; i < 60 * 30; i++)
        {
            race.Tick(Full);
        }

        Assert.Equal(GameMain.GameState.Play, race.Main.m_State);
        Assert.Equal(2, race.Car.CurrentLap());
        Assert.Equal(result.Time, race.Car.m_CurrentTimer);
        // After the finish the driver no longer sets the lever; it stands at 0.25 although Full is
        // asked for on each tick.
        Assert.Equal(0.25f, race.Car.m_Lever);
    }

    [Fact]
    public void TheTimeRunsOutOnceAndStopsTheRaceClock()
    {
        using var race = new Race(Oval(30, timeout: 3), new Stats());

        var result = race.Run(Fixed(0.3f));

        Assert.Equal(Outcome.Timeout, result.Outcome);
        Assert.Equal(GameMain.ResultTimeout, race.Main.m_GameResultType);
        Assert.Equal(3, race.Car.m_CurrentTimer, 0.01f);
        race.Main.m_State = GameMain.GameState.Play;
        // Runs the host itself and not race.Tick, so no driver is asked for a lever in these 20
        // seconds, and the clock must still stand at 3.
        race.Host.Run(20);
        Assert.Equal(GameMain.GameState.Play, race.Main.m_State);
        Assert.Equal(0, race.Car.CurrentLap());
        Assert.Equal(3, race.Car.m_CurrentTimer, 0.01f);
    }

    [Fact]
    public void AContinuedRaceResumesWithoutBoost()
    {
        using var race = new Race(Oval(15, laps: 2), new Stats());
        var result = race.Run(Full);
        Assert.Equal(Outcome.Brakeaway, result.Outcome);

        // The car is made ready before the state returns to Play, so the next tick already finds
        // it driving.
        race.Car.ContinuePlay(race.Car.EventTimer);
        race.Main.m_State = GameMain.GameState.Play;
        race.Tick(Fixed(0.5f));

        Assert.True(race.Car.IsDrive());
        Assert.False(race.Car.IsBoost());
        Assert.Equal(0, race.Car.m_BoostTimer);
        // A kinematic body is moved by code, not by physical forces.
        Assert.True(race.Car.m_Rigidbody.IsKinematic);
    }

    [Fact]
    public void APropKnockedOffStaysOffWhenTheRaceIsRetried()
    {
        using var race = new Race(Oval(30), new Stats());
        var start = race.Car.Owner.Position;
        var prop = Scenes.Add(new SceneObject("Cone") { Position = start + new Vector3(0, 0, 12) });
        var body = prop.Add(new RigidBody());
        var collider = prop.Add(new BoxCollider { IsTrigger = true });
        prop.Add(new ColliderTrigger());

        // A cone that is hit stops being kinematic, which ends the loop early. The limit is ten
        // seconds of ticks; if the car never reached the cone, the first assertion below would
        // fail.
        for (var i = 0; i < 600 && body.IsKinematic; i++)
        {
            race.Tick(Fixed(0.3f));
        }

        race.Car.RetryPlay(offset: 0, testplay: false);
        race.Host.Tick();

        Assert.False(body.IsKinematic);
        Assert.False(collider.IsTrigger);
        Assert.Equal(start, race.Car.Owner.Position);
    }

    /// <summary>
    /// Finds the lowest lever that breaks away by halving the range, and returns the speed reported
    /// for that run. This relies on every lever above the limit breaking away too. Twelve halvings
    /// narrow the lever to 1/4096, at the cost of a whole race each.
    /// </summary>
    private static float BreakAwaySpeed(float radius, int weight)
    {
        var (low, high) = (0f, 1f);
        for (var i = 0; i < 12; i++)
        {
            var lever = (low + high) / 2;
            var broke = Drive(Oval(radius), new Stats(Weight: weight), Fixed(lever)).Outcome == Outcome.Brakeaway;
            (low, high) = broke ? (low, lever) : (lever, high);
        }

        // The high end is used because it is the side on which the car broke away; the low end
        // would give the speed of a race without a break.
        return Drive(Oval(radius), new Stats(Weight: weight), Fixed(high)).Speed;
    }

    private static float[] Steps(float dt)
    {
        var steps = new List<float>();
        // The sum has to grow before the next step is asked for, since NextSubStep works from the
        // time already done. A result of zero or less ends the tick.
        for (var (done, h) = (0f, Car.NextSubStep(0, dt)); h > 0; done += h, h = Car.NextSubStep(done, dt))
        {
            steps.Add(h);
        }

        return [.. steps];
    }

    private sealed class Close(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values that are nearly equal count as equal and so must share a hash code; a constant is
        /// a simple way to ensure that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
