namespace Tallowspire.Desktop.Drawing;

/// <summary>
/// The software driver takes a path half as fast for every batch in which a triangle crosses the edge of the viewport.
/// A far wider viewport with a matching smaller picture, cut by the scissor, gives the same pixels without that.
/// </summary>
internal static class GuardBand
{
    private const int Margin = 2;
    private const int LargestViewport = 8192;

    /// <summary>Aims at an area; the result must follow every transform into clip coordinates.</summary>
    public static Matrix4x4 Enter(Gpu gpu, PixelArea area)
    {
        var margin = gpu.IsSoftware ? Math.Min(Margin, (LargestViewport / area.Height - 1) / 2) : 0;
        var times = 2 * margin + 1;
        gpu.SetScissor(area);
        gpu.SetViewport(new PixelArea(
            area.X - margin * area.Width, area.Y - margin * area.Height, area.Width * times, area.Height * times));
        return Matrix4x4.CreateScale(1f / times, 1f / times, 1);
    }
}
