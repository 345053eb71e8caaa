/*
 * Scrolls a list of buttons by drag, wheel and code and checks its position. The constructor puts
 * 20 rows of 100 into a masked view 500 high and ticks once, so each test starts with a laid-out
 * list at its top. A vertical position of 1 is the top and 0 the end, with 1500 units of travel
 * between them.
 */
namespace Tallowspire.Tests.Engine.Interface;

public sealed class ScrollViewTests : CanvasFixture
{
    /// <summary>
    /// C# runs this initialiser before the base constructor, so neither Host nor Root exists yet,
    /// and only the static Box can be used. The height of 0 grows with the rows.
    /// </summary>
    private readonly Widget content = Box(0, 0, 300, 0, new VerticalLayout { FitsContent = true });
    private readonly ScrollView view;
    private int clicks;

    public ScrollViewTests()
    {
        AddRows(20);
        view = new ScrollView { Content = content };
        Root.With(Box(0, 0, 300, 500, view, new Mask()).With(content));
        Host.Tick();
    }

    [Fact]
    public void ADragOverAButtonFlingsTheListAndIsNoClick()
    {
        AssertNear(new Vector2(150, 450), ((Widget)content.Children[0]).ScreenCenter());

        Host.Drag(new Vector2(150, 100), new Vector2(150, 220));
        var released = view.VerticalPosition;
        Host.Tick(5);
        // The position goes on falling after the release, which shows the fling, and the drag
        // began on a button that must not count it as a click.
        Assert.True(view.VerticalPosition < released && released < 1);
        Assert.Equal(0, clicks);

        // A press catches the moving list, and it stays put while held.
        Host.Press(new Vector2(150, 100));
        var caught = view.VerticalPosition;
        Host.Tick(5);
        Assert.Equal(caught, view.VerticalPosition);
    }

    [Fact]
    public void ItStretchesPastItsEndAndSpringsBack()
    {
        Host.Drag(new Vector2(150, 450), new Vector2(150, 50));
        // The pointer moves 400 down, which would be 400 / 1500 or 1.27 without resistance; the
        // range asks for less.
        Assert.InRange(view.VerticalPosition, 1.01f, 1.2f);

        Host.Run(1.5f);
        Assert.Equal(1, view.VerticalPosition, 0.0001f);
    }

    [Fact]
    public void TheWheelStopsAtTheEnd()
    {
        Host.Wheel(new Vector2(150, 100), -100);
        Host.Run(1);

        Assert.Equal(0, view.VerticalPosition, 0.0001f);
        AssertNear(new Vector2(150, 50), ((Widget)content.Children[^1]).ScreenCenter());
    }

    [Fact]
    public void APositionCountsRowsThatAreNotLaidOutYet()
    {
        AddRows(10);
        // The new rows make the list 3000 high, but no tick has laid them out. Measured by the old
        // height, the view would end 1000 units too early.
        view.VerticalPosition = 0;
        Host.Tick();

        AssertNear(new Vector2(150, 50), ((Widget)content.Children[^1]).ScreenCenter());
    }

    private void AddRows(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var button = new Button();
            button.Clicked += () => clicks++;
            content.With(Box(0, 0, 300, 100, new Image(), button));
        }
    }
}
