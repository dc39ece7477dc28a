using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Assets;
using Holdout.Engine.Physics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;

namespace Holdout.Weapons.Projectiles;

/// <summary>
/// A thrown hand grenade: it goes off on the first thing it touches and hurts every living zombie alike,
/// near or far. Touching down after the game has been won (or lost) it only vanishes. One that touches
/// nothing is gone after five seconds. Gone, it waits in the world's pool for the next throw.
/// </summary>
public sealed class GRENADE_Script : Component, ICollisionEnterHandler
{
    public const float Life_Time = 5f;

    public GAMEPLAY_Script GamePlay_Script;
    public Rigidbody Ball_Rigidbody;

    private bool _done;
    private float _age;

    protected override void Awake()
    {
        GamePlay_Script = GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();
        Ball_Rigidbody = GetComponent<Rigidbody>();
    }

    // Made or taken from the pool: not yet gone off, at rest until thrown.
    protected override void OnEnable()
    {
        _done = false;
        _age = 0f;
        if (Ball_Rigidbody == null) return;
        Ball_Rigidbody.Sleep();
        Ball_Rigidbody.WakeUp();
    }

    protected override void Update()
    {
        if (_done) return;
        _age += Time.DeltaTime;
        if (_age >= Life_Time) _done = true;
    }

    // Gone off in the physics step, it leaves once the frame's callbacks are over, as a destroyed object would.
    protected override void LateUpdate()
    {
        if (_done) PrefabPool.Release(GameObject);
    }

    /// <summary>From the throwing hand, one push of the given force.</summary>
    public void Grenade_Shot(Vector3 Start_Pos, Vector3 Force)
    {
        Transform.Position = Start_Pos;
        Ball_Rigidbody?.AddForce(Force);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (_done) return;
        _done = true;
        var game = GamePlay_Script;
        if (game != null && !game.IsDestroyed && game.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY) game.Grenade_Blast(Transform.Position);
    }
}
