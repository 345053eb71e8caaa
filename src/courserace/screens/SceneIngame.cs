using System.Globalization;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The race screen's readouts. It computes nothing about the race: the controller and the player's car push every
/// value through these setters, which lay the values out in the screen's fixed sizes.
/// </summary>
public sealed class SceneIngame : Component
{
    /// <summary>The limit turns red and blinks below so many seconds.</summary>
    private const float WarningSeconds = 10;

    public Label? m_TextLap { get; init; }

    public Label? m_TextTime { get; init; }

    public Label? m_TextLimitTime { get; init; }

    public Label? m_TextBestTime { get; init; }

    /// <summary>One per lever layout.</summary>
    public List<Label?> m_TextSpeed { get; init; } = [];

    public Widget? m_DistanceGauge { get; init; }

    public Widget? m_TimeGauge { get; init; }

    public Image? m_TimeRemainGauge { get; init; }

    public SceneObject? m_BestTime { get; init; }

    /// <summary>The player's point, then the ghost's.</summary>
    public List<Widget> m_MinimapPoint { get; init; } = [];

    public Widget? m_MinimapFinish { get; init; }

    public SceneObject? m_BoostGaugeRoot { get; init; }

    public Image? m_BoostGauge { get; init; }

    public Widget? m_BoostGaugeHead { get; init; }

    public Group? m_BoostCanvas { get; init; }

    public void SetSpeed(float value)
    {
        var type = GameMain.s_GameMain?.m_ControllerType ?? 0;
        if (type < m_TextSpeed.Count && m_TextSpeed[type] is { } text)
        {
            text.Text = ((int)value / 10).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The countdown of the last seconds has no readout of its own.</summary>
    public void SetTimeoutCountdown(int t)
    {
    }

    public void SetLap(int lap, int maxlap) => m_TextLap?.Text = $"{lap}/{maxlap}";

    public void SetDistanceGauge(float current, float total)
    {
        if (m_DistanceGauge is { } gauge)
        {
            gauge.SizeDelta = gauge.SizeDelta with { X = 41 + 882 * Math.Clamp(current / total, 0, 1) };
        }
    }

    public void SetTime(float time, float limittime)
    {
        m_TextTime?.Text = StringUtil.ToStringTimeMinSecMilliSec(time);
        var q = time / limittime;
        if (m_TimeGauge is { } gauge)
        {
            gauge.SizeDelta = gauge.SizeDelta with { X = q < 0 ? 24 : 24 + 573.5f * Math.Clamp(q, 0, 1) };
        }

        m_TimeRemainGauge?.FillAmount = q;
    }

    public void SetLimitTime(float time)
    {
        if (m_TextLimitTime is not { } text)
        {
            return;
        }

        text.Text = time < 0 ? StringUtil.GetIngameText("TIMEOUT") ?? "" : StringUtil.ToStringTimeMinSecMilliSec(time);
        var warns = time < WarningSeconds;
        text.Enabled = !warns || time % 0.5f <= 0.3f;
        text.Color = warns ? new Color(1, 0, 0, 1) : Color.White;
    }

    public void SetBestTime(float time)
    {
        if (time == 0)
        {
            m_BestTime?.SetActive(false);
            return;
        }

        m_BestTime?.SetActive(time < 120);
        m_TextBestTime?.Text = StringUtil.ToStringTimeMinSecMilliSec(time);
    }

    public void SetBoostGauge(float value)
    {
        m_BoostGaugeRoot?.SetActive(value > 0);
        m_BoostGauge?.FillAmount = value;
        if (m_BoostGaugeHead is { } head)
        {
            head.AnchoredPosition = head.AnchoredPosition with { X = Math.Min(value, 1) * 1516 - 567 };
        }
    }

    public void SetBoostGaugeAlpha(float alpha) => m_BoostCanvas?.Alpha = alpha;

    public void UpdateMinimapPoint(int type, Vector3 position)
    {
        if (type < m_MinimapPoint.Count)
        {
            m_MinimapPoint[type].AnchoredPosition = new Vector2(position.X, position.Z);
            m_MinimapPoint[type].Rotation = Quaternion.Identity;
        }
    }

    public void SetMinimapPointVisible(int type, bool enable)
    {
        if (type < m_MinimapPoint.Count)
        {
            m_MinimapPoint[type].SetActive(enable);
        }
    }

    public void SetMinimapFinish(Vector3 position)
    {
        if (m_MinimapFinish is { } finish)
        {
            finish.AnchoredPosition = new Vector2(position.X, position.Z);
            finish.Rotation = Quaternion.Identity;
        }
    }
}
