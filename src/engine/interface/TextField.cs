using System.Globalization;
using System.Text;

namespace Tallowspire.Engine.Interface;

/// <summary>
/// One line that the player types into. A click focuses it and puts the caret there; then it takes text in any script,
/// from the keyboard or an input method, pastes, and the keys that move the caret and delete. Its label lies in a
/// clipped view, the label's parent, and slides sideways to keep the caret in sight. The look is its owner's.
/// </summary>
public sealed class TextField : PointerHandler
{
    /// <summary>How long the caret shows, and then hides, while it blinks.</summary>
    private const double BlinkSeconds = 0.53;

    /// <summary>The room kept between the caret and the edge of the view, in interface units.</summary>
    private const float CaretMargin = 6;

    private static readonly WorldLocal<TextField?> Focused = new();
    private static readonly WorldLocal<bool> IsKeyboardWatched = new();

    private string text = "";
    private string composition = "";
    private string? shown;
    private double blinkStart;
    private float scroll;

    /// <summary>Raised with the new text whenever it changes, by the player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when the player presses Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field gains or loses the keyboard.</summary>
    public event Action? FocusChanged;

    /// <summary>The field that has the keyboard, if any.</summary>
    public static TextField? Current => Focused.Value;

    /// <summary>Shows the text and what is being composed: aligned left, on one line, in the clipped view.</summary>
    public required Label Label { get; init; }

    /// <summary>A thin bar in the view, anchored at its left edge, that stands at the caret and blinks.</summary>
    public Widget? Caret { get; init; }

    /// <summary>Shown while there is no text.</summary>
    public Widget? Placeholder { get; init; }

    /// <summary>The most characters the text may have, counted as the reader sees them.</summary>
    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>When false the field ignores the pointer, and loses the keyboard.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                Blur();
            }
        }
    } = true;

    /// <summary>The committed text, on one line and no longer than <see cref="MaxLength"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            composition = "";
            Replace(Cut(OneLine(value ?? ""), MaxLength), value?.Length ?? 0);
        }
    }

    /// <summary>What an input method is composing at the caret, not yet part of the text.</summary>
    public string Composition => composition;

    /// <summary>The index in the text before which the caret stands.</summary>
    public int CaretIndex { get; private set; }

    public bool IsFocused => Focused.Value == this;

    /// <summary>Counts the characters as the reader sees them, so that an accent or an emoji counts once.</summary>
    public static int LengthOf(string value) => new StringInfo(value).LengthInTextElements;

    /// <summary>Takes the keyboard from any other field.</summary>
    public void Focus()
    {
        if (IsFocused || !IsRunning || !Interactable)
        {
            return;
        }

        Focused.Value?.Blur();
        Focused.Value = this;
        Restart();
        FocusChanged?.Invoke();
    }

    public void Blur()
    {
        if (!IsFocused)
        {
            return;
        }

        Focused.Value = null;
        composition = "";
        Input.TextArea = null;
        FocusChanged?.Invoke();
    }

    internal override bool Claims(PointerAction action) => action == PointerAction.Down;

    internal override void Receive(PointerAction action)
    {
        if (action == PointerAction.Down && Interactable && Group.AllowsInteraction(Owner))
        {
            Focus();
            composition = "";
            CaretIndex = IndexAt(Input.PointerPosition);
            Restart();
        }
    }

    protected override void OnCreate()
    {
        if (!IsKeyboardWatched.Value)
        {
            IsKeyboardWatched.Value = true;
            World.Current.InterfacePhase += static () => Focused.Value?.TakeKeyboard();
        }
    }

    protected override void OnEnable() => LateUpdate();

    protected override void OnDisable() => Blur();

    protected internal override void LateUpdate()
    {
        var display = text.Insert(CaretIndex, composition);
        if (display != shown)
        {
            shown = display;
            Label.Text = display;
            Placeholder?.SetActive(display.Length == 0);
        }

        var view = Label.Widget.Parent as Widget ?? Widget;
        var viewWidth = view.Rect.Width;
        Label.Widget.Size = Label.Widget.Size with { X = MathF.Max(viewWidth, Label.PreferredWidth + CaretMargin) };
        var caretX = Label.Layout.CaretX(CaretIndex + composition.Length);
        scroll = MathF.Max(MathF.Min(scroll, caretX - CaretMargin), caretX + CaretMargin - viewWidth);
        scroll = Math.Clamp(scroll, 0, MathF.Max(0, Label.Widget.Size.X - viewWidth));
        Label.Widget.AnchoredPosition = Label.Widget.AnchoredPosition with { X = -scroll };
        if (Caret is not null)
        {
            Caret.AnchoredPosition = Caret.AnchoredPosition with { X = caretX - scroll };
            Caret.SetActive(IsFocused && (Time.UnscaledNow - blinkStart) % (2 * BlinkSeconds) < BlinkSeconds);
        }

        if (IsFocused)
        {
            Input.TextArea = Widget.ScreenRect();
        }
    }

    /// <summary>Line breaks and tabs become spaces; other control characters go.</summary>
    private static string OneLine(string value)
    {
        var line = new StringBuilder(value.Length);
        foreach (var character in value.ReplaceLineEndings(" "))
        {
            if (character == '\t')
            {
                line.Append(' ');
            }
            else if (!char.IsControl(character))
            {
                line.Append(character);
            }
        }

        return line.ToString();
    }

    /// <summary>The first so many characters, as the reader counts them.</summary>
    private static string Cut(string value, int length)
    {
        if (length <= 0)
        {
            return "";
        }

        var starts = StringInfo.ParseCombiningCharacters(value);
        return starts.Length <= length ? value : value[..starts[length]];
    }

    private static bool IsWithin(SceneObject? node, SceneObject ancestor) =>
        node is not null && (node == ancestor || IsWithin(node.Parent, ancestor));

    private void TakeKeyboard()
    {
        if (!IsRunning)
        {
            Blur();
        }
        else if (Input.PointerPressed && !IsWithin(Raycaster.Hit(Input.PointerPosition), Owner))
        {
            Blur();
        }
        else if (Input.Keyboard is { } typed)
        {
            World.Guard(static call => call.field.Edit(call.typed), (field: this, typed));
        }
    }

    private void Edit(InputEvent typed)
    {
        switch (typed.Kind)
        {
            case InputKind.Compose:
                composition = OneLine(typed.Text);
                break;
            case InputKind.Text or InputKind.Paste:
                composition = "";
                Insert(typed.Text);
                break;
            case InputKind.Key when composition.Length == 0:
                Press(typed.Key);
                break;
        }

        Restart();
    }

    private void Press(EditKey key)
    {
        var boundaries = Boundaries();
        var at = Array.IndexOf(boundaries, CaretIndex);
        switch (key)
        {
            case EditKey.Backspace when at > 0:
                CaretIndex = boundaries[at - 1];
                Replace(text.Remove(boundaries[at - 1], boundaries[at] - boundaries[at - 1]), CaretIndex);
                break;
            case EditKey.Delete when at < boundaries.Length - 1:
                Replace(text.Remove(CaretIndex, boundaries[at + 1] - CaretIndex), CaretIndex);
                break;
            case EditKey.Left:
                CaretIndex = boundaries[Math.Max(at - 1, 0)];
                break;
            case EditKey.Right:
                CaretIndex = boundaries[Math.Min(at + 1, boundaries.Length - 1)];
                break;
            case EditKey.Home:
                CaretIndex = 0;
                break;
            case EditKey.End:
                CaretIndex = text.Length;
                break;
            case EditKey.Enter:
                Submitted?.Invoke(text);
                Blur();
                break;
        }
    }

    private void Insert(string typed)
    {
        var added = Cut(OneLine(typed), MaxLength - LengthOf(text));
        if (added.Length > 0)
        {
            Replace(text.Insert(CaretIndex, added), CaretIndex + added.Length);
        }
    }

    private void Replace(string value, int caret)
    {
        var changed = value != text;
        text = value;
        var boundaries = Boundaries();
        CaretIndex = boundaries.LastOrDefault(boundary => boundary <= caret);
        if (changed)
        {
            Changed?.Invoke(text);
        }
    }

    /// <summary>Where the caret may stand: between the characters that a reader sees, and at both ends.</summary>
    private int[] Boundaries() => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    /// <summary>The place between characters nearest to a point of the screen.</summary>
    private int IndexAt(Vector2 screenPoint)
    {
        // The layout must be that of the text alone, not of a composition that is now dropped.
        LateUpdate();
        var x = Label.Widget.ScreenToLocal(screenPoint).X - Label.Widget.Rect.Min.X;
        var layout = Label.Layout;
        return Boundaries().MinBy(boundary => MathF.Abs(layout.CaretX(boundary) - x));
    }

    /// <summary>The caret shows at once after any change, and the view follows it.</summary>
    private void Restart() => blinkStart = Time.UnscaledNow;
}
