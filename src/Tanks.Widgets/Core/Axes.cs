/*
 * Combines directions as bits: Horizontal | Vertical is 1 | 2 = 3, Both.
 */
namespace Tanks.Widgets;

[Flags]
public enum Axes { None = 0, Horizontal = 1, Vertical = 2, Both = 3 }
