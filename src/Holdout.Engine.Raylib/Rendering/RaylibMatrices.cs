using System.Numerics;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>
/// Raylib's own matrix product and inverse, with its elements in its order (m0 m4 m8 m12 in a row) and its
/// sums in the same order, so that matrices worked out here for a batch of parts round exactly as DrawMesh
/// rounds them for a part drawn alone, and a batched figure covers the very same pixels.
/// </summary>
internal static unsafe class RaylibMatrices
{
    // Raylib's element i (row i % 4, column i / 4) in a Matrix4x4 holding a Raylib matrix.
    private static float At(float* m, int i) => m[(i & 3) * 4 + (i >> 2)];

    private static void Set(float* m, int i, float v) => m[(i & 3) * 4 + (i >> 2)] = v;

    /// <summary>Raylib's MatrixMultiply(left, right): left applied first.</summary>
    public static Matrix4x4 Multiply(Matrix4x4 left, Matrix4x4 right)
    {
        Matrix4x4 result;
        float* l = (float*)&left, r = (float*)&right, o = (float*)&result;
        for (int a = 0; a < 4; a++)
            for (int b = 0; b < 4; b++)
                Set(o, 4 * a + b, At(l, 4 * a) * At(r, b) + At(l, 4 * a + 1) * At(r, 4 + b) + At(l, 4 * a + 2) * At(r, 8 + b) + At(l, 4 * a + 3) * At(r, 12 + b));
        return result;
    }

    /// <summary>Raylib's MatrixTranspose(MatrixInvert(m)): the normal matrix DrawMesh hands the shader.</summary>
    public static Matrix4x4 NormalMatrix(Matrix4x4 mat)
    {
        float* m = (float*)&mat;
        float a00 = At(m, 0), a01 = At(m, 1), a02 = At(m, 2), a03 = At(m, 3);
        float a10 = At(m, 4), a11 = At(m, 5), a12 = At(m, 6), a13 = At(m, 7);
        float a20 = At(m, 8), a21 = At(m, 9), a22 = At(m, 10), a23 = At(m, 11);
        float a30 = At(m, 12), a31 = At(m, 13), a32 = At(m, 14), a33 = At(m, 15);
        float b00 = a00 * a11 - a01 * a10;
        float b01 = a00 * a12 - a02 * a10;
        float b02 = a00 * a13 - a03 * a10;
        float b03 = a01 * a12 - a02 * a11;
        float b04 = a01 * a13 - a03 * a11;
        float b05 = a02 * a13 - a03 * a12;
        float b06 = a20 * a31 - a21 * a30;
        float b07 = a20 * a32 - a22 * a30;
        float b08 = a20 * a33 - a23 * a30;
        float b09 = a21 * a32 - a22 * a31;
        float b10 = a21 * a33 - a23 * a31;
        float b11 = a22 * a33 - a23 * a32;
        float invDet = 1.0f / (b00 * b11 - b01 * b10 + b02 * b09 + b03 * b08 - b04 * b07 + b05 * b06);
        Span<float> inv = stackalloc float[16];
        inv[0] = (a11 * b11 - a12 * b10 + a13 * b09) * invDet;
        inv[1] = (-a01 * b11 + a02 * b10 - a03 * b09) * invDet;
        inv[2] = (a31 * b05 - a32 * b04 + a33 * b03) * invDet;
        inv[3] = (-a21 * b05 + a22 * b04 - a23 * b03) * invDet;
        inv[4] = (-a10 * b11 + a12 * b08 - a13 * b07) * invDet;
        inv[5] = (a00 * b11 - a02 * b08 + a03 * b07) * invDet;
        inv[6] = (-a30 * b05 + a32 * b02 - a33 * b01) * invDet;
        inv[7] = (a20 * b05 - a22 * b02 + a23 * b01) * invDet;
        inv[8] = (a10 * b10 - a11 * b08 + a13 * b06) * invDet;
        inv[9] = (-a00 * b10 + a01 * b08 - a03 * b06) * invDet;
        inv[10] = (a30 * b04 - a31 * b02 + a33 * b00) * invDet;
        inv[11] = (-a20 * b04 + a21 * b02 - a23 * b00) * invDet;
        inv[12] = (-a10 * b09 + a11 * b07 - a12 * b06) * invDet;
        inv[13] = (a00 * b09 - a01 * b07 + a02 * b06) * invDet;
        inv[14] = (-a30 * b03 + a31 * b01 - a32 * b00) * invDet;
        inv[15] = (a20 * b03 - a21 * b01 + a22 * b00) * invDet;
        // Transposed: Raylib's element i of the result is element (i % 4) * 4 + i / 4 of the inverse.
        Matrix4x4 result;
        float* o = (float*)&result;
        for (int i = 0; i < 16; i++) Set(o, i, inv[(i & 3) * 4 + (i >> 2)]);
        return result;
    }
}
