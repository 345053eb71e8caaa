namespace Tallowspire.CourseRace.Screens;

/// <summary>The course game's first scene: it fits its canvas to the screen and loads the main scene behind it.</summary>
public sealed class Title : Component
{
    /// <summary>The scene that holds the game's controller and its panels.</summary>
    public const string MainScene = "lobby";

    /// <summary>Below this reference height the canvas leans toward matching the height.</summary>
    private const int ShortestHeight = 1000;

    private const int ReferenceHeight = 1280;

    public required Canvas m_CanvasScaler { get; init; }

    /// <summary>Set with the scene; nothing fades it.</summary>
    public Group? m_Black { get; init; }

    /// <summary>The match of a screen of that size, or null where the canvas keeps its own.</summary>
    public static float? FitMatch(int width, int height)
    {
        var r = height * 720 / Math.Max(width, 1);
        return r < ShortestHeight ? 1 - (ShortestHeight - r) / (float)(ReferenceHeight - r) : null;
    }

    public IEnumerator<Wait> LoadScene(string scenename)
    {
        yield return Wait.EndOfFrame;
        var load = Scenes.Load(scenename, hold: true);
        yield return Wait.EndOfFrame;
        while (load.Progress < SceneLoad.HeldProgress)
        {
            yield return Wait.EndOfFrame;
        }

        load.IsHeld = false;
    }

    protected override void Start()
    {
        if (FitMatch(Screen.Width, Screen.Height) is { } match)
        {
            m_CanvasScaler.Match = match;
        }

        StartRoutine(LoadScene(MainScene));
    }
}
