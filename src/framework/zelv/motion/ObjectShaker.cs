namespace Zelv;

/// <summary>Shakes an object about its rest position, a number of times or without end.</summary>
public sealed class ObjectShaker
{
    private Routine? m_coShake;
    private Vector3 m_oriPosition;
    private Data m_data;

    /// <summary>Takes the present position as the rest position, and shakes unless it does already.</summary>
    public void run(Data data)
    {
        m_data = data;
        if (Expect.Present(data.owner))
        {
            m_oriPosition = data.isLocalPosition ? data.owner.Owner.LocalPosition : data.owner.Owner.Position;
            RoutineHelper.startRoutine(data.owner, ref m_coShake, ShakeRepeatedly());
        }
    }

    /// <summary>Ends all shaking and puts the object back at rest.</summary>
    public void stop()
    {
        if (m_data.owner is { IsAlive: true })
        {
            RoutineHelper.stopRoutine(m_data.owner, ref m_coShake);
            Displace(Vector3.Zero);
        }
    }

    private IEnumerator<Wait> ShakeRepeatedly()
    {
        if (m_data.startDelay > 0)
        {
            yield return Wait.Seconds(m_data.startDelay);
        }

        for (var i = 0; m_data.isLoop() || i < m_data.count; i++)
        {
            for (var elapsed = 0f; elapsed < m_data.shakeTime; elapsed += Time.Delta)
            {
                Displace(new Vector3(Jolt(m_data.shakeDir.X), Jolt(m_data.shakeDir.Y), Jolt(m_data.shakeDir.Z)));
                yield return Wait.NextTick;
            }

            yield return Wait.Seconds(m_data.countInterval);
        }

        Displace(Vector3.Zero);
    }

    private float Jolt(float reach) => Chance.Range(-reach, reach) * m_data.shakeIntensity;

    private void Displace(Vector3 offset)
    {
        if (m_data.isLocalPosition)
        {
            m_data.owner?.Owner.LocalPosition = m_oriPosition + offset;
        }
        else
        {
            m_data.owner?.Owner.Position = m_oriPosition + offset;
        }
    }

    /// <summary>How to shake. Times are in scaled seconds.</summary>
    public readonly record struct Data
    {
        /// <summary>The component whose object shakes, and which runs the routine.</summary>
        public Component? owner { get; init; }

        public float startDelay { get; init; }

        public bool isLocalPosition { get; init; }

        /// <summary>The greatest offset on each axis, before the intensity.</summary>
        public Vector3 shakeDir { get; init; }

        public float shakeTime { get; init; }

        public float shakeIntensity { get; init; }

        /// <summary>The number of shakes; negative for no end.</summary>
        public int count { get; init; }

        /// <summary>The pause after each shake.</summary>
        public float countInterval { get; init; }

        public bool isLoop() => count < 0;
    }
}
