/*
 * Holds named paints as shared constants, some taken from the palette and some mixed here, with
 * gloss or glow where a surface needs it. Static fields are set from top to bottom, so the list of
 * festive paints must stay below those it gathers.
 */
namespace Tallowspire.Content.Scenery.Construction;

/// <summary>The paints that all worlds share.</summary>
internal static class Paints
{
    public static readonly Paint White = Palette.Paper;
    public static readonly Paint Ink = 0x232845;
    public static readonly Paint Navy = Palette.Slate;
    public static readonly Paint Red = 0xFA4E55;
    public static readonly Paint Orange = 0xFF8A2B;
    public static readonly Paint Yellow = Palette.Gold;
    public static readonly Paint Green = Palette.Go;
    public static readonly Paint Teal = 0x2FCFC0;
    public static readonly Paint Blue = 0x339CF5;
    public static readonly Paint Violet = Palette.Rare;
    public static readonly Paint Pink = 0xFF8FC2;
    public static readonly Paint Cream = 0xFFF0D2;
    public static readonly Paint Concrete = 0xC9D0E4;
    public static readonly Paint Steel = 0x8F9BBD;
    public static readonly Paint Rubber = 0x343A56;
    public static readonly Paint Bark = 0x84563A;
    public static readonly Paint Timber = 0xC4854D;
    public static readonly Paint Snow = Paint.Hex(0xEDF4FF, glow: 0.3f);
    public static readonly Paint Glass = Paint.Hex(0x62C4F5, gloss: 0.8f, glow: 0.3f);
    public static readonly Paint Lamplight = Paint.Hex(0xFFE596, glow: 1);

    /// <summary>
    /// The order matters: the paddock flies flags in the first four, and changing an element
    /// changes it for all who read the list.
    /// </summary>
    public static readonly Paint[] Festive = [Red, Yellow, Blue, Green, Orange, Violet, White, Pink];

    /// <summary>
    /// Returns a copy and leaves the shared paint as it was. The glow replaces the old one, so
    /// Snow.Lit(0.5f) glows at 0.5, not 0.8.
    /// </summary>
    public static Paint Lit(this Paint paint, float glow = 1) => paint with { Glow = glow };
}
