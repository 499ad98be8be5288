namespace Tanks.Widgets;

public delegate void SubmithDelegate(object? argument);

public delegate void ChangeDelegate(object? argument);

/// <summary>A box for one line of text. A press gives it the keyboard; Enter submits, and a press elsewhere lets go.</summary>
public sealed partial class TextInput : PointerHandler
{
    /// <summary>Shows the text; by default the first label on or below the node.</summary>
    public Label? Label;

    /// <summary>Shown while the box is empty.</summary>
    public SceneObject? Placeholder;

    public InputValidation Validation;

    /// <summary>The most characters; 0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>
    /// Within this many bytes the text may also hold characters that its validation refuses; 0 or less for none.
    /// </summary>
    public int maxBytes;

    /// <summary>The preference that keeps the submitted text from one run to the next; empty for none.</summary>
    public string SavedAs = "";

    /// <summary>
    /// Whether <see cref="Value"/> reads with the forbidden words starred out. The box always shows what was typed.
    /// </summary>
    public bool isCheckInvalidChar = true;

    /// <summary>The text that was last filtered.</summary>
    public string curCheckOrgStr = "";

    /// <summary>What came of filtering it.</summary>
    public string afterCheckStr = "";

    private string _text = "";
    private bool _isInitialised;

    public Action? Submitted { get; set; }
    public Action? Changed { get; set; }

    /// <summary>Called after <see cref="Submitted"/>.</summary>
    public SubmithDelegate? onCallSubmit { get; set; }

    /// <summary>Called after <see cref="Changed"/>.</summary>
    public ChangeDelegate? onCallChange { get; set; }

    /// <summary>The text, which starts as the label's. What is set is validated as if it were typed.</summary>
    public string Value
    {
        get
        {
            Initialise();
            if (!isCheckInvalidChar) return _text;
            if (curCheckOrgStr != _text) (curCheckOrgStr, afterCheckStr) = (_text, TextHooks.FilterWords?.Invoke(_text) ?? _text);
            return afterCheckStr;
        }
        set
        {
            Initialise();
            string text = Validated(value ?? "");
            Replace(text, text.Length);
        }
    }

    public void Submit()
    {
        Initialise();
        Submitted?.Invoke();
        onCallSubmit?.Invoke(null);
        if (SavedAs != "") Preferences.SetString(SavedAs, _text);
    }

    protected override void Start() => Initialise();

    private void Initialise()
    {
        if (_isInitialised) return;
        _isInitialised = true;
        Label ??= Node.GetInChildren<Label>();
        _text = Label?.Text ?? "";
        if (SavedAs != "") _text = Preferences.GetString(SavedAs, _text);
        if (Label is not null) (Label.Markup, Label.Overflow) = (false, Overflow.Scroll);
        Show();
    }

    private string Validated(string text)
    {
        var kind = Enabled ? Validation : InputValidation.None;
        string accepted = "";
        int count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (CharacterLimit > 0 && count == CharacterLimit) break;
            if (InputRules.Admit(kind, accepted, rune, maxBytes) is not { } admitted) continue;
            accepted += admitted.ToString();
            count++;
        }
        return accepted;
    }

    private void Replace(string text, int caret)
    {
        MoveCaret(caret);
        if (text == _text) return;
        _text = text;
        Show();
        Changed?.Invoke();
        onCallChange?.Invoke(null);
    }

    private void Show()
    {
        Label?.Text = _text;
        Placeholder?.Active = _text == "";
    }
}
