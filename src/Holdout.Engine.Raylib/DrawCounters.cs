namespace Holdout.Engine.RaylibBackend;

/// <summary>
/// What one window frame asked of the GPU, counted where the backend issues it: a mesh draw is a draw call,
/// and every change of texture inside Raylib's batch (shapes, a sprite, a glyph atlas, the particle spot)
/// closes one batch and opens another, so it is a texture switch and a draw call too.
/// </summary>
public sealed class DrawCounters
{
    private uint _lastTexture;

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public int TextureSwitches { get; private set; }

    public void Reset()
    {
        DrawCalls = Triangles = TextureSwitches = 0;
        _lastTexture = 0;
    }

    /// <summary>A mesh drawn on its own, outside the batch.</summary>
    public void Mesh(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
        _lastTexture = 0;
    }

    /// <summary>Batched drawing with this texture; a change of texture is a new draw.</summary>
    public void Texture(uint id, int triangles)
    {
        Triangles += triangles;
        if (id == _lastTexture) return;
        _lastTexture = id;
        TextureSwitches++;
        DrawCalls++;
    }
}
