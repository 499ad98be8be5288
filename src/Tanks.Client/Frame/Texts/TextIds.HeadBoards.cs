namespace Tanks.Client.Frame;

// The words that rise from a name board.
public static partial class TextIds
{
    public const int HitFrontArmour = 52145;
    public const int HitSideArmour = 52146;
    public const int HitRearArmour = 52147;
    public const int HitRicochet = 52148;
    public const int HitImmune = 52149;
    public const int HitMissed = 52150;
}
