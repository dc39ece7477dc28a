using Holdout.Engine.Input;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.Sandbox;

/// <summary>
/// Keys of the sandbox: P switches the coarse pixelation on and off; H plays the hit flash, coarse at once and
/// easing back to fine over about a second before switching off, as a hit on the player does.
/// </summary>
public sealed class SandboxControls : Component
{
    public PixelationEffect pixelation;
    private float _flashTime;

    public void TogglePixelation()
    {
        _flashTime = 0f;
        pixelation.Enabled = !pixelation.Enabled;
        pixelation.BlockCount = PixelationEffect.Coarse;
    }

    public void HitFlash(float seconds)
    {
        _flashTime = seconds;
        pixelation.Enabled = true;
        pixelation.BlockCount = PixelationEffect.Coarse;
    }

    protected override void Update()
    {
        var input = GameObject.World.Input;
        if (input.GetKeyDown(Key.P)) TogglePixelation();
        if (input.GetKeyDown(Key.H)) HitFlash(1f);
        if (_flashTime <= 0f) return;
        float dt = Time.DeltaTime;
        float k = Math.Clamp(3f * dt, 0f, 1f);
        pixelation.BlockCount += (PixelationEffect.Fine - pixelation.BlockCount) * k;
        _flashTime -= dt;
        if (_flashTime > 0f) return;
        _flashTime = 0f;
        pixelation.BlockCount = PixelationEffect.Fine;
        pixelation.Enabled = false;
    }
}
