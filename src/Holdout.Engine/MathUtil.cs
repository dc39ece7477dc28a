using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Rotation helpers with the engine's conventions: left-handed, +Y up, +Z forward, +X right,
/// Euler angles in degrees applied Z, then X, then Y (yaw last), so that pitch and yaw read like a camera's.
/// </summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion FromEulerDegrees(Vector3 e)
    {
        // Rotation order Z, X, Y about the fixed axes.
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, e.X * Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, e.Y * Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, e.Z * Deg2Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        // Inverse of FromEulerDegrees (Y * X * Z).
        var fwd = Vector3.Transform(Vector3.UnitZ, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        float pitch = MathF.Asin(Math.Clamp(-fwd.Y, -1f, 1f));
        float yaw;
        float roll;
        if (MathF.Abs(fwd.Y) < 0.9999f)
        {
            yaw = MathF.Atan2(fwd.X, fwd.Z);
            var qyx = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
            var upNoRoll = Vector3.Transform(Vector3.UnitY, qyx);
            var rightNoRoll = Vector3.Transform(Vector3.UnitX, qyx);
            roll = MathF.Atan2(-Vector3.Dot(up, rightNoRoll), Vector3.Dot(up, upNoRoll));
        }
        else
        {
            var right = Vector3.Transform(Vector3.UnitX, q);
            yaw = MathF.Atan2(-right.Z, right.X);
            roll = 0f;
        }
        return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), Wrap360(roll * Rad2Deg));
    }

    /// <summary>Maps an angle to [0, 360).</summary>
    public static float Wrap360(float deg)
    {
        deg %= 360f;
        if (deg < 0f) deg += 360f;
        if (deg >= 360f) deg -= 360f;
        return deg;
    }

    /// <summary>Maps an angle to (-180, 180].</summary>
    public static float Wrap180(float deg)
    {
        deg = Wrap360(deg);
        return deg > 180f ? deg - 360f : deg;
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-8f) right = Vector3.Cross(Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        var newUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            newUp.X, newUp.Y, newUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
