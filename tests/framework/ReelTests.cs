/*
 * Spins a slot reel twice for several sizes of slot list and item buffer. Show lays the slots out
 * in a 100 by 300 area, the sample's onChange starts a spin, and its button becoming interactable
 * again marks the end. A handler on Ticked inspects the slots during the whole spin, and the loop
 * body checks the result after it.
 */
using Tallowspire.Framework.Widgets;
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class ReelTests : FrameworkFixture
{
    [Theory]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    [InlineData(5, 12)]
    public void TheReelStopsWithTheResultInItsCentreAndNeverShowsABlank(int slotCount, int bufferCount)
    {
        var slots = Enumerable.Range(0, slotCount).Select(_ => new UISlotSelectorNode()).ToList();
        var reel = new UISlotSelector
        {
            m_maskNodeList = slots,
            m_bufferCount = bufferCount,
            m_initA = 900,
            m_maxV = 700,
        };
        var sample = new UISlotSelectorSample
        {
            m_selector = reel,
            m_changeButton = new Button(),
            m_nodeItemTemplate = () => new Widget().With(new Symbol()),
        };
        Show(0, 0, 100, 300, reel, sample).With(slots.Select(slot => Box(0, 0, 100, 100, slot)));
        Host.Tick();
        // Slots sit 100 apart with the last one on top, so the list is reversed to read downwards.
        // Taking four lets one expectation serve both four and five slots.
        Assert.Equal([200, 100, 0, -100], slots.Select(slot => slot.Owner.LocalPosition.Y).Reverse().Take(4));
        // Subscribed before the first spin, so a slot that is empty, or whose item is inactive,
        // fails the test on the very tick it appears.
        Host.Ticked += () => Assert.All(slots, slot => Assert.True(Assert.Single(slot.Owner.Children).IsActive));

        for (var spin = 0; spin < 2; spin++)
        {
            sample.onChange();
            Host.RunUntil(() => sample.m_changeButton.Interactable);
            Assert.False(reel.isRunning);
            Assert.Equal(0, reel.selectNode!.Owner.LocalPosition.Y, tolerance: 0.001f);
            // The item that the result was copied from must be gone once the reel has stopped.
            Assert.False(((Symbol)reel.selectNode.nodeItem!).Copied!.IsAlive);
        }
    }

    private sealed class Symbol : UISlotSelectorNodeItem
    {
        public UISlotSelectorNodeItem? Copied { get; private set; }

        public override void copy(UISlotSelectorNodeItem item) => Copied = item;
    }
}
