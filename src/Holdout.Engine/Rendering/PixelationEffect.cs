using Holdout.Engine.Scenes;

namespace Holdout.Engine.Rendering;

/// <summary>
/// Full-screen pixelation of the camera it sits on, switched with <see cref="Component.Enabled"/>. The block count
/// is the number of blocks across the screen's width: the camera's view is drawn that many pixels wide and
/// scaled up with hard edges. 512 is barely visible; 64 is coarse.
/// </summary>
public sealed class PixelationEffect : Component
{
    public const float Fine = 512f;
    public const float Coarse = 64f;

    private float _blockCount = Fine;

    /// <summary>Blocks across the width; eased by the game, so fractional values are allowed and rounded when drawn.</summary>
    public float BlockCount
    {
        get => _blockCount;
        set => _blockCount = float.IsNaN(value) ? Fine : Math.Clamp(value, 1f, 16384f);
    }

    /// <summary>The width in pixels to draw at for a screen this wide: the block count, never above the screen.</summary>
    public int BlocksAcross(int screenWidth) => Math.Clamp((int)MathF.Round(_blockCount), 1, Math.Max(1, screenWidth));
}
