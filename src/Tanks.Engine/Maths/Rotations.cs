namespace Tanks.Engine;

/// <summary>Rotation helpers in degrees. Euler angles apply in the order z, x, y; <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.Deg2Rad, x * Maths.Deg2Rad, z * Maths.Deg2Rad);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>A zero axis turns nothing.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.Normalized() is var unit && unit != Vector3.Zero
        ? Quaternion.CreateFromAxisAngle(unit, degrees * Maths.Deg2Rad)
        : Quaternion.Identity;

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Each angle in [0, 360). Looking straight up or down, the roll is folded into the yaw.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var (x, y, z, w) = ((double)rotation.X, (double)rotation.Y, (double)rotation.Z, (double)rotation.W);
        var sinPitch = 2 * (w * x - y * z);
        var (yawSin, yawCos) = (2 * (w * y + x * z), w * w - x * x - y * y + z * z);
        var cosPitch = double.Hypot(yawSin, yawCos);
        var pitch = Math.Atan2(sinPitch, cosPitch);
        if (cosPitch < 1e-5) return new Vector3(Degrees(pitch), Degrees(2 * Math.Atan2(y, w)), 0);
        var roll = Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z);
        return new Vector3(Degrees(pitch), Degrees(Math.Atan2(yawSin, yawCos)), Degrees(roll));

        // Rounding just below zero must not read back as 359.99997.
        static float Degrees(double radians) =>
            Math.Abs(radians) < 1e-6 ? 0 : Maths.WrapAngle((float)double.RadiansToDegrees(radians));
    }

    public static Quaternion Look(Vector3 forward) => Look(forward, Vectors.Up);

    /// <summary>The rotation whose z axis is <paramref name="forward"/>; the identity for a zero direction.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        var x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero) return FromTo(Vectors.Forward, z);
        var y = Vector3.Cross(z, x);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(axes);
    }

    /// <summary>The shortest rotation that takes one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        var cosine = Vector3.Dot(from, to);
        if (cosine > -0.999999f) return Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));
        return AngleAxis(180, Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vectors.Right : Vectors.Forward));
    }

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Maths.Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));

    public static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * Maths.Rad2Deg;

    /// <summary>The identity for a quaternion of no length.</summary>
    public static Quaternion Normalize(Quaternion rotation) =>
        rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;
}
