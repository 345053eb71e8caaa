using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Content.Course.Panels;

/// <summary>Draws the course in hand on the race screen's minimap as a row of dots, when a course comes in.</summary>
public sealed class CourseMinimap : Component
{
    private const int Dots = 72;
    private const float DotSide = 16;

    private TrackBase? drawn;

    public required Widget Root { get; init; }

    /// <summary>World units to the minimap's own units.</summary>
    public required float Scale { get; init; }

    protected override void Update()
    {
        var track = Gameplay.s_Gameplay?.m_Track;
        if (track is null || track == drawn || track.m_DistanceList.Length == 0)
        {
            return;
        }

        drawn = track;
        var line = Root.Children[0];
        foreach (var dot in line.Children)
        {
            dot.Destroy();
        }

        var length = track.GetLastDistance();
        for (var i = 0; i < Dots; i++)
        {
            var point = track.GetPosition(length * i / Dots, 0);
            var dot = Kit.Box().On(Skins.Disc).Tinted(Palette.Paper.WithAlpha(0.85f)).Sized(DotSide / Scale);
            dot.AnchoredPosition = new Vector2(point.X, point.Z);
            dot.SetParent(line);
        }
    }
}
