/*
 * Lays out widgets through the canvas fixture, turns them into triangles with a DrawList and
 * checks what comes out, without a graphics card. A test calls Show to place widgets, Build to
 * fill the list, and then reads the list's vertices, batches or hidden rows. DrawnArea reduces the
 * triangles to one number, so a test can tell what was clipped, dropped or left out. The nested
 * Store plays the atlas in memory: it counts writes and reads, and it fails the running test
 * itself when a picture lands outside the atlas or on top of another.
 */
using Tallowspire.Desktop.Graphics;
using Tallowspire.Desktop.Interface;
using Tallowspire.Desktop.Text;
using Tallowspire.Tests.Engine.Interface;

namespace Tallowspire.Tests.Desktop;

public sealed class DrawListTests : CanvasFixture
{
    private readonly Store store = new();
    private readonly DrawList list;

    /// <summary>
    /// With endless patience, Build waits until every picture is painted, so the areas don't depend
    /// on timing. Only the resize test shortens it.
    /// </summary>
    public DrawListTests()
        : base(SystemTextShaper.Shared) =>
        list = new DrawList(store) { Patience = Timeout.InfiniteTimeSpan };

    /// <summary>
    /// The box is 100 by 100, so 0.3 leaves 3000 of 10000. FillMode.None ignores the amount and
    /// draws it all even at 0. A radial eighth is a wedge of 45 degrees from the middle: 50 * 50 /
    /// 2 = 1250.
    /// </summary>
    [Theory]
    [InlineData(FillMode.None, 0, 10000)]
    [InlineData(FillMode.Horizontal, 0.3f, 3000)]
    [InlineData(FillMode.Vertical, 0, 0)]
    [InlineData(FillMode.Radial, 0.125f, 1250)]
    [InlineData(FillMode.Radial, 0.75f, 7500)]
    public void AFillCoversItsShare(FillMode fill, float amount, float area)
    {
        Show(100, 100, 100, 100, new Image { Sprite = Square(32), Fill = fill, FillAmount = amount });
        Build();

        Assert.Equal(area, DrawnArea(), 1f);
    }

    [Fact]
    public void WhatCannotBeSeenIsNotDrawn()
    {
        // The second box fills the window and so removes this one. The group's child goes with its
        // alpha of 0. The mask cuts its first child from 300 to the 50 by 50 that lies inside and
        // drops the second, which starts at x 200. That leaves 720 * 1280 + 50 * 50.
        Show(0, 0, 300, 300, new Image());
        Show(0, 0, 720, 1280, new Image());
        Show(0, 0, 100, 100, new Group { Alpha = 0 }).With(Box(0, 0, 100, 100, new Image()));
        Show(0, 0, 100, 100, new Mask()).With(Box(50, 50, 300, 300, new Image()), Box(200, 0, 50, 50, new Image()));
        Build();

        Assert.Equal(720 * 1280 + 50 * 50, DrawnArea(), 1f);
        Assert.True(list.CoversWindow);
        Assert.Equal([true, false], list.Batches.ToArray().Select(static batch => batch.IsOpaque));
    }

    /// <summary>A large opaque box hides what it covers, so it is drawn without blending, in a call of its own; a
    /// small one, a faded one and whatever has transparency of its own blend together in the next.</summary>
    [Fact]
    public void LargeOpaqueBoxesAloneAreDrawnWithoutBlending()
    {
        Show(0, 0, 720, 400, new Image());
        Show(0, 400, 720, 400, new Image());
        Show(100, 100, 80, 80, new Image());
        Show(0, 600, 720, 400, new Image { Color = Color.White with { A = 0.5f } });
        var glass = Sprite.FromTexture("Glass", new Texture(8, 8, [.. Enumerable.Repeat((byte)128, 8 * 8 * 4)]));
        Show(0, 900, 720, 300, new Image { Sprite = glass });
        Build();

        Assert.Equal([true, false], list.Batches.ToArray().Select(static batch => batch.IsOpaque));
        // Only the first two boxes go into the opaque batch, at two triangles or six vertices
        // each, so the blended batch starts at vertex 12.
        Assert.Equal(6 * 2, list.Batches[1].First);
    }

    /// <summary>Boxes as x, y, width and height from the lower left; an alpha below 1 shows what is behind.</summary>
    [Theory]
    [InlineData(1, new float[] { 0, 0, 720, 300 }, 300, 0)]
    [InlineData(1, new float[] { 0, 0, 360, 200, 360, 0, 360, 250, 0, 200, 720, 100 }, 300, 0)]
    [InlineData(1, new float[] { 0, 0, 350, 200, 370, 0, 350, 200 }, 0, 0)]
    [InlineData(1, new float[] { 0, 0, 350.2f, 200, 350.6f, 0, 369.4f, 200 }, 0, 0)]
    [InlineData(1, new float[] { 0, 0, 720, 300.2f, 0, 300.6f, 720, 100 }, 300, 0)]
    [InlineData(1, new float[] { 0, 10, 720, 300, 0, 1180, 720, 100 }, 0, 100)]
    [InlineData(0.9f, new float[] { 0, 0, 720, 300 }, 0, 0)]
    [InlineData(1, new float[] { 0, 0, 720, 700, 0, 600, 720, 680 }, 1280, 0)]
    public void RowsThatOpaqueBoxesHideAcrossTheWindowAreLeftToTheInterface(
        float alpha, float[] boxes, int bottom, int top)
    {
        // The flat array holds four numbers a box, since attribute arguments can't hold richer
        // types.
        foreach (var box in boxes.Chunk(4))
        {
            Show(box[0], box[1], box[2], box[3], new Image { Color = Color.White with { A = alpha } });
        }

        Build();

        // A row counts only if it is covered from side to side, and counting stops at the first
        // gap from either edge. Boxes ending at 350.2 and starting at 350.6 leave the middle of
        // pixel 350, at 350.5, bare, so no row is hidden. A box starting at y 10 hides nothing
        // from the bottom, while one from 1180 to 1280 gives 100 at the top. When all rows are
        // hidden, they are reported as bottom rows: (1280, 0).
        Assert.Equal((bottom, top), list.HiddenRows);
    }

    [Fact]
    public void ACountingLabelUploadsNothingAndASteadyFrameAllocatesNothing()
    {
        // The first text holds all ten digits, so their glyphs are in the atlas before the writes
        // are noted, and "9075" needs no new ones.
        var label = new Label { Text = "0123456789 0123456789", Size = 40, OutlineWidth = 4 };
        Show(0, 0, 700, 100, new VerticalLayout()).With(Box(0, 0, 700, 60, label, new ContentFit { Width = true }));
        Show(0, 200, 99, 99, new Canvas { SortingOrder = -1 }, new Image { Sprite = Square(32) }, new Button());
        Host.Press(new Vector2(50, 250));
        Build();
        var writes = store.Writes;

        label.Text = "9075";
        Host.Tick();
        Build();
        // Taken after the frame that lays out the new text, which may allocate. Only the unchanged
        // frame that follows must allocate nothing.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Host.Tick();
        Build();

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(writes, store.Writes);
    }

    [Fact]
    public void AFullAtlasDropsWhatIsGoneAndGrowsOnlyForWhatIsShown()
    {
        var image = new Image { Color = Color.White.WithAlpha(0.5f) };
        Show(0, 0, 700, 700, image);
        // The atlas has its size before the first Build, and the loop relies on that to show that
        // it doesn't grow.
        var size = store.Size;
        for (var i = 0; i < 6; i++)
        {
            // Each new sprite leaves the one before unused, so six pictures pass through an atlas
            // that has to reclaim room rather than grow.
            image.Sprite = Square(700);
            Build();
            Assert.Equal((700 * 700, size), (MathF.Round(DrawnArea()), store.Size));
        }

        for (var i = 0; i < 5; i++)
        {
            Show(0, 0, 700, 700, new Image { Sprite = Square(700) });
        }

        Build();
        // Now six pictures of 700 by 700 are shown at once, so none can be dropped and the atlas
        // doubles. They lie on one another, yet all count, as none covers the window.
        Assert.Equal((6 * 700 * 700, size * 2), (MathF.Round(DrawnArea()), store.Size));

        // At an unchanged size, the pictures are painted again rather than copied out of the old atlas.
        Assert.Equal(0, store.Reads);
    }

    [Fact]
    public void PicturesOfManySizesShareTheAtlasSideBySide()
    {
        var size = store.Size;
        int[] sides = [700, 450, 300, 200, 120, 60];
        for (var i = 0; i < sides.Length; i++)
        {
            Show(0, 0, sides[i], sides[i], new Image { Sprite = Square(sides[i]) });
        }

        Build();

        Assert.Equal((sides.Sum(side => side * side), size), (MathF.Round(DrawnArea()), store.Size));
    }

    [Fact]
    public void AfterAResizeTheOldPictureStandsInUntilTheNewIsPainted()
    {
        // Holds the icon's painting back until released. Painting must run off the thread that
        // calls Build, or the wait would block the test for good.
        using var painter = new SemaphoreSlim(0);
        var isSlow = false;
        var icon = new Sprite("Icon", new Vector2(200), density =>
        {
            if (isSlow)
            {
                painter.Wait();
            }

            return Square((int)(200 * density)).Paint(1);
        });
        Show(0, 0, 200, 200, new Image { Sprite = icon });
        for (var i = 0; i < 6; i++)
        {
            Show(0, 0, 700, 700, new Image { Sprite = Square(700) });
        }

        var shown = 6 * 700 * 700 + 200 * 200;
        var size = store.Size;
        Build(Screen.Width * 3 / 4, Screen.Height * 3 / 4);
        // Three quarters of each side gives 9/16 of the area: 2,980,000 becomes 1,676,250.
        Assert.Equal(shown * 9 / 16, DrawnArea(), 1f);

        // The squares at the new size leave no room beside the old pictures, and a larger atlas starts afresh.
        (isSlow, list.Patience) = (true, TimeSpan.FromSeconds(1));
        Build();
        // The icon is still held when the second of patience runs out. Its old picture, 150 pixels
        // wide, fills the full 200, so the area is whole though the list is not complete.
        Assert.Equal((shown, size * 2, false), (MathF.Round(DrawnArea()), store.Size, list.IsComplete));

        // Must come before the next Build, which waits without limit. One release lets one
        // painting through.
        painter.Release();
        list.Patience = Timeout.InfiniteTimeSpan;
        Build();
        Assert.Equal((shown, true), (MathF.Round(DrawnArea()), list.IsComplete));
    }

    private static Sprite Square(int side) =>
        Sprite.FromTexture("Square", new Texture(side, side, [.. Enumerable.Repeat(byte.MaxValue, side * side * 4)]));

    private void Build(int width = Screen.Width, int height = Screen.Height) => list.Build(width, height);

    /// <summary>
    /// Each three vertices make a triangle, whose area is half the cross product of two sides. The
    /// absolute value makes the winding irrelevant, and overlapping boxes are counted once each.
    /// </summary>
    private float DrawnArea() => list.Vertices.ToArray().Chunk(3).Sum(corners =>
    {
        var (a, b) = (corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
        return MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
    });

    private sealed class Store : IAtlasStore
    {
        /// <summary>
        /// The areas written since the atlas was last cleared, with copies of their pixels, as a
        /// span can't be kept.
        /// </summary>
        private readonly List<(PixelArea Area, byte[] Pixels)> taken = [];

        public int Width { get; private set; }

        public int Height { get; private set; }

        /// <summary>The pixels of the atlas.</summary>
        public int Size => Width * Height;

        public int Writes { get; private set; }

        public int Reads { get; private set; }

        public void Resize(int width, int height)
        {
            (Width, Height) = (width, height);
            taken.Clear();
        }

        public void Write(PixelArea area, ReadOnlySpan<byte> pixels)
        {
            // The corner is the first place that a cleared atlas gives out.
            if (area is { X: 0, Y: 0 })
            {
                taken.Clear();
            }

            Assert.True(area is { X: >= 0, Y: >= 0 } && area.Right <= Width && area.Top <= Height);
            Assert.DoesNotContain(taken, other => !area.Intersect(other.Area).IsEmpty);
            taken.Add((area, pixels.ToArray()));
            Writes++;
        }

        public void Read(PixelArea area, Span<byte> pixels)
        {
            Reads++;
            // The area must lie wholly within exactly one written picture; none or several fail
            // the test.
            var (written, from) = Assert.Single(taken, other => other.Area.Intersect(area) == area);
            for (var row = 0; row < area.Height; row++)
            {
                // Turns atlas coordinates into an offset within the written picture. For a picture
                // at (10, 20), 100 wide, reading from (12, 21) starts at (1 * 100 + 2) * 4 = 408.
                var start = ((area.Y - written.Y + row) * written.Width + area.X - written.X) * 4;
                from.AsSpan(start, area.Width * 4).CopyTo(pixels[(row * area.Width * 4)..]);
            }
        }
    }
}
