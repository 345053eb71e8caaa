/*
 * Runs a car along its lane, from the start through laps, boost and drifting to the moment it
 * leaves the track. Init stores the car's setup and calls InitPlay, which RetryPlay and
 * ContinuePlay also use to place the car again. Update replays a ghost, or cuts the frame into
 * small steps that change the speed first and then, in StateStep, the clocks, position and
 * heading. SetState guards the changes of state: on the lane the code moves a kinematic body,
 * while a break-away or crash hands the body to physics. The player's car also feeds the screen
 * and reports the race's result, which puppets don't.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

public sealed partial class Car
{
    /// <summary>The model's own step, in seconds, whatever the frame rate.</summary>
    public const float SimulationStep = 1f / 360;

    /// <summary>The last step of a frame takes the rest, up to twice the step.</summary>
    public const float LastSimulationStep = 1f / 180;

    /// <summary>Rounding left over from adding up the steps, in seconds; never worth a step of its own.</summary>
    private const float StepTolerance = 1e-5f;

    private const float RadToDeg = 57.29578f;

    /// <summary>
    /// Needs a track; InitPlay and StateStep check for one before anything reads this.
    /// </summary>
    private float LaneLength => m_Track!.TrackDistance(m_TrackIndex);

    private static SceneIngame? Screen => GameMain.s_GameMain?.m_SceneIngame;

    /// <summary>The next step of a frame of <paramref name="dt"/> seconds of which <paramref name="done"/> have
    /// been stepped; 0 once the frame is done.</summary>
    public static float NextSubStep(float done, float dt) =>
        done >= dt - StepTolerance ? 0 : done + LastSimulationStep < dt - StepTolerance ? SimulationStep : dt - done;

    public void Init(
        int id,
        int type,
        bool ai,
        int trackindex,
        bool ghost,
        UIHud? hud,
        float startposition,
        Fever? feverhud,
        int maxspeed,
        int accel,
        int grip,
        int brake,
        int weight,
        int maxlap,
        float limittime,
        bool testscene)
    {
        (m_Weight, m_Id, m_StartPosition, m_Type, m_Hud, m_FeverHud) = (weight, id, startposition, type, hud, feverhud);
        (m_AI, m_Ghost, m_TrackIndex) = (ai, ghost, trackindex);
        // The four ratings are centred on 50: 0 becomes -1, 50 becomes 0 and 100 becomes 1.
        m_MaxSpeed = maxspeed / 50f - 1;
        m_Grip = grip / 50f - 1;
        m_AccelPower = accel / 50f - 1;
        m_Braking = brake / 50f - 1;
        m_Track = Gameplay.s_Gameplay?.m_Track;
        // Computer-driven and ghost cars are both puppets, which keeps them from writing the
        // player's readouts or ending the race.
        m_Puppet = ai || ghost;
        (m_MaxLap, m_LimitTime, m_TestScene) = (maxlap, limittime, testscene);
        PlayAnimation("car_start");
        InitPlay(offset: 0, starttime: 0);
        if (!m_TestScene)
        {
            Screen?.SetSpeed(0);
        }
    }

    /// <summary>Puts the car back on its lane and starts the run afresh, or from a recorded moment.</summary>
    public void InitPlay(float offset, float starttime)
    {
        foreach (var nitro in m_NitroFx)
        {
            nitro.SetActive(false);
        }

        (m_State, m_BoostTimer, m_Speed, m_Lever) = (State.Ready, 0, 0, 0);
        if (m_Track is null)
        {
            return;
        }

        var length = LaneLength;
        // The extra length of this lane over lane 0 for the whole race is given as a head start.
        // With lanes of 310 and 300 and 3 laps the gap is 30, so the car has 930 - 30 = 900 left
        // to drive, as on lane 0.
        m_Gap = (length - m_Track.TrackDistance(0)) * m_MaxLap;
        if (starttime == 0)
        {
            (m_GhostTimer, m_Distance, m_TotalDistance, m_Lap) = (0, m_Gap + m_StartPosition, m_Gap, 0);
        }
        else
        {
            Rewind(starttime);
            if (!m_Ghost)
            {
                // The total keeps the whole run while the loop folds m_Distance into one lap. With
                // a length of 310, a start of 0 and a distance of 700, two laps come off and 80
                // remains.
                m_TotalDistance = m_Distance - m_StartPosition;
                var laps = 0;
                for (; m_Distance > length + m_StartPosition; laps++)
                {
                    m_Distance -= length;
                }

                m_Lap = laps;
            }
        }

        m_CurrentTimer = m_PlayTimer = starttime;
        // A limit of 0 means none, and the timer then stays at 0.
        m_LimitTimer = m_LimitTime == 0 ? 0 : m_LimitTime - starttime;
        m_Velocity = Vector3.Zero;
        (m_AngularVelocity, m_AngularVelocityLF1, m_AngularVelocityLF2, m_SpinTime, m_FeverTimer) = (0, 0, 0, 0, 0);
        m_Distance += offset;
        m_Rigidbody.IsKinematic = true;
        InitCarTransform(m_Distance);
        m_DriftSound = m_DriftSoundList.FirstOrDefault();
        SetEffect(0, false);
        SetEffect(1, false);
        if (!m_TestScene && !m_Puppet)
        {
            ShowRaceStart(length);
        }

        StartRecording();
        m_PannelStep = 0;
        foreach (var light in m_FrontLight)
        {
            light.SetActive(EnvironmentControl.m_GlobalCarLight);
        }

        RearLightEnable(false);
    }

    public void RetryPlay(float offset, bool testplay)
    {
        // The body must return to its resting pose first, since physics may have carried it away
        // from the car.
        RigidBodyEnable(false);
        InitPlay(offset, starttime: 0);
        if (m_Ghost)
        {
            UpdateGhostPosition(0f);
        }

        if (testplay)
        {
            // A test run gets a long limit because the race clock advances only while the limit
            // timer is above 0, and it drives at once without waiting for the game to enter play.
            m_LimitTimer = 10000;
            SetState(State.Drive);
        }
    }

    /// <summary>Resumes where the last break-away or crash happened.</summary>
    public void ContinuePlay(float eventTimer)
    {
        RigidBodyEnable(false);
        // A moment of exactly 0 counts as a fresh start in InitPlay.
        InitPlay(offset: 0, starttime: eventTimer);
        if (m_Ghost)
        {
            UpdateGhostPosition(m_GhostTimer);
        }
    }

    /// <summary>
    /// The lever is a share of the top speed, read at the next speed step.
    /// </summary>
    public void UpdateLeverPosition(float lever) => m_Lever = lever;

    public void SetState(State state)
    {
        // Setting the same state again must not restart its timers or repeat the effects of
        // leaving the lane.
        if (state == m_State)
        {
            return;
        }

        if (state is State.Ready or State.Drive or State.Result)
        {
            m_FeverHud?.ResetFx();
        }

        if (state is State.Brakeaway or State.Crash)
        {
            LeaveLane(state);
        }

        if (state == State.Freeze)
        {
            Freeze();
        }

        if (state == State.Drive && IsBoost())
        {
            ShowNitro(0);
        }

        // On the lane the colliders only report contact; off it they become solid so that the
        // thrown car hits things.
        var solid = state is State.Brakeaway or State.Crash;
        m_Collider.IsTrigger = !solid;
        // The new state is stored last because Freeze still needs the old one to tell whether
        // physics holds the body.
        m_TriggerCollider.IsTrigger = !solid;
        (m_StateTimer, m_BlendTimer, m_State) = (0, 0, state);
    }

    public void SetFreeze() => SetState(State.Freeze);

    /// <summary>Thrown off the lane by another car.</summary>
    public void Push(Vector3 dir)
    {
        m_Speed = 0;
        // The state changes before the velocities are set, since leaving the lane enables the body
        // and zeroes both of them.
        SetState(State.Crash);
        m_Rigidbody.Velocity = dir + Owner.Up * 5;
        m_Rigidbody.AngularVelocity = Vector3.UnitY * Chance.Range(-5, 5);
    }

    public void RigidBodyEnable(bool enable)
    {
        if (!enable)
        {
            m_Rigidbody.Owner.LocalRotation = m_RigidbodyRotation;
            m_Rigidbody.Owner.LocalPosition = m_RigidbodyTranslation;
        }

        m_Rigidbody.IsKinematic = !enable;
        m_Rigidbody.Velocity = Vector3.Zero;
        m_Rigidbody.AngularVelocity = Vector3.Zero;
    }

    public void InitCarTransform(float t)
    {
        var at = GetTrackPosition(t, m_TrackIndex);
        m_Position = at;
        Owner.Position = at;
        Owner.Face(GetTrackPosition(t + 0.1f, m_TrackIndex) - at);
        m_AngularVelocity = 0;
        // Yaw is measured from +Z toward +X: facing +Z gives 0, facing +X a quarter turn.
        m_Rotation = MathF.Atan2(Owner.Forward.X, Owner.Forward.Z);
        // The tiny velocity gives the first placement step a direction of travel to compare with.
        m_Velocity = Owner.Forward * 0.01f;
        m_LastPosition = GetTrackPosition(t - 0.1f, m_TrackIndex);
    }

    /// <summary>
    /// Moves toward the goal by at most dvalue and stops on it: 5 with a step of 2 toward 4 gives
    /// 4, not 3. The step is taken to be zero or more.
    /// </summary>
    public static float BlendValue(float value, float dvalue, float dest) =>
        value < dest ? Math.Min(dest, value + dvalue) : Math.Max(dest, value - dvalue);

    public static Vector3 BlendValue(Vector3 value, Vector3 dvalue, Vector3 dest) => new(
        BlendValue(value.X, dvalue.X, dest.X),
        BlendValue(value.Y, dvalue.Y, dest.Y),
        BlendValue(value.Z, dvalue.Z, dest.Z));

    /// <summary>Hook for a touched trackside prop.</summary>
    public void OnTriggerPropDirection()
    {
    }

    protected override void Update()
    {
        var dt = Time.Delta;
        if (m_Ghost)
        {
            UpdateReplay(dt);
        }
        else
        {
            var (drove, timed) = (false, false);
            // A frame of 1/60 second runs four steps of 1/360 and a last one of 1/180; a frame of
            // no length runs none.
            for (var (done, h) = (0f, NextSubStep(0, dt)); h > 0; done += h, h = NextSubStep(done, dt))
            {
                if (m_State == State.Drive)
                {
                    SpeedStep(h);
                    drove = true;
                }

                timed |= StateStep(h);
            }

            ShowReadouts(drove, timed);
            SoundStep(dt);
            BoardStep();
        }

        if (!m_TestScene)
        {
            Screen?.UpdateMinimapPoint(m_Puppet ? 1 : 0, Owner.Position);
        }
    }

    /// <summary>The screen shows the run from where the car now stands: its clocks, lap and distance, whether it
    /// starts afresh, after a retry, or resumes after a continue.</summary>
    private void ShowRaceStart(float length)
    {
        Screen?.SetTime(m_CurrentTimer, m_LimitTime);
        Screen?.SetLimitTime(m_LimitTimer);
        Screen?.SetLap(m_Lap + 1, m_MaxLap);
        Screen?.SetDistanceGauge(m_TotalDistance - m_Gap, length * m_MaxLap - m_Gap);
        m_Hud?.SetStart();
        Screen?.SetMinimapFinish(GetTrackPosition(length + m_StartPosition, m_TrackIndex));
        Screen?.SetBoostGauge(0);
    }

    private void SpeedStep(float h)
    {
        // Once the laps are done or the time is up, a quarter lever replaces the player's at each
        // step, so the car rolls on slowly.
        if (!m_TestScene && (m_Lap >= m_MaxLap || (m_LimitTime > 0 && m_LimitTimer <= 0)))
        {
            m_Lever = 0.25f;
        }

        var target = m_Lever * MaxSpeed;
        if (m_Speed < target)
        {
            RearLightEnable(false);
            m_Speed = Math.Min(target, m_Speed + Accel * h);
        }
        else
        {
            // Equal speeds land here too, so a car standing with the lever at 0 shows its rear
            // light.
            m_Speed = Math.Max(target, m_Speed - Braking * h);
            RearLightEnable(true);
        }

        // Friction takes a share of the speed, so a fast car loses more than a slow one.
        m_Speed = Math.Max(0, m_Speed - m_Speed * KineticFriction * h);
    }

    /// <summary>The speed and the times are shown as a tick leaves them, not after each of its steps: each showing
    /// writes a text.</summary>
    private void ShowReadouts(bool drove, bool timed)
    {
        if (m_Puppet)
        {
            return;
        }

        if (drove)
        {
            Screen?.SetSpeed(m_Speed);
        }

        if (timed)
        {
            Screen?.SetTime(m_CurrentTimer, m_LimitTime);
            Screen?.SetLimitTime(m_LimitTimer);
        }
    }

    /// <returns>Whether the race's clocks ran.</returns>
    private bool StateStep(float h)
    {
        if (Gameplay.s_Gameplay is null || m_Track is null)
        {
            return false;
        }

        // A waiting car starts once the game is in play, and the same step already runs its clocks
        // and position.
        if (m_State == State.Ready && (m_TestScene || GameMain.s_GameMain?.m_State == GameMain.GameState.Play))
        {
            SetState(State.Drive);
        }

        m_StateTimer += h;
        // This damping is applied per step and not scaled by h, so changing the step length
        // changes how the car turns.
        m_AngularVelocity *= 1 - AngularFriction;
        if (m_State != State.Drive)
        {
            return false;
        }

        // The order matters: the boost timer settles before the position reads it, and drift is
        // judged on the velocity and heading that the position step has just set.
        BoostStep(h);
        TimerStep(h);
        PositionStep(h);
        RecordStep(h);
        DriftStep(h);
        return true;
    }

    /// <summary>Fever near the limit of grip, and the break-away past it.</summary>
    private void DriftStep(float h)
    {
        var c = Vector3.Dot(m_Velocity.Normalized(), Owner.Forward.Normalized());
        var angle = MathF.Acos(Math.Clamp(c, -1, 1)) * RadToDeg;
        // The allowed angle narrows from 90 degrees at rest to m_BrakawayAngle at speed 40. With
        // 50 as that angle, speed 20 allows 70 degrees and fever starts past 63.
        var limit = 90 + (m_BrakawayAngle - 90) * Maths.Clamp01(m_Speed / 40);
        // A car at rest has no direction of travel to compare with its heading.
        var moves = m_Speed > 0 || m_Velocity != Vector3.Zero;
        var eligible = !IsBoost() && (!m_Puppet || m_AI);
        if (m_FeverTimer > 0)
        {
            m_FeverTimer -= h;
        }

        // The fever timer also spaces the rewards: a slide held for longer earns again only after
        // FeverTime has run out.
        if (m_FeverTimer <= 0 && moves && (c <= 0 || angle > 0.9f * limit) && eligible && !m_TestScene)
        {
            m_FeverTimer = TableManager.Const.FeverTime;
            m_FeverHud?.UpdateFx(Owner.Position);
            GameMain.s_GameMain?.m_FeverReward += TableManager.Const.FeverReward;
        }

        if (moves && (c <= 0 || angle > limit) && eligible && (limit >= 85 || m_Speed > 20))
        {
            if (m_SpinTime == 0)
            {
                SetBlink(true);
            }

            m_SpinTime += h;
            // A slide must last a quarter second without a break, as one step back inside the
            // limit clears the time. A limit of 90 or more allows no such grace.
            if (limit >= 90 || m_SpinTime >= 0.25f)
            {
                BreakAway();
            }
        }
        else
        {
            m_SpinTime = 0;
        }
    }

    private void BreakAway()
    {
        SetState(State.Brakeaway);
        PlayAny(m_LaneOutSound);
        m_Rigidbody.Velocity = m_Velocity;
        m_Rigidbody.AngularVelocity = new Vector3(0, 10 * m_AngularVelocity, 0);
        // A push down ahead of the centre and a stronger one up behind it tip the car over its
        // nose.
        m_Rigidbody.AddForceAtPosition(-Vector3.UnitY * 100, Owner.ToWorld(new Vector3(0, 0, 1)));
        m_Rigidbody.AddForceAtPosition(Vector3.UnitY * 200, Owner.ToWorld(new Vector3(0, 0, -4)));
    }

    private void BoostStep(float h)
    {
        if (!IsBoost())
        {
            return;
        }

        m_BoostTimer -= h;
        var t = m_BoostTimer;
        if (t <= 0)
        {
            m_BoostTimer = 0;
            Screen?.SetBoostGauge(0);
            ShowNitro(-1);
            return;
        }

        // The gauge fills as the boost is used up, reaching 1 with one second left, and the next
        // line fades it out over that second. For a boost of 5 seconds, 3 left shows 0.5.
        Screen?.SetBoostGauge(1 - (t - 1) / (TableManager.Const.ContinueGameBoostTime - 1));
        Screen?.SetBoostGaugeAlpha(Math.Min(t, 1));
        // The second effect runs from one second after the state began until the last second; the
        // third joins for the last two, so they overlap for a second.
        SetNitro(1, m_StateTimer > 1 && t > 1);
        SetNitro(2, t <= 2);
    }

    private void TimerStep(float h)
    {
        m_PlayTimer += h;
        // The race clock stops with the last lap or the spent limit, while m_PlayTimer runs on.
        if (m_Lap < m_MaxLap && m_LimitTimer > 0)
        {
            var before = m_LimitTimer;
            m_LimitTimer -= h;
            m_CurrentTimer += h;
            if (!m_Puppet)
            {
                CountDown(before, m_LimitTimer);
            }
        }
    }

    private static void CountDown(float before, float after)
    {
        // Each mark fires in the one step that crosses it: going from 4.001 to 3.998 shows 3, and
        // passing 1 sends -1.
        foreach (var (mark, shown) in (ReadOnlySpan<(float, int)>)[(4, 3), (3, 2), (2, 1), (1, -1)])
        {
            if (before >= mark && after < mark)
            {
                Screen?.SetTimeoutCountdown(shown);
            }
        }

        // This is reached once, since TimerStep stops calling when the limit is spent.
        if (after <= 0)
        {
            GameMain.s_GameMain?.GameResult(1, 0);
        }
    }

    private void PositionStep(float h)
    {
        var a = m_Speed * h;
        if (IsBoost())
        {
            // The boost speed is a percentage, so 150 moves the car half as far again.
            a *= TableManager.Const.ContinueGameBoostSpeed / 100f;
            m_SlideWeight = 0;
        }
        else
        {
            var ahead = GetTrackPosition(m_Distance + 1, m_TrackIndex) - m_Position;
            // Progress shrinks with the angle between the heading and the lane ahead, seen from
            // above. At 60 degrees the car covers half the distance and m_SlideWeight is 0.5,
            // which weakens the turn back in PlacementStep.
            var k = Math.Max(0, Vector3.Dot(new Vector3(ahead.X, 0, ahead.Z).Normalized(), Owner.Forward));
            m_SlideWeight = 1 - k;
            a *= k;
        }

        m_Distance += a;
        m_TotalDistance += a;
        var length = LaneLength;
        if (!m_Puppet)
        {
            Screen?.SetDistanceGauge(m_TotalDistance - m_Gap, length * m_MaxLap - m_Gap);
        }

        // m_Distance wraps at the start line, not at 0, and keeps the overshoot; the total is left
        // unwrapped for the gauge.
        if (m_Distance > length + m_StartPosition)
        {
            m_Distance -= length;
            CountLap();
        }

        SkidStep(a, h);
        PlacementStep(GetTrackPosition(m_Distance, m_TrackIndex), h);
    }

    private void CountLap()
    {
        // Zero laps or zero time means that limit doesn't apply. After the finish the car drives
        // on but its laps no longer count.
        if ((m_MaxLap != 0 && m_Lap >= m_MaxLap) || (m_LimitTime != 0 && m_LimitTimer <= 0))
        {
            return;
        }

        m_Lap++;
        if (m_Puppet)
        {
            return;
        }

        if (m_Lap == m_MaxLap && GameMain.s_GameMain is { m_State: GameMain.GameState.Play } main)
        {
            main.GameResult(0, m_CurrentTimer);
        }

        if (m_Lap == m_MaxLap - 1)
        {
            m_Hud?.SetLastLap();
        }

        // The lap shown is the one being driven, held at the maximum so that finishing lap 3 of 3
        // doesn't show 4.
        Screen?.SetLap(Math.Max(1, Math.Min(m_Lap + 1, m_MaxLap)), m_MaxLap);
    }

    private void SkidStep(float a, float h)
    {
        var spin = Math.Abs(m_AngularVelocity);
        // Two thresholds stop the skid from flickering: it begins above 0.3 and ends below 0.1,
        // and the effect waits for an eighth of a second.
        if (m_SkidTimer > 0)
        {
            m_SkidTimer = spin < 0.1f ? 0 : m_SkidTimer + h;
        }
        else if (spin > 0.3f)
        {
            m_SkidTimer += h;
        }

        SetEffect(0, m_SkidTimer > 0.125f);
        SetEffect(1, a / h > 40 && spin < 0.1f);
    }

    /// <summary>The yaw model: the heading follows the bends and turns toward the direction of travel.</summary>
    private void PlacementStep(Vector3 at, float h)
    {
        var v = (at - m_Position) / h;
        // The old velocity is read before it is replaced, as the turn compares the last direction
        // with the new one. From straight along +Z, a new velocity with X = 3 gives a turn of 3,
        // positive toward +X like the yaw.
        var n = m_Velocity.Normalized();
        var turn = n.Z * v.X - n.X * v.Z;
        if (IsBoost())
        {
            turn *= 1 - 0.75f * Maths.Clamp01(m_Speed / MaxSpeed);
        }

        m_Velocity = v;
        var speed = v.Length();
        var scale = Maths.Clamp01((speed - m_RotationalScaleBegin) / (m_RotationalScaleEnd - m_RotationalScaleBegin));
        var g1 = m_RotationalScaleBeginWeight + (1 - m_RotationalScaleBeginWeight) * scale;
        // The bend's pull grows from half at rest to full at speed 60.
        var f = Math.Min(1, speed * 0.5f / 60 + 0.5f);
        // The filter moves three quarters of the way to the new value at each step, smoothing
        // jumps between lane samples.
        m_AngularVelocityLF1 += 0.75f * (turn * m_RotationalScale1 * g1 * f - m_AngularVelocityLF1);
        var w = m_BiasWieght / m_Weight;
        m_AngularVelocity += w * m_AngularVelocityLF1;
        var forward = Owner.Forward;
        // Sideways speed relative to the heading turns the car back toward its direction of
        // travel.
        var side = forward.Z * v.X - forward.X * v.Z;
        // Slow cars straighten faster: the factor is 5 at rest, 3 at speed 20 and 1 from 40 up.
        var g2 = speed <= 40 ? 1 + 4 * Math.Min(1, 1 - speed / 40) : 1;
        var z = side * m_RotationalScale2 * (1 - m_SlideWeight) * g2;
        m_AngularVelocity += w * z;
        m_AngularVelocityLF2 += 0.75f * (z - m_AngularVelocityLF2);
        m_Rotation += m_AngularVelocity * h;
        Place(at, m_Rotation);
    }

    /// <summary>Puts the car at a lane point with a yaw, pitched along the trailing point.</summary>
    private void Place(Vector3 at, float yaw)
    {
        var behind = m_LastPosition - at;
        var level = new Vector2(behind.X, behind.Z).Length();
        // On a climb the trailing point lies lower, which makes the pitch negative and raises the
        // nose. With no level distance between the points the car stays flat, avoiding a division
        // by zero.
        var pitch = level < 1e-5f ? 0 : MathF.Sin(behind.Y / level);
        if (behind.Length() > 0.1f)
        {
            // The trailing point closes half the gap at each placement until it is within 0.1, so
            // the pitch changes gradually.
            m_LastPosition = at + behind * 0.5f;
        }

        m_Position = at;
        Owner.Position = at;
        Owner.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }

    private void LeaveLane(State state)
    {
        SetEffect(0, false);
        SetEffect(1, false);
        // The moment is noted before the result is reported; a test scene uses the play timer.
        m_EventTimer = m_TestScene ? m_PlayTimer : m_CurrentTimer;
        PlayAny(m_CrashSound);
        RigidBodyEnable(true);
        if (!m_Puppet)
        {
            // The result codes used here are 0 for a finish, 1 for time run out, 2 for a
            // break-away and 3 for a crash.
            GameMain.s_GameMain?.GameResult(state == State.Crash ? 3 : 2, 0);
            if (Chance.Range(0, 100) < 30)
            {
                PlayAny(m_BrakeawaySound);
            }
        }
    }

    private void Freeze()
    {
        if (m_State is State.Brakeaway or State.Crash)
        {
            // A car on its lane is already kinematic; one that has left it must be stopped in
            // mid-flight.
            m_Rigidbody.IsKinematic = true;
        }

        m_OnTrackSound.Stop();
        foreach (var sound in m_DriftSoundList.Concat(m_CrashSound).Concat(m_LaneOutSound))
        {
            sound.Stop();
        }
    }

    private void ShowNitro(int only)
    {
        for (var i = 0; i < m_NitroFx.Count; i++)
        {
            // An index that matches no effect, such as -1, hides them all.
            m_NitroFx[i].SetActive(i == only);
        }
    }

    private void SetNitro(int index, bool shown)
    {
        if (index < m_NitroFx.Count)
        {
            m_NitroFx[index].SetActive(shown);
        }
    }
}
