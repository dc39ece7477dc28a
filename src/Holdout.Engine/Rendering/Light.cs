using Holdout.Engine.Scenes;

namespace Holdout.Engine.Rendering;

/// <summary>A directional light, like the sun: its light travels along the object's forward direction.</summary>
public sealed class Light : Component
{
    public Color color = Color.White;
    public float intensity = 1f;

    public System.Numerics.Vector3 direction => transform.forward;

    protected override void OnEnable() => RenderSettings.For(gameObject.World).Add(this);

    protected override void OnDisable() => RenderSettings.For(gameObject.World).Remove(this);
}
