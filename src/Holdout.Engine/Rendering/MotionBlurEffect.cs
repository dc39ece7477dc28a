using Holdout.Engine.Scenes;

namespace Holdout.Engine.Rendering;

/// <summary>
/// A motion-blur switch for a camera. The game turns it off when play starts and never back on, so the backend
/// draws nothing for it; it exists so the camera rig has the switch the play code expects.
/// </summary>
public sealed class MotionBlurEffect : Component
{
    /// <summary>How much of the previous frame would linger, 0 to 1.</summary>
    public float BlurAmount { get; set; } = 0.5f;
}
