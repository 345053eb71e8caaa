using Tallowspire.CourseServer;
using CarRow = Tallowspire.CourseServer.CarRow;

namespace Tallowspire.Playtest.Load;

/// <summary>
/// What one simulated player was granted, kept on its own side from the course tables: its gold, counters, cars,
/// best times and challenge runs. The server's account must come to the same.
/// </summary>
internal sealed class Ledger(CourseTables tables)
{
    public long Gold { get; private set; }

    public int Attendance { get; private set; }

    public int OutOfControl { get; private set; }

    public int Crash { get; private set; }

    public int GamePlay { get; private set; }

    public int AdsToday { get; private set; }

    /// <summary>The gold of the last result, which a rewarded advertisement may triple.</summary>
    public int LastReward { get; private set; }

    public SortedSet<int> Cars { get; } = [];

    /// <summary>Each cleared course by the game's id, with its most stars.</summary>
    public SortedDictionary<int, int> Stars { get; } = [];

    /// <summary>The best time sent of each course, by the game's id, in ms.</summary>
    public SortedDictionary<int, int> Best { get; } = [];

    public SortedDictionary<int, (int Count, int Time)> Challenges { get; } = [];

    public bool AdLeft => AdsToday < tables.RewardLimitCount;

    public int StarCount => Stars.Values.Sum();

    public int MostFever(CourseRow course) =>
        tables.FeverReward * (tables.FeverTime > 0 ? (int)(course.Timeout / tables.FeverTime) + 1 : 1);

    public void Attend()
    {
        var rows = tables.Attendance;
        var row = rows.Count == 0 ? null : rows[Attendance % rows.Count];
        Attendance++;
        Gold += row is { Type: 0 } ? Math.Max(0, row.Value) : 0;
        if (row is { Type: 1 } && tables.Car(row.Value) is not null)
        {
            Cars.Add(row.Value);
        }
    }

    public void Clear(int course, int star, int fever)
    {
        LastReward = tables.StageClearReward[star - 1] + fever;
        Gold += LastReward;
        GamePlay++;
        Stars[course] = Math.Max(star, Stars.GetValueOrDefault(course));
    }

    /// <summary>A new best time; true when it beats the one kept, so that the game would send it.</summary>
    public bool Record(int course, int time)
    {
        if (Best.TryGetValue(course, out var best) && best <= time)
        {
            return false;
        }

        Best[course] = time;
        Stars.TryAdd(course, 0);
        return true;
    }

    /// <summary>0 out of control, 1 crash, 2 out of time.</summary>
    public void Fail(int type)
    {
        GamePlay++;
        OutOfControl += type == 0 ? 1 : 0;
        Crash += type == 1 ? 1 : 0;
    }

    public void ChallengeStage() => GamePlay++;

    public void ChallengeRun(int challenge, int time)
    {
        var (count, best) = Challenges.GetValueOrDefault(challenge, (0, int.MaxValue));
        Challenges[challenge] = (count + 1, Math.Min(best, time));
    }

    /// <summary>A continue paid with an advertisement (type 0) or with gold; whether it is granted.</summary>
    public bool Continue(int type)
    {
        if (type == 0)
        {
            return WatchAd();
        }

        var prices = tables.ChallengeContinueGold;
        return prices.Count > 0 && Spend(prices[Math.Min(type, prices.Count) - 1]);
    }

    /// <summary>7000 pays the fixed reward, 7001 to 7003 twice the last result's once more.</summary>
    public void RewardedAd(int type)
    {
        var reward = type == 7000 ? tables.RewardAdsGold : 2 * LastReward;
        if (WatchAd() && reward > 0)
        {
            Gold += reward;
            LastReward = type == 7000 ? LastReward : 0;
        }
    }

    /// <summary>A car for gold or for a mission; whether the server gives it.</summary>
    public bool Buy(CarRow car, bool mission)
    {
        if (car.Unlock == "free" || car.Group == 99 || (car.Group == 11 && car.Unlock != "gold") ||
            Cars.Contains(car.Id) || (car.Unlock == "gold" ? !Spend(Math.Max(0, car.UnlockParam)) : !mission))
        {
            return false;
        }

        Cars.Add(car.Id);
        return true;
    }

    /// <summary>Whether the player meets a car's mission by its own counts, as the game judges it.</summary>
    public bool MeetsMission(CarRow car) => car.Unlock switch
    {
        "playgame" => GamePlay >= car.UnlockParam,
        "stageclear" => Stars.Count >= car.UnlockParam,
        "outofcontrol" => OutOfControl >= car.UnlockParam,
        "crash" => Crash >= car.UnlockParam,
        "3star_clear" => Stars.Values.Count(star => star == 3) >= car.UnlockParam,
        "challenge" => Challenges.ContainsKey(car.UnlockBase),
        "attendance" => Attendance >= car.UnlockParam,
        _ => false,
    };

    private bool WatchAd()
    {
        if (!AdLeft)
        {
            return false;
        }

        AdsToday++;
        return true;
    }

    private bool Spend(int price)
    {
        if (Gold < price)
        {
            return false;
        }

        Gold -= price;
        return true;
    }
}
