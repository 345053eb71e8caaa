namespace Tallowspire.Game.Gameplay.Racing;

public sealed partial class RacingCar
{
    private const float TumbleSeconds = 2;
    private const float ProtectedSeconds = 2;

    private Routine? rewind;

    /// <summary>False from a crash until a while after its rewind, and from the finish on.</summary>
    public bool IsPossibleCrash { get; private set; } = true;

    /// <summary>Crashes the car and throws its body. A car that has finished is left alone.</summary>
    public void Push(Vector3 dir)
    {
        if (isFinish)
        {
            return;
        }

        SetPlayerSound(CarSound.Crash, true);
        (IsPossibleCrash, m_Speed) = (false, 0);
        Dashboard?.Update_CarSpeed(0);
        SetState(State.Crash);
        CrashThrow.Launch(Body.m_Rigid, dir, Owner.Up);
    }

    /// <summary>Hands the body to physics, or mounts it on the car again.</summary>
    public void RigidBodyEnable(bool enable)
    {
        Body.Anim.Enabled = false;
        Body.m_Rigid.IsKinematic = !enable;
        if (!enable)
        {
            Body.Owner.LocalRotation = Body.m_RigidbodyRotation;
            Body.Owner.LocalPosition = Body.m_RigidbodyTranslation;
        }
    }

    private void LeaveRoad()
    {
        Body.SetEffect(CarBody.Skid, false);
        Body.SetEffect(CarBody.SpeedTrail, false);
        RigidBodyEnable(true);

        // The other car can hit a protected one, whose earlier rewind would then end the new protection too soon.
        rewind?.Stop();
        rewind = StartRoutine(CorRewind());
    }

    private IEnumerator<Wait> CorRewind()
    {
        yield return Wait.Seconds(TumbleSeconds);
        ReturnToStartLane();
        m_Position = GetTrackPosition(m_Distance, m_TrackIndex);

        // Measured twice, since the smoothing follows a jump only gradually.
        Get_Next_Angle();
        Get_Next_Angle();
        Body.m_Blink.SetState(Blink.State.Blink);
        RigidBodyEnable(false);
        SetState(State.Drive);
        m_Speed = MaxSpeed * m_Lever * LaunchShare;
        SetSound(CarSound.Crash, false);

        yield return Wait.Seconds(ProtectedSeconds);
        Body.m_Blink.SetState(Blink.State.Idle);
        IsPossibleCrash = !isFinish;
    }
}
