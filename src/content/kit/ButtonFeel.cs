namespace Tallowspire.Content;

/// <summary>Makes a button sink under the pointer, click, and turn grey while it cannot be used.</summary>
public sealed class ButtonFeel : Component
{
    private const float DisabledAlpha = 0.85f;
    private const float PressedScale = 0.96f;
    private const float ScalePerTick = 0.02f;

    private static readonly WorldLocal<Action?> Sound = new();

    private (bool Pressed, Tone Tone)? shown;

    /// <summary>Plays the click of every button.</summary>
    public static Action? ClickSound
    {
        get => Sound.Value;
        set => Sound.Value = value;
    }

    public required Button Button { get; init; }

    /// <summary>All that is seen of the button. It shrinks while the area that takes the click does not.</summary>
    public required Widget Body { get; init; }

    public Tone Tone { get; set; }

    /// <summary>Gives the body's picture for a tone, pressed or not; a button that is a card has none.</summary>
    public Func<Tone, bool, Sprite>? Skin { get; init; }

    /// <summary>What is written on the skin.</summary>
    public Group? Face { get; init; }

    protected override void OnCreate() => Button.Clicked += static () => ClickSound?.Invoke();

    protected override void OnEnable()
    {
        Body.LocalScale = Vector3.One;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        var pressed = Button.IsPressed && Button.Interactable;
        Body.LocalScale = new Vector3(Maths.MoveTowards(Body.LocalScale.X, pressed ? PressedScale : 1, ScalePerTick));
        var look = (pressed, Button.Interactable ? Tone : Tone.Disabled);
        if (look != shown && Skin is not null && Face is not null)
        {
            shown = look;
            Body.Get<Image>()!.Sprite = Skin(look.Item2, pressed);
            Face.Widget.AnchoredPosition = new Vector2(0, pressed ? -Skins.Sink : 0);
            Face.Alpha = Button.Interactable ? 1 : DisabledAlpha;
        }
    }
}
