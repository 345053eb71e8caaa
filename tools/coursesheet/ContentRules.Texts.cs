/*
 * Works out which text ids the content needs and checks the language table against them.
 * NeededTexts joins the fixed ids with those derived from challenges, cars, courses, tips and
 * languages, each with its number of values. CheckTexts then goes through the rows, has CheckText
 * judge each language's text, and finally reports needed ids without a row. The faults go through
 * Require and Fail into the list shared with the other checks.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseSheet;

// The texts: every id that the game asks for, in all five languages, with the placeholders its callers fill.
public sealed partial class ContentRules
{
    /// <summary>
    /// The number of tip texts: ids tip_0 to tip_5 must exist.
    /// </summary>
    public const int Tips = 6;

    /// <summary>The fixed texts, each with the number of values its callers give it.</summary>
    public static readonly IReadOnlyDictionary<string, int> FixedTexts = new Dictionary<string, int>
    {
        ["stage_number"] = 1,
        ["car_collected"] = 2,
        ["challenge_stagecount"] = 1,
        ["challenge_unlock_desc"] = 1,
        ["challenge_stagenumber"] = 2,
        ["challenge_stagenumber_final"] = 0,
        ["question_gameexit"] = 0,
        ["question_review_pre"] = 0,
        ["question_review"] = 0,
        ["offline_buy_fail"] = 0,
        ["sociallogin_fail"] = 0,
        ["sociallogin_question"] = 0,
        ["text_updateapp"] = 0,
        ["expectedrank_text"] = 1,
        ["mission_challenge_complete"] = 1,
        ["attendanceday"] = 1,
        ["title_ranking"] = 1,
        ["top_percent"] = 1,
        ["TIMEOUT"] = 0,
        ["result_title_outofcontrol"] = 0,
        ["result_title_crash"] = 0,
        ["rewardedvideo_fail"] = 0,
        ["notenoughgold"] = 0,
        ["rewardedlimit_reached"] = 0,
    };

    /// <summary>
    /// The order must match the texts array in CheckTexts, which takes the language of a text from
    /// its position. Each entry also requires a row "language_" plus the code.
    /// </summary>
    public static readonly string[] Languages = ["ko", "ja", "zhcn", "zhtw", "en"];

    /// <summary>The name of a car in the garage and the lists.</summary>
    public static string CarName(int id) => $"carname_{id}";

    /// <summary>The name of a course in the lists and the race.</summary>
    public static string CourseName(int id) => $"coursename_{id}";

    /// <summary>Every text id the content needs, with the number of values that fill it.</summary>
    public Dictionary<string, int> NeededTexts()
    {
        // A copy, so that adding ids leaves the shared FixedTexts as it is.
        var needed = new Dictionary<string, int>(FixedTexts);
        foreach (var challenge in data.m_Challenge)
        {
            needed[$"challenge_{challenge.id}"] = 0;
            needed[$"challengemission_{challenge.id}"] = 1;
            needed[$"challengemission_{challenge.id}_complete"] = 1;
        }

        // Free cars have no mission, so they need no mission text. The kind "gold" is kept and
        // does need one.
        var kinds = data.m_Car.Select(static car => car.unlock).Where(static kind => kind != "free").Distinct();
        foreach (var kind in kinds)
        {
            // A mission text takes 1 value, but that for challenges takes 2.
            needed[$"mission_{kind}"] = kind == "challenge" ? 2 : 1;
            // TryAdd keeps a count that is already there: mission_challenge_complete stays at 1
            // from FixedTexts, where plain assignment would reset it to 0.
            needed.TryAdd($"mission_{kind}_complete", 0);
        }

        foreach (var car in data.m_Car)
        {
            needed[CarName(car.id)] = 0;
            if (car.inapp != "")
            {
                // The car's inapp value is itself the id of a text.
                needed[car.inapp] = 0;
            }
        }

        foreach (var course in data.m_Course)
        {
            needed[CourseName(course.id)] = 0;
        }

        for (var tip = 0; tip < Tips; tip++)
        {
            needed[$"tip_{tip}"] = 0;
        }

        foreach (var language in Languages)
        {
            needed[$"language_{language}"] = 0;
        }

        return needed;
    }

    /// <summary>
    /// Reads only the number after the brace, so {0} and {0:N0} both count as value 0.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)")]
    private static partial Regex Placeholder();

    private void CheckTexts()
    {
        var rows = data.m_LanTable;
        var needed = NeededTexts();
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            Require(row.id != "", "LanTable", i, "a text has an id");
            // FindIndex gives the first row with the id, so only the later copies are reported:
            // with the same id in rows 4 and 9, row 9 fails.
            Require(Array.FindIndex(rows, other => other.id == row.id) == i, "LanTable", i,
                $"the text {row.id} is listed once");
            string[] texts = [row.ko, row.ja, row.zhcn, row.zhtw, row.en];
            for (var l = 0; l < texts.Length; l++)
            {
                // An id that is not needed counts as taking 0 values, so a placeholder in its text
                // is a fault.
                CheckText(i, Languages[l], texts[l], needed.GetValueOrDefault(row.id));
            }

            if (row.id.StartsWith("language_", StringComparison.Ordinal))
            {
                Require(texts.All(text => text == texts[0]), "LanTable", i,
                    "a language's name is written in its own tongue in every column");
            }
        }

        // The loop above sees only rows that exist; this finds the ids without one. They have no
        // line, so -1 places the fault at the header.
        foreach (var id in needed.Keys.Where(id => rows.All(row => row.id != id)))
        {
            Fail("LanTable", -1, $"the text {id} has a row");
        }
    }

    private void CheckText(int index, string language, string text, int values)
    {
        if (text.Trim() == "")
        {
            Fail("LanTable", index, $"the {language} text is not empty");
            // Stops here, or an empty text would also be reported for each placeholder it lacks.
            return;
        }

        try
        {
            // Formatting is the test itself: it throws on a stray brace or an index too high, such
            // as "Stage {1}" with 1 value. The result is not needed.
            _ = string.Format(CultureInfo.InvariantCulture, text, Enumerable.Repeat<object>(1, values).ToArray());
        }
        catch (FormatException)
        {
            Fail("LanTable", index, $"the {language} text is a format of {values} values, {{0}} to {{{values - 1}}}");
            return;
        }

        var used = Placeholder().Matches(text)
            .Select(static match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        // Format accepts a text that leaves values out, so those are sought here: with 2 values, a
        // text showing only {1} is reported for {0}.
        foreach (var missing in Enumerable.Range(0, values).Except(used))
        {
            Fail("LanTable", index, $"the {language} text shows {{{missing}}}");
        }
    }
}
