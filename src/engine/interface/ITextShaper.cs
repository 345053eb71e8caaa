namespace Tallowspire.Engine.Interface;

/// <summary>Turns characters into glyphs. Results do not depend on the size, so they are measured in ems.</summary>
public interface ITextShaper
{
    ShapedText Shape(string text, Font font, bool bold);

    /// <summary>The shape of a text when it is kept, to be shared; otherwise null, and the glyphs are put into a list
    /// that the caller keeps, in place of its contents. A counter shows a new text every frame, and this leaves no
    /// garbage for it.</summary>
    ShapedText? Shape(string text, Font font, bool bold, List<ShapedGlyph> into, out float linePitch);
}

/// <summary>The glyphs of a text in reading order, and the distance between baselines that its scripts need.</summary>
public sealed record ShapedText(ShapedGlyph[] Glyphs, float LinePitch);

/// <summary>One glyph of a shaped text.</summary>
/// <param name="Face">The shaper's number for the typeface.</param>
/// <param name="Id">The glyph's number in that typeface; 0 when no typeface has the character.</param>
/// <param name="Cluster">The index of the first character that the glyph stands for.</param>
/// <param name="StartsWord">Whether a line may begin with this glyph.</param>
public readonly record struct ShapedGlyph(
    int Face, ushort Id, int Cluster, float Advance, Vector2 Offset, bool StartsWord);
