using System.Numerics;

namespace Pellum.Engine;

/// <summary>Quaternions from and to degrees. Angles apply about z, then x, then y; forward is +z.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * MathUtil.DegToRad, x * MathUtil.DegToRad, z * MathUtil.DegToRad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * MathUtil.DegToRad);

    /// <summary>The rotation whose forward points along a direction; identity when there is no direction.</summary>
    public static Quaternion Look(Vector3 direction, Vector3? up = null)
    {
        var forward = direction.Normalized();
        if (forward == Vector3.Zero)
            return Quaternion.Identity;

        var right = Vector3.Cross(up ?? Vector3.UnitY, forward).Normalized();
        if (right == Vector3.Zero)
            right = Vector3.Cross(MathF.Abs(forward.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY, forward).Normalized();

        var basis = Matrix4x4.Create(
            new Vector4(right, 0f),
            new Vector4(Vector3.Cross(forward, right), 0f),
            new Vector4(forward, 0f),
            Vector4.UnitW
        );
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    /// <summary>The angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(MathUtil.Clamp(-m.M32, -1f, 1f));

        // Looking straight up or down, yaw and roll turn about one axis; yaw takes all of it.
        var (yaw, roll) =
            MathF.Abs(m.M32) > 0.999999f
                ? (MathF.Atan2(-m.M13, m.M11), 0f)
                : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }

    /// <summary>The angle between two rotations, in degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f)) * MathUtil.RadToDeg;

    private static float Degrees(float radians)
    {
        var degrees = radians * MathUtil.RadToDeg;
        return degrees < -1e-4f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
