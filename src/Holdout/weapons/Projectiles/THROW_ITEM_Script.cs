using System.Numerics;
using Holdout.Core;
using Holdout.Enemies;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Physics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;

namespace Holdout.Weapons.Projectiles;

/// <summary>
/// Something a zombie threw: it flies straight from the hand past the point beside the player it was aimed
/// at, hurts the player on reaching them, can be shot down when it was given hit points, and is gone after
/// five seconds whatever happens. It holds still while the game is not in play. Gone, it leaves at the end of
/// its frame for the world's pool, and comes out fresh for the next throw.
/// </summary>
public sealed class THROW_ITEM_Script : Component, IThrowItem, ITriggerEnterHandler
{
    public const float Life_Time = 5f;
    public const float Flight_Speed = 4f;

    private const float Still_Distance = 0.00001f;

    public GAMEPLAY_Script GamePlay_Script;
    public float Auto_Destroy_Time;
    public bool Thow_Check;
    public bool Destroy_Check;
    public Vector3 Start_Vec;
    public Vector3 Target_Vec;
    public float Damage;
    public float Now_HP;

    /// <summary>The model under the object, turned end over end as it flies; the course itself stays straight.</summary>
    public Transform Model_OJ;
    public Vector3 Spin_Degrees_Per_Second = new(420f, 160f, 0f);

    private bool _gone;

    protected override void Awake() =>
        GamePlay_Script = GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();

    // Made or taken from the pool: not thrown yet, its time and its tumble starting over.
    protected override void OnEnable()
    {
        _gone = false;
        Thow_Check = false;
        Auto_Destroy_Time = 0f;
        if (Model_OJ != null) Model_OJ.LocalRotation = Quaternion.Identity;
    }

    public void Thow_Item_Init(Vector3 _Start_Vec, Vector3 _Target_Vec, Quaternion _Rotation, float _Damage, float _Now_HP)
    {
        Thow_Check = true;
        Start_Vec = _Start_Vec;
        Target_Vec = _Target_Vec;
        Damage = _Damage;
        Now_HP = _Now_HP;
        Destroy_Check = _Now_HP != 0f;
        Transform.Position = _Start_Vec;
        Transform.Rotation = _Rotation;
    }

    protected override void Update()
    {
        if (_gone) return;
        float dt = Time.DeltaTime;
        Auto_Destroy_Time += dt;
        if (Auto_Destroy_Time >= Life_Time)
        {
            Gone();
            return;
        }
        if (!Thow_Check || GamePlay_Script == null || GamePlay_Script.GamePlay_State != GAMEPLAY_STATE.GAME_PLAY) return;
        var way = Target_Vec - Start_Vec;
        if (way.Length() < Still_Distance) return;
        Transform.Position += Vector3.Normalize(way) * (Flight_Speed * dt);
        if (Model_OJ != null) Model_OJ.LocalRotation *= MathUtil.FromEulerDegrees(Spin_Degrees_Per_Second * dt);
    }

    /// <summary>A shot or a shell's blast: only something that can be shot down loses hit points, and goes at none.</summary>
    public void Minus_HP(float _Damage)
    {
        if (!Destroy_Check || _gone) return;
        Now_HP -= _Damage;
        if (Now_HP <= 0f) Gone();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_gone || !Is_Player(other)) return;
        GamePlay_Script?.Player_HP_Minus(Damage, DAMAGE_EFFECT_STATE.THROW);
        Gone();
    }

    /// <summary>Whether the object is still flying (not hit, shot down or timed out).</summary>
    public bool Is_Flying => !_gone && !IsDestroyed;

    private static bool Is_Player(Collider other) =>
        other.GameObject.Tag == GameTags.Player || other.Transform.Root.GameObject.Tag == GameTags.Player;

    private void Gone() => _gone = true;

    // Shot down in the updates or caught by a trigger in the physics step, it leaves once the frame's
    // callbacks are over, as a destroyed object would.
    protected override void LateUpdate()
    {
        if (_gone) PrefabPool.Release(GameObject);
    }
}
