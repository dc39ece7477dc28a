using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay.Projectiles;

/// <summary>
/// A thrown hand grenade: it goes off on the first thing it touches and hurts every living zombie alike,
/// near or far. Touching down after the game has been won (or lost) it only vanishes. One that touches
/// nothing is gone after five seconds.
/// </summary>
public sealed class GRENADE_Script : Component, ICollisionEnterHandler
{
    public const float Life_Time = 5f;

    public GAMEPLAY_Script GamePlay_Script;
    public Rigidbody Ball_Rigidbody;

    private bool _done;

    protected override void Awake()
    {
        GamePlay_Script = GameObject.Find(GAMEPLAY_Script.Object_Name)?.GetComponent<GAMEPLAY_Script>();
        Ball_Rigidbody = GetComponent<Rigidbody>();
        GameObject.Destroy(gameObject, Life_Time);
    }

    /// <summary>From the throwing hand, one push of the given force.</summary>
    public void Grenade_Shot(Vector3 Start_Pos, Vector3 Force)
    {
        transform.position = Start_Pos;
        Ball_Rigidbody?.AddForce(Force);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (_done) return;
        _done = true;
        var game = GamePlay_Script;
        if (game != null && !game.IsDestroyed && game.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY) game.Grenade_Blast(transform.position);
        GameObject.Destroy(gameObject);
    }
}
