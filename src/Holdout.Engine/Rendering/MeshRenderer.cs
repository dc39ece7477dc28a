using Holdout.Engine.Scenes;

namespace Holdout.Engine.Rendering;

/// <summary>Draws a mesh with a material at the object's transform, for every camera that sees the object's layer.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh mesh;
    public Material material;

    protected override void OnEnable() => RenderRegistry.For(gameObject.World).Add(this);

    protected override void OnDisable() => RenderRegistry.For(gameObject.World).Remove(this);
}
