using Holdout.Engine.Rendering;

namespace Holdout.Enemies.Models;

/// <summary>
/// The meshes of one kind, made once and shared by every zombie of that kind. Left and right limbs share a
/// mesh; props are null when the kind has none.
/// </summary>
public sealed class ZombieMeshSet
{
    public Mesh Hips;
    public Mesh Spine;
    public Mesh Head;
    public Mesh Eyes;
    public Mesh UpperArm;
    public Mesh LowerArm;
    public Mesh UpperLeg;
    public Mesh LowerLeg;
    public Mesh Helmet;
    public Mesh Shield;
    public Mesh Held;
    public Material Body;
    public Material Glow;
}
