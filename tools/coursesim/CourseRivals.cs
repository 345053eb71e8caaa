using Tallowspire.CourseServer;

namespace Tallowspire.CourseSim;

/// <summary>One rival's best drive of a course: the car, the skill it set out at there, the one it finished at, and
/// the drive.</summary>
public sealed record RivalDrive(GameData.Course Course, GameData.Car Car, float Planned, float Skill, Drive Drive)
{
    public int Milliseconds => CourseRivals.Milliseconds(Drive.Time);
}

/// <summary>One rival's run of a challenge: one car through its three stages, and their summed time.</summary>
public sealed record RivalChallenge(GameData.Challenge Challenge, GameData.Car Car, IReadOnlyList<Drive> Stages)
{
    public int Milliseconds => Stages.Sum(stage => CourseRivals.Milliseconds(stage.Time));
}

/// <summary>A simulated player: an invented name, a skill of its own, a drive of every course and a run of every
/// challenge whose stages are all driven.</summary>
public sealed record RivalPlayer(string Nickname, float Skill, IReadOnlyList<RivalDrive> Records,
    IReadOnlyList<RivalChallenge> Challenges);

/// <summary>
/// The simulated players a fresh course server holds, so that a new player meets ghosts near their own time and
/// rankings with people in them. Each has a skill from a driver who lifts early and never floors it to one at the
/// limit of the car, varied a little from course to course as a person's is; a course it cannot finish at that skill
/// it drives again a little more carefully, as a player retries. Every drive is the real model on the player's lane,
/// as the game uploads a record. Everything random comes from one fixed seed, so the same model, courses and tables
/// give the same rivals.
/// </summary>
public static class CourseRivals
{
    public const string SeedFile = "src/courseserver/rivals/rivals.json";

    /// <summary>The seed of every random choice: skills, their variation per course, and cars.</summary>
    public const ulong RandomSeed = 0x5EED_0017;

    /// <summary>The planning rung and the highest lever of skill 0; skill 1 plans at the highest rung, lever free.</summary>
    public const float LowestRung = 12;

    public const float LowestLever = 0.5f;

    /// <summary>The power that skills are spread by: above 1, more players of low skill.</summary>
    public const float SkillSpread = 3f;

    /// <summary>Skills are rounded to a thousandth.</summary>
    private const float StepsOfSkill = 1000;

    private const float SkillStep = 1 / StepsOfSkill;

    /// <summary>How far a player's skill on one course strays from their own, either way.</summary>
    public const float CourseVariation = 0.06f;

    /// <summary>How much more carefully a player drives a course again after flying out of it.</summary>
    public const float RetryStep = 0.04f;

    /// <summary>Invented names in the scripts of the game's five languages.</summary>
    public static readonly string[] Nicknames =
    [
        "Ferrow", "Tamsin Vale", "Oskar_B", "Lumi88", "Rafe Corran", "Idris K", "Margot Flint", "Zanna",
        "Hollis", "Bexley_R", "Niamh Orr", "Juno V", "Caspian T", "DriftWren", "Pelle Aarn", "Sunniva",
        "은빛여우", "새벽질주", "하늘바퀴", "김솔찬", "달무리",
        "はやてカイ", "月見ドリフト", "サクラ坂", "こがらし丸", "蒼井ミナト",
        "疾风小林", "银河车手", "柳絮飞", "云端漂移", "赵一帆",
        "龍捲風阿傑", "夜行貓", "藍鯨號", "陳曉雲", "霧港車神",
        "Orla Wynn", "Teodor_M", "Kestrel", "Ambrose D", "Vesna Kai", "Quill88", "Sable Roux", "Lachlan P",
        "바람개비", "한결레이서", "별똥별", "윤하람",
        "ほしなみ", "疾風ユウ", "ミドリ号", "霧島レン",
        "流星阿飞", "青石赛道", "周小舟", "晚风骑士",
        "雷霆阿豪", "白鷺號", "林語橋", "極速小龍",
    ];

    /// <summary>The driver of a skill from 0 to 1: a planning rung, and a lever that it never passes.</summary>
    public static Skill SkillOf(float skill)
    {
        var rung = LowestRung + ((Skill.HighestRung - LowestRung) * skill);
        var lever = LowestLever + ((1 - LowestLever) * skill);
        var plan = CourseDrive.Careful(radius => rung * MathF.Sqrt(radius));
        return new(string.Create(CultureInfo.InvariantCulture, $"skill {skill:0.000}"), rung,
            car => MathF.Min(lever, plan(car)));
    }

    public static int Milliseconds(float seconds) => (int)MathF.Round(seconds * 1000);

    /// <summary>Drives every rival on <paramref name="courses"/>, and through every challenge all of whose stages are
    /// among them.</summary>
    public static IReadOnlyList<RivalPlayer> Drive(
        GameData data, IReadOnlyList<GameData.Course> courses, ParallelOptions parallel)
    {
        var random = new SplitMix(RandomSeed);
        // Skills from 0 to 1, one to each stratum, handed out in a shuffled order of the names. Times stretch most at
        // the low end, where newcomers drive, so the strata are narrower there and the slow times no sparser.
        var order = Enumerable.Range(0, Nicknames.Length).ToArray();
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = random.Below(i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        // The lowest strata are narrower than the rounding, so each skill keeps at least its step above the one below.
        var skills = new float[Nicknames.Length];
        var below = -SkillStep;
        for (var i = 0; i < order.Length; i++)
        {
            below = skills[order[i]] = Math.Max(
                Round(MathF.Pow((i + random.Unit()) / order.Length, SkillSpread)), Round(below + SkillStep));
        }

        var plans = new (float Skill, GameData.Car Car)[Nicknames.Length, courses.Count];
        for (var p = 0; p < Nicknames.Length; p++)
        {
            for (var c = 0; c < courses.Count; c++)
            {
                var skill = Math.Clamp(skills[p] + (CourseVariation * ((2 * random.Unit()) - 1)), 0, 1);
                var ids = courses[c].car;
                plans[p, c] = (Round(skill), CarOf(data, ids[random.Below(ids.Length)]));
            }
        }

        var challenges = data.m_Challenge
            .Where(challenge => challenge.stage.All(stage => courses.Any(course => StarRule.GameCourse(course) == stage)))
            .ToArray();
        var challengeCars = new GameData.Car[Nicknames.Length, challenges.Length];
        for (var p = 0; p < Nicknames.Length; p++)
        {
            for (var c = 0; c < challenges.Length; c++)
            {
                var shared = SharedCars(challenges[c], courses);
                challengeCars[p, c] = CarOf(data, shared[random.Below(shared.Length)]);
            }
        }

        var records = new RivalDrive[Nicknames.Length, courses.Count];
        Parallel.For(0, Nicknames.Length * courses.Count, parallel, i =>
        {
            var (p, c) = (i / courses.Count, i % courses.Count);
            records[p, c] = Best(data, courses[c], plans[p, c].Car, plans[p, c].Skill);
        });

        var runs = new RivalChallenge[Nicknames.Length, challenges.Length];
        Parallel.For(0, Nicknames.Length * challenges.Length, parallel, i =>
        {
            var (p, c) = (i / challenges.Length, i % challenges.Length);
            var car = challengeCars[p, c];
            runs[p, c] = new RivalChallenge(challenges[c], car, [
                .. challenges[c].stage.Select(stage =>
                {
                    var at = courses.ToList().FindIndex(course => StarRule.GameCourse(course) == stage);
                    var record = records[p, at];
                    return record.Car == car ? record.Drive : Best(data, courses[at], car, plans[p, at].Skill).Drive;
                }),
            ]);
        });

        return
        [
            .. Nicknames.Select((nickname, p) => new RivalPlayer(
                nickname,
                skills[p],
                [.. Enumerable.Range(0, courses.Count).Select(c => records[p, c])],
                [.. Enumerable.Range(0, challenges.Length).Select(c => runs[p, c])])),
        ];
    }

    /// <summary>The seed file as the server reads it.</summary>
    public static Rivals.Seed Seed(IReadOnlyList<RivalPlayer> players) => new(
        Rivals.Format,
        string.Create(CultureInfo.InvariantCulture,
            $"coursesim: drives of the course car's model on lane {CourseSurvey.PlayerLane}, {players.Count} players, " +
            $"skill 0 to 1 planning at {LowestRung:0.#} to {Skill.HighestRung:0.#} times the root of a bend's radius " +
            $"with the lever at most {LowestLever:0.##} to 1, varied by {CourseVariation:0.##} a course, retried " +
            $"{RetryStep:0.##} lower after a break-away, seed {RandomSeed:X}"),
        [
            .. players.Select(player => new Rivals.Player(
                player.Nickname,
                player.Skill,
                [
                    .. player.Records.Select(record => new Rivals.Drive(
                        StarRule.ServerTrack(record.Course),
                        record.Course.ver,
                        record.Car.id,
                        record.Milliseconds,
                        GameMain.EncodeRelayData(
                            record.Drive.GhostPosition, record.Drive.GhostTime, record.Drive.GhostRotation))),
                ],
                [
                    .. player.Challenges.Select(run =>
                        new Rivals.ChallengeRun(run.Challenge.id, run.Car.id, run.Milliseconds)),
                ])),
        ]);

    /// <summary>The cars that every stage of a challenge offers, in the first stage's order.</summary>
    public static int[] SharedCars(GameData.Challenge challenge, IReadOnlyList<GameData.Course> courses)
    {
        var stages = challenge.stage.Select(stage => courses.First(course => StarRule.GameCourse(course) == stage)).ToArray();
        return [.. stages[0].car.Where(car => stages.All(stage => stage.car.Contains(car)))];
    }

    /// <summary>The fastest finish at the skill, or, after a break-away, at the next more careful one that finishes.
    /// When even skill 0 does not finish, that unfinished drive, for the faults to name.</summary>
    private static RivalDrive Best(GameData data, GameData.Course course, GameData.Car car, float planned)
    {
        var skill = planned;
        while (true)
        {
            var drive = CourseSurvey.Once(data, course, car, CourseSurvey.PlayerLane, SkillOf(skill));
            if (drive.Finished || skill <= 0)
            {
                return new RivalDrive(course, car, planned, skill, drive);
            }

            skill = Round(Math.Max(0, skill - RetryStep));
        }
    }

    private static GameData.Car CarOf(GameData data, int id) => data.m_Car.First(car => car.id == id);

    private static float Round(float skill) => MathF.Round(skill * StepsOfSkill) / StepsOfSkill;

    /// <summary>A small generator of its own, so that the same seed gives the same numbers on any runtime.</summary>
    private sealed class SplitMix(ulong state)
    {
        public ulong Next()
        {
            var z = state += 0x9E3779B97F4A7C15;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            return z ^ (z >> 31);
        }

        /// <summary>A number in [0, 1).</summary>
        public float Unit() => (Next() >> 40) / (float)(1UL << 24);

        public int Below(int count) => (int)(Next() % (ulong)count);
    }
}
