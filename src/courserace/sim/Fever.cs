/*
 * Places fever marks on the HUD: UpdateFx restarts a display object and stores its world point,
 * and Update passes each active object with its point to GameMain.
 */
namespace Tallowspire.CourseRace.Sim;

/// <summary>Shows where fever was earned: each event takes the next display object in turn.</summary>
public sealed class Fever : Component
{
    public int m_Seq { get; set; }

    public List<SceneObject> m_Fx { get; init; } = [];

    /// <summary>The world point of each display object's event.</summary>
    public Vector3[] m_Position { get; set; } = [];

    public void UpdateFx(Vector3 position)
    {
        if (m_Fx.Count == 0)
        {
            return;
        }

        // With 3 objects, a count of 4 picks index 1.
        var i = m_Seq % m_Fx.Count;
        m_Seq++;
        // Switching off first makes an object that is still active enable anew.
        m_Fx[i].SetActive(false);
        m_Fx[i].SetActive(true);
        m_Position[i] = position;
    }

    public void ResetFx()
    {
        foreach (var fx in m_Fx)
        {
            fx.SetActive(false);
        }
    }

    /// <summary>
    /// Sized once, so m_Fx must not grow afterwards, or indexing runs past the end.
    /// </summary>
    protected override void OnCreate() => m_Position = new Vector3[m_Fx.Count];

    protected override void OnEnable() => ResetFx();

    protected override void Update()
    {
        for (var i = 0; i < m_Fx.Count; i++)
        {
            if (m_Fx[i].IsActive)
            {
                GameMain.s_GameMain?.UpdateHud(m_Fx[i], Matrix4x4.CreateTranslation(m_Position[i]), visible: true);
            }
        }
    }
}
