using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>Removes its object a set time after its first frame (effects, short-lived props).</summary>
public sealed class Auto_Destroy_Script : Component
{
    public float Auto_Destroy_Time = 5f;

    protected override void Start() => GameObject.Destroy(GameObject, Auto_Destroy_Time);
}
