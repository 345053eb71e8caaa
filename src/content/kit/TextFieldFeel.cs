namespace Tallowspire.Content;

/// <summary>Lights a text field's rim while it has the keyboard.</summary>
public sealed class TextFieldFeel : Component
{
    public required TextField Field { get; init; }

    public required Image Bed { get; init; }

    protected override void OnCreate() => Field.FocusChanged += Show;

    protected override void OnEnable() => Show();

    private void Show() => Bed.Sprite = Skins.Track(lit: Field.IsFocused);
}
