namespace Tanks.Engine;

/// <summary>A press of a key, or text typed; when <see cref="Key"/> is null it is <see cref="Text"/>.</summary>
public readonly record struct Keystroke(Key? Key, string Text)
{
    public static Keystroke Press(Key key) => new(key, "");

    public static Keystroke Typed(string text) => new(null, text);
}
