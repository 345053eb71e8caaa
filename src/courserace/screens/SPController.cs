namespace Tallowspire.CourseRace.Screens;

/// <summary>A screen or popup of the course game, opened and closed by name through <see cref="SPManager"/>.</summary>
public class SPController : Component
{
    /// <summary>The panel's key in the stack; every panel bears its class name.</summary>
    public string SceneName { get; init; } = "";

    public FadeCanvas? m_FadeCanvas { get; init; }

    /// <summary>Takes what the opener hands over; only called with data.</summary>
    public virtual void OnSet(object data)
    {
    }

    /// <summary>True when the panel comes on top of the stack, false when it is covered or closed.</summary>
    public virtual void OnFocus(bool isFocus)
    {
    }

    /// <summary>Runs instead of closing when a close asks for it.</summary>
    public virtual void OnClose()
    {
    }

    public virtual void OnRefresh()
    {
    }

    public IEnumerator<Wait> SceneAnimation(string anim)
    {
        if (m_FadeCanvas is null)
        {
            yield break;
        }

        if (anim == "fadein")
        {
            m_FadeCanvas.StartFade(true, 0.25f);
        }
        else if (anim == "fadeout")
        {
            m_FadeCanvas.StartFade(false, 2);
            yield return Wait.Seconds(2);
        }
    }
}
