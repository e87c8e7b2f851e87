using System.Globalization;
using System.Text;
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// A single-line text entry. Focus comes by a press on the field and ends with a press elsewhere, Enter, or
/// the field's deactivation (<see cref="OnEndEdit"/>). While focused, game code sees no keys. Committed text
/// goes in at the caret with control characters dropped; Backspace, Delete, Left, Right, Home and End work
/// with key repeat; Ctrl+V pastes with line breaks removed, Ctrl+C copies and Ctrl+X cuts the whole text
/// (both refused in a password field). The caret blinks on unscaled time.
/// </summary>
public class InputField : Selectable
{
    /// <summary>Seconds the caret is shown, then hidden, while focused.</summary>
    public const float CaretBlinkHalfPeriod = 0.5f;

    private string _text = string.Empty;
    private ContentType _contentType;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private int _caret;
    private double _caretStart;

    public InputField()
    {
        OnValueChanged = new UIEvent<string>(this, nameof(OnValueChanged));
        OnEndEdit = new UIEvent<string>(this, nameof(OnEndEdit));
        OnSubmit = new UIEvent<string>(this, nameof(OnSubmit));
    }

    /// <summary>Every change of the text, by typing or by the setter.</summary>
    public UIEvent<string> OnValueChanged { get; }

    /// <summary>When editing ends: Enter or lost focus.</summary>
    public UIEvent<string> OnEndEdit { get; }

    /// <summary>When Enter is pressed while focused, after <see cref="OnEndEdit"/>.</summary>
    public UIEvent<string> OnSubmit { get; }

    /// <summary>The text; setting a different text notifies <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Plain or password; may change at run time, and the shown text follows at once.</summary>
    public ContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            UpdateDisplay();
        }
    }

    /// <summary>Focus and caret, but no edits.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The text component that shows the (masked) text; it is switched to plain text.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null)
            {
                value.RichText = false;
            }

            UpdateDisplay();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            UpdateDisplay();
        }
    }

    /// <summary>The caret as a UTF-16 index into <see cref="Text"/>, never inside a surrogate pair.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Snap(Math.Clamp(value, 0, _text.Length));
    }

    public bool IsFocused { get; private set; }

    /// <summary>True while the caret is drawn: focused, in the visible half of its blink.</summary>
    public bool CaretVisible =>
        IsFocused && ((long)Math.Floor((World.Time.UnscaledTimeAsDouble - _caretStart) / CaretBlinkHalfPeriod) & 1) == 0;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Takes the keyboard focus, with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsActiveAndEnabled)
        {
            return;
        }

        IsFocused = true;
        _caret = _text.Length;
        RestartBlink();
        World.EventSystem.Focus(this);
    }

    /// <summary>Gives up the keyboard focus and ends the edit.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        World.EventSystem.Unfocus(this);
        OnEndEdit.Invoke(_text);
    }

    internal override string? DumpState
    {
        get
        {
            string shown = _contentType == ContentType.Password ? Mask(_text) : _text;
            return string.Create(CultureInfo.InvariantCulture, $"{base.DumpState}, text \"{shown}\"{(IsFocused ? ", focused" : string.Empty)}");
        }
    }

    internal override void OnEngineDisabling()
    {
        base.OnEngineDisabling();
        DeactivateInputField();
    }

    /// <summary>A key event while focused: editing, caret moves, clipboard and Enter.</summary>
    internal void HandleKey(KeyEvent e)
    {
        if (!IsFocused || e.Kind == KeyEventKind.Up)
        {
            return;
        }

        if (e.Ctrl)
        {
            switch (e.Key)
            {
                case Key.V when e.Kind == KeyEventKind.Down:
                    Paste(World.Input.Clipboard.GetText());
                    return;
                case Key.C when e.Kind == KeyEventKind.Down && _contentType != ContentType.Password:
                    World.Input.Clipboard.SetText(_text);
                    return;
                case Key.X when e.Kind == KeyEventKind.Down && _contentType != ContentType.Password && !ReadOnly:
                    World.Input.Clipboard.SetText(_text);
                    Replace(0, _text.Length, string.Empty);
                    return;
            }
        }

        switch (e.Key)
        {
            case Key.Backspace when !ReadOnly && _caret > 0:
                int before = Previous(_caret);
                Replace(before, _caret - before, string.Empty);
                break;
            case Key.Delete when !ReadOnly && _caret < _text.Length:
                Replace(_caret, Next(_caret) - _caret, string.Empty);
                break;
            case Key.LeftArrow:
                _caret = Previous(_caret);
                RestartBlink();
                break;
            case Key.RightArrow:
                _caret = Next(_caret);
                RestartBlink();
                break;
            case Key.Home:
                _caret = 0;
                RestartBlink();
                break;
            case Key.End:
                _caret = _text.Length;
                RestartBlink();
                break;
            case Key.Enter or Key.KeypadEnter when e.Kind == KeyEventKind.Down:
                DeactivateInputField();
                OnSubmit.Invoke(_text);
                break;
        }
    }

    /// <summary>Committed text while focused: inserted at the caret, control characters dropped.</summary>
    internal void HandleText(string committed)
    {
        if (!IsFocused || ReadOnly || string.IsNullOrEmpty(committed))
        {
            return;
        }

        Insert(WithoutControlCharacters(committed));
    }

    private protected override void PointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            ActivateInputField();
        }
    }

    private void Paste(string? clipboard)
    {
        if (ReadOnly || string.IsNullOrEmpty(clipboard))
        {
            return;
        }

        Insert(WithoutControlCharacters(clipboard));
    }

    private void Insert(string text)
    {
        if (text.Length == 0)
        {
            return;
        }

        if (CharacterLimit > 0)
        {
            int room = CharacterLimit - CountCharacters(_text);
            if (room <= 0)
            {
                return;
            }

            text = TakeCharacters(text, room);
        }

        Replace(_caret, 0, text);
    }

    private void Replace(int start, int length, string insert)
    {
        string next = string.Concat(_text.AsSpan(0, start), insert, _text.AsSpan(start + length));
        _caret = start + insert.Length;
        RestartBlink();
        SetText(next, notify: true);
    }

    private void SetText(string value, bool notify)
    {
        value ??= string.Empty;
        bool changed = !string.Equals(value, _text, StringComparison.Ordinal);
        _text = value;
        _caret = Snap(Math.Clamp(_caret, 0, _text.Length));
        UpdateDisplay();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateDisplay()
    {
        if (_textComponent is not null)
        {
            _textComponent.RichText = false;
            _textComponent.Content = _contentType == ContentType.Password ? Mask(_text) : _text;
        }

        if (_placeholder is not null && _placeholder.IsAlive)
        {
            _placeholder.Enabled = _text.Length == 0;
        }
    }

    /// <summary>The shown string's index for a text index: a masked surrogate pair shows as one '*'.</summary>
    internal int ShownIndex(int textIndex) =>
        _contentType == ContentType.Password ? CountCharacters(_text.AsSpan(0, textIndex)) : textIndex;

    private void RestartBlink() => _caretStart = IsAlive ? World.Time.UnscaledTimeAsDouble : 0d;

    private int Previous(int index) =>
        index <= 0 ? 0 : index >= 2 && char.IsLowSurrogate(_text[index - 1]) && char.IsHighSurrogate(_text[index - 2]) ? index - 2 : index - 1;

    private int Next(int index) =>
        index >= _text.Length ? _text.Length : index + 1 < _text.Length && char.IsHighSurrogate(_text[index]) && char.IsLowSurrogate(_text[index + 1]) ? index + 2 : index + 1;

    private int Snap(int index) =>
        index > 0 && index < _text.Length && char.IsLowSurrogate(_text[index]) && char.IsHighSurrogate(_text[index - 1]) ? index + 1 : index;

    private static string Mask(string text) => new('*', CountCharacters(text));

    private static int CountCharacters(ReadOnlySpan<char> text)
    {
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (!(char.IsLowSurrogate(text[i]) && i > 0 && char.IsHighSurrogate(text[i - 1])))
            {
                n++;
            }
        }

        return n;
    }

    private static string TakeCharacters(string text, int count)
    {
        int i = 0;
        while (i < text.Length && count > 0)
        {
            i += i + 1 < text.Length && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            count--;
        }

        return text[..i];
    }

    /// <summary>The text without control characters, line breaks among them.</summary>
    private static string WithoutControlCharacters(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (!char.IsControl(c))
            {
                sb.Append(c);
            }
        }

        return sb.ToString();
    }
}
