using Holdout.Engine.Scenes;

namespace Holdout.Engine.Rendering;

/// <summary>A directional light, like the sun: its light travels along the object's forward direction.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    public System.Numerics.Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => RenderSettings.For(GameObject.World).Add(this);

    protected override void OnDisable() => RenderSettings.For(GameObject.World).Remove(this);
}
