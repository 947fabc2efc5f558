using System.Numerics;
using System.Text;
using Engine.Input;

namespace Engine.UI;

/// <summary>What an <see cref="InputField"/> accepts.</summary>
public enum InputContentType
{
    /// <summary>Any character.</summary>
    Standard,

    /// <summary>Digits, with one minus sign in front.</summary>
    IntegerNumber,
}

/// <summary>
/// A one-line text field. A click focuses it and puts the caret at the nearest character; while it has
/// the focus it takes the characters typed, Backspace and Delete, Left, Right, Home and End; Enter, Escape
/// or a press anywhere else ends the edit. One field at a time has the focus. Its text is shown by
/// <see cref="TextComponent"/> (rich text off, one line), the <see cref="Placeholder"/> while it is empty,
/// and a blinking <see cref="Caret"/> at the caret. Its text goes through the content type and the
/// character limit however it is set, so a number field never holds anything but a number's characters.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    /// <summary>Seconds the caret stays shown, then hidden.</summary>
    public const float CaretBlinkSeconds = 0.5f;

    private static InputField? focused;

    private string text = string.Empty;
    private int caret;
    private int pressedFrame = -1;
    private float blinkStart;
    private Text? textComponent;

    /// <summary>The field with the focus, if any.</summary>
    public static InputField? Focused => focused is { IsDestroyed: false } ? focused : null;

    /// <summary>Where the text shows; the field turns its rich text and wrapping off.</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            if (value is not null)
            {
                value.SupportRichText = false;
                value.Wrap = false;
            }

            Refresh();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>
    /// The caret mark: a thin graphic, a child of <see cref="TextComponent"/>, moved beside the character the caret follows.
    /// </summary>
    public Graphic? Caret { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Called with the new text whenever the text changes.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when the edit ends (Enter, Escape, focus lost).</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => Focused == this;

    /// <summary>The caret as a character index, 0 (before the first) to the text's length.</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    /// <summary>The text; what the content type refuses and what passes the limit is dropped.</summary>
    public string Text
    {
        get => text;
        set => SetText(Filter(value ?? string.Empty), Math.Min(caret, (value ?? string.Empty).Length));
    }

    /// <summary>The text read as a whole decimal number, or null.</summary>
    public int? IntValue => int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign,
        System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : null;

    /// <summary>Whether the caret mark is drawn now (focused, in the shown half of its blink).</summary>
    public bool CaretShown => IsFocused && ((Time.UnscaledTime - blinkStart) % (2 * CaretBlinkSeconds)) < CaretBlinkSeconds;

    /// <summary>Drops the focus wherever it is, without ending an edit (the engine's reset).</summary>
    public static void ClearFocus() => focused = null;

    /// <summary>Gives this field the focus, the caret at the end; the field that had it ends its edit.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable())
        {
            return;
        }

        if (Focused is { } other && other != this)
        {
            other.DeactivateInputField();
        }

        focused = this;
        caret = text.Length;
        RestartBlink();
    }

    /// <summary>Takes the focus away and reports the end of the edit; nothing when the field had no focus.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        focused = null;
        Refresh();
        OnEndEdit.Invoke(text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        pressedFrame = Time.FrameCount;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        if (!IsFocused)
        {
            ActivateInputField();
        }

        caret = NearestCaret(eventData.Position);
        RestartBlink();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void OnDestroy()
    {
        if (focused == this)
        {
            focused = null;
        }
    }

    protected override void OnUpdate()
    {
        if (IsFocused)
        {
            // A press that this field did not get (elsewhere on the canvas or off it) ends the edit.
            if (Pointer.PressedThisFrame && pressedFrame != Time.FrameCount)
            {
                DeactivateInputField();
            }
            else
            {
                Edit();
            }
        }

        Refresh();
    }

    private void Edit()
    {
        var typed = Keys.Typed;
        for (var i = 0; i < typed.Count; i++)
        {
            Insert(typed[i]);
        }

        if (Keys.WasPressed(Keys.Backspace) && caret > 0)
        {
            var from = StepBack(caret);
            SetText(text.Remove(from, caret - from), from);
        }

        if (Keys.WasPressed(Keys.Delete) && caret < text.Length)
        {
            SetText(text.Remove(caret, StepForward(caret) - caret), caret);
        }

        if (Keys.WasPressed(Keys.Left))
        {
            Move(StepBack(caret));
        }

        if (Keys.WasPressed(Keys.Right))
        {
            Move(StepForward(caret));
        }

        if (Keys.WasPressed(Keys.Home))
        {
            Move(0);
        }

        if (Keys.WasPressed(Keys.End))
        {
            Move(text.Length);
        }

        if (Keys.WasPressed(Keys.Enter) || Keys.WasPressed(Keys.KeypadEnter) || Keys.WasPressed(Keys.Escape))
        {
            DeactivateInputField();
        }
    }

    private void Insert(int codepoint)
    {
        if (codepoint < 32 || codepoint == 127 || codepoint > 0x10FFFF || (codepoint >= 0xD800 && codepoint <= 0xDFFF))
        {
            return;
        }

        var piece = char.ConvertFromUtf32(codepoint);
        if (!Accepts(piece, caret, text) || (CharacterLimit > 0 && CodepointCount(text) >= CharacterLimit))
        {
            return;
        }

        SetText(text.Insert(caret, piece), caret + piece.Length);
    }

    private bool Accepts(string piece, int at, string current) => ContentType switch
    {
        InputContentType.IntegerNumber => piece == "-"
            ? at == 0 && !current.StartsWith('-')
            : piece.Length == 1 && piece[0] is >= '0' and <= '9' && !(at == 0 && current.StartsWith('-')),
        _ => true,
    };

    /// <summary>The characters of <paramref name="value"/> the field would keep if typed one by one.</summary>
    private string Filter(string value)
    {
        var kept = new StringBuilder();
        var count = 0;
        for (var i = 0; i < value.Length; i += char.IsSurrogatePair(value, i) ? 2 : 1)
        {
            var piece = char.IsSurrogatePair(value, i) ? value.Substring(i, 2) : value[i].ToString();
            if (piece[0] < 32 || !Accepts(piece, kept.Length, kept.ToString()) || (CharacterLimit > 0 && count >= CharacterLimit))
            {
                continue;
            }

            kept.Append(piece);
            count++;
        }

        return kept.ToString();
    }

    private void SetText(string value, int newCaret)
    {
        var changed = value != text;
        text = value;
        caret = Math.Clamp(newCaret, 0, text.Length);
        RestartBlink();
        Refresh();
        if (changed)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void Move(int to)
    {
        caret = Math.Clamp(to, 0, text.Length);
        RestartBlink();
    }

    private void RestartBlink() => blinkStart = Time.UnscaledTime;

    private int StepBack(int at) => at >= 2 && char.IsSurrogatePair(text, at - 2) ? at - 2 : Math.Max(0, at - 1);

    private int StepForward(int at) => at < text.Length - 1 && char.IsSurrogatePair(text, at) ? at + 2 : Math.Min(text.Length, at + 1);

    private static int CodepointCount(string value)
    {
        var n = 0;
        for (var i = 0; i < value.Length; i += char.IsSurrogatePair(value, i) ? 2 : 1)
        {
            n++;
        }

        return n;
    }

    /// <summary>The caret index nearest to a point of the canvas (UI units, y up): between the glyphs around it.</summary>
    private int NearestCaret(Vector2 uiPoint)
    {
        if (textComponent is null || text.Length == 0)
        {
            return text.Length;
        }

        if (!textComponent.RectTransform.UIPointToLocal(uiPoint, out var local))
        {
            return text.Length;
        }

        var glyphs = textComponent.Layout.Glyphs;
        var index = 0;
        for (var g = 0; g < glyphs.Count; g++)
        {
            if (local.X < glyphs[g].X + (glyphs[g].Advance / 2f))
            {
                break;
            }

            index = StepForward(index);
        }

        return index;
    }

    /// <summary>Shows the text or the placeholder and places the caret mark.</summary>
    private void Refresh()
    {
        if (!IsCreated)
        {
            return;
        }

        if (textComponent is not null && textComponent.Content != text)
        {
            textComponent.Content = text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = text.Length == 0;
        }

        if (Caret is null)
        {
            return;
        }

        Caret.Enabled = CaretShown;
        if (textComponent is not null && Caret.Enabled && Caret.RectTransform.Parent == textComponent.Transform)
        {
            var rt = Caret.RectTransform;
            rt.AnchorMin = rt.AnchorMax = textComponent.RectTransform.Pivot;
            rt.AnchoredPosition = rt.AnchoredPosition with { X = CaretX(textComponent) };
        }
    }

    /// <summary>The caret's x in the text's own space: after the glyph it follows, or where an empty line starts.</summary>
    private float CaretX(Text shown)
    {
        var layout = shown.Layout;
        var glyphIndex = CodepointCount(text[..caret]);
        var glyphs = layout.Glyphs;
        if (glyphs.Count == 0)
        {
            var rect = shown.RectTransform.Rect;
            return rect.XMin + (rect.Width * HorizontalShare(shown.Alignment));
        }

        return glyphIndex == 0 ? glyphs[0].X : glyphs[Math.Min(glyphIndex, glyphs.Count) - 1].X + glyphs[Math.Min(glyphIndex,
            glyphs.Count) - 1].Advance;
    }

    private static float HorizontalShare(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };
}
