using System.Text;

namespace Tanks.Widgets;

public sealed partial class TextInput
{
    private const float BlinkSeconds = 0.5f;
    private const float FirstRepeatSeconds = 0.45f;
    private const float RepeatSeconds = 0.04f;

    private static readonly Key[] EditingKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End];

    private int _caret;
    private float _caretMovedAt;
    private Key? _repeatingKey;
    private float _repeatsAt;

    /// <summary>The box that has the keyboard.</summary>
    public static TextInput? Focused { get; private set; }

    public bool HasFocus
    {
        get => Focused == this;
        set
        {
            if (HasFocus == value || (value && !IsRunning)) return;
            Focused?.Label?.SetCaret(null, lit: false);
            Focused = value ? this : null;
            Input.IsTyping = value;
            Initialise();
            MoveCaret(_text.Length);
        }
    }

    public override void OnPress(bool pressed)
    {
        if (!pressed) return;
        HasFocus = true;
        if (Label is null || UiCamera.Current is not { } camera) return;
        MoveCaret(Label.IndexAt(camera.ScreenToLocal(UiCamera.CurrentTouchPosition, Label.Node).X));
    }

    protected override void Update()
    {
        if (!HasFocus) return;

        // In the order they came: two presses of Backspace around a letter take that letter and the one before it.
        foreach (var stroke in Input.Keystrokes)
        {
            if (stroke.Key is { } key) Strike(key);
            else Type(stroke.Text);
            if (!HasFocus) return;
        }
        if (_repeatingKey is { } held && IsRepeating(held)) Edit(held);
        Label?.SetCaret(_caret, lit: (int)((Time.UnscaledNow - _caretMovedAt) / BlinkSeconds) % 2 == 0);
    }

    protected override void OnDisable() => HasFocus = false;

    private void Strike(Key key)
    {
        if (key == Key.Enter)
        {
            HasFocus = false;
            Submit();
        }
        else if (Array.IndexOf(EditingKeys, key) >= 0)
        {
            (_repeatingKey, _repeatsAt) = (key, Time.UnscaledNow + FirstRepeatSeconds);
            Edit(key);
        }
    }

    private void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune)) Insert(rune);
        }
    }

    // A key that is still down after its last press repeats; whether it is, the host's latest word says.
    private bool IsRepeating(Key key)
    {
        if (!Input.IsDown(key))
        {
            _repeatingKey = null;
            return false;
        }
        if (Time.UnscaledNow < _repeatsAt) return false;
        _repeatsAt = Time.UnscaledNow + RepeatSeconds;
        return true;
    }

    private void Edit(Key key)
    {
        // A character outside the basic plane takes two places in the text.
        Rune.DecodeLastFromUtf16(_text.AsSpan(0, _caret), out _, out int before);
        Rune.DecodeFromUtf16(_text.AsSpan(_caret), out _, out int after);
        switch (key)
        {
            case Key.Backspace: Replace(_text.Remove(_caret - before, before), _caret - before); break;
            case Key.Delete: Replace(_text.Remove(_caret, after), _caret); break;
            case Key.Left: MoveCaret(_caret - before); break;
            case Key.Right: MoveCaret(_caret + after); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(_text.Length); break;
        }
    }

    // The whole text is checked, so that a character typed in the middle cannot push it over a limit.
    private void Insert(Rune rune)
    {
        string wanted = _text.Insert(_caret, rune.ToString()), allowed = Validated(wanted);
        if (allowed.Length == wanted.Length) Replace(allowed, _caret + rune.Utf16SequenceLength);
    }

    private void MoveCaret(int index) => (_caret, _caretMovedAt) = (index, Time.UnscaledNow);
}
