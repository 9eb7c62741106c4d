using System.Buffers;
using System.Text;
using Kelbrin.Platform.Core;
using Kelbrin.Platform.Input;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Timing;
using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Platform.UI;

/// <summary>
/// A one-line text box. A press on it gives it the keyboard (a press anywhere else takes it away); while it has the
/// keyboard, the characters typed each frame go in at the caret, Backspace and Delete remove one character, the arrow,
/// Home and End keys move the caret, Ctrl+V pastes from the clipboard and Return ends the edit. Control characters
/// and line breaks never enter the text, and with a <see cref="characterLimit"/> above 0 it never grows past that
/// many UTF-16 units (a character is never cut in half). Its text element shows the text as typed (rich text off);
/// the placeholder shows while it is empty. Keys are read in the pointer phase; the caret is drawn in the render phase.
/// </summary>
public sealed class InputField : Behaviour, IPointerDownHandler
{
    [SerializeField]
    private string _text = string.Empty;

    [SerializeField]
    private int _characterLimit;

    [SerializeField]
    private Text? _textComponent;

    [SerializeField]
    private Graphic? _placeholder;

    [SerializeField]
    private Color _caretColor = new(50f / 255f, 50f / 255f, 50f / 255f, 1f);

    [SerializeField]
    private float _caretBlinkRate = 0.85f;

    [SerializeField]
    private int _caretWidth = 1;

    private readonly StringBuilder _edit = new();
    private int _caret;
    private float _caretShownAt;

    /// <summary>The text. Writing it drops control characters and line breaks and cuts it to the limit.</summary>
    public string text
    {
        get => _text;
        set
        {
            _edit.Clear();
            Append(value ?? string.Empty);
            Commit(_edit.Length);
        }
    }

    /// <summary>The most UTF-16 units the text may hold; 0 for no limit. Lowering it cuts the text.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            text = _text;
        }
    }

    /// <summary>The text element that shows the text.</summary>
    public Text? textComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            UpdateLabel();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            UpdateLabel();
        }
    }

    public Color caretColor
    {
        get => _caretColor;
        set => _caretColor = value;
    }

    /// <summary>Caret blinks per second; 0 keeps it on.</summary>
    public float caretBlinkRate
    {
        get => _caretBlinkRate;
        set => _caretBlinkRate = value;
    }

    /// <summary>Caret width in the text's local units.</summary>
    public int caretWidth
    {
        get => _caretWidth;
        set => _caretWidth = Math.Max(1, value);
    }

    /// <summary>Where typing goes in: a UTF-16 index from 0 to the text's length, never inside a character.</summary>
    public int caretPosition
    {
        get => _caret;
        set => _caret = Snap(_text, Math.Clamp(value, 0, _text.Length));
    }

    /// <summary>This field has the keyboard.</summary>
    public bool isFocused => IsAttached && World.Current.FindSystem<PointerEventSystem>()?.HasFocus(this) == true;

    /// <summary>Gives this field the keyboard with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!isActiveAndEnabled)
        {
            return;
        }

        World.Current.GetSystem<PointerEventSystem>().Focus(this);
        _caret = _text.Length;
        _caretShownAt = Time.unscaledTime;
    }

    /// <summary>Takes the keyboard from this field.</summary>
    public void DeactivateInputField()
    {
        var system = World.Current.FindSystem<PointerEventSystem>();
        if (system?.HasFocus(this) == true)
        {
            system.Focus(null);
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!isFocused)
        {
            ActivateInputField();
        }
    }

    internal void LoseFocus()
    {
    }

    /// <summary>Applies this frame's keys (pointer phase, while focused).</summary>
    internal void ProcessKeys(InputState input, IClipboard clipboard)
    {
        var before = _text;
        var caretBefore = _caret;
        var control = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        if (control && input.GetKeyDown(KeyCode.V))
        {
            Insert(clipboard.GetText() ?? string.Empty);
        }
        else if (!control && input.inputString.Length > 0)
        {
            // Characters typed with Ctrl held are shortcuts, not text.
            Insert(input.inputString);
        }

        if (input.GetKeyDown(KeyCode.Backspace) && _caret > 0)
        {
            var from = Previous(_text, _caret);
            Replace(from, _caret - from);
            _caret = from;
        }

        if (input.GetKeyDown(KeyCode.Delete) && _caret < _text.Length)
        {
            Replace(_caret, Next(_text, _caret) - _caret);
        }

        if (input.GetKeyDown(KeyCode.LeftArrow))
        {
            _caret = Previous(_text, _caret);
        }

        if (input.GetKeyDown(KeyCode.RightArrow))
        {
            _caret = Next(_text, _caret);
        }

        if (input.GetKeyDown(KeyCode.Home))
        {
            _caret = 0;
        }

        if (input.GetKeyDown(KeyCode.End))
        {
            _caret = _text.Length;
        }

        if (!ReferenceEquals(before, _text) || caretBefore != _caret)
        {
            _caretShownAt = Time.unscaledTime;
        }

        if (input.GetKeyDown(KeyCode.Return))
        {
            DeactivateInputField();
        }
    }

    /// <summary>Draws the caret after the text element (render phase, inside the canvas walk).</summary>
    internal void DrawCaret(DrawListBuilder builder, in UINode node)
    {
        var t = _textComponent;
        if (t is null || t.IsDestroyed || !t.isActiveAndEnabled || !isFocused || t.DrawnFrame != Time.frameCount)
        {
            return;
        }

        if (_caretBlinkRate > 0f && ((Time.unscaledTime - _caretShownAt) * _caretBlinkRate % 1f) >= 0.5f)
        {
            return;
        }

        var layout = t.DrawnLayout;
        var font = t.DrawnFont;
        if (layout is null || font is null)
        {
            return;
        }

        var m = font.metrics;
        var scale = t.fontSize / (float)m.UnitsPerEm;
        var ascent = m.Ascender * scale;
        var lineHeight = (m.Ascender - m.Descender) * scale;
        float x;
        var baseline = ascent;
        var glyphs = layout.Glyphs;
        var found = -1;
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].SourceIndex >= _caret)
            {
                found = i;
                break;
            }
        }

        if (found >= 0)
        {
            x = glyphs[found].X;
            baseline = layout.Lines[glyphs[found].Line].Baseline;
        }
        else if (glyphs.Length > 0)
        {
            var last = glyphs[^1];
            x = last.X + (m.GetGlyphAdvance(last.GlyphIndex) * scale);
            baseline = layout.Lines[last.Line].Baseline;
        }
        else
        {
            x = t.DrawnWidth * UIElements.Horizontal(t.alignment);
        }

        var sx = t.DrawnScaleX;
        var sy = t.DrawnScaleY;
        var left = t.DrawnOrigin.x + (x * sx);
        var top = t.DrawnOrigin.y + ((baseline - ascent) * sy);
        var box = new Rect(left, top, MathF.Max(1f, _caretWidth * sx), lineHeight * sy);
        builder.AddQuad(-1, default, box, box.position, 0f, false, false, _caretColor);
    }

    internal override void EngineEnable()
    {
        _textComponent ??= FindTextElement();
        UpdateLabel();
    }

    internal override void EngineDisable() => DeactivateInputField();

    private Text? FindTextElement()
    {
        foreach (var t in GetComponentsInChildren<Text>(true))
        {
            if (!ReferenceEquals(t, _placeholder))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Puts <paramref name="s"/> in at the caret, as much of it as the limit lets whole characters in.</summary>
    private void Insert(string s)
    {
        _edit.Clear();
        _edit.Append(_text, 0, _caret);
        var room = _characterLimit > 0 ? _characterLimit - _text.Length : int.MaxValue;
        var added = Append(s, room);
        _edit.Append(_text, _caret, _text.Length - _caret);
        Commit(_caret + added);
    }

    private void Replace(int start, int count)
    {
        _edit.Clear();
        _edit.Append(_text, 0, start);
        _edit.Append(_text, start + count, _text.Length - start - count);
        Commit(start);
    }

    /// <summary>Appends the printable characters of <paramref name="s"/> to the edit buffer while they fit in
    /// <paramref name="room"/> units; returns the units added.</summary>
    private int Append(string s, int room = int.MaxValue)
    {
        if (room == int.MaxValue && _characterLimit > 0)
        {
            room = _characterLimit - _edit.Length;
        }

        var added = 0;
        var rest = s.AsSpan();
        while (!rest.IsEmpty)
        {
            var status = Rune.DecodeFromUtf16(rest, out var rune, out var consumed);
            var piece = rest[..consumed];
            rest = rest[consumed..];

            // Half of a surrogate pair is not text, nor is a control character.
            if (status != OperationStatus.Done || Rune.IsControl(rune))
            {
                continue;
            }

            if (added + piece.Length > room)
            {
                break;
            }

            _edit.Append(piece);
            added += piece.Length;
        }

        return added;
    }

    private void Commit(int caret)
    {
        var s = _edit.ToString();
        if (!string.Equals(s, _text, StringComparison.Ordinal))
        {
            _text = s;
        }

        _caret = Snap(_text, Math.Clamp(caret, 0, _text.Length));
        UpdateLabel();
    }

    private void UpdateLabel()
    {
        if (_textComponent is not null && !_textComponent.IsDestroyed)
        {
            _textComponent.supportRichText = false;
            _textComponent.text = _text;
        }

        if (_placeholder is not null && !_placeholder.IsDestroyed)
        {
            _placeholder.enabled = _text.Length == 0;
        }
    }

    private static int Previous(string s, int i) =>
        i >= 2 && char.IsLowSurrogate(s[i - 1]) && char.IsHighSurrogate(s[i - 2]) ? i - 2 : Math.Max(0, i - 1);

    private static int Next(string s, int i) =>
        i + 1 < s.Length && char.IsHighSurrogate(s[i]) && char.IsLowSurrogate(s[i + 1]) ? i + 2 : Math.Min(s.Length, i + 1);

    /// <summary>Moves an index that falls between the halves of a surrogate pair to before the pair.</summary>
    private static int Snap(string s, int i) =>
        i > 0 && i < s.Length && char.IsLowSurrogate(s[i]) && char.IsHighSurrogate(s[i - 1]) ? i - 1 : i;
}
