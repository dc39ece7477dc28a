using System.Numerics;
using Holdout.Enemies;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.ZombieGallery;

/// <summary>
/// A stand-in for the thrown object in the gallery, used only when the game's own thrown-object template
/// is not there: a tumbling lump that flies at the target and is gone after two seconds.
/// </summary>
public sealed class ZombieGalleryMissile : Component, IThrowItem
{
    private Vector3 _velocity;
    private float _life;

    public void Thow_Item_Init(Vector3 _Start_Vec, Vector3 _Target_Vec, Quaternion _Rotation, float _Damage, float _Now_HP)
    {
        Transform.Position = _Start_Vec;
        Transform.Rotation = _Rotation;
        var d = _Target_Vec - _Start_Vec;
        _velocity = d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) * 6f : Vector3.Zero;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _life += dt;
        Transform.Position += _velocity * dt;
        Transform.Rotate(new Vector3(400f * dt, 250f * dt, 0f));
        if (_life >= 2f) GameObject.Destroy(GameObject);
    }

    private static Mesh _small, _large;
    private static Material _material;

    public static GameObject Build(bool large)
    {
        var go = new GameObject("Gallery_Missile");
        var mr = go.AddComponent<MeshRenderer>();
        mr.Mesh = large ? _large ??= MeshBuilder.Sphere(0.35f, 6, 4) : _small ??= MeshBuilder.Sphere(0.1f, 6, 4);
        mr.Material = _material ??= new Material("Gallery_Missile", new Color(0.5f, 0.42f, 0.35f));
        go.AddComponent<ZombieGalleryMissile>();
        return go;
    }
}
