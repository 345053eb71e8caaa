namespace Tallowspire.CourseRace.Screens;

/// <summary>
/// The scripted lesson of the lever. Its run comes with the lesson itself; what every race asks of it already is
/// whether the lesson is playing, its skip request, the lever touches and the clearing of its objects.
/// </summary>
public sealed class Tutorial : Component
{
    private static readonly WorldLocal<Tutorial?> Current = new();

    /// <summary>The instance that started last, or null when there is none.</summary>
    public static Tutorial? m_Tutorial => Current.Value is { IsAlive: true } tutorial ? tutorial : null;

    public static Tutorial? Instance => m_Tutorial;

    /// <summary>The lesson's step; nothing moves it.</summary>
    public int m_Step { get; private set; } = -1;

    public int Step => m_Step;

    public bool m_TutorialComplete { get; set; }

    public bool TutorialComplete
    {
        get => m_TutorialComplete;
        set => m_TutorialComplete = value;
    }

    /// <summary>The scripted run is under way: the pause button asks to skip instead of pausing.</summary>
    public bool m_TutorialPlay { get; set; }

    public bool IsTutorialPlay => m_TutorialPlay;

    /// <summary>The player asked to leave the lesson.</summary>
    public bool m_TutorialSkip { get; set; }

    /// <summary>Every panel, text and marker of the lesson.</summary>
    public IReadOnlyList<SceneObject?> m_TutorialObject { get; init; } = [];

    /// <summary>The player holds the lever, and not over a button.</summary>
    public bool m_TouchDown { get; private set; }

    public void OnTouchDown() => m_TouchDown = true;

    /// <summary>A finger that slides over a button no longer counts as holding the lever.</summary>
    public void OnTouchMove(bool block) => m_TouchDown = !block;

    public void OnTouchUp() => m_TouchDown = false;

    /// <summary>Clears the lesson from the screen when a race is left; the lesson counts as done.</summary>
    public void HideTutorialobject()
    {
        foreach (var item in m_TutorialObject)
        {
            item?.SetActive(false);
        }

        m_TutorialComplete = true;
    }

    protected override void Start() => Current.Value = this;
}
