/*
 * Holds nine floats by value and supplies the linear algebra for rigid bodies: matrices are built
 * from a diagonal, a rotation or a cross product, then combined, transposed or inverted. Every
 * operation returns a new matrix and leaves its operands unchanged. In a product the right-hand
 * factor acts first, because vectors are columns. PhysicsWorld builds a matrix from an awake
 * dynamic body's rotation each step and passes it to Rotated to bring the inverse inertia into
 * world axes.
 */
using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>A 3x3 matrix for inertia tensors and constraint masses; row-major, acting on column vectors.</summary>
internal struct Mat3
{
    public float M11, M12, M13, M21, M22, M23, M31, M32, M33;

    /// <summary>
    /// Never assigned, so it keeps the struct default of nine zeros. As an inverse inertia it means
    /// that no torque turns the body, which is how PhysicsWorld adds moving kinematic bodies to the
    /// solver.
    /// </summary>
    public static readonly Mat3 Zero;

    public static Mat3 Diagonal(float x, float y, float z) => new() { M11 = x, M22 = y, M33 = z };

    public static Mat3 Identity => Diagonal(1f, 1f, 1f);

    /// <summary>
    /// Needs a unit quaternion, since the 1 - 2(...) terms assume it; another length would add
    /// scale or skew. A quarter turn about Z has zz = wz = 0.5, so M11 = 0 and M21 = 1, and
    /// Transform takes (1, 0, 0) to (0, 1, 0).
    /// </summary>
    public static Mat3 FromRotation(Quaternion q)
    {
        // Columns are the rotated unit axes.
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, xz = q.X * q.Z, yz = q.Y * q.Z;
        float wx = q.W * q.X, wy = q.W * q.Y, wz = q.W * q.Z;
        return new Mat3
        {
            M11 = 1f - 2f * (yy + zz), M12 = 2f * (xy - wz), M13 = 2f * (xz + wy),
            M21 = 2f * (xy + wz), M22 = 1f - 2f * (xx + zz), M23 = 2f * (yz - wx),
            M31 = 2f * (xz - wy), M32 = 2f * (yz + wx), M33 = 1f - 2f * (xx + yy),
        };
    }

    /// <summary>The cross-product matrix: Skew(a) * b == a x b.</summary>
    public static Mat3 Skew(Vector3 a) => new()
    {
        M12 = -a.Z, M13 = a.Y,
        M21 = a.Z, M23 = -a.X,
        M31 = -a.Y, M32 = a.X,
    };

    public readonly Vector3 Transform(Vector3 v) => new(
        M11 * v.X + M12 * v.Y + M13 * v.Z,
        M21 * v.X + M22 * v.Y + M23 * v.Z,
        M31 * v.X + M32 * v.Y + M33 * v.Z);

    public readonly Mat3 Transposed() => new()
    {
        M11 = M11, M12 = M21, M13 = M31,
        M21 = M12, M22 = M22, M23 = M32,
        M31 = M13, M32 = M23, M33 = M33,
    };

    public static Mat3 operator *(in Mat3 a, in Mat3 b) => new()
    {
        M11 = a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31,
        M12 = a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32,
        M13 = a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33,
        M21 = a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31,
        M22 = a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32,
        M23 = a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33,
        M31 = a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31,
        M32 = a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32,
        M33 = a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33,
    };

    public static Mat3 operator +(in Mat3 a, in Mat3 b) => new()
    {
        M11 = a.M11 + b.M11, M12 = a.M12 + b.M12, M13 = a.M13 + b.M13,
        M21 = a.M21 + b.M21, M22 = a.M22 + b.M22, M23 = a.M23 + b.M23,
        M31 = a.M31 + b.M31, M32 = a.M32 + b.M32, M33 = a.M33 + b.M33,
    };

    public static Mat3 operator -(in Mat3 a, in Mat3 b) => new()
    {
        M11 = a.M11 - b.M11, M12 = a.M12 - b.M12, M13 = a.M13 - b.M13,
        M21 = a.M21 - b.M21, M22 = a.M22 - b.M22, M23 = a.M23 - b.M23,
        M31 = a.M31 - b.M31, M32 = a.M32 - b.M32, M33 = a.M33 - b.M33,
    };

    public static Mat3 operator *(in Mat3 a, float s) => new()
    {
        M11 = a.M11 * s, M12 = a.M12 * s, M13 = a.M13 * s,
        M21 = a.M21 * s, M22 = a.M22 * s, M23 = a.M23 * s,
        M31 = a.M31 * s, M32 = a.M32 * s, M33 = a.M33 * s,
    };

    /// <summary>The inverse, or zero when the matrix is singular (a body that cannot turn, for instance).</summary>
    public readonly Mat3 Inverted()
    {
        // Cofactors of the first row, used twice: for the determinant here and, divided by it, as
        // the first column of the inverse. For Diagonal(2, 4, 5), c11 is 20 and det is 40, so M11
        // becomes 0.5.
        float c11 = M22 * M33 - M23 * M32;
        float c12 = M23 * M31 - M21 * M33;
        float c13 = M21 * M32 - M22 * M31;
        float det = M11 * c11 + M12 * c12 + M13 * c13;
        // The limit is on the determinant itself, not relative to the size of the entries, and it
        // keeps the division below from producing infinities.
        if (MathF.Abs(det) < 1e-20f) return Zero;
        float inv = 1f / det;
        return new Mat3
        {
            M11 = c11 * inv,
            M12 = (M13 * M32 - M12 * M33) * inv,
            M13 = (M12 * M23 - M13 * M22) * inv,
            M21 = c12 * inv,
            M22 = (M11 * M33 - M13 * M31) * inv,
            M23 = (M13 * M21 - M11 * M23) * inv,
            M31 = c13 * inv,
            M32 = (M12 * M31 - M11 * M32) * inv,
            M33 = (M11 * M22 - M12 * M21) * inv,
        };
    }

    /// <summary>R * this * R^T: a body-frame tensor expressed in world axes.</summary>
    public readonly Mat3 Rotated(in Mat3 r) => r * this * r.Transposed();
}
