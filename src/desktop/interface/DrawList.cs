namespace Tallowspire.Desktop.Interface;

/// <summary>Turns the canvases of the current world into triangles over one atlas. It needs no window.</summary>
public sealed partial class DrawList
{
    private const float FaintestAlpha = 1 / 255f;

    /// <summary>An atlas that one frame fills further than this would soon have to be cleared again.</summary>
    private const float CrowdedShare = 0.7f;

    /// <summary>How far something may be enlarged before it is painted again at twice the size.</summary>
    private const float ZoomTolerance = 1.4f;

    private readonly CanvasWalker walker = new();
    private readonly QuadList quads = new();
    private readonly Atlas atlas;
    private readonly SpriteCache sprites;
    private readonly GlyphCache glyphs;
    private Vector2 window;
    private Vector2 pixelsPerUnit;

    // The size of the window for which the atlas was last filled from empty.
    private Vector2? packedWindow;

    public DrawList(IAtlasStore store)
    {
        atlas = new Atlas(store);
        sprites = new SpriteCache(atlas);
        glyphs = new GlyphCache(atlas);
        atlas.Clear();
    }

    /// <summary>How long a frame waits for sprites that have yet to be painted; the rest appear when ready.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromMilliseconds(8);

    /// <summary>False while a sprite is absent or coarse because it is still being painted.</summary>
    public bool IsComplete => !sprites.IsPainting;

    /// <summary>True when nothing behind the interface shows.</summary>
    public bool CoversWindow => quads.CoversWindow;

    /// <inheritdoc cref="QuadList.HiddenRows"/>
    public (int Bottom, int Top) HiddenRows => quads.HiddenRows();

    /// <summary>Three to a triangle, from back to front.</summary>
    public ReadOnlySpan<InterfaceVertex> Vertices => quads.Vertices;

    public ReadOnlySpan<InterfaceBatch> Batches => quads.Batches;

    public void Build(int width, int height)
    {
        window = new Vector2(width, height);
        packedWindow ??= window;
        pixelsPerUnit = window / Screen.Size;
        var items = walker.Walk();
        AddPatiently(items);
        if (!atlas.IsFull)
        {
            return;
        }

        // Starting afresh is what drops the pictures that are no longer shown. After a resize, those shown are copied
        // over, to stand in until they are painted at the new size. At the same size they are painted again on the
        // painters' threads: copying them out would take megabytes on this one, in the middle of a race.
        var keeps = window != packedWindow;
        packedWindow = window;
        Repack(items, larger: false, keeps);
        while (atlas.UsedShare > CrowdedShare && !atlas.IsLargest)
        {
            Repack(items, larger: true, keeps);
        }
    }

    /// <summary>The power of two, from 1 to 8, by which something at this scale is painted larger.</summary>
    private static float Zoom(float scale) =>
        MathF.ScaleB(1, (int)Math.Clamp(MathF.Ceiling(MathF.Log2(scale / ZoomTolerance)), 0, 3));

    private static float ScaleOf(Matrix3x2 transform) => MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));

    private static Color Fade(Color color, float alpha) => color.WithAlpha(Maths.Clamp01(color.A) * alpha);

    private void Repack(ReadOnlySpan<CanvasItem> items, bool larger, bool keeps)
    {
        var kept = keeps ? sprites.Keep() : [];
        atlas.Clear(larger);
        sprites.Clear(kept);
        glyphs.Clear();
        AddPatiently(items);
    }

    private void AddPatiently(ReadOnlySpan<CanvasItem> items)
    {
        AddAll(items);
        if (sprites.IsPainting && (sprites.HasBegunPainting || Patience == Timeout.InfiniteTimeSpan))
        {
            sprites.AwaitPainting(Patience);
            AddAll(items);
        }
    }

    private void AddAll(ReadOnlySpan<CanvasItem> items)
    {
        quads.Begin(window);
        sprites.BeginList();
        foreach (ref readonly var item in items)
        {
            if (item is { Alpha: >= FaintestAlpha, Clip: { Width: > 0, Height: > 0 } })
            {
                Add(item);
            }
        }
    }

    private void Add(in CanvasItem item)
    {
        var toScreen = item.LocalToScreen;
        quads.Transform = toScreen * Matrix3x2.CreateScale(pixelsPerUnit);
        quads.Clip = InPixels(item.Clip);
        quads.RoundClip = item.RoundMask is { } mask ? RoundClipOf(mask, item.ScreenRect(mask.Widget)) : null;
        switch (item.Source)
        {
            case Image image when image.Color.A * item.Alpha >= FaintestAlpha:
                AddImage(image, QuadList.Premultiply(Fade(image.Color, item.Alpha)), ScaleOf(toScreen));
                break;
            case Label { Text.Length: > 0 } label when label.Color.A * item.Alpha >= FaintestAlpha:
                AddLabel(label, item.Alpha, ScaleOf(toScreen));
                break;
            case ParticleSystem system:
                AddParticles(system, item);
                break;
        }
    }

    private Rect InPixels(Rect area) => new(area.Min * pixelsPerUnit, area.Size * pixelsPerUnit);

    private RoundClip RoundClipOf(Mask mask, Rect onScreen)
    {
        var area = InPixels(onScreen);
        var radius = mask.CornerRadius * area.Width / mask.Widget.Size.X;
        return new RoundClip(area, MathF.Min(radius, MathF.Min(area.Width, area.Height) / 2));
    }
}
