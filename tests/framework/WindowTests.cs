/*
 * Tests a window manager: the stack of open windows, kept and forced windows, message boxes, the
 * window queue and window events. The constructor tags Root, points the manager at that tag and
 * registers four templates. Each Window notes its owner's name when it opens, so Notes gives the
 * order of openings and callbacks. Opening a window hides the one below and closing it shows that
 * one again, and several tests follow this through unusual cases. Delays and queues advance only
 * while the host runs.
 */
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class WindowTests : FrameworkFixture
{
    private readonly Windows windows;

    public WindowTests()
    {
        // The tag is set before initialize is called with the same name, by which the manager
        // finds its canvas.
        Root.Tag = "Main";
        windows = Windows.instance;
        windows.initialize("Main");
        foreach (var name in new[] { "1", "2", "Shop", "Bag" })
        {
            Assets.AddTemplate($"UI/{name}", () => new Widget().With(new Window()));
        }
    }

    [Fact]
    public void ClosingTheTopWindowShowsTheOneBelow()
    {
        var (shop, bag) = (Open("Shop"), Open("Bag"));
        Assert.False(shop.Owner.IsActive);
        Assert.Same(bag, windows.getLastWindow<Window>());
        Assert.Equal(Screen.Size, bag.Widget.Size);

        bag.onClose(() => Notes.Add($"shop shows: {shop.Owner.IsActive}"), delay: 0.5f);
        Host.Run(0.4f);
        Assert.True(bag.IsAlive);
        Host.Run(0.2f);
        Assert.False(bag.IsAlive);
        // The close callback runs after the window below is shown again, so it already sees the
        // shop as active.
        AssertNoted("open Shop", "open Bag", "shop shows: True");

        windows.closeLastWindow();
        windows.closeLastWindow(lastCallback: Noting("never"));
        // The first call closes the shop. The second finds no window, complains and does not run
        // its callback.
        AssertNoted();
        Assert.Equal(["Failed removeNavigation(), navigation count is zero"], Complaints);
    }

    [Fact]
    public void AWindowOpenedTwiceTakesTwoCloses()
    {
        var shop = Open("Shop");
        Assert.Same(shop, Open("Shop"));
        // Opening the same window twice stacks it on itself, so hiding the one below hides this
        // one. The first close uncovers it and the second takes it off.
        Assert.False(shop.Owner.IsActive);
        shop.onClose();
        Assert.True(shop.Owner.IsActive);
        shop.onClose();
        Assert.Equal(0, windows.windowCount);
    }

    [Fact]
    public void ForcedWindowsGetNamesOfTheirOwn()
    {
        var forced = new UIWindowCreateData { forceInstantiate = true };
        var first = Open("Shop", forced);
        Open("Shop", forced);
        first.onClose();
        Open("Shop", forced);
        // The number goes on to 2 although Shop_0 has closed, so a new name cannot clash with
        // Shop_1, which is still open.
        AssertNoted("open Shop_0", "open Shop_1", "open Shop_2");
    }

    [Fact]
    public void AKeptWindowClosesOnceAndComesBackInFront()
    {
        var kept = new UIWindowCreateData { isAlwaysOnMemory = true, disposeCallback = Noting("disposed") };
        var shop = Open("Shop", kept);
        shop.onClose(delay: 1);
        // This close comes while the delayed one is pending, and disposeCallback must still run
        // only once.
        shop.onClose();
        Host.Run(2);
        Assert.False(shop.Owner.IsActive);

        Open("Bag");
        Assert.Same(shop, Open("Shop", kept));
        Assert.True(shop.Owner.IsActive);
        // The kept object is reused and moved to the last place among its siblings, in front of
        // the bag.
        Assert.Same(shop.Owner, Root.Children[^1]);
        AssertNoted("open Shop", "disposed", "open Bag", "open Shop");

        windows.Dispose();
        Host.Tick();
        // Disposing of the manager must also remove windows kept in memory, hence the search
        // through inactive ones.
        Assert.Empty(Root.GetAllInChildren<Window>(includeInactive: true));
    }

    [Fact]
    public void AMissingTemplateIsNotKeptAsAWindow()
    {
        var kept = new UIWindowCreateData { isAlwaysOnMemory = true };
        Assert.Null(windows.openWindow<Window>("UI/Late", kept));
        Assert.Contains("Failed openWindow, UI/Late is not found", Complaints);

        Assets.AddTemplate("UI/Late", () => new Widget().With(new Window()));
        // The same path opens once its template exists, which shows that the earlier failure was
        // not remembered as a window.
        Assert.NotNull(windows.openWindow<Window>("UI/Late", kept));
        windows.Dispose();
    }

    [Fact]
    public void HidingSparesAnAlwaysActiveWindowAndHastensADelayedClose()
    {
        var bag = Open("Bag", new UIWindowCreateData { isAlwaysActive = true });
        var shop = Open("Shop");
        // The bag stays visible under the shop only because of isAlwaysActive; an ordinary window
        // would be hidden.
        Assert.True(bag.Owner.IsActive);
        shop.onClose(delay: 5);
        shop.setActive(false);
        // No time has passed since the close with a delay of 5, so hiding the window must have
        // completed it at once.
        Assert.False(windows.existWindow("Shop"));
    }

    [Theory]
    [InlineData(UIMessageBox.eType.OkCenter, "Center")]
    [InlineData(UIMessageBox.eType.OkCancel, "Ok Cancel")]
    public void AMessageBoxShowsItsButtonsAndClosesBeforeItsAction(UIMessageBox.eType type, string buttons)
    {
        var top = Show(0, 0, 10, 10, new Canvas());
        top.Tag = "Top";
        windows.initialize("Main", "Top");
        Assets.AddTemplate("UI/Box", () => new Widget()
            .With(new Widget("Center").As(out var center), new Widget("Ok").As(out var ok))
            .With(new Widget("Cancel").As(out var cancel))
            .With(new Label(), out var body)
            .With(new UIMessageBox { m_bg = ok, m_okCenter = center, m_ok = ok, m_cancel = cancel, m_body = body }));

        var box = windows.openWindow<UIMessageBox>("UI/Box", new UIMessageBoxCreateData
        {
            isMessageBox = true,
            type = type,
            body = "Sure?",
            okCallback = () => Notes.Add($"{windows.windowCount} open"),
        })!;
        // isMessageBox sends the box to the second canvas given to initialize, not to the main
        // one.
        Assert.Equal((top, "Sure?"), (box.Owner.Parent, box.m_body!.Text));
        Assert.Equal(buttons.Split(), box.Owner.Children.Where(child => child.IsActive).Select(child => child.Name));
        box.onOk();
        // The action sees no open windows, so the box was already closed when it ran and the
        // action could open another.
        AssertNoted("0 open");
    }

    [Fact]
    public void TheQueueShowsOneWindowAtATime()
    {
        windows.createWindowQueue<NumberedQueue>();
        windows.enqueueWindow(1, null);
        windows.enqueueWindow(2, null);
        Host.Run(1);
        // The second request waits for as long as the first window exists, here a full second, and
        // opens soon after it is closed.
        AssertNoted("open 1");
        windows.closeLastWindow();
        Host.Run(0.1f);
        AssertNoted("open 2");
    }

    [Fact]
    public void AnEventRunsOnlyOnAShownWindowThatHasIt()
    {
        var shop = Open("Shop");
        shop.addEvent("blink", new Blink());
        shop.runEvent("blink", shop.Owner, Noting("blinked"));
        shop.runEvent("other", shop.Owner, Noting("unknown"));
        Host.Tick(3);
        shop.setActive(false);
        shop.runEvent("blink", shop.Owner, Noting("hidden"));
        // An unknown event and one on a hidden window call back at once, without running. Blink
        // needs a tick, so its note comes after that of the unknown event, although it was started
        // first.
        AssertNoted("open Shop", "unknown", "blinked", "hidden");
    }

    private Window Open(string name, UIWindowCreateData? data = null) =>
        windows.openWindow<Window>($"UI/{name}", data)!;

    private sealed class Windows : UIManager<Windows>;

    private sealed class Window : UIWindow
    {
        public override void open() => Notes.Add($"open {Owner.Name}");
    }

    private sealed class NumberedQueue : UIWindowQueue
    {
        protected override void openWindow(QueueData queueData) =>
            Windows.instance.openWindow<Window>($"UI/{queueData.resourceId}", queueData.createData);

        /// <summary>
        /// Windows are known by the last segment of their path, which here is the id. The queue
        /// uses this answer to tell whether its window is still open.
        /// </summary>
        protected override bool existWindow(int resourceId) => Windows.instance.existWindow($"{resourceId}");
    }

    private sealed class Blink : Zelv.UIEvent.UIEvent
    {
        protected override void initState()
        {
            m_state = new StateFunction();
            m_state.addCase(0, new StateFunctionCase(update: () =>
            {
                // The event ends on its first update; the flag is cleared before the callback,
                // which therefore sees it as finished.
                m_isRun = false;
                m_callback?.Invoke();
            }));
            m_state.setCase(0);
        }
    }
}
