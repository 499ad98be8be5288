namespace Tanks.Client.Ui;

/// <summary>What the battle screens do with their widgets again and again.</summary>
internal static class HudWidgets
{
    public const string FriendColorTag = "[95d740]";
    public const string EnemyColorTag = "[ee2939]";

    public static void Show(this Component part, bool isVisible = true) => UISystemBase.SetObjVisible(part.Node, isVisible);

    public static void Hide(this Component part) => part.Show(false);

    /// <summary>The entry for a tank's class in a list of sprite names; no name for an unknown tank or class.</summary>
    public static string OfClass(this string[] spriteNames, uint? tankType) =>
        tankType < spriteNames.Length ? spriteNames[tankType.Value] : "";
}
