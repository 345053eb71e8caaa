/*
 * Fills one calendar cell for its fixed day. The caller passes only the state; the reward comes
 * from the attendance table, where the row's type picks gold or car. Each part is a list because
 * the cell repeats it, and Load writes the same content to every copy.
 */
using System.Globalization;

namespace Tallowspire.CourseRace.Screens;

/// <summary>One day of the attendance calendar: past, today or to come, with its gold or its car.</summary>
public sealed class UIDailyRewardSlot : Component
{
    public const int PastDay = 0;
    public const int Today = 1;
    public const int FutureDay = 2;

    /// <summary>The cell's day, from 1.</summary>
    public required int m_Day { get; init; }

    /// <summary>Past day, today, future day.</summary>
    public required IReadOnlyList<SceneObject> m_StateObj { get; init; }

    public required IReadOnlyList<SceneObject> m_GoldIcon { get; init; }

    public required IReadOnlyList<Image> m_CarIcon { get; init; }

    public required IReadOnlyList<Label> m_TextValue { get; init; }

    public required IReadOnlyList<Label> m_TextDay { get; init; }

    /// <summary>Gives a car's icon name its picture.</summary>
    public Func<string, Sprite?>? m_FindIcon { get; init; }

    public void Load(int state)
    {
        for (var i = 0; i < m_StateObj.Count; i++)
        {
            // The state is an index into this list, so the objects must stand in the order of the
            // three constants; a value outside the list hides them all.
            m_StateObj[i].SetActive(i == state);
        }

        var row = TableManager.Instance.GetAttendance(m_Day);
        // A day without a table row gives null, which equals neither type, so gold and car both
        // stay hidden.
        var gold = row?.type == 0;
        var car = row?.type == 1;
        foreach (var icon in m_GoldIcon)
        {
            icon.SetActive(gold);
        }

        foreach (var value in m_TextValue)
        {
            value.Owner.SetActive(gold);
            if (gold)
            {
                value.Text = row!.value.ToString(CultureInfo.InvariantCulture);
            }
        }

        // The row's value depends on its type: an amount for gold, a car id here.
        var carRow = car ? TableManager.Instance.GetCar(row!.value) : null;
        foreach (var icon in m_CarIcon)
        {
            icon.Owner.SetActive(car);
            if (carRow is not null)
            {
                icon.Sprite = m_FindIcon?.Invoke(carRow.icon);
            }
        }

        foreach (var day in m_TextDay)
        {
            day.Text = StringUtil.ToStringValueIngameText("attendanceday", m_Day);
        }
    }
}
