namespace Tanks.Client.Frame;

// The tooltips of the skill buttons.
public static partial class TextIds
{
    public const int TipSeconds = 52136;
    public const int TipPassive = 52301;
    public const int TipActive = 52302;
    public const int TipCoolDown = 52303;

    // The slot's number, from 1 to 3, is added to these.
    public const int EmptySlotTitleBase = 52303;
    public const int EmptySlotDescriptionBase = 52306;
}
