/*
 * Turns the registry's lines of one blend kind into camera-facing quads in Raylib's batch and
 * returns how many lines it drew. Draw walks each line's points in order, moves them to world
 * space, fogs both ends of a segment by their own distances and emits the corners through Color
 * and Vertex. It sets neither blend mode nor culling, so the caller must have both in place before
 * the call.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Raylib_cs;
using EngineColor = Holdout.Engine.Color;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>
/// Lines as ribbons: each segment is a quad as wide as the line, turned about its own axis to face the camera,
/// which reads as a streak from any angle (OpenGL's own wide lines are not available in a core profile).
/// </summary>
internal static class LineDrawer
{
    public static int Draw(RenderRegistry registry, Camera camera, RenderSettings settings, bool additive)
    {
        var lines = registry.Lines;
        var camPos = camera.Transform.Position;
        int drawn = 0;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (line.Additive != additive || line.PositionCount < 2 || !camera.Sees(line.GameObject.Layer)) continue;
            var toWorld = line.UseWorldSpace ? Matrix4x4.Identity : line.Transform.LocalToWorldMatrix;
            var points = line.Positions;
            int last = points.Length - 1;
            Rlgl.Begin((int)DrawMode.Quads);
            var a = Vector3.Transform(points[0], toWorld);
            for (int i = 0; i < last; i++)
            {
                var b = Vector3.Transform(points[i + 1], toWorld);
                // Width and colour advance by point index, not by length: with five points last is
                // 4, and the second segment runs from 0.25 to 0.5 however long it is.
                float t0 = (float)i / last, t1 = (float)(i + 1) / last;
                var axis = b - a;
                var side = Vector3.Cross(axis, camPos - a);
                float len = side.Length();
                // The cross product vanishes when both points coincide or the segment points
                // straight at the camera. Such a segment has no sideways direction, and dividing
                // by its length would give NaN corners.
                if (len > 1e-9f)
                {
                    side /= len;
                    var s0 = side * (0.5f * MathUtil.Lerp(line.StartWidth, line.EndWidth, t0));
                    var s1 = side * (0.5f * MathUtil.Lerp(line.StartWidth, line.EndWidth, t1));
                    var c0 = FogTint.Apply(EngineColor.Lerp(line.StartColor, line.EndColor, t0), settings, Vector3.Distance(a, camPos), additive);
                    var c1 = FogTint.Apply(EngineColor.Lerp(line.StartColor, line.EndColor, t1), settings, Vector3.Distance(b, camPos), additive);
                    // Room for the whole quad is made first, so a full batch is flushed between
                    // quads and not inside one.
                    Rlgl.CheckRenderBatchLimit(4);
                    Color(c0); Vertex(a - s0);
                    Color(c1); Vertex(b - s1);
                    Color(c1); Vertex(b + s1);
                    Color(c0); Vertex(a + s0);
                }
                // This runs for a skipped segment too, so the next one still starts at the right
                // point.
                a = b;
            }
            Rlgl.End();
            drawn++;
        }
        return drawn;
    }


    private static void Color(EngineColor c) => Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
