/*
 * Names one of two directions; an unset field reads Horizontal, 0.
 */
namespace Tanks.Widgets;

public enum Orientation { Horizontal, Vertical }
