namespace Tallowspire.Game.Gameplay.Racing;

/// <summary>The visible model of a lobby or race car, with its smoke, its flames and its contacts.</summary>
public sealed class CarBody : obj_Basic_Pool
{
    // The kinds of effect.
    public const int Skid = 0;
    public const int SpeedTrail = 1;

    /// <summary>The skid system whose particles last longer in a race.</summary>
    private const int LingeringSkid = 1;

    private const float RaceSkidSeconds = 2;
    private const float LobbySkidSeconds = 1;
    private const int LobbySystemsPerEffect = 2;
    private const float SteeringRetention = 0.96f;

    // How hard a contact throws a car, for each unit between it and what it hit.
    private const float CarRebound = 4;
    private const float ObstacleRebound = 2;

    private RacingCar? m_Car;
    private bool m_IsRacing;

    /// <summary>Where a body stands in its car's space.</summary>
    public static Vector3 Seat => new(0, 0, -2.448f);

    /// <summary>Plays the car's entrance.</summary>
    public required Animator Anim { get; init; }

    /// <summary>At least two systems.</summary>
    public required IReadOnlyList<ParticleSystem> m_SkidEffect { get; init; }

    public required IReadOnlyList<ParticleSystem> m_StraightEffect { get; init; }
    public required RigidBody m_Rigid { get; init; }
    public required Blink m_Blink { get; init; }

    /// <summary>Shown while the car boosts.</summary>
    public SceneObject? BoostEffect { get; init; }

    /// <summary>The local rotation to which the body returns after a crash.</summary>
    public Quaternion m_RigidbodyRotation { get; set; } = Quaternion.Identity;

    /// <summary>The local position to which the body returns after a crash, and at which its entrance ends.</summary>
    public Vector3 m_RigidbodyTranslation { get; set; } = Seat;

    /// <summary>The body's yaw against its car, in degrees.</summary>
    public float Angle { get; set; }

    public float MaxAngle { get; set; } = 60;

    /// <summary>The speed at which steering counts fully.</summary>
    public float MaxSpeed { get; set; } = 60;

    /// <summary>Takes a car's model from its pool and mounts it.</summary>
    public static CarBody Borrow(CarRow data, SceneObject car, bool isRacing)
    {
        var body = GamePoolManager.Pop<CarBody>(data.Resource.File_Name);
        body.Init_tr(true, car);
        body.InitCabody(isRacing);
        return body;
    }

    /// <summary>Clears whatever the body's last use left behind, even one that ended in a crash.</summary>
    public void InitCabody(bool IsRacing)
    {
        (m_IsRacing, m_Car) = (IsRacing, null);
        (m_RigidbodyRotation, m_RigidbodyTranslation) = (Owner.LocalRotation, Seat);
        m_Rigid.IsKinematic = true;
        m_Blink.SetState(Blink.State.Idle);
        BoostEffect?.SetActive(false);
        m_SkidEffect[LingeringSkid].Lifetime = IsRacing ? RaceSkidSeconds : LobbySkidSeconds;
        foreach (var system in m_SkidEffect.Concat(m_StraightEffect))
        {
            system.Emitting = false;
        }
    }

    public void SetRacingCar(RacingCar _Car)
    {
        BoostEffect?.SetActive(false);
        (m_Car, m_IsRacing, Angle) = (_Car, true, 0);
    }

    /// <summary>Switches <see cref="Skid"/> or <see cref="SpeedTrail"/>; the lobby makes do with less of it.</summary>
    public void SetEffect(int type, bool enable)
    {
        var systems = type == Skid ? m_SkidEffect : m_StraightEffect;
        for (var i = 0; i < systems.Count && (m_IsRacing || i < LobbySystemsPerEffect); i++)
        {
            systems[i].Emitting = enable;
        }
    }

    /// <summary>Yaws the body further by so many degrees, weighted by the speed.</summary>
    public void SetRotate(float y, float speed)
    {
        Angle = Math.Clamp((Angle + y * speed / MaxSpeed) * SteeringRetention, -MaxAngle, MaxAngle);
        Owner.LocalEuler = Owner.LocalEuler with { Y = Angle };
    }

    /// <summary>The entrance has ended.</summary>
    public void DisableAnimAniClip() => Anim.Enabled = false;

    protected override void OnEnable() => Anim.Enabled = true;

    protected override void OnReturn()
    {
        m_Rigid.IsKinematic = true;
        m_Rigid.Interpolates = false;
    }

    protected override void OnContactStay(BoxCollider other)
    {
        if (m_Car is not { IsPossibleCrash: true } car || GameManager.instance.IsLobbyScene)
        {
            return;
        }

        if (other.Owner.Tag == Tags.RacingCar && other.Owner.Parent?.Get<RacingCar>() is { } rival)
        {
            var apart = rival.Body.Owner.Position - Owner.Position;
            rival.Push(apart * CarRebound);
            car.Push(apart * -CarRebound);
        }
        else if (other.Owner.Tag == Tags.Obstacle && other.Owner.Get<Obstacle>() is { } obstacle)
        {
            var ahead = obstacle.GetPosition - Owner.Position;
            car.Push(ahead * -ObstacleRebound);
            obstacle.Crash(ahead);
        }
    }
}
