/*
 * Shows a panel while the steps of a container run in order, then destroys it. A call to start
 * attaches the panel to the tagged canvas and begins one routine, which waits in turn for coShow,
 * each step and coHide. Derived panels override those two and setProgress to show something.
 */
namespace Zelv.Loading;

/// <summary>A panel that shows itself, runs loading steps one after another, hides and destroys itself.</summary>
public class UILoading : UIPanel
{
    public const string LOADING_CANVAS_TAG = "LoadingCanvas";

    protected LoadingContainer? m_loadingContainer { get; private set; }

    public virtual void start(LoadingContainer? loadingContainer)
    {
        Console.assert(loadingContainer is not null, "loadingContainer is null");
        m_loadingContainer = loadingContainer;
        setParent();
        StartRoutine(coStart());
    }

    /// <summary>Told the progress of the running step.</summary>
    protected virtual void setProgress(float progress)
    {
    }

    protected virtual IEnumerator<Wait> coShow()
    {
        yield return Wait.NextTick;
    }

    protected virtual IEnumerator<Wait> coHide()
    {
        yield return Wait.NextTick;
    }

    private void setParent()
    {
        if (Scenes.FindByTag(LOADING_CANVAS_TAG) is { } canvas)
        {
            CanvasHelper.setParent(canvas, Owner, isFullScreen: true);
        }
        else
        {
            Console.error("{0} 태그를 가진 Canvas(DontDestroyObject를 가진)를 찾을 수 없습니다.", LOADING_CANVAS_TAG);
        }
    }

    private IEnumerator<Wait> coStart()
    {
        yield return Wait.For(coShow());
        // With a null container the comparison is false, so the panel shows and hides without
        // steps. The count is read anew on each pass.
        for (var i = 0; i < m_loadingContainer?.itemCount; i++)
        {
            yield return Wait.For(coRunItem(i));
        }

        yield return Wait.For(coHide());
        destroy(this);
    }

    private IEnumerator<Wait> coRunItem(int itemIndex)
    {
        var isDone = false;
        m_loadingContainer?.run(itemIndex, progress =>
        {
            setProgress(progress);
            // Once done stays done: a report of 1 followed by 0.5 still ends the wait.
            isDone |= progress >= 1;
        });
        while (!isDone)
        {
            yield return Wait.NextTick;
        }
    }
}
