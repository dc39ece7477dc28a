using Holdout.Core;
using Holdout.Enemies.Models;
using Holdout.Engine.Animation;

namespace Holdout.Enemies.Clips;

/// <summary>
/// The zombies' animation state machines, one per body frame and clip set, built once and shared by every
/// zombie that uses them. A nonzero index parameter moves to the matching state from any state (a flinch
/// first, then an attack, a walk, an idle); each state carries an <see cref="ANIMATOR_Script"/> that sets its
/// index back to 0 and reports the blow. Every state plays at the speed parameter "Ani_Speed".
/// </summary>
public static class ZombieControllerLibrary
{
    public static readonly int Die_Count = AnimatorParams.Die_States.Length;

    public static readonly string[] Idle_States = { "idle1", "idle2" };
    public static readonly string[] Move_States = { "walk1", "walk2", "run" };
    public static readonly string[] Attack_States = { "attack1", "attack2", "attack3", "attack4" };
    public static readonly string[] Damage_States = { "damage1", "damage2", "damage3" };

    private static readonly Dictionary<string, AnimatorController> Cache = new();
    private static readonly object Gate = new();

    public static AnimatorController For(ZombieLook look)
    {
        bool boss = look.Frame == ZombieFrame.Boss;
        bool guard = look.Shield != ZombieShield.None;
        bool held = look.Held != ZombieHeldItem.None && !boss;
        string key = $"Zombie_{look.Frame}_{look.Style}{(guard ? "_Shield" : "")}{(held ? "_Held" : "")}";
        lock (Gate)
        {
            if (Cache.TryGetValue(key, out var controller)) return controller;
            controller = Build(key, look.Build, look.Style, guard, held, boss);
            Cache[key] = controller;
            return controller;
        }
    }

    private static AnimatorController Build(string name, ZombieBuild build, ZombieAttackStyle style, bool guard, bool held, bool boss)
    {
        var c = new AnimatorControllerBuilder(name)
            .AddInteger(AnimatorParams.Idel_Index).AddInteger(AnimatorParams.Move_Index).AddInteger(AnimatorParams.Atk_Index).AddInteger(AnimatorParams.Damage_Index)
            .AddFloat(AnimatorParams.Ani_Speed, 1f);
        string prefix = name + "_";

        void State(ZombieClipPlan plan, STATE_MACHINE kind, bool guarded)
        {
            var clip = ZombieClipLibrary.ToClip(plan, build, guarded, held, prefix);
            c.AddState(plan.Name, clip).SpeedParameter(AnimatorParams.Ani_Speed).AddBehaviour(() => new ANIMATOR_Script(kind));
        }

        State(ZombieClipLibrary.Idle(1), STATE_MACHINE.IDLE_ANI_SET, guard);
        State(ZombieClipLibrary.Idle(2), STATE_MACHINE.IDLE_ANI_SET, guard);
        for (int i = 1; i <= 3; i++) State(ZombieClipLibrary.Move(i), STATE_MACHINE.MOVE_ANI_SET, guard);
        for (int i = 1; i <= 4; i++) State(ZombieClipLibrary.Attack(style, i, boss), STATE_MACHINE.ATTACK_ANI_SET, guard);
        for (int i = 1; i <= 3; i++) State(ZombieClipLibrary.Damage(i), STATE_MACHINE.DAMAGE_ANI_SET, guard);
        // A fall is never guarded: the shield arm goes limp with the rest.
        for (int i = 1; i <= Die_Count; i++) State(ZombieClipLibrary.Die(i, build), STATE_MACHINE.SET_BACK, false);
        c.SetDefaultState(Idle_States[0]);

        // A new hit restarts the flinch and a new attack its swing; walks and idles carry on as they are.
        for (int i = 0; i < Damage_States.Length; i++)
            c.AddAnyStateTransition(Damage_States[i]).When(AnimatorParams.Damage_Index, AnimatorConditionMode.Equals, i + 1).CanTransitionToSelf();
        for (int i = 0; i < Attack_States.Length; i++)
            c.AddAnyStateTransition(Attack_States[i]).When(AnimatorParams.Atk_Index, AnimatorConditionMode.Equals, i + 1).CanTransitionToSelf();
        for (int i = 0; i < Move_States.Length; i++)
            c.AddAnyStateTransition(Move_States[i]).When(AnimatorParams.Move_Index, AnimatorConditionMode.Equals, i + 1);
        for (int i = 0; i < Idle_States.Length; i++)
            c.AddAnyStateTransition(Idle_States[i]).When(AnimatorParams.Idel_Index, AnimatorConditionMode.Equals, i + 1);
        return c.Build();
    }
}
