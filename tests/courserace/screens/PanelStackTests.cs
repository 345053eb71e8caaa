/*
 * Checks how the panel manager opens, closes and focuses panels and which handler the back key
 * runs. Four recording panels, A to D, the handlers and the exit delegate all write to the one
 * `calls` list, so a test can compare the exact order of events. Tests clear the list after their
 * setup, so that only the calls under test remain. The message box tests make a second manager
 * with a real `PopupConfirm`. A back key press is followed by a host tick before its result is
 * checked.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.Tests.CourseRace.Screens;

public sealed class PanelStackTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];
    private readonly SPManager manager;

    public PanelStackTests()
    {
        // The panels start on inactive objects, so an active owner later shows that the manager
        // opened it.
        var panels = "ABCD".Select(name => new Panel(calls) { SceneName = name.ToString() }).ToArray();
        foreach (var panel in panels)
        {
            Scenes.Add(new SceneObject().Inactive()).Add(panel);
        }

        // The empty first slot makes the manager cope with gaps in its list.
        manager = Scenes.Add(new SceneObject()).Add(new SPManager { Scenes = [null, .. panels] });
        manager.SetExitDelegate(() => calls.Add("exit"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ClosingAPanelInTheMiddleHandsTheFocusToTheTopAndTheBackKeyRunsTheLastHandler()
    {
        Open("A", "B", "C");
        manager.Close("B", "", null, -1);
        manager.AddBackButtonEvent("C", () => calls.Add("back C"));
        Open("D");
        manager.AddBackButtonEvent("D", () => calls.Add("back D"));
        calls.Clear();

        manager.Close("D", "", () => calls.Add("close event"), -1);
        host.Back();
        host.Tick();

        // The close event runs before either focus call. Closing D also takes its back handler
        // away, which leaves C's as the last one for the key to run.
        Assert.Equal(["close event", "D focus False", "C focus True", "back C"], calls);
        Assert.Equal(["A", "C"], manager.m_SceneList.Keys);
        Assert.False(manager.GetScene("D")!.Owner.IsActive);
    }

    [Fact]
    public void OpeningAnOpenPanelDoesNothingAndNullDataSkipsTheHandOver()
    {
        manager.Open("A", null, "");
        manager.Open("B", "data", "");
        calls.Clear();

        // A is already open though B lies above it, so neither the focus nor A's data may change.
        manager.Open("A", "more", "");

        Assert.Empty(calls);
        Assert.True(manager.GetScene("A")!.Owner.IsActive);
        Assert.Equal("data", ((Panel)manager.GetController("B")!).Data);
        Assert.Null(((Panel)manager.GetController("A")!).Data);
    }

    [Fact]
    public void AllCloseDropsTheStackAndItsHandlersWithoutFocusCalls()
    {
        Open("A", "B");
        manager.AddBackButtonEvent("B", () => calls.Add("back B"));
        manager.AddBackButtonEvent("Elsewhere", () => calls.Add("back elsewhere"));
        calls.Clear();

        manager.AllClose();
        manager.Open("C", null, "");

        Assert.Equal(["C focus True"], calls);
        // B's handler goes because B was on the stack. A handler under a name that is not an open
        // panel stays.
        Assert.Equal(["Elsewhere"], manager.m_BackEventDelegate.Keys);
        Assert.False(manager.GetScene("A")!.Owner.IsActive || manager.GetScene("B")!.Owner.IsActive);
    }

    [Fact]
    public void TheFirstHandlerOfANameKeepsItsPlaceAndRunsOnce()
    {
        manager.AddBackButtonEvent("A", () => calls.Add("first"));
        // The name already has a handler, so this one is ignored rather than queued: the first
        // press uses up the handler and the second reaches the exit.
        manager.AddBackButtonEvent("A", () => calls.Add("second"));

        host.Back();
        host.Tick();
        host.Back();
        host.Tick();

        Assert.Equal(["first", "exit"], calls);
    }

    [Fact]
    public void TheBackKeyWithNoHandlerRunsTheExitHandlerAlone()
    {
        // Adding a null handler and removing the name again must leave nothing for the key to run,
        // without an error.
        manager.AddBackButtonEvent("A", null);
        manager.RemoveBackButtonEvent("A");

        host.Back();
        host.Tick();

        Assert.Equal(["exit"], calls);
    }

    [Fact]
    public void TheBackKeyWithNoHandlerAndNoExitHandlerAsksAndOnlyTheYesQuits()
    {
        var box = MessageBox();
        // The class's own manager has an exit delegate, so the question is tested on another
        // manager that has none.
        var stack = Scenes.Add(new SceneObject()).Add(new SPManager { Scenes = [box] });

        host.Back();
        host.Tick();

        Assert.True(stack.IsActive(nameof(PopupConfirm)) && box.m_YesButton.IsActive);
        Assert.False(host.World.IsQuitRequested);
        box.ClickYes();
        Assert.True(host.World.IsQuitRequested);
    }

    [Fact]
    public void AMessageBoxClosesBeforeItRunsItsAction()
    {
        var box = MessageBox();
        var stack = Scenes.Add(new SceneObject()).Add(new SPManager { Scenes = [box] });
        var wasOpen = true;

        // The action finds the box closed and may open it again with new data.
        stack.Open(nameof(PopupConfirm), new PopupConfirmData(1, "Sure?", () =>
        {
            wasOpen = stack.IsActive(nameof(PopupConfirm));
            stack.Open(nameof(PopupConfirm), new PopupConfirmData(0, "Thanks"), "");
        }), "");
        // Type 1 shows the yes and no buttons and hides OK. Type 0, used by the action below, does
        // the reverse.
        Assert.Equal(("Sure?", false, true), (box.m_TextMessage.Text, box.m_OkButton.IsActive, box.m_NoButton.IsActive));

        box.ClickYes();

        Assert.False(wasOpen);
        Assert.Equal(("Thanks", true, false), (box.m_TextMessage.Text, box.m_OkButton.IsActive, box.m_NoButton.IsActive));
        // The box was closed and opened again within one click, yet exactly one back handler may
        // remain.
        Assert.Single(stack.m_BackEventDelegate);
        box.ClickOk();
        Assert.False(box.Owner.IsActive);

        // Opened again without data, it keeps the old text and registers no back handler.
        stack.Open(nameof(PopupConfirm), null, "");
        Assert.True(box.Owner.IsActive);
        Assert.Equal("Thanks", box.m_TextMessage.Text);
        Assert.Null(box.popupData);
        Assert.Empty(stack.m_BackEventDelegate);
    }

    /// <summary>
    /// The scene name must equal the name the tests pass to `Open`, since the manager finds a panel
    /// by it.
    /// </summary>
    private static PopupConfirm MessageBox() => Scenes.Add(new SceneObject().Inactive()).Add(new PopupConfirm
    {
        SceneName = nameof(PopupConfirm),
        m_TextMessage = new SceneObject().Add(new Label()),
        m_OkButton = new SceneObject(),
        m_YesButton = new SceneObject(),
        m_NoButton = new SceneObject(),
    });

    /// <summary>
    /// Passes null data, so `OnSet` is not called and opening leaves only focus calls in the list.
    /// </summary>
    private void Open(params string[] names)
    {
        foreach (var name in names)
        {
            manager.Open(name, null, "");
        }
    }

    /// <summary>
    /// Focus changes are written to the shared list under the panel's name, while data is only
    /// stored, so handing it over never shows up among the calls.
    /// </summary>
    private sealed class Panel(List<string> calls) : SPController
    {
        public object? Data { get; private set; }

        public override void OnSet(object data) => Data = data;

        public override void OnFocus(bool isFocus) => calls.Add($"{SceneName} focus {isFocus}");
    }
}
