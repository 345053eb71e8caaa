using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The player's counters on the device.</summary>
public sealed partial class GameMain
{
    /// <summary>Stores the mission counters and gold, so that an offline start shows them.</summary>
    public void SaveData() => LocalPrefs.SetValue<MissionData>("missiondata", m_MissionData);
}
