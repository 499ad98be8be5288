/*
 * Holds the shared palette in static fields that other code reads directly and may overwrite. Fill
 * writes the default values, first from the static constructor and again each time
 * EngineLoop.Stopped is raised, so colours changed during one run do not reach the next. Fill also
 * replaces the rarity arrays, so a reference to one kept from before goes stale.
 */
namespace Tanks.Client.Ui;

/// <summary>The colours of texts, ranks, rarities and ping states. The scripts may overwrite any of them.</summary>
public static class UITextColor
{
    public static Color clrUITitle, clrUIName, clrUIText, clrUIGreen, clrUIRed, clrUIGrayText;
    public static Color clrUITextUp, clrUITextDown, clrUITextBoder, clrUITextItemOutline;
    public static Color clrUITextRank1, clrUITextRank2, clrUITextRank3;
    public static Color clrPingGreen, clrPingYellow, clrPingRed;

    /// <summary>By rarity, from 0 to 4.</summary>
    public static Color[] clrUITextRareOutline = [], clrUITextRareUp = [], clrUITextRareDown = [];

    static UITextColor()
    {
        Fill();
        EngineLoop.Stopped += Fill;
    }

    /// <param name="rank">0 is the first place.</param>
    public static Color GetRankColor(int rank) => rank switch
    {
        0 => clrUITextRank1,
        1 => clrUITextRank2,
        2 => clrUITextRank3,
        _ => clrUIName,
    };

    /// <summary>
    /// Each colour field needs a line here. One left out would start as the default Color and keep
    /// an overwritten value after a stop.
    /// </summary>
    private static void Fill()
    {
        clrUITitle = Rgb(118, 74, 44);
        clrUIName = Rgb(87, 59, 36);
        clrUIText = Rgb(148, 102, 56);
        clrUIGreen = Rgb(18, 177, 13);
        clrUIRed = Rgb(160, 43, 38);
        clrUIGrayText = Rgb(181, 181, 181);
        clrUITextUp = Rgb(247, 247, 237);
        clrUITextDown = Rgb(225, 202, 111);
        clrUITextBoder = Rgb(119, 64, 34);
        clrUITextItemOutline = Rgb(132, 70, 14);
        clrUITextRank1 = Rgb(215, 30, 25);
        clrUITextRank2 = Rgb(44, 50, 137);
        clrUITextRank3 = Rgb(200, 89, 22);
        clrPingGreen = Rgb(0, 255, 0);
        clrPingYellow = clrPingRed = Rgb(255, 0, 0); // a middling ping warns as a bad one does
        // The position is the rarity, and the three arrays belong together: rarity 1 has the
        // outline (14, 105, 14) and a gradient from (203, 244, 195) down to (55, 211, 72).
        clrUITextRareOutline = [Rgb(141, 92, 43), Rgb(14, 105, 14), Rgb(11, 85, 159), Rgb(88, 31, 105), Rgb(166, 92, 18)];
        clrUITextRareUp = [Rgb(254, 254, 254), Rgb(203, 244, 195), Rgb(149, 232, 254), Rgb(228, 145, 244), Rgb(251, 235, 127)];
        clrUITextRareDown = [Rgb(215, 215, 215), Rgb(55, 211, 72), Rgb(79, 152, 235), Rgb(195, 47, 219), Rgb(252, 170, 80)];
    }

    private static Color Rgb(int r, int g, int b) => Color.FromBytes(r, g, b);
}
