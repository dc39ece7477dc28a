using System.Numerics;
using EngineColor = Holdout.Engine.Color;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>Hand-over of engine values to Raylib.</summary>
internal static class RenderConvert
{
    /// <summary>
    /// System.Numerics matrices act on row vectors (translation in the bottom row); Raylib's act on column
    /// vectors (translation in the last column) with the same memory order, so every matrix is transposed.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Raylib_cs.Color ToRl(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
