namespace Tallowspire.CourseRace.Sim;

public sealed partial class Car
{
    /// <summary>Seconds between two recorded samples.</summary>
    public const float SampleSeconds = 0.1f;

    /// <summary>Asks the controller to keep the run as the course's best; true when it did.</summary>
    public bool UpdateGameRecord(float timer) =>
        GameMain.s_GameMain?.UpdateGameRecord(
            side: m_TrackIndex,
            time: timer,
            ghostposition: [.. m_GhostSavePosition],
            ghosttime: [.. m_GhostSaveTime],
            ghostrotation: [.. m_GhostSaveRotation],
            carid: m_Type) ?? false;

    /// <summary>Hands a ghost the run it replays.</summary>
    public void SetGhostInfo(float[] position, float[] time, float[] rotation)
    {
        m_GhostPosition.Clear();
        m_GhostTime.Clear();
        m_GhostRotation.Clear();
        m_GhostPosition.AddRange(position);
        m_GhostTime.AddRange(time);
        m_GhostRotation.AddRange(rotation);
        UpdateGhostPosition(0f);
    }

    /// <summary>Places a ghost at a moment of its replay.</summary>
    public void UpdateGhostPosition(float timer)
    {
        if (m_Track is null || m_GhostTime.Count == 0)
        {
            return;
        }

        var at = SampleTime(m_GhostTime, timer);
        var position = GetTrackPosition(SampleValue(m_GhostPosition, at), m_TrackIndex);
        Place(position, SampleValue(m_GhostRotation, at));
    }

    /// <summary>Keeps the follow camera's markers ahead of and behind the car.</summary>
    public void UpdateGhostPosition(List<SceneObject> ghost)
    {
        if (m_State is not (State.Ready or State.Drive) || m_Track is null)
        {
            return;
        }

        var ease = m_StateTimer < 0.5f ? 2 * m_StateTimer : 1;
        var ahead = Math.Max(m_GhostDistanceMin, m_Speed * m_GhostDistacne * ease / MaxSpeed);
        for (var i = 0; i < ghost.Count; i++)
        {
            ghost[i].Position = GetTrackPosition(m_Distance + (i == 0 ? ahead : -0.25f * ahead), m_TrackIndex);
        }
    }

    /// <summary>A ghost whose replay is over; never a driven car.</summary>
    public bool IsFinish() => m_Ghost && (m_GhostTime.Count == 0 || m_GhostTimer > m_GhostTime[^1]);

    /// <summary>Back to a moment of the run: a driven car to its recorded distance, a ghost to its clock.</summary>
    public void Rewind(float time)
    {
        var (p, t) = (m_GhostSavePosition, m_GhostSaveTime);
        if (t.Count == 0)
        {
            m_GhostTimer = time;
            return;
        }

        var i = t.FindIndex(recorded => recorded >= time);
        m_Distance = i switch
        {
            < 0 => p[^1],
            0 => p[0],
            _ => p[i - 1] + (p[i] - p[i - 1]) * Maths.Clamp01((time - t[i - 1]) / (t[i] - t[i - 1])),
        };
    }

    /// <summary>The fractional index of a time among ascending sample times; the last index outside them.</summary>
    public static float SampleTime(IReadOnlyList<float> v, float t)
    {
        var n = v.Count;
        for (var i = 0; i + 1 < n; i++)
        {
            if (v[i] <= t && t < v[i + 1])
            {
                return i + (t - v[i]) / (v[i + 1] - v[i]);
            }
        }

        return n - 1;
    }

    /// <summary>The value at a fractional index, between its two neighbours.</summary>
    public static float SampleValue(IReadOnlyList<float> v, float pos)
    {
        var k = (int)pos;
        return k + 1 >= v.Count ? v[^1] : v[k] + Maths.Clamp01(pos - k) * (v[k + 1] - v[k]);
    }

    /// <inheritdoc cref="SampleValue(IReadOnlyList{float}, float)"/>
    public static Vector3 SampleValue(IReadOnlyList<Vector3> v, float pos)
    {
        var k = (int)pos;
        return k + 1 >= v.Count ? v[^1] : v[k] + Maths.Clamp01(pos - k) * (v[k + 1] - v[k]);
    }

    private void StartRecording()
    {
        m_GhostSavePosition.Clear();
        m_GhostSaveTime.Clear();
        m_GhostSaveRotation.Clear();
        if (!m_Ghost)
        {
            Record();
        }
    }

    private void Record()
    {
        m_GhostSavePosition.Add(m_TotalDistance + m_StartPosition);
        m_GhostSaveTime.Add(m_PlayTimer);
        m_GhostSaveRotation.Add(m_Rotation);
    }

    private void RecordStep(float h)
    {
        m_GhostSaveTimer += h / SampleSeconds;
        if (m_GhostSaveTimer > 1)
        {
            m_GhostSaveTimer -= 1;
            Record();
        }
    }

    private void UpdateReplay(float dt)
    {
        if (m_State == State.Ready && GameMain.s_GameMain?.m_State == GameMain.GameState.Play)
        {
            SetState(State.Drive);
        }

        if (m_State == State.Drive)
        {
            m_GhostTimer += dt;
            UpdateGhostPosition(m_GhostTimer);
        }
    }
}
