using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The player's car and the ghost at the start of a course.</summary>
public sealed partial class Gameplay
{
    /// <summary>A car drawn from the course's list is drawn again, this often at most, while it is the ghost's.</summary>
    private const int CarDraws = 4;

    /// <summary>Makes the player's car (a course car at random for -1) and, unless in the tutorial, the ghost.</summary>
    public void LoadCar(int trackid, int side, int carid, bool tutorial, int replaycarid, bool ai, string nickname)
    {
        if (GameMain.s_GameMain is not { } main || GameMain.GetCourse(trackid) is not { } course)
        {
            return;
        }

        if (carid == -1 && course.car.Length > 0)
        {
            for (var draw = 0; draw < CarDraws; draw++)
            {
                carid = Chance.Pick(course.car);
                if (carid != replaycarid)
                {
                    break;
                }
            }
        }

        if (TableManager.Instance.GetCar(carid) is not { } car)
        {
            return;
        }

        var start = m_Track.m_StartPosition + (side != 0 ? m_SideTrackOffset : 0);
        var player = main.CreateCar(
            carid,
            ai,
            course.speed + car.speed,
            course.accel + car.accel,
            course.grip + car.grip,
            course.brake + car.brake,
            car.weight,
            side,
            start,
            false,
            nickname,
            !tutorial);
        SetCinemachineCameraTarget(player.Owner, m_GhostCar);
        if (tutorial)
        {
            return;
        }

        var ghostStart = m_Track.m_StartPosition + (side != 1 ? m_SideTrackOffset : 0);
        main.CreateGhostCar(trackid, 1 - side, ghostStart);
        m_CinemachineCamera?.ResetTransfrom();
    }
}
