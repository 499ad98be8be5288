namespace Tanks.Client.Frame;

// Quests and the tutorial
public static partial class TextIds
{
    public const int Visit = 10047;

    /// <summary>The names of the tutorial's four enemies start here.</summary>
    public const int FirstTutorialEnemy = 56031;
}
