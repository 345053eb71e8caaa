namespace Tallowspire.Game.Gameplay.Racing;

/// <summary>Stands on a lane until a car hits it, then bursts into pieces and is gone for the race.</summary>
public sealed class Obstacle : Component
{
    private const float ScatterSeconds = 2;

    /// <summary>On this object, which is tagged <see cref="Tags.Obstacle"/>.</summary>
    public required BoxCollider m_collider { get; init; }

    /// <summary>The pieces.</summary>
    public required IReadOnlyList<RigidBody> rigids { get; init; }

    public bool isTrackLeft { get; init; } = true;

    /// <summary>Cars go on avoiding the obstacle until its pieces are gone.</summary>
    public bool IsEnable { get; private set; } = true;

    /// <summary>Where along the track the obstacle stands.</summary>
    public float Distance { get; set; }

    public Vector3 GetPosition => Owner.Position;

    public void Crash(Vector3 _dir) => StartRoutine(corCrash(_dir));

    public void SetDistance(float distance) => Distance += distance;

    private IEnumerator<Wait> corCrash(Vector3 dir)
    {
        m_collider.Enabled = false;
        foreach (var piece in rigids)
        {
            CrashThrow.Launch(piece, dir, Owner.Up);
        }

        yield return Wait.Seconds(ScatterSeconds);
        IsEnable = false;
        Owner.SetActive(false);
    }
}
