namespace Tallowspire.CourseRace.Sim.Data;

/// <summary>
/// The course game's design tables, packaged as the asset "GameData". The build fills it from the spreadsheet export
/// of the plain tables; the fields keep the order of the sheet's tabs.
/// </summary>
/// <remarks>Pictures are kept by name; the content draws the picture that a name stands for.</remarks>
public sealed class GameData
{
    /// <summary>The name under which the asset is packaged.</summary>
    public const string AssetName = "GameData";

    public LanTable[] m_LanTable = [];
    public Const m_Const = new();
    public Car[] m_Car = [];
    public Course[] m_Course = [];
    public Shop[] m_Shop = [];
    public Flag[] m_Flag = [];
    public Matrix[] m_Matrix = [];
    public Rank_Stat[] m_RankStat = [];
    public Challenge[] m_Challenge = [];
    public Attendance[] m_Attendance = [];

    /// <summary>One text in the five languages, in the order of <see cref="GameMain.Language"/>.</summary>
    public sealed class LanTable
    {
        public string id = "";
        public string ko = "";
        public string ja = "";
        public string zhcn = "";
        public string zhtw = "";
        public string en = "";
    }

    /// <summary>The constants, one row a field in the sheet.</summary>
    public sealed class Const
    {
        public int StarPercentage1;
        public int StarPercentage2;

        /// <summary>Seconds.</summary>
        public int AdsDisableTime;

        /// <summary>Gold for a cleared course, by stars minus one.</summary>
        public int[] StageClearReward = [];

        /// <summary>Gold of the first, second ... continue; the last entry repeats.</summary>
        public int[] ChallengeContinueGold = [];

        public int RewardAdsGold;
        public int RewardLimitCount;
        public float ContinueGameCountDown;
        public int ContinueGameBackTime;

        /// <summary>Percent of the car's speed while the boost after a continue runs.</summary>
        public int ContinueGameBoostSpeed;

        public int ContinueGameBoostTime;

        /// <summary>Seconds.</summary>
        public float FeverTime;

        public float SpinContinueTime;
        public int FeverReward;
        public int ReviewStage;
        public int ReviewStar;

        /// <summary>Minimum and maximum pairs of the garage's four stat bars.</summary>
        public int[] CarDescValueRange = [];
    }

    public sealed class Car
    {
        public int id;
        public string carobject = "";
        public string type = "";
        public int speed;
        public int accel;
        public int grip;
        public int brake;
        public int weight;
        public int group;
        public int order;

        /// <summary>"free", "gold" or the kind of mission that unlocks the car.</summary>
        public string unlock = "";

        /// <summary>The mission's target, or the price for "gold".</summary>
        public int unlock_param;

        /// <summary>The challenge of a "challenge" mission.</summary>
        public int unlock_base;

        /// <summary>The store product, "" when none.</summary>
        public string inapp = "";

        public string icon = "";
        public string shopicon = "";
    }

    public sealed class Course
    {
        public int id;
        public string scene = "";
        public int[] car = [];
        public int speed;
        public int accel;
        public int grip;
        public int brake;
        public int ver;
        public int lap;
        public int camera;
        public int music;

        /// <summary>Seconds.</summary>
        public float timeout;

        public string minimap = "";
    }

    public sealed class Shop
    {
        public int id;
        public int type;
        public int costtype;
        public int cost;
        public int reward;
        public string inappcode = "";
    }

    public sealed class Flag
    {
        public string id = "";
        public string imagesprite = "";
    }

    public sealed class Matrix
    {
        public string id = "";
        public float basevalue;
        public float speed;
        public float accel;
        public float grip;
        public float brake;
    }

    /// <summary>Finish-time statistics of a course in the server's numbering.</summary>
    public sealed class Rank_Stat
    {
        public int track;

        /// <summary>Milliseconds.</summary>
        public int mean;

        /// <summary>Milliseconds.</summary>
        public int stdev;

        /// <summary>The course version; 0 serves every version below 10.</summary>
        public int version;
    }

    public sealed class Challenge
    {
        public int id;

        /// <summary>The courses of the three stages, in play order.</summary>
        public int[] stage = [];

        /// <summary>The star total at which the challenge opens.</summary>
        public int starneeds;
    }

    public sealed class Attendance
    {
        public int day;

        /// <summary>0 gold, 1 a car.</summary>
        public int type;

        /// <summary>The gold, or the car id.</summary>
        public int value;
    }
}
