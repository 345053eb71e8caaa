/*
 * Holds the shared colours, picks one for a tone, and derives shades from them. The picture code
 * takes its colours from here, so changing a value recolours everything that is painted with it.
 */
namespace Tallowspire.Content.Sprites;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    /// <summary>
    /// Painter draws all its outlines with this colour.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x1B2140);
    public static readonly Color Navy = Color.Hex(0x27305C);
    public static readonly Color Slate = Color.Hex(0x3A4680);
    public static readonly Color Muted = Color.Hex(0x7C86BA);
    public static readonly Color Mist = Color.Hex(0xDCE4FA);
    public static readonly Color Paper = Color.Hex(0xF4F7FF);
    public static readonly Color Go = Color.Hex(0x4CD263);
    public static readonly Color Gold = Color.Hex(0xFFC83D);
    public static readonly Color Amber = Color.Hex(0xFF9F1F);
    public static readonly Color Info = Color.Hex(0x3DA9FC);
    public static readonly Color Alert = Color.Hex(0xFF5A5F);
    public static readonly Color Rare = Color.Hex(0x9B6BFF);
    public static readonly Color Cash = Color.Hex(0x4CE0D2);
    public static readonly Color Wood = Color.Hex(0xC97F45);
    public static readonly Color Steel = Color.Hex(0xB4C2E0);
    public static readonly Color Rubber = Color.Hex(0x434A6B);
    public static readonly Color Grey = Color.Hex(0x969EBE);

    /// <summary>What dims the game behind a dialog.</summary>
    public static readonly Color Backdrop = Color.Hex(0x0D1128).WithAlpha(0.8f);

    /// <summary>
    /// A tone without a case of its own comes out grey instead of failing, so a newly added tone
    /// needs a line here.
    /// </summary>
    public static Color Of(Tone tone) => tone switch
    {
        Tone.Go => Go,
        Tone.Gold => Gold,
        Tone.Info => Info,
        Tone.Alert => Alert,
        Tone.Rare => Rare,
        Tone.Cash => Cash,
        Tone.Slate => Slate,
        Tone.Paper => Paper,
        _ => Grey,
    };

    /// <summary>Darkens the weak channels fastest, so that shade stays saturated and gold turns amber.</summary>
    public static Color Deeper(this Color color, float amount)
    {
        // The floor of 0.01 keeps the division below from being 0 / 0 for black.
        var strongest = Math.Max(0.01f, Math.Max(color.R, Math.Max(color.G, color.B)));
        return new Color(Shade(color.R), Shade(color.G), Shade(color.B), color.A);

        // The exponent runs from 0.65 for the strongest channel to 2.85 for an empty one. With
        // amount 0.2, channels 1 and 0.5 become about 0.87 and 0.34. Keep amount between 0, which
        // changes nothing, and 1, which gives black; above 1 the power is not a number.
        float Shade(float channel) => channel * MathF.Pow(1 - amount, 0.65f + (2.2f * (1 - (channel / strongest))));
    }
}
