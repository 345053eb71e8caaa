/*
 * Holds the paints that car builders use by name, as static fields that are filled once, before
 * the class is first used. The two methods fix the finish for a colour that the caller picks, so a
 * car can mix its own accent and still match the shared ones.
 */
namespace Tallowspire.Content.Models.Cars;

/// <summary>The materials that all cars share.</summary>
internal static class Paints
{
    public static readonly Paint Rubber = Paint.Hex(0x2B2E3D);
    public static readonly Paint Shadow = Paint.Hex(0x151827);
    public static readonly Paint Plastic = Paint.Hex(0x363C52, gloss: 0.1f);
    public static readonly Paint Carbon = Paint.Hex(0x232840, gloss: 0.35f);
    public static readonly Paint Steel = Paint.Hex(0x8791AB, gloss: 0.5f);
    public static readonly Paint Chrome = Paint.Hex(0xE2E9F7, gloss: 0.9f);
    public static readonly Paint Gold = Paint.Hex(0xFFC83D, gloss: 0.8f, glow: 0.3f);
    /// <summary>
    /// Goes through Lacquer, so it has the same 0.6 gloss as the accents that cars mix for
    /// themselves.
    /// </summary>
    public static readonly Paint White = Lacquer(0xF7F9FF);
    public static readonly Paint Leather = Paint.Hex(0xB9703C, gloss: 0.2f);
    public static readonly Paint Glass = Paint.Hex(0x16244D, gloss: 1);
    public static readonly Paint SkyInGlass = Paint.Hex(0x4C8FD6, gloss: 1);
    public static readonly Paint ClearGlass = Paint.Hex(0x7DBDF0, gloss: 1, glow: 0.6f);
    public static readonly Paint Headlamp = Neon(0xFFF8D6);
    public static readonly Paint TailLamp = Neon(0xFF3347);
    public static readonly Paint Amber = Neon(0xFFB52E);
    public static readonly Paint Xenon = Neon(0xC4F4FF);

    /// <summary>
    /// Reads no field, which lets White call it while the fields are still being filled.
    /// </summary>
    public static Paint Lacquer(int rgb) => Paint.Hex(rgb, gloss: 0.6f);

    public static Paint Neon(int rgb) => Paint.Hex(rgb, glow: 1);
}
