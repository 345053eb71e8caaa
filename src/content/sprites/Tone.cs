namespace Tallowspire.Content.Sprites;

/// <summary>What a coloured surface means: green goes ahead, red closes, violet is rare.</summary>
public enum Tone
{
    Go,
    Gold,
    Info,
    Alert,
    Rare,
    Cash,
    Slate,
    Paper,
    Disabled,
}
