namespace Tanks.Widgets;

/// <summary>The colours that templates ask for by name.</summary>
public enum Ink { Default, White, Text, Muted, Faint, Accent, OnAccent, Friend, Enemy, Info, Dark }

/// <summary>The steps of the type scale, and the two kinds of button caption.</summary>
public enum TextStyle { Body, Display, Title, Heading, Caption, Tiny, PrimaryButton, SecondaryButton }

/// <summary>The palette and the type scale of the interface.</summary>
public static class Theme
{
    public static Color ColorOf(Ink ink) => ink switch
    {
        Ink.Text => Rgb(0xEEF1F4),
        Ink.Muted => Rgb(0xA7B1BC),
        Ink.Faint => Rgb(0x6F7A87),
        Ink.Accent => Rgb(0xFFB020),
        Ink.OnAccent => Rgb(0x201402),
        Ink.Friend => Rgb(0x95D740),
        Ink.Enemy => Rgb(0xEE2939),
        Ink.Info => Rgb(0x58B6F0),
        Ink.Dark => Rgb(0x070A0E),
        _ => Color.White,
    };

    public static (int FontSize, bool Bold, Ink Ink) LookOf(TextStyle style) => style switch
    {
        TextStyle.Display => (48, true, Ink.Text),
        TextStyle.Title => (30, true, Ink.Text),
        TextStyle.Heading => (22, true, Ink.Text),
        TextStyle.Caption => (15, false, Ink.Muted),
        TextStyle.Tiny => (13, false, Ink.Muted),
        TextStyle.PrimaryButton => (20, true, Ink.OnAccent),
        TextStyle.SecondaryButton => (20, false, Ink.Text),
        _ => (18, false, Ink.Text),
    };

    internal static Color Rgb(int rgb) => Color.FromBytes(rgb >> 16 & 0xFF, rgb >> 8 & 0xFF, rgb & 0xFF);
}
