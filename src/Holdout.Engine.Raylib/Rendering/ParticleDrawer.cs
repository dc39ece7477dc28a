/*
 * Writes the particles of one blend mode into Raylib's batch as quads and returns how many it
 * wrote. Draw picks the matching systems, works out each particle's world position and fogged
 * colour, and hands it to Billboard, or to Cube, which builds six sides through Side. The spot
 * texture is made at the first billboard system and kept until Dispose, which needs the GL context
 * still current. Blend mode, depth writes and culling are the caller's to set.
 */
using System.Numerics;
using Holdout.Engine.Particles;
using Holdout.Engine.Rendering;
using Raylib_cs;
using EngineColor = Holdout.Engine.Color;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>
/// Particles through Raylib's immediate batch: camera-facing squares with a soft round spot on them, or small
/// cubes whose sides are shaded by the sun so they read as solid. Fog is applied per particle on the CPU, as the
/// batch's shader has none.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private const int SpotSize = 32;
    /// <summary>
    /// One tilted axis serves every cube, so turning shows several sides. It is normalised because
    /// CreateFromAxisAngle expects a unit vector.
    /// </summary>
    private static readonly Vector3 CubeAxis = Vector3.Normalize(new Vector3(1f, 0.7f, 0.3f));
    private Texture2D _spot;
    private bool _loaded;

    public int Draw(RenderRegistry registry, Camera camera, RenderSettings settings, ParticleBlendMode blend)
    {
        var systems = registry.ParticleSystems;
        var camPos = camera.Transform.Position;
        var camRot = camera.Transform.Rotation;
        // The camera's right and up in world space are the same for all billboards of a view, so
        // they are worked out once here.
        var right = Vector3.Transform(Vector3.UnitX, camRot);
        var up = Vector3.Transform(Vector3.UnitY, camRot);
        var sun = settings.Sun;
        // Points from the surface towards the light, hence the minus. Without a sun, cubes are
        // shaded as if lit from straight above.
        var toLight = sun != null ? -Vector3.Normalize(sun.Direction) : Vector3.UnitY;
        bool additive = blend == ParticleBlendMode.Additive;
        int drawn = 0;
        for (int s = 0; s < systems.Count; s++)
        {
            var ps = systems[s];
            if (ps.BlendMode != blend || ps.ParticleCount == 0 || !camera.Sees(ps.GameObject.Layer)) continue;
            bool local = ps.SimulationSpace == ParticleSimulationSpace.Local;
            var toWorld = local ? ps.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
            var list = ps.Particles;
            bool cubes = ps.RenderMode == ParticleRenderMode.Cube;
            // Cubes take the default white texture, so their vertex colours show unchanged; Cube
            // sets no texture coordinates of its own.
            Rlgl.SetTexture(cubes ? Rlgl.GetTextureIdDefault() : Spot().Id);
            Rlgl.Begin((int)DrawMode.Quads);
            for (int i = 0; i < list.Length; i++)
            {
                ref readonly var p = ref list[i];
                // Only the position goes through the transform: a scaled or turned local system
                // spreads its particles accordingly, but their size and rotation stay as stored.
                var pos = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                var color = FogTint.Apply(p.Color, settings, Vector3.Distance(pos, camPos), additive);
                float half = p.Size * 0.5f;
                if (cubes) Cube(pos, half, p.Rotation, color, toLight);
                else Billboard(pos, half, p.Rotation, right, up, color);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            drawn += list.Length;
        }
        return drawn;
    }

    // White in the middle fading to clear at the rim, so a puff of smoke or a flame has no corners.
    private Texture2D Spot()
    {
        if (_loaded) return _spot;
        var image = Raylib.GenImageGradientRadial(SpotSize, SpotSize, 0.15f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _spot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_spot, TextureFilter.Bilinear);
        _loaded = true;
        return _spot;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadTexture(_spot);
        // Clearing the flag makes a second Dispose harmless and lets Spot build a new texture if
        // drawing resumes.
        _loaded = false;
    }


    private static void Billboard(Vector3 c, float half, float rotationDeg, Vector3 right, Vector3 up, EngineColor color)
    {
        float a = rotationDeg * MathUtil.Deg2Rad;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        // The right and up pair is turned within the camera's plane, so the square keeps facing
        // the camera: at 90 degrees r becomes up and u becomes minus right, each half a size long.
        var r = (right * cos + up * sin) * half;
        var u = (up * cos - right * sin) * half;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        Rlgl.TexCoord2f(0f, 1f); Vertex(c - r - u);
        Rlgl.TexCoord2f(1f, 1f); Vertex(c + r - u);
        Rlgl.TexCoord2f(1f, 0f); Vertex(c + r + u);
        Rlgl.TexCoord2f(0f, 0f); Vertex(c - r + u);
    }

    private static void Cube(Vector3 c, float half, float rotationDeg, EngineColor color, Vector3 toLight)
    {
        var q = Quaternion.CreateFromAxisAngle(CubeAxis, rotationDeg * MathUtil.Deg2Rad);
        var x = Vector3.Transform(Vector3.UnitX, q) * half;
        var y = Vector3.Transform(Vector3.UnitY, q) * half;
        var z = Vector3.Transform(Vector3.UnitZ, q) * half;
        Rlgl.CheckRenderBatchLimit(24);
        Side(c, x, y, z, color, toLight);
        // Opposite sides share u and v and differ only in n, so seen from outside they wind in
        // opposite directions. With culling on, some visible sides would vanish.
        Side(c, -x, y, z, color, toLight);
        Side(c, y, z, x, color, toLight);
        Side(c, -y, z, x, color, toLight);
        Side(c, z, x, y, color, toLight);
        Side(c, -z, x, y, color, toLight);
    }

    // One side of a cube: n points from the centre to the side, u and v span it.
    private static void Side(Vector3 c, Vector3 n, Vector3 u, Vector3 v, EngineColor color, Vector3 toLight)
    {
        float len = n.Length();
        // A particle of size zero has no normal to divide by, so it counts as unlit.
        float lit = len > 0f ? MathF.Max(0f, Vector3.Dot(n / len, toLight)) : 0f;
        // Shade runs from 0.55 facing away from the light to 1 facing it; a side at 60 degrees has
        // lit 0.5 and gets 0.775.
        float shade = 0.55f + 0.45f * lit;
        Rlgl.Color4ub(Scale(color.R, shade), Scale(color.G, shade), Scale(color.B, shade), color.A8);
        var f = c + n;
        Vertex(f - u - v);
        Vertex(f + u - v);
        Vertex(f + u + v);
        Vertex(f - u + v);
    }

    /// <summary>
    /// Adding 0.5 rounds to nearest: channel 1 at shade 0.775 gives 198. The clamp keeps a channel
    /// above 1 from wrapping round in the byte.
    /// </summary>
    private static byte Scale(float channel, float shade) => (byte)Math.Clamp((int)(channel * shade * 255f + 0.5f), 0, 255);

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
