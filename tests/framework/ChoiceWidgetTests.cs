/*
 * Checks widgets that hold a choice or a state: a greyed button, a tab bar, a radio group, a
 * toggle and a pager. Each test builds its widgets on the fixture's canvas, drives them by direct
 * calls or by clicks through the host, and then reads colors, running states or the shared notes.
 * The nested Tab writes a plus or minus with its id, so the order of selecting and unselecting can
 * be compared.
 */
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class ChoiceWidgetTests : FrameworkFixture
{
    private static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void AGreyedButtonGetsItsOwnColorsBack()
    {
        var face = new Image { Color = Red };
        var greying = new UIInteractableButton { m_images = [face] };
        Show(0, 0, 10, 10, face, new Button(), greying);
        greying.setInteractable(false);
        // Greying twice must not store the grey as the color to restore, or Red would be lost when
        // the button is enabled again.
        greying.setInteractable(false);
        Assert.Equal((false, greying.m_notInteractableColor), (greying.isInteractable(), face.Color));
        greying.setInteractable(true);
        Assert.Equal((true, Red), (greying.isInteractable(), face.Color));
    }

    [Fact]
    public void ATabBarTellsOnlyTheItemsThatChange()
    {
        var bar = Root.With(Box(0, 0, 9, 9, new Tab { id = 4 }), Box(0, 0, 9, 9, new Tab { id = 7 })).Add(new UITab());
        bar.initialize();
        bar.setTab(7);
        bar.setTab(7);
        bar.setTab(5);
        bar.getTabItem<Tab>(4)!.onClick();
        // Both items are unselected before 7 is first selected, and repeating setTab(7) adds no
        // note. The unknown 5 brings a complaint, and by the end of the click 7 has given way to
        // 4.
        AssertNoted("-4", "-7", "+7", "-7", "+4");
        Assert.Equal(["Assertion failed: 5 is not found"], Complaints);
    }

    [Fact]
    public void OneRadioButtonIsOnAtATime()
    {
        Root.With(Enumerable.Range(0, 3).Select(_ => Box(0, 0, 9, 9, new Image(), new UIRadioButton())));
        Root.Add(new UIRadioButtonGroup { m_on = new() { spriteColor = Red }, m_off = new() }).initialize();
        // This query is lazy, so each assertion reads the colors as they are at that moment, the
        // second one after the click.
        var lit = Root.GetAllInChildren<Image>().Select(image => image.Color == Red);
        Assert.Equal([true, false, false], lit);
        Root.GetAllInChildren<UIRadioButton>()[2].onClick();
        Assert.Equal([false, false, true], lit);
    }

    [Fact]
    public void AClickTurnsAToggleOverAndRaisesBothEvents()
    {
        var (on, off) = (new Image(), new Image());
        var toggle = new UIToggle { m_on = new() { m_image = on }, m_off = new() { m_image = off } };
        // Subscribed first on purpose: the notes show that m_onClick1 is still raised before
        // m_onClick2.
        toggle.m_onClick2 += Noting("second");
        toggle.m_onClick1 += isOn => Notes.Add($"{isOn}");
        var widget = Show(100, 100, 80, 80, toggle).With(Box(0, 0, 80, 80, on).Inactive(), Box(0, 0, 80, 80, off));

        Host.Click(widget.ScreenCenter());
        Assert.Equal((true, false), (on.IsRunning, off.IsRunning));
        Host.Click(widget.ScreenCenter());
        AssertNoted("True", "second", "False", "second");
    }

    [Fact]
    public void PagesStopAtTheirEndsAndLightTheirDot()
    {
        var dot = new Image();
        var row = Show(0, 0, 100, 20).With(Box(0, 0, 8, 8, dot));
        var book = Place(new UIPage<UIPageButton>
        {
            m_navigation = new() { pointParent = row, instancePoint = dot, onColor = Red },
            m_next = new() { button = new Button() },
        });
        book.initialize([10, 20, 30]);
        // Three dots divide the 100 wide row into four gaps of 25, centred on zero. The row ends
        // with three children, not the template dot plus three more.
        Assert.Equal([-25, 0, 25], row.Children.Select(child => child.LocalPosition.X));

        // Page -1 is refused and 2 is the last of three. onNext then has nowhere to go and the
        // next button is off; onPrev leads to page 1, which lights the middle dot and enables the
        // button again.
        Assert.Equal((false, true), (book.setPage(-1), book.setPage(2)));
        book.onNext();
        Assert.False(book.m_next.button!.Interactable);
        book.onPrev();
        Assert.True(book.m_next.button.Interactable);
        Assert.Equal([false, true, false], book.m_navigation.points.Select(point => point.Color == Red));
    }

    private sealed class Tab : UITabItem
    {
        public override void select() => Notes.Add($"+{id}");

        public override void unselect() => Notes.Add($"-{id}");
    }
}
