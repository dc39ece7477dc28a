using System.Numerics;
using Holdout.Engine.Particles;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Raylib_cs;
using EngineCamera = Holdout.Engine.Rendering.Camera;
using EngineMesh = Holdout.Engine.Rendering.Mesh;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>
/// Draws the 3D world: every enabled camera in depth order, each with the objects of the layers it sees, lit by
/// the scene's sun and ambient light and faded by its fog, then its particles and lines. A camera with an enabled
/// pixelation effect draws into a small picture that is scaled up over the screen.
///
/// Handedness: the engine is left-handed (+Z forward) and OpenGL right-handed. Rather than going through Raylib's
/// Camera3D, the pass hands OpenGL the camera's own view and projection matrices, whose view negates Z (see
/// <see cref="EngineCamera.WorldToCameraMatrix"/>). World coordinates reach the GPU unchanged, what is drawn is
/// exactly what <see cref="EngineCamera.WorldToScreenPoint"/> computes, and an object at +X of a camera looking
/// along +Z lands on the right of the screen. Negating one axis mirrors the winding, so the engine's clockwise
/// front faces arrive counter-clockwise-from-behind, and the world is drawn culling OpenGL's front faces.
///
/// Depth-only clear: Raylib offers only colour-and-depth clearing, but OpenGL's clear obeys the colour write mask,
/// so with every colour channel masked off the same clear wipes depth alone. No extra render texture is needed
/// and it works the same on every OpenGL 3.3 driver.
/// </summary>
public sealed class SceneRenderPass : IRenderPass, IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly List<GpuMesh> _uploaded = new();
    private readonly PixelationTarget _pixelation = new();
    private readonly PixelationTarget _scaled = new(TextureFilter.Bilinear);
    private readonly ParticleDrawer _particles = new();
    private readonly DrawList _draws = new();
    private readonly Matrix4x4[] _partMvps = new Matrix4x4[BatchedParts.MaxParts];
    private readonly Matrix4x4[] _partModels = new Matrix4x4[BatchedParts.MaxParts];
    private readonly Matrix4x4[] _partNormals = new Matrix4x4[BatchedParts.MaxParts];
    private LitShader? _shader;
    private LitShader? _partsShader;
    // The camera's matrices as handed to Raylib, for the parts of a batch.
    private Matrix4x4 _view, _projection;

    // Loaded with the first frame drawn, once a window exists.
    private LitShader Shader => _shader ??= LitShader.Load(parts: false);
    private LitShader PartsShader => _partsShader ??= LitShader.Load(parts: true);

    public const int FullScale = 100;
    public const int SmallestScale = 50;

    /// <summary>
    /// The share of the screen's width and height the world is drawn at, in percent (50 to 100); under 100 the
    /// world is drawn into a smaller picture and scaled up smoothly, so a slow machine trades sharpness for frames.
    /// The interface is always drawn at full size.
    /// </summary>
    public int RenderScale
    {
        get => _renderScale;
        set => _renderScale = Math.Clamp(value, SmallestScale, FullScale);
    }

    private int _renderScale = FullScale;

    /// <summary>
    /// Whether a figure's batched parts go to the screen in one draw (see <see cref="BatchedParts"/>); off, each part
    /// is drawn on its own and the batched shader is never loaded. The pictures are the same either way.
    /// </summary>
    public bool BatchParts
    {
        get => _draws.BatchParts;
        set => _draws.BatchParts = value;
    }

    /// <summary>Where the draws are counted, if anywhere.</summary>
    public DrawCounters? Counters { get; set; }

    /// <summary>What the last frame drew, summed over cameras.</summary>
    public int MeshesDrawn { get; private set; }
    public int ParticlesDrawn { get; private set; }
    public int LinesDrawn { get; private set; }

    public void Render(World world, int screenWidth, int screenHeight)
    {
        _ = Shader;
        if (BatchParts) _ = PartsShader;
        MeshesDrawn = ParticlesDrawn = LinesDrawn = 0;
        var registry = RenderRegistry.For(world);
        var prepare = registry.MeshesToPrepare;
        for (int i = 0; i < prepare.Count; i++)
            if (BatchParts || !prepare[i].HasParts) Gpu(prepare[i]);
        prepare.Clear();
        var settings = RenderSettings.For(world);
        var cameras = registry.Cameras;
        bool scaled = _renderScale < FullScale, inScaled = false, scaledOpaque = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var pixelation = camera.GetComponent<PixelationEffect>();
            if (pixelation != null && pixelation.IsActiveAndEnabled)
            {
                if (inScaled) _scaled.EndAndDraw(screenWidth, screenHeight, scaledOpaque);
                inScaled = false;
                int wide = pixelation.BlocksAcross(screenWidth);
                int high = Math.Max(1, (int)MathF.Round(wide * (float)screenHeight / screenWidth));
                _pixelation.Begin(screenWidth, screenHeight, wide, high);
                DrawView(camera, registry, settings, _pixelation.TextureWidth, _pixelation.TextureHeight, offscreen: true);
                _pixelation.EndAndDraw(screenWidth, screenHeight);
            }
            else if (scaled)
            {
                // Cameras after the first share the smaller picture and its depth, as they share the screen. A
                // picture begun by a camera that clears only depth is see-through where it draws nothing; one
                // begun with the sky or a colour is opaque and replaces the screen outright, so that the
                // translucent surfaces blended into it do not leave holes.
                bool starts = !inScaled;
                if (starts)
                {
                    scaledOpaque = camera.ClearMode is CameraClearMode.Skybox or CameraClearMode.SolidColor;
                    int wide = Math.Max(1, screenWidth * _renderScale / FullScale);
                    int high = Math.Max(1, screenHeight * _renderScale / FullScale);
                    _scaled.Begin(screenWidth, screenHeight, wide, high);
                    inScaled = true;
                }
                DrawView(camera, registry, settings, _scaled.TextureWidth, _scaled.TextureHeight, offscreen: starts);
            }
            else
            {
                DrawView(camera, registry, settings, screenWidth, screenHeight, offscreen: false);
            }
        }
        if (inScaled) _scaled.EndAndDraw(screenWidth, screenHeight, scaledOpaque);
    }

    private void DrawView(EngineCamera camera, RenderRegistry registry, RenderSettings settings, int width, int height, bool offscreen)
    {
        Clear(camera, settings, width, height, offscreen);
        Begin3D(camera.WorldToCameraMatrix, camera.ProjectionMatrix);
        _view = RenderConvert.ToRaylib(camera.WorldToCameraMatrix);
        _projection = RenderConvert.ToRaylib(camera.ProjectionMatrix);
        Shader.SetScene(settings, camera.Transform.Position);
        if (BatchParts) PartsShader.SetScene(settings, camera.Transform.Position);

        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        DrawMeshes(camera, registry, translucent: false);
        if (camera.ClearMode == CameraClearMode.Skybox) DrawSky(settings, camera.WorldToCameraMatrix, camera.ProjectionMatrix);
        Rlgl.DisableDepthMask();
        DrawMeshes(camera, registry, translucent: true);

        // Particles and ribbons are flat and see-through: seen from both sides, and never hiding each other.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DrawRenderBatchActive();
        Count_Batch(_particles.Draw(registry, camera, settings, ParticleBlendMode.Alpha), LineDrawer.Draw(registry, camera, settings, additive: false));
        Rlgl.SetBlendMode(BlendMode.Additive);
        Count_Batch(_particles.Draw(registry, camera, settings, ParticleBlendMode.Additive), LineDrawer.Draw(registry, camera, settings, additive: true));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);

        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    // Particles and lines go through Raylib's batch: one draw for each blend, two triangles a quad.
    private void Count_Batch(int particles, int lines)
    {
        ParticlesDrawn += particles;
        LinesDrawn += lines;
        if (particles + lines > 0) Counters?.Mesh(2 * (particles + lines));
    }

    private static void Clear(EngineCamera camera, RenderSettings settings, int width, int height, bool offscreen)
    {
        switch (camera.ClearMode)
        {
            case CameraClearMode.Skybox:
                // The sky itself is drawn after the opaque world, over only the pixels the world left empty.
                Raylib.ClearBackground(RenderConvert.ToRl(settings.FogColor));
                break;
            case CameraClearMode.SolidColor:
                Raylib.ClearBackground(RenderConvert.ToRl(camera.BackgroundColor));
                break;
            case CameraClearMode.Depth:
            case CameraClearMode.Nothing:
                // A small picture laid over the screen must start see-through, or the last frame shows in it.
                if (offscreen) Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
                else if (camera.ClearMode == CameraClearMode.Depth) ClearDepthOnly();
                break;
        }
    }

    private static void ClearDepthOnly()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    // Just inside the far plane: behind everything the world drew, in front of the cleared depth.
    private const float Sky_Depth = 0.99999f;

    // The sky's gradient as one quad over the view at the far plane, depth-tested, so a pixel the world covers
    // is never shaded twice. Its corners are given in clip space, with the camera's matrices set aside.
    private void DrawSky(RenderSettings settings, Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        var identity = RenderConvert.ToRaylib(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(identity);
        Rlgl.SetMatrixModelView(identity);
        Rlgl.DisableBackfaceCulling();
        var top = settings.SkyColor;
        var bottom = settings.FogColor;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(bottom.R8, bottom.G8, bottom.B8, 255);
        Rlgl.Vertex3f(-1f, -1f, Sky_Depth);
        Rlgl.Vertex3f(1f, -1f, Sky_Depth);
        Rlgl.Color4ub(top.R8, top.G8, top.B8, 255);
        Rlgl.Vertex3f(1f, 1f, Sky_Depth);
        Rlgl.Vertex3f(-1f, 1f, Sky_Depth);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Counters?.Mesh(2);
        Rlgl.SetMatrixProjection(RenderConvert.ToRaylib(projection));
        Rlgl.SetMatrixModelView(RenderConvert.ToRaylib(view));
        Rlgl.EnableBackfaceCulling();
    }

    // Raylib's BeginMode3D with the camera's own matrices in place of a look-at camera.
    private static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix(); // EndMode3D pops back to the 2D projection
        Rlgl.SetMatrixProjection(RenderConvert.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(RenderConvert.ToRaylib(view));
        Rlgl.EnableDepthTest();
    }

    private void DrawMeshes(EngineCamera camera, RenderRegistry registry, bool translucent)
    {
        _draws.Build(registry, camera, translucent);
        var identity = RenderConvert.ToRaylib(Matrix4x4.Identity);
        for (int i = 0; i < _draws.Count; i++)
        {
            ref readonly var d = ref _draws[i];
            if (d.PartCount == 0)
            {
                Shader.SetSurface(d.Material);
                Raylib.DrawMesh(Gpu(d.Mesh).Mesh, Shader.Material, RenderConvert.ToRaylib(d.Transform));
            }
            else
            {
                SetParts(_draws.PartMatrices(d));
                PartsShader.SetSurface(d.Material);
                Raylib.DrawMesh(Gpu(d.Mesh).Mesh, PartsShader.Material, identity);
            }
            MeshesDrawn++;
            Counters?.Mesh(d.Triangles);
        }
    }

    // What DrawMesh would hand the shader for each part drawn alone, worked out in its order; a hidden part's
    // zero matrices put all its corners on one point, so none of its triangles covers a pixel.
    private void SetParts(ReadOnlySpan<Matrix4x4> parts)
    {
        int n = parts.Length;
        for (int k = 0; k < n; k++)
        {
            if (parts[k] == default)
            {
                _partMvps[k] = _partModels[k] = _partNormals[k] = default;
                continue;
            }
            var model = RenderConvert.ToRaylib(parts[k]);
            _partModels[k] = model;
            _partMvps[k] = RaylibMatrices.Multiply(RaylibMatrices.Multiply(model, _view), _projection);
            _partNormals[k] = RaylibMatrices.NormalMatrix(model);
        }
        PartsShader.SetParts(_partMvps.AsSpan(0, n), _partModels.AsSpan(0, n), _partNormals.AsSpan(0, n));
    }

    private GpuMesh Gpu(EngineMesh mesh)
    {
        if (mesh.BackendHandle is GpuMesh g && ReferenceEquals(g.Owner, this)) return g;
        g = GpuMesh.Upload(mesh, this);
        mesh.BackendHandle = g;
        _uploaded.Add(g);
        return g;
    }

    /// <summary>Frees the GPU copies; call while the window is still open.</summary>
    public void Dispose()
    {
        foreach (var g in _uploaded) g.Unload();
        _uploaded.Clear();
        _pixelation.Dispose();
        _scaled.Dispose();
        _particles.Dispose();
        _shader?.Dispose();
        _shader = null;
        _partsShader?.Dispose();
        _partsShader = null;
    }
}
