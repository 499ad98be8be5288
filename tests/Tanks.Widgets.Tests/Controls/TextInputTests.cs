/*
 * Drives a text box through its Value and through fed clicks, keys and text, and checks what it
 * keeps, shows and raises. The constructor replaces the static text hooks with simple rules and
 * shows one box on a label 200 wide. Fed input is acted on when the engine steps: Type and Strike
 * step by themselves, while Tap leaves its stroke waiting so that several can fall into one frame.
 */
namespace Tanks.Widgets.Tests;

public sealed class TextInputTests : Stage
{
    private readonly TextInput _input;

    public TextInputTests()
    {
        // Lower-case letters and digits count one byte and everything else two. With a limit of 6,
        // "abcDE" reaches 5 at D and would reach 7 at E, so "abcD" stays.
        TextHooks.CountBytes = text => text.Sum(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) ? 1 : 2);
        TextHooks.FilterWords = text => text.Replace("bad", "***");
        _input = Show("{'components': {'Label': {'Size': [200, 30], 'FontSize': 20, 'Pivot': 'Left'}, 'TextInput': {}}}")
            .Get<TextInput>()!;
    }

    /// <summary>
    /// A limit of 0 leaves no room under MaxBytesLimit but does not hold the other rules back. The
    /// Integer row with a limit of 4 takes letters until "1abc" fills it, drops the d and still
    /// takes the digits 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(InputValidation.MaxBytesLimit, 6, "abcDE", "abcD")]
    [InlineData(InputValidation.MaxBytesLimit, 0, "abc", "")]
    [InlineData(InputValidation.Integer, 0, "-1a-2.", "-12")]
    [InlineData(InputValidation.Integer, 4, "1abcd23", "1abc23")]
    [InlineData(InputValidation.Float, 0, "-1.2.3", "-1.23")]
    [InlineData(InputValidation.Alphanumeric, 0, "aB_1坦", "aB1")]
    [InlineData(InputValidation.UserName, 0, "aB 1", "ab1")]
    [InlineData(InputValidation.Name, 0, " jOHN  o'Hara1", "John O'Hara")]
    [InlineData(InputValidation.FileName, 0, "a:b/c. 坦", "abc. 坦")]
    [InlineData(InputValidation.ChitChat, 0, "a\tb\n:", "ab:")]
    [InlineData(InputValidation.changeName, 0, "a. =。＊＝", "a=＝")]
    public void Validation_keeps_what_its_rule_allows(InputValidation kind, int maxBytes, string typed, string kept)
    {
        (_input.Validation, _input.maxBytes) = (kind, maxBytes);
        _input.Value = typed;
        Assert.Equal(kept, _input.Value);
    }

    [Fact]
    public void Forbidden_words_are_starred_in_the_value_but_not_on_the_screen()
    {
        // The typed text itself is kept and starred only on reading, which is why switching the
        // check off brings "xbadx" back.
        _input.Value = "xbadx";
        Assert.Equal(("x***x", "xbadx"), (_input.Value, _input.Label!.Text));
        _input.isCheckInvalidChar = false;
        Assert.Equal("xbadx", _input.Value);
    }

    [Fact]
    public void Typing_edits_at_the_caret_and_Enter_submits()
    {
        List<string> events = [];
        (_input.Changed, _input.onCallChange) = (() => events.Add("changed"), _ => events.Add("onCallChange"));
        (_input.Submitted, _input.onCallSubmit) = (() => events.Add("submitted"), _ => events.Add("onCallSubmit"));
        _input.Value = "abcd";
        Assert.Equal(["changed", "onCallChange"], events);

        // This puts the caret after "ab". Backspace then removes the emoji whole, though it is two
        // chars, Delete takes the c, and End moves the caret behind the d for the "!". Enter ends
        // the editing, so the last text goes nowhere.
        Click(21, 0);
        Type("坦😀");
        Strike(Key.Backspace, Key.Delete, Key.End);
        Type("!");
        Strike(Key.Enter);
        Type("ignored");

        Assert.Equal("ab坦d!", _input.Value);
        Assert.Equal(["submitted", "onCallSubmit"], events[^2..]);
    }

    [Fact]
    public void Strokes_faster_than_the_frames_all_count_in_their_order_and_do_not_repeat()
    {
        _input.Value = "Panzer";
        Click(100, 0);
        // Eight strokes on six letters: the two left over find an empty box and must not eat into
        // "tigers", which is fed before any frame has run.
        for (var stroke = 0; stroke < 8; stroke++) Tap(Key.Backspace);
        Input.FeedText("tigers");
        Tap(Key.Backspace);
        Input.FeedText("!");
        Engine.Step();
        Assert.Equal("tiger!", _input.Value);

        Engine.Step(30); // the last press has long been let go, though the key's state still plays the presses out
        Assert.Equal("tiger!", _input.Value);

        Input.FeedKey(Key.Backspace, down: true);
        Engine.Step(30);
        // A single press would leave five letters of "tiger!", so fewer than five proves that the
        // held key struck more than once.
        Assert.True(_input.Value.Length < 5, "a held key repeats");
    }

    [Fact]
    public void Typing_in_the_middle_cannot_exceed_the_byte_limit()
    {
        (_input.Validation, _input.maxBytes, _input.Value) = (InputValidation.MaxBytesLimit, 3, "abc");
        // With the caret after the a, the x would make four bytes. It is refused outright; cutting
        // the end off instead would give "axb".
        Click(1, 0);
        Type("x");
        Assert.Equal("abc", _input.Value);
    }

    [Fact]
    public void The_letter_keys_drive_again_once_the_box_is_left_or_hidden()
    {
        // W stays down throughout. The box only masks it while it has the focus, so the key counts
        // as held again without a new press.
        Input.FeedKey(Key.W, down: true);
        Click(10, 0);
        Assert.False(Input.IsHeld(Key.W));
        Click(-300, 0);
        Assert.True(Input.IsHeld(Key.W));
        Click(10, 0);
        _input.Node.Active = false;
        Assert.True(Input.IsHeld(Key.W));
    }

    private void Type(string text)
    {
        Input.FeedText(text);
        Engine.Step();
    }

    private static void Tap(Key key)
    {
        Input.FeedKey(key, down: true);
        Input.FeedKey(key, down: false);
    }

    private void Strike(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Input.FeedKey(key, down: true);
            Input.FeedKey(key, down: false);
            // Stepping after each key keeps the strokes in separate frames, unlike Tap.
            Engine.Step(2);
        }
    }
}
