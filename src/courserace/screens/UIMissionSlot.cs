using System.Globalization;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>One mission in the result: its text and a gauge that fills up to the mission's progress.</summary>
public sealed class UIMissionSlot : Component
{
    /// <summary>The gauge fills at half its length a second.</summary>
    private const float FillSpeed = 0.5f;

    /// <summary>A full fill would cover the gauge's rounded end.</summary>
    private const float MostFill = 0.985f;

    private const float HeadTravel = 601;

    public required Label m_TextName { get; init; }

    public required SceneObject m_Gauge { get; init; }

    public required SceneObject m_BaseGauge { get; init; }

    /// <summary>In progress, then completed.</summary>
    public required Image[] m_GaugeBar { get; init; }

    /// <summary>In progress, then completed.</summary>
    public required Widget[] m_Head { get; init; }

    public required Label m_TextValue { get; init; }

    public required Button m_GoButton { get; init; }

    public float m_BlendValue { get; private set; }

    public float m_TargetValue { get; private set; }

    /// <summary>0 in progress, 1 completed.</summary>
    public int m_State { get; private set; }

    /// <summary>Shows a car's unlock mission (type 1) or a challenge's star mission (type 0).</summary>
    public void Load(int id, int state, int type)
    {
        m_State = state;
        m_Gauge.SetActive(state == 0);
        m_BaseGauge.SetActive(state != 0);
        m_BlendValue = 0;
        var complete = state != 0;
        var main = GameMain.s_GameMain;
        if (type != 0 && TableManager.Instance.GetCar(id) is { } car)
        {
            if (complete)
            {
                m_TextName.Text = car.unlock == "challenge"
                    ? StringUtil.ToStringValueIngameText(
                        "mission_challenge_complete",
                        Text("challenge_" + car.unlock_base))
                    : Text("mission_" + car.unlock + "_complete");
                m_TargetValue = 1;
            }
            else
            {
                m_TargetValue = (float)(main?.GetMissionValue(id, car.unlock_base) ?? 0) / car.unlock_param;
                m_TextName.Text = main?.GetUnlockCondition(car.unlock, car.unlock_param, car.unlock_base) ?? "";
            }
        }
        else if (type == 0 && TableManager.Instance.GetChallenge(id) is { } challenge)
        {
            var name = "challengemission_" + id.ToString(CultureInfo.InvariantCulture);
            m_TextName.Text = StringUtil.ToStringValueIngameText(complete ? name + "_complete" : name,
                challenge.starneeds);
            m_TargetValue = complete ? 1 : (float)(main?.GetTotalTrackStar() ?? 0) / challenge.starneeds;
        }

        UpdateDisplay(0);
    }

    protected override void Update() => UpdateDisplay(Time.UnscaledDelta);

    private void UpdateDisplay(float delta)
    {
        var next = m_BlendValue + FillSpeed * delta;
        m_BlendValue = next < m_TargetValue ? next : m_TargetValue;
        m_GaugeBar[m_State].FillAmount = MathF.Min(m_BlendValue, MostFill);
        var head = m_Head[m_State];
        head.AnchoredPosition = head.AnchoredPosition with { X = Math.Clamp(m_BlendValue, 0, 1) * HeadTravel };

        // An unfinished mission never reads as done.
        var cap = m_TargetValue == 1 ? 100 : 99;
        var percent = Math.Min((int)MathF.Floor(m_BlendValue * 100 + 0.5f), cap);
        m_TextValue.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    private static string Text(string id) => StringUtil.GetIngameText(id) ?? "";
}
