namespace Zelv;

/// <summary>The look of a radio button in one of its states.</summary>
public sealed class UIRadioButtonSetting
{
    public Sprite? sprite { get; init; }

    public Color spriteColor { get; init; } = Color.White;

    public Color textColor { get; init; } = Color.White;
}
