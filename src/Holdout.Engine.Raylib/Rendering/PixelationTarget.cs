using System.Numerics;
using Raylib_cs;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>
/// A low-resolution picture of the world scaled up over the screen: a pixelated camera's, or the whole world's at
/// a render scale under 100 %. One screen-sized render texture is kept, and a view of blocks × (blocks × height /
/// width) pixels is drawn into its corner, so the game easing the block count every frame never makes a new
/// texture. Scaled up with point filtering, each pixel becomes a hard-edged block; with bilinear filtering the
/// picture is only softer.
/// </summary>
internal sealed class PixelationTarget : IDisposable
{
    private readonly TextureFilter _filter;
    private RenderTexture2D _texture;
    private bool _loaded;
    private int _blocksWide, _blocksHigh;

    public PixelationTarget(TextureFilter filter = TextureFilter.Point) { _filter = filter; }

    public int TextureWidth => _texture.Texture.Width;
    public int TextureHeight => _texture.Texture.Height;

    public void Begin(int screenWidth, int screenHeight, int blocksWide, int blocksHigh)
    {
        if (!_loaded || _texture.Texture.Width != screenWidth || _texture.Texture.Height != screenHeight)
        {
            Dispose();
            _texture = Raylib.LoadRenderTexture(screenWidth, screenHeight);
            Raylib.SetTextureFilter(_texture.Texture, _filter);
            _loaded = true;
        }
        _blocksWide = Math.Min(blocksWide, screenWidth);
        _blocksHigh = Math.Min(blocksHigh, screenHeight);
        Raylib.BeginTextureMode(_texture);
        Rlgl.Viewport(0, 0, _blocksWide, _blocksHigh);
    }

    /// <summary>Back to the screen, and the small picture stretched over all of it.</summary>
    /// <param name="opaque">Replace the screen outright instead of blending over it by the picture's alpha.</param>
    public void EndAndDraw(int screenWidth, int screenHeight, bool opaque = false)
    {
        Raylib.EndTextureMode();
        // Render textures are stored bottom row first; a negative source height turns the picture upright.
        var source = new Rectangle(0, 0, _blocksWide, -_blocksHigh);
        if (opaque) Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_texture.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (!opaque) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
    }
}
