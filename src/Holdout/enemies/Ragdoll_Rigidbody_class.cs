using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Enemies;

/// <summary>One body part of a zombie's ragdoll: the part, its node and its rigid body.</summary>
public sealed class Ragdoll_Rigidbody_class
{
    public GameObject Ragdoll_OJ;
    public Transform Ragdoll_Transform;
    public Rigidbody Ragdoll_Rigidbody;

    public Ragdoll_Rigidbody_class(GameObject part, Transform node, Rigidbody body)
    {
        Ragdoll_OJ = part;
        Ragdoll_Transform = node;
        Ragdoll_Rigidbody = body;
    }
}
