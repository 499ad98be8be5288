namespace Tanks.Engine;

/// <summary>
/// What a shiny surface mirrors of a map. The shaders take it as a mirror ball: the texture's place (x, y) is what a surface
/// whose normal points (x, y) across and up the screen, each from -1 to 1, mirrors towards the eye. A ".cubemap" file holds
/// the six faces of a cube instead, and is folded into a ball when it is read.
/// </summary>
public static class EnvironmentMap
{
    /// <summary>The faces' order in a ".cubemap": they look along +x, -x, +y, -y, +z and -z.</summary>
    public const int Faces = 6;

    // Each face's view: where it looks, and which ways its picture's right and up point.
    private static readonly (Vector3 Axis, Vector3 Right, Vector3 Up)[] Views =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>
    /// A ball <paramref name="size"/> pixels across, bottom row first, seen by an eye that looks along +z with y up.
    /// </summary>
    /// <param name="seen">The colour that lies in a direction from the ball.</param>
    public static Vector3[] Ball(int size, Func<Vector3, Vector3> seen)
    {
        var rows = new Vector3[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var across = new Vector2(x + 0.5f, y + 0.5f) / size * 2 - Vector2.One;
                if (across.LengthSquared() > 1) across = across.Normalized(); // the rim stands for what lies outside it
                var normal = new Vector3(across, -MathF.Sqrt(Math.Max(1 - across.LengthSquared(), 0)));
                rows[y * size + x] = seen(Vector3.Reflect(Vector3.UnitZ, normal).Normalized());
            }
        }

        return rows;
    }

    /// <summary>The six faces side by side, each <paramref name="side"/> pixels square, bottom row first.</summary>
    public static Vector3[] Cube(int side, Func<Vector3, Vector3> seen)
    {
        var width = Faces * side;
        var rows = new Vector3[width * side];
        for (var face = 0; face < Faces; face++)
        {
            for (var y = 0; y < side; y++)
            {
                for (var x = 0; x < side; x++)
                {
                    var (s, t) = ((x + 0.5f) / side * 2 - 1, (y + 0.5f) / side * 2 - 1);
                    var (axis, right, up) = Views[face];
                    rows[y * width + face * side + x] = seen((axis + right * s + up * t).Normalized());
                }
            }
        }

        return rows;
    }

    /// <summary>Reads a ".cubemap" and folds it into a ball twice as wide as a face.</summary>
    /// <exception cref="InvalidDataException">It is no Radiance picture of six square faces side by side.</exception>
    public static Texture ReadCubeMap(ReadOnlySpan<byte> bytes)
    {
        var (width, side, faces) = RadiancePicture.Read(bytes);
        if (width != Faces * side) throw new InvalidDataException("a cube map is six square faces side by side");
        var ball = Ball(2 * side, direction => Sample(faces, side, direction));
        return RadiancePicture.ToTexture(2 * side, 2 * side, ball);
    }

    private static Vector3 Sample(Vector3[] faces, int side, Vector3 direction)
    {
        var magnitude = Vector3.Abs(direction);
        var face = magnitude.X >= magnitude.Y && magnitude.X >= magnitude.Z ? (direction.X >= 0 ? 0 : 1)
            : magnitude.Y >= magnitude.Z ? (direction.Y >= 0 ? 2 : 3)
            : direction.Z >= 0 ? 4 : 5;
        var (axis, right, up) = Views[face];
        var onFace = direction / Vector3.Dot(direction, axis);
        var x = Math.Clamp((int)((Vector3.Dot(onFace, right) + 1) / 2 * side), 0, side - 1);
        var y = Math.Clamp((int)((Vector3.Dot(onFace, up) + 1) / 2 * side), 0, side - 1);
        return faces[y * Faces * side + face * side + x];
    }
}
