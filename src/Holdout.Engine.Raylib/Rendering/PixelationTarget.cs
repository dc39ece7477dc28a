using System.Numerics;
using Raylib_cs;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>
/// The low-resolution picture of a pixelated camera. One screen-sized render texture is kept, and a view of
/// blocks × (blocks × height / width) pixels is drawn into its corner, so the game easing the block count every
/// frame never makes a new texture. Scaled up with point filtering, each pixel becomes a hard-edged block.
/// </summary>
internal sealed class PixelationTarget : IDisposable
{
    private RenderTexture2D _texture;
    private bool _loaded;
    private int _blocksWide, _blocksHigh;

    public int TextureWidth => _texture.Texture.Width;
    public int TextureHeight => _texture.Texture.Height;

    public void Begin(int screenWidth, int screenHeight, int blocksWide, int blocksHigh)
    {
        if (!_loaded || _texture.Texture.Width != screenWidth || _texture.Texture.Height != screenHeight)
        {
            Dispose();
            _texture = Raylib.LoadRenderTexture(screenWidth, screenHeight);
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Point);
            _loaded = true;
        }
        _blocksWide = Math.Min(blocksWide, screenWidth);
        _blocksHigh = Math.Min(blocksHigh, screenHeight);
        Raylib.BeginTextureMode(_texture);
        Rlgl.Viewport(0, 0, _blocksWide, _blocksHigh);
    }

    /// <summary>Back to the screen, and the small picture stretched over all of it.</summary>
    public void EndAndDraw(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        // Render textures are stored bottom row first; a negative source height turns the picture upright.
        var source = new Rectangle(0, 0, _blocksWide, -_blocksHigh);
        Raylib.DrawTexturePro(_texture.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
    }
}
