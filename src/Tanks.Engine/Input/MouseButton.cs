/*
 * Values index Input's button array, so they stay contiguous from zero.
 */
namespace Tanks.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
