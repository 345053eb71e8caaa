using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Content.Course.Panels;

/// <summary>
/// A screen opened over other panels, as the garage over a race's result: the panels open beneath it are neither
/// drawn nor pressed while it is open, through its window or between its parts, and show again as they were once it
/// closes. They stay open and active beneath it, as the stack keeps them.
/// </summary>
public sealed class HidesPanelsBeneath : Component
{
    private readonly List<Canvas> hidden = [];

    public required SPController Panel { get; init; }

    protected override void OnEnable() => HideBeneath();

    protected override void Update() => HideBeneath();

    protected override void OnDisable()
    {
        foreach (var canvas in hidden)
        {
            canvas.Enabled = true;
        }

        hidden.Clear();
    }

    private void HideBeneath()
    {
        if (SPManager.Instance is not { } stack)
        {
            return;
        }

        var own = stack.m_SceneList.IndexOf(Panel.SceneName);
        for (var i = 0; i < own; i++)
        {
            if (stack.m_SceneList.GetAt(i).Value.Owner.Get<Canvas>() is { Enabled: true } canvas)
            {
                canvas.Enabled = false;
                hidden.Add(canvas);
            }
        }
    }
}
