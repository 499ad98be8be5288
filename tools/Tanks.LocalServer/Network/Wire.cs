namespace Tanks.LocalServer;

/// <summary>The units of the messages: grids of a hundredth of a unit with y = -z, and hundredths of a degree.</summary>
internal static class Wire
{
    /// <summary>The state bit of a dead tank.</summary>
    public const ushort DeadState = 0;

    /// <summary>The kind of actor that every tank is, bots included.</summary>
    public const byte Character = (byte)enumMapDataType.MAPDATATYPE_USER;

    private const float Scale = 100;
    private const int FullTurn = 36000;

    public static uint Hundredths(float value) => (uint)(int)MathF.Round(value * Scale);

    public static float Units(uint hundredths) => (int)hundredths / Scale;

    public static uint GridX(Vector2 point) => Hundredths(point.X);

    public static uint GridY(Vector2 point) => Hundredths(-point.Y);

    public static Vector2 Point(uint x, uint y) => new(Units(x), -Units(y));

    public static ushort Angle(float degrees) => (ushort)((((int)Hundredths(degrees) % FullTurn) + FullTurn) % FullTurn);
}
