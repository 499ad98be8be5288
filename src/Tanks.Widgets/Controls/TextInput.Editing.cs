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
        foreach (var key in EditingKeys)
        {
            if (WasStruck(key)) Edit(key);
        }
        foreach (var rune in Input.TypedText.EnumerateRunes())
        {
            if (!Rune.IsControl(rune)) Insert(rune);
        }
        if (HasFocus) Label?.SetCaret(_caret, lit: (int)((Time.UnscaledNow - _caretMovedAt) / BlinkSeconds) % 2 == 0);

        if (!Input.WasPressed(Key.Enter)) return;
        HasFocus = false;
        Submit();
    }

    protected override void OnDisable() => HasFocus = false;

    private bool WasStruck(Key key)
    {
        if (Input.WasPressed(key))
        {
            (_repeatingKey, _repeatsAt) = (key, Time.UnscaledNow + FirstRepeatSeconds);
            return true;
        }
        if (key != _repeatingKey || !Input.IsHeld(key) || Time.UnscaledNow < _repeatsAt) return false;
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
