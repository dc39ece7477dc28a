using Holdout.Engine.Scenes;

namespace Holdout.Engine.Rendering;

/// <summary>Draws a mesh with a material at the object's transform, for every camera that sees the object's layer.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>The batch that took this renderer as one of its parts, and the part it is there.</summary>
    internal BatchedParts? Batch { get; set; }
    internal int BatchSlot { get; set; }

    protected override void OnEnable() => RenderRegistry.For(GameObject.World).Add(this);

    protected override void OnDisable() => RenderRegistry.For(GameObject.World).Remove(this);
}
