namespace Zelv;

/// <summary>A reusable particle effect, dark until it is played.</summary>
public class ParticlePool : BasePool
{
    /// <summary>What happens once the particles have played.</summary>
    public enum ePlay
    {
        None,
        AutoDestroy,
        AutoStop,
    }

    public required IReadOnlyList<ParticleSystem> m_particleSystems { get; init; }

    public void play(Vector3 position, ePlay playStatus)
    {
        Owner.Position = position;
        setActiveParticle(true);
        if (playStatus != ePlay.None)
        {
            StartRoutine(Finish(playStatus));
        }
    }

    /// <summary>The duration of the longest particle system, in seconds.</summary>
    public float getPlayTime() => m_particleSystems.Select(system => system.Duration).DefaultIfEmpty().Max();

    public void setActiveParticle(bool isActive)
    {
        foreach (var system in m_particleSystems)
        {
            system.Owner.SetActive(isActive);
        }
    }

    public override void pushPool() => setActiveParticle(false);

    protected override void OnCreate() => setActiveParticle(false);

    private IEnumerator<Wait> Finish(ePlay playStatus)
    {
        yield return Wait.Seconds(getPlayTime());
        if (playStatus == ePlay.AutoDestroy)
        {
            Dispose(true);
        }
        else
        {
            setActiveParticle(false);
        }
    }
}
