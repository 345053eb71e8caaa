using System.Text.Json;

namespace Tallowspire.CourseRace.Sim.Data;

// The records of the server's replies. Each is a JSON object whose members carry exactly these field names; a member
// that a reply leaves out keeps its field at 0 or empty.

/// <summary>How the replies are read: by public field, with the member names as they stand.</summary>
public static class Replies
{
    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
}

public sealed class Account
{
    public int id;
    public string nickname = "";
    public string country = "";
    public int noads;
    public int adsvisible;

    /// <summary>1 asks for an update with one button, 2 with Yes and No.</summary>
    public int marketupdate;

    public int statver;
}

/// <summary>The mission counters; also stored on the device, where the field order is part of the format.</summary>
public sealed class MissionData
{
    public int Gold;
    public int Attendance;
    public int OutOfControl;
    public int Crash;
    public int StageClear;
    public int GamePlay;
    public int NewDay;
}

public sealed class ReplayData
{
    public string playdata = "";
    public int carid;
    public string nickname = "";
}

public sealed class Attendance
{
    public int attendance;
    public int rewardtype;
    public int rewardvalue;
}

public sealed class Result
{
    /// <summary>1 on success.</summary>
    public int result;
}

public sealed class PurchaseResult
{
    public int result;
    public string productid = "";
}

public sealed class Gold
{
    public int gold;
}

public sealed class StarClearCount
{
    public int result;
}

public sealed class StageRecord
{
    public int track;

    /// <summary>Milliseconds.</summary>
    public int timerecord;

    public int version;
}

public sealed class CarStat
{
    public int id;
    public int Speed;
    public int Accel;
    public int Grip;
    public int Brake;
    public int Weight;
}

public sealed class CourseStat
{
    public int id;
    public int[] Car = [];
    public int Speed;
    public int Accel;
    public int Grip;
    public int Brake;
    public int Lap;
    public int Timeout;
    public int Ver;
}

public sealed class RecordStat
{
    public int track;
    public int mean;
    public int stdev;
    public int version;
}

public sealed class ChallengeClear
{
    public int track;
    public int clearcount;

    /// <summary>Milliseconds, summed over the stages.</summary>
    public int timerecord;
}

public sealed class Ranking
{
    public int track;

    /// <summary>1 is first.</summary>
    public int ranking;

    public string nickname = "";
    public int timerecord;
}
