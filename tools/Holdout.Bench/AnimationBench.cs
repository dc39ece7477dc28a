/*
 * Measures the cost per frame of posing many animated characters, first left alone and then with
 * states changing. Run builds one controller in a fresh world, shares it among all the characters,
 * and lets HeadlessHost drive every frame. BonePath ties the two halves together: the clips key
 * bones by the same paths that BuildCharacter turns into a hierarchy. State changes are requests
 * made through integers, where setting one to 1 triggers a transition and a ClearsIndex behaviour
 * in the state it enters sets it back to 0.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Bench;

/// <summary>A full wave's worth of characters: 15 animators, each posing a 15-bone body every frame.</summary>
public sealed class AnimationBench : IBenchSuite
{
    private const int Characters = 15;
    private const int Bones = 15;

    // The bench's own stand-in for a zombie's state machine, with parameters named like the game's.
    private const string Idle_Index = "Idel_Index";
    private const string Move_Index = "Move_Index";
    private const string Atk_Index = "Atk_Index";
    private const string Speed = "Ani_Speed";
    private const string Idle_State = "Idle1";
    private const string Walk_State = "Walk1";
    private const string Attack_State = "Attack1";

    public string Name => "animation";

    public void Run()
    {
        var world = new World(new ScriptedPlatform());
        var host = new HeadlessHost(world);
        var controller = BuildController();
        var animators = new Animator[Characters];
        for (int i = 0; i < Characters; i++) animators[i] = BuildCharacter(i, controller);

        // Let the runtime finish compiling the hot paths first, so the figures are those of a game long under way.
        for (int i = 0; i < 4; i++) { host.Frames(5000); Thread.Sleep(50); }

        BenchTimer.Measure($"{Characters} animators x {Bones} bones, one frame", 3000, host.Frame);

        // The counter is captured by the lambda and also advances during the untimed runs in
        // BenchTimer.Measure, so timing begins at frame 50 and not at 0.
        int frame = 0;
        BenchTimer.Measure($"{Characters} animators x {Bones} bones, changing state", 3000, () =>
        {
            // Every character picks a new state about twice a second, staggered, as a wave of zombies does.
            int who = frame % 30;
            // Frames 0 to 14 ask characters 0 to 14 to attack, frames 15 to 29 ask nobody, frames
            // 30 to 44 ask the same characters to walk, and so on in a cycle of 60 frames.
            if (who < Characters) animators[who].SetInteger((frame / 30) % 2 == 0 ? Atk_Index : Move_Index, 1);
            frame++;
            host.Frame();
        });
    }

    /// <summary>
    /// Paths are relative to the character's root. A parent must have a lower number than its
    /// children, because BuildCharacter creates bones in this order and looks each parent up by
    /// path. The last arm serves bone 14, so raising Bones needs new arms here or paths would
    /// repeat.
    /// </summary>
    private static string BonePath(int bone)
    {
        // A spine of five, then two arms and two legs of two and a head and neck off the chest.
        return bone switch
        {
            0 => "Hips",
            1 => "Hips/Spine",
            2 => "Hips/Spine/Chest",
            3 => "Hips/Spine/Chest/Neck",
            4 => "Hips/Spine/Chest/Neck/Head",
            5 => "Hips/Spine/Chest/ArmL",
            6 => "Hips/Spine/Chest/ArmL/ForearmL",
            7 => "Hips/Spine/Chest/ArmL/ForearmL/HandL",
            8 => "Hips/Spine/Chest/ArmR",
            9 => "Hips/Spine/Chest/ArmR/ForearmR",
            10 => "Hips/Spine/Chest/ArmR/ForearmR/HandR",
            11 => "Hips/LegL",
            12 => "Hips/LegL/ShinL",
            13 => "Hips/LegR",
            _ => "Hips/LegR/ShinR",
        };
    }

    /// <summary>
    /// Every curve starts and ends on the same value, so a looping clip wraps without a jump.
    /// </summary>
    private static AnimationClip BodyClip(string name, float length, WrapMode wrap, float swing)
    {
        var clip = new AnimationClip(name, length, wrap);
        clip.AddPosition("Hips", KeyInterpolation.Smooth,
            (0f, new Vector3(0f, 1f, 0f)), (length * 0.5f, new Vector3(0f, 0.95f, 0f)), (length, new Vector3(0f, 1f, 0f)));
        for (int b = 0; b < Bones; b++)
        {
            // Neighbouring bones get different amplitudes in a cycle of three: with a swing of 20,
            // bones 0, 1 and 2 peak at 20, 40 and 60, and bone 3 is back at 20.
            float a = swing * (1f + b % 3);
            clip.AddEulerRotation(BonePath(b), KeyInterpolation.Smooth,
                (0f, Vector3.Zero), (length * 0.25f, new Vector3(a, 0f, a * 0.3f)), (length * 0.5f, Vector3.Zero),
                (length * 0.75f, new Vector3(-a, 0f, -a * 0.3f)), (length, Vector3.Zero));
        }
        return clip;
    }

    private sealed class ClearsIndex : StateMachineBehaviour
    {
        public string Parameter = "";

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo info, int layer)
        {
            // Clearing the request at once stops the any-state transition from matching again on
            // later frames. It must come before the next line, which may raise a request of its
            // own.
            animator.SetInteger(Parameter, 0);
            // A state that does not loop asks for idle once its clip has played through, here the
            // attack after 1.4 s at speed 1.
            if (!info.Loop && info.NormalizedTime >= 1f) animator.SetInteger(Idle_Index, 1);
        }
    }

    private static AnimatorController BuildController()
    {
        var b = new AnimatorControllerBuilder("Bench_Zombie")
            .AddInteger(Idle_Index).AddInteger(Move_Index).AddInteger(Atk_Index).AddFloat(Speed, 1f);
        // Behaviours are given as factories, so each call yields a new ClearsIndex, told by its
        // initializer which integer to clear. That integer has to be the one whose transition
        // leads into the state.
        b.AddState(Idle_State, BodyClip("idle", 2f, WrapMode.Loop, 4f)).SpeedParameter(Speed)
            .AddBehaviour(() => new ClearsIndex { Parameter = Idle_Index });
        b.AddState(Walk_State, BodyClip("walk", 1f, WrapMode.Loop, 20f)).SpeedParameter(Speed)
            .AddBehaviour(() => new ClearsIndex { Parameter = Move_Index });
        b.AddState(Attack_State, BodyClip("attack", 1.4f, WrapMode.Once, 35f)).SpeedParameter(Speed)
            .AddBehaviour(() => new ClearsIndex { Parameter = Atk_Index });
        b.AddAnyStateTransition(Idle_State).When(Idle_Index, AnimatorConditionMode.Equals, 1);
        b.AddAnyStateTransition(Walk_State).When(Move_Index, AnimatorConditionMode.Equals, 1);
        b.AddAnyStateTransition(Attack_State).When(Atk_Index, AnimatorConditionMode.Equals, 1);
        return b.Build();
    }

    private static Animator BuildCharacter(int index, AnimatorController controller)
    {
        var root = new GameObject("Zombie_" + index);
        for (int b = 0; b < Bones; b++)
        {
            var path = BonePath(b);
            int cut = path.LastIndexOf('/');
            // For "Hips/Spine/Chest" the last slash is at 10, so the parent is found at
            // "Hips/Spine" and the new object is named "Chest". "Hips" has no slash, giving a cut
            // of -1: it hangs from the root and keeps its whole path as its name.
            var parent = cut < 0 ? root.Transform : root.Transform.Find(path[..cut]);
            _ = new GameObject(path[(cut + 1)..], parent);
        }
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }
}
