namespace Tallowspire.CourseRace.Sim;

/// <summary>An engine in layers from low to high pitch; the two layers around the pitch cross-fade.</summary>
public sealed class EngineSound : Component
{
    public List<AudioSource> m_Sound { get; init; } = [];

    public float m_TestNob { get; set; }

    /// <summary>0 plays the lowest layer, 1 the highest.</summary>
    public float m_Pitch { get; set; }

    /// <summary>0 is silent.</summary>
    public float m_Volume { get; set; }

    public void SetPitch(float pitch) => m_Pitch = Maths.Clamp01(pitch);

    public void SetVolume(float vol)
    {
        if (vol > 0 && m_Volume == 0)
        {
            foreach (var layer in m_Sound)
            {
                layer.Volume = 0;
                layer.Play();
            }
        }
        else if (vol <= 0 && m_Volume > 0)
        {
            StopAll();
        }

        m_Volume = vol;
    }

    /// <summary>Sets each layer's volume from <see cref="m_Pitch"/>; <paramref name="pitch"/> is not used.</summary>
    public void UpdatePitch(float pitch, float vol)
    {
        var a = m_Pitch * (m_Sound.Count - 1);
        for (var i = 0; i < m_Sound.Count; i++)
        {
            m_Sound[i].Volume = a >= i && a <= i + 1 ? (i + 1 - a) * vol : a >= i - 1 && a < i ? (a - i + 1) * vol : 0;
        }
    }

    protected override void OnEnable()
    {
        StopAll();
        m_Volume = 0;
    }

    protected override void OnDisable() => StopAll();

    protected override void Update()
    {
        if (m_Volume > 0)
        {
            UpdatePitch(m_Pitch, m_Volume);
        }
    }

    private void StopAll()
    {
        foreach (var layer in m_Sound)
        {
            layer.Stop();
        }
    }
}
