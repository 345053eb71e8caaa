/*
 * Builds the game tables that the server-backed tests race on, so that their gold and unlock
 * figures can be worked out by hand. The tables refer to one another by id: course car lists and
 * the last attendance reward name cars, and challenge 1001 names courses and is in turn named by
 * car 8.
 */
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.Tests.CourseRace.Sim;

/// <summary>The game's side of the course server's small test tables: the same cars, prices, courses and rewards,
/// the courses being the test oval.</summary>
internal static class ServerTables
{
    /// <summary>
    /// Each call builds a new set. The tests' sums rest on these figures: three stars pay 120 and
    /// 20 of fever makes 140, so six such clears give 840, which buys car 1 at 800 and leaves 40.
    /// Course 2 is 12 to the server, and the rank figures hold a row for both numbers.
    /// </summary>
    public static GameData Game() => new()
    {
        m_LanTable =
        [
            new GameData.LanTable
            {
                // The format is the same in each language, so the text does not depend on the one
                // in use.
                id = "expectedrank_text", ko = "#{0}", ja = "#{0}", zhcn = "#{0}", zhtw = "#{0}", en = "#{0}",
            },
        ],
        m_Const = new GameData.Const
        {
            StarPercentage1 = 30,
            StarPercentage2 = 60,
            StageClearReward = [50, 80, 120],
            ChallengeContinueGold = [100, 200, 400],
            RewardAdsGold = 150,
            RewardLimitCount = 5,
            FeverTime = 4,
            FeverReward = 10,
        },
        m_Car =
        [
            Car(1, "gold", 800), Car(2, "playgame", 5), Car(6, "free", 0), Car(8, "challenge", 1, 2, 1001),
            Car(9, "attendance", 3, 2), Car(13, "gold", 5000, 11), Car(14, "gold", 10, 99), Car(15, "crash", 1, 11),
        ],
        m_Course =
        [
            .. new (int, int, float)[] { (0, 0, 90), (1, 0, 91), (2, 0, 92), (3, 11, 93) }
                .Select(static course => new GameData.Course
                {
                    id = course.Item1, ver = course.Item2, timeout = course.Item3, scene = CourseGame.CourseScene,
                    car = [6, 1, 2], lap = CourseGame.Outline.Laps,
                }),
        ],
        m_RankStat =
        [
            new GameData.Rank_Stat { track = 0, mean = 49500, stdev = 3960 },
            new GameData.Rank_Stat { track = 1, mean = 55000, stdev = 4400 },
            new GameData.Rank_Stat { track = 12, mean = 60500, stdev = 4840 },
            new GameData.Rank_Stat { track = 3, mean = 66000, stdev = 5280 },
            new GameData.Rank_Stat { track = 3, mean = 64000, stdev = 5000, version = 11 },
            new GameData.Rank_Stat { track = 2, mean = 70000, stdev = 5600 },
        ],
        m_Challenge = [new GameData.Challenge { id = 1001, stage = [0, 1, 3], starneeds = 3 }],
        m_Attendance =
        [
            new GameData.Attendance { day = 1, type = 0, value = 50 },
            new GameData.Attendance { day = 2, type = 0, value = 60 },
            new GameData.Attendance { day = 3, type = 1, value = 9 },
        ],
    };

    /// <summary>
    /// Driving figures are all 50, so cars differ only in id, group and unlock terms. Car 8, for
    /// example, has param 1, group 2 and base 1001, the challenge's id.
    /// </summary>
    private static GameData.Car Car(int id, string unlock, int param, int group = 1, int unlockBase = 0) => new()
    {
        id = id,
        unlock = unlock,
        unlock_param = param,
        unlock_base = unlockBase,
        group = group,
        speed = 50,
        accel = 50,
        grip = 50,
        brake = 50,
        weight = 50,
    };
}
