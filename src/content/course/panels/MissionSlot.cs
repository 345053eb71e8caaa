using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>A mission row of the result: its text, a gauge filling to its progress, and a button to go to it.</summary>
public static class MissionSlot
{
    private const float GaugeWidth = 601;

    public static SceneObject Build()
    {
        var bars = new Image[2];
        var heads = new Widget[2];
        var gauge = Track(Tone.Info, out bars[0], out heads[0]);
        var done = Track(Tone.Go, out bars[1], out heads[1]);
        var card = Kit.Card(
                Kit.Icon(Icons.Mission, 64).Docked(Alignment.Left, 16, 0),
                // The text keeps left of the percentage, which stands over the gauge's end; a long one takes two lines.
                Kit.Label(out var name, TextStyle.Body.At(24)).Sized(250, 52).Docked(Alignment.TopLeft, 92, 6),
                Kit.Box(Kit.Box(gauge, done).Sized(GaugeWidth, 30).Scaled(0.55f)).Sized(330, 20)
                    .Docked(Alignment.BottomLeft, 92, 20),
                Kit.Label(out var value, TextStyle.Heading.At(26)).Sized(80, 40).Docked(Alignment.Right, 126, 0),
                Kit.Button(Tone.Go, out var go, CourseKit.Text("label_go", TextStyle.Strong.At(26))).Sized(110, 70)
                    .Docked(Alignment.Right, 12, 0))
            .Sized(Kit.ListRowWidth, 110).PoppingIn(from: 0.6f);
        return card.With(new UIMissionSlot
        {
            m_TextName = name,
            m_Gauge = gauge,
            m_BaseGauge = done,
            m_GaugeBar = bars,
            m_Head = heads,
            m_TextValue = value,
            m_GoButton = go,
        });
    }

    private static Widget Track(Tone tone, out Image fill, out Widget head) => Kit.Box(
            Kit.GaugeFill(tone, out fill).Stretched(),
            Kit.Icon(Icons.Star, 56).At(Alignment.Left, 0, 0).As(out head))
        .On(Skins.Pill).Tinted(Palette.Ink).Stretched().Inactive();
}
