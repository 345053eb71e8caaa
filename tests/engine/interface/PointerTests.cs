/*
 * Sends pointer input to widgets and checks who receives which event, in which order, and what a
 * ray from the screen hits. Listener subscribes to the events of a widget and writes them into the
 * diary, which the tests compare as a whole. The Host helpers send an input and let the engine
 * handle it, whereas Input.Send only queues it until the next Host.Tick. Widgets shown later lie
 * above earlier siblings.
 */
namespace Tallowspire.Tests.Engine.Interface;

public sealed class PointerTests : CanvasFixture
{
    private static readonly Vector2 Near = new(50, 50);
    private static readonly Vector2 Far = new(450, 50);

    private readonly List<string> diary = [];

    [Fact]
    public void ADragEndsInADropUnderThePointerBeforeUpdateAndIsNoClick()
    {
        Show(0, 0, 100, 100, new Image(), Listener("car"), new ReleaseWatcher(diary));
        // The image that is hit is a child, while the listener sits on its parent, so the events
        // have to find their way up.
        Show(400, 0, 100, 100, Listener("bin")).With(Box(0, 0, 100, 100, new Image()));

        Host.Press(Near);
        Host.Move(Far);
        Host.Release(Far);

        // The order matters: the target is entered before the drag is reported, the source is let
        // go before the drop, and Update sees the release only after the handlers have run.
        Assert.Equal(
            ["car enter", "car down", "car exit", "bin enter", "car drag", "car up", "bin drop", "bin exit", "update"],
            diary);
    }

    [Fact]
    public void APressAndReleaseSentTogetherClickInTwoTicks()
    {
        Show(0, 0, 100, 100, new Image(), Listener("car"));
        Input.Send(new InputEvent(InputKind.Press, Near));
        // A shift of (5, 5), about 7 units, still counts as a click and not as a drag.
        Input.Send(new InputEvent(InputKind.Release, Near + new Vector2(5)));

        Host.Tick();
        // The release waits for the second tick, so that code which looks once per tick sees the
        // button held at least once.
        Assert.Equal(["car enter", "car down"], diary);
        Host.Tick();
        Assert.Equal(["car enter", "car down", "car up", "car click", "car exit"], diary);
    }

    [Fact]
    public void AnObjectHiddenUnderThePointerIsStillLetGo()
    {
        var pedal = Show(0, 0, 100, 100, new Image(), Listener("pedal"));
        Host.Press(Near);
        pedal.SetActive(false);
        Host.Release(Near);

        // Hiding the object brings its exit, and the release still reaches it, so a pedal cannot
        // stay pressed. It is not a click.
        Assert.Equal(["pedal enter", "pedal down", "pedal exit", "pedal up"], diary);
    }

    [Fact]
    public void AButtonSinksAndClicksOnlyWhileItTakesInput()
    {
        var (button, group, clicks) = (new Button(), new Group(), 0);
        button.Clicked += () => clicks++;
        // Covers the whole canvas behind the button. Its diary must stay empty, since a button
        // that is switched off still keeps presses from what lies beneath.
        Show(0, 0, 720, 1280, new Image(), Listener("behind"));
        Show(0, 0, 100, 100, group).With(Box(0, 0, 100, 100, button).With(Box(0, 0, 100, 100, new Image())));

        Host.Press(Near);
        Assert.True(button.IsPressed);
        Host.Release(Near);
        Assert.Equal((false, 1), (button.IsPressed, clicks));

        Host.Press(Near);
        // The pointer is at (80, 80) and still over the button, but has moved far enough for a
        // drag, which lifts the button and cancels the click.
        Host.Move(Near + new Vector2(30));
        Assert.False(button.IsPressed);
        Host.Release(Near);
        group.Interactable = false;
        Host.Click(Near);
        (group.Interactable, button.Interactable) = (true, false);
        Host.Click(Near);
        Assert.Equal(1, clicks);
        Assert.Empty(diary);

        // A call from code raises Clicked even though the button was left without input just
        // above.
        button.Click();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AButtonThatIsCoveredWhileHeldDoesNotClick()
    {
        var button = new Button();
        button.Clicked += () => diary.Add("click");
        Show(0, 0, 100, 100, new Image(), button);

        Host.Press(Near);
        // The cover appears between press and release, so the release lands on another widget than
        // the press.
        Show(0, 0, 720, 1280, new Image());
        Host.Release(Near);

        Assert.Empty(diary);
    }

    [Fact]
    public void TheTopmostHitFollowsSortingOrderAndThenSiblingOrder()
    {
        var bar = Show(0, 0, 100, 100, new Image(), new Canvas());
        var first = Show(0, 0, 100, 100, new Image());
        var second = Show(0, 0, 100, 100, new Image());
        // Text takes no hits, so the image below it is found.
        Show(0, 0, 100, 100, new Label { Text = "on top" });
        Assert.Same(second, Raycaster.Hit(Near));

        // Index 0 puts the widget behind its siblings, which leaves the first image on top.
        second.SiblingIndex = 0;
        Assert.Same(first, Raycaster.Hit(Near));

        bar.Get<Canvas>()!.SortingOrder = 1;
        Assert.Same(bar, Raycaster.Hit(Near));

        var overlay = Scenes.Add(Canvas.Create("Overlay", sortingOrder: 2).Widget.With(new Image()));
        Assert.Same(overlay, Raycaster.Hit(Near));
    }

    [Fact]
    public void WhatIsFadedOutTakesHitsButWhatIsCutAwayDoesNot()
    {
        var group = new Group { Alpha = -3 };
        // The sheet is 500 wide but its mask only 100, so the sheet lies under Far as well and
        // only the mask keeps it from being hit there.
        Show(0, 0, 100, 100, group, new Mask()).With(Box(0, 0, 500, 100, new Image(), new Hole()).As(out var sheet));

        Assert.Equal(0, group.Alpha);
        // An alpha of 0 hides the sheet without making it transparent to the pointer; TakesHits
        // does that below.
        Assert.Same(sheet, Raycaster.Hit(Near));
        Assert.Null(Raycaster.Hit(Far));
        Assert.Null(Raycaster.Hit(new Vector2(5, 50)));

        group.TakesHits = false;
        Assert.Null(Raycaster.Hit(Near));
    }

    [Fact]
    public void TheCanvasIsTenUnitsHighUnderItsCamera()
    {
        var camera = Root.Get<Canvas>()!.Camera;
        // The canvas is 720 by 1280, so this point is the middle of its top edge, 5 units above
        // the centre of the world.
        AssertNear(new Vector2(0, 5), camera.ScreenToWorld(new Vector2(360, 1280)).XY());
        AssertNear(Far, Show(400, 0, 100, 100).ScreenCenter());
    }

    private PointerEvents Listener(string name)
    {
        var events = new PointerEvents();
        events.Down += () => diary.Add($"{name} down");
        events.Up += () => diary.Add($"{name} up");
        events.Click += () => diary.Add($"{name} click");
        events.Drag += () => diary.Add($"{name} drag");
        events.Drop += () => diary.Add($"{name} drop");
        events.Enter += () => diary.Add($"{name} enter");
        events.Exit += () => diary.Add($"{name} exit");
        return events;
    }

    /// <summary>
    /// Writes only in the tick of a release, so the diary shows where Update falls among the
    /// pointer events without a line for every tick.
    /// </summary>
    private sealed class ReleaseWatcher(List<string> diary) : Component
    {
        protected override void Update()
        {
            if (Input.PointerReleased)
            {
                diary.Add("update");
            }
        }
    }

    private sealed class Hole : Component, IHitFilter
    {
        public bool TakesHit(Vector2 screenPoint) => screenPoint.X > 10;
    }
}
