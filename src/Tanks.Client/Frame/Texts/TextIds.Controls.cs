/*
 * Numbers the reticle's texts as compile-time constants, which the compiler copies into their
 * users.
 */
namespace Tanks.Client.Frame;

// The reticle
public static partial class TextIds
{
    public const int ShotBlocked = 52101;
    public const int DistanceUnit = 52102;
    public const int FrontArmour = 52131;
    public const int SideArmour = 52132;
    public const int RearArmour = 52133;
}
