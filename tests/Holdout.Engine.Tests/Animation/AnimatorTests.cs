/*
 * Checks that an animator changes state, advances time, calls behaviours and reports mistakes as
 * its controller demands. Tests usually build ZombieController, put it on a game object through
 * Zombie, set parameters or call Play, and step the headless host at 60 frames a second before
 * reading the result. The first frame enters the default state and adds no time, so one second of
 * play takes 61 frames from the start. States are read back through StateName or the state info,
 * and poses through the pitch of the Spine child.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Animation;

/// <summary>
/// xUnit runs the tests of one collection one after another, never in parallel with each other.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public class AnimatorTests
{
    private readonly World _world;
    private readonly HeadlessHost _host;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// world and host.
    /// </summary>
    public AnimatorTests()
    {
        _world = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        _host = new HeadlessHost(_world);
    }

    /// <summary>Records its callbacks; in the attack state it clears the attack index and asks for idle at the end, as a character's behaviour does.</summary>
    private sealed class Recorder : StateMachineBehaviour
    {
        /// <summary>
        /// Kept in the order the callbacks arrive, so tests can expect enter at the front and exit
        /// at the back.
        /// </summary>
        public readonly List<string> Calls = new();
        public float LastNormalizedTime;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo info, int layer) => Calls.Add("enter");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo info, int layer)
        {
            Calls.Add("update");
            LastNormalizedTime = info.NormalizedTime;
            // Cleared while the attack plays. If it stayed at 1, the any-state transition would
            // start the attack again as soon as the animator was back in idle.
            animator.SetInteger("Atk_Index", 0);
            if (info.NormalizedTime >= 1f) animator.SetInteger("Idel_Index", 1);
        }

        public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) => Calls.Add("exit");
    }

    /// <summary>
    /// Turns the spine evenly from upright to the given pitch over the clip's length, so the pitch
    /// shows how far a state has played: a 40 degree pose stands at 20 halfway through.
    /// </summary>
    private static AnimationClip Pose(string name, float length, WrapMode wrap, float pitch) =>
        new AnimationClip(name, length, wrap)
            .AddEulerRotation("Spine", KeyInterpolation.Linear, (0f, Vector3.Zero), (length, new Vector3(pitch, 0f, 0f)));

    /// <summary>
    /// Idle1 is the state a new animator enters: it is added first and no default is named. Idle,
    /// walk and attack can be reached from any state when their own index equals 1.
    /// </summary>
    private static AnimatorController ZombieController()
    {
        var b = new AnimatorControllerBuilder("Zombie")
            .AddInteger("Idel_Index").AddInteger("Move_Index").AddInteger("Atk_Index").AddInteger("Damage_Index")
            .AddFloat("Ani_Speed", 1f);
        b.AddState("Idle1", Pose("idle", 2f, WrapMode.Loop, 0f)).SpeedParameter("Ani_Speed");
        b.AddState("Walk1", Pose("walk", 1f, WrapMode.Loop, 10f)).SpeedParameter("Ani_Speed");
        b.AddState("Attack1", Pose("attack", 1.5f, WrapMode.Once, 30f)).SpeedParameter("Ani_Speed").AddBehaviour<Recorder>();
        // No transition leads to the death states, so only Play reaches them. They also take no
        // speed parameter.
        for (int i = 1; i <= 5; i++) b.AddState("die" + i, Pose("die" + i, 1f, WrapMode.Once, 90f));
        b.AddAnyStateTransition("Idle1").When("Idel_Index", AnimatorConditionMode.Equals, 1);
        b.AddAnyStateTransition("Walk1").When("Move_Index", AnimatorConditionMode.Equals, 1);
        b.AddAnyStateTransition("Attack1").When("Atk_Index", AnimatorConditionMode.Equals, 1);
        return b.Build();
    }

    /// <summary>
    /// The child must be called "Spine", the path that Pose animates. Controllers whose states have
    /// no clip work here too, and their tests ignore the returned transform.
    /// </summary>
    private static (Animator animator, Transform spine) Zombie(AnimatorController controller)
    {
        var go = new GameObject("Zombie");
        var spine = new GameObject("Spine", go.Transform).Transform;
        var animator = go.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return (animator, spine);
    }

    /// <summary>
    /// The state info is asked about one name at a time, so this returns the first candidate that
    /// matches on layer 0. It returns null when none does, which makes a comparison with an
    /// expected name fail.
    /// </summary>
    private static string StateName(Animator a, params string[] candidates)
    {
        var info = a.GetCurrentAnimatorStateInfo(0);
        return candidates.FirstOrDefault(info.IsName);
    }

    [Fact]
    public void An_integer_parameter_fires_its_transition_and_the_behaviour_hears_enter_then_updates_then_exit()
    {
        var (zombie, _) = Zombie(ZombieController());
        var recorder = zombie.GetBehaviour<Recorder>();
        _host.Frames(3);
        Assert.Equal("Idle1", StateName(zombie, "Idle1", "Attack1"));

        zombie.SetInteger("Atk_Index", 1);
        _host.Frame();

        Assert.Equal("Attack1", StateName(zombie, "Idle1", "Attack1"));
        // The frame that enters a state calls only enter; updates begin with the frame after it.
        Assert.Equal(new[] { "enter" }, recorder.Calls);

        // 1.5 s at 60 frames a second: 90 updates bring the state to its end, the next frame goes back to idle.
        Assert.True(_host.RunUntil(() => StateName(zombie, "Idle1") == "Idle1", 200));
        Assert.Equal("enter", recorder.Calls[0]);
        Assert.Equal("exit", recorder.Calls[^1]);
        Assert.All(recorder.Calls.Skip(1).SkipLast(1), c => Assert.Equal("update", c));
        // Enter and exit are taken off the count. Adding up 1/60 s in floats may reach 1.5 s one
        // frame late, hence 90 or 91.
        Assert.InRange(recorder.Calls.Count - 2, 90, 91);
        Assert.Equal(0, zombie.GetInteger("Atk_Index"));
    }

    /// <summary>Finds the clips' targets again whenever its state is entered, as a model that swaps its parts does.</summary>
    private sealed class Rebinder : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo info, int layer) => animator.Rebind();
    }

    /// <summary>
    /// The first frame enters the state and rebinds, and the next 30 play half of the 1 s clip, so
    /// a 40 degree lean stands near 20. A spine that had lost its binding would stay at 0.
    /// </summary>
    [Fact]
    public void A_behaviour_that_rebinds_on_entering_its_state_still_sees_the_state_posed()
    {
        var b = new AnimatorControllerBuilder("Swapper");
        b.AddState("Lean", Pose("lean", 1f, WrapMode.Once, 40f)).AddBehaviour<Rebinder>();
        var (model, spine) = Zombie(b.Build());

        _host.Frames(31);

        Assert.True(model.GetCurrentAnimatorStateInfo(0).IsName("Lean"));
        Assert.InRange(spine.LocalEulerAngles.X, 19f, 21f);
    }

    /// <summary>
    /// The any-state condition holds on every frame here, even while Walk1 is already playing. Were
    /// the state entered again each time, its time would stay at 0.
    /// </summary>
    [Fact]
    public void A_parameter_that_stays_set_does_not_restart_the_state_it_led_to()
    {
        var (zombie, _) = Zombie(ZombieController());
        zombie.SetInteger("Move_Index", 1);
        _host.Frames(30);

        // Frame 1 enters the default state, frame 2 walks, and the 28 frames after it add up in the same walk.
        Assert.Equal("Walk1", StateName(zombie, "Walk1"));
        Assert.Equal(28f / 60f, zombie.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void A_death_state_played_directly_takes_over_whatever_the_parameters_say()
    {
        var (zombie, spine) = Zombie(ZombieController());
        var recorder = zombie.GetBehaviour<Recorder>();
        zombie.SetInteger("Atk_Index", 1);
        _host.Frames(10);

        zombie.Play("die3");
        _host.Frame();

        var info = zombie.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("die3"));
        Assert.Equal(Animator.StringToHash("die3"), info.ShortNameHash);
        // The frame that carries out Play enters the state at its start and adds no time yet.
        Assert.Equal(0f, info.NormalizedTime);
        Assert.Equal("exit", recorder.Calls[^1]);

        _host.Frames(90);
        info = zombie.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("die3"));
        // 90 frames are 1.5 s of a 1 s clip. The time of a state that plays once runs on past 1,
        // while its pose holds at the last key.
        Assert.True(info.NormalizedTime > 1f);
        Assert.Equal(-1f, spine.Forward.Y, 3); // lying down, and staying there
    }

    [Fact]
    public void A_death_state_can_be_played_by_its_id()
    {
        var (zombie, _) = Zombie(ZombieController());
        // The arguments after the id are the layer and the normalized start time. The entering
        // frame adds nothing to it, so exactly 0.5 is read back.
        zombie.Play(Animator.StringToHash("die5"), 0, 0.5f);
        _host.Frame();

        var info = zombie.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("die5"));
        Assert.Equal(0.5f, info.NormalizedTime);
    }

    /// <summary>
    /// Idle lasts 2 s, so one second at speed 1 plays half of it and at speed 2 the whole. Speed 0
    /// freezes the time, yet the reported length stays 2 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(0f, 0f)]
    public void The_speed_parameter_scales_state_time_but_not_state_length(float aniSpeed, float normalizedAfterOneSecond)
    {
        var (zombie, _) = Zombie(ZombieController());
        zombie.SetFloat("Ani_Speed", aniSpeed);
        // Enters the default state without adding time, so that the next 60 frames make exactly
        // one second.
        _host.Frame();
        _host.Frames(60);

        var info = zombie.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(2f, info.Length);
        Assert.Equal(aniSpeed, info.SpeedMultiplier);
        Assert.Equal(normalizedAfterOneSecond, info.NormalizedTime, 3);
    }

    [Fact]
    public void The_animator_speed_multiplies_every_state()
    {
        var (zombie, _) = Zombie(ZombieController());
        zombie.Speed = 0.5f;
        _host.Frames(61);
        // 60 frames after the entering one are 1 s; at half speed that is 0.5 s of a 2 s idle, or
        // 0.25.
        Assert.Equal(0.25f, zombie.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    /// <summary>
    /// These states have a length but no clip. "Open" names both a parameter and a state, and the
    /// two do not clash.
    /// </summary>
    [Fact]
    public void A_transition_with_an_exit_time_waits_for_it()
    {
        var b = new AnimatorControllerBuilder("Door").AddInteger("Open");
        b.AddState("Closed", 1f).Loop();
        b.AddState("Opening", 0.5f);
        b.AddState("Open", 1f).Loop();
        b.AddTransition("Closed", "Opening").When("Open", AnimatorConditionMode.Greater, 0).ExitTime(1f);
        b.AddTransition("Opening", "Open").ExitTime(1f);
        var (door, _) = Zombie(b.Build());
        _host.Frame();
        door.SetInteger("Open", 2);

        // The condition already holds, but the 1 s loop is only half played. 35 frames later it
        // has passed its end, and Opening has run for only a few of its 30 frames.
        _host.Frames(30);
        Assert.Equal("Closed", StateName(door, "Closed", "Opening", "Open"));
        _host.Frames(35);
        Assert.Equal("Opening", StateName(door, "Closed", "Opening", "Open"));
        // Opening needs no condition, only its exit time, so it moves on by itself after half a
        // second.
        _host.Frames(35);
        Assert.Equal("Open", StateName(door, "Closed", "Opening", "Open"));
    }

    [Fact]
    public void Animators_sharing_a_controller_keep_their_own_parameters_states_and_behaviours()
    {
        var controller = ZombieController();
        var (a, spineA) = Zombie(controller);
        var (b, spineB) = Zombie(controller);
        _host.Frame();

        a.SetInteger("Atk_Index", 1);
        _host.Frames(45);

        Assert.Equal("Attack1", StateName(a, "Idle1", "Attack1"));
        Assert.Equal("Idle1", StateName(b, "Idle1", "Attack1"));
        Assert.NotSame(a.GetBehaviour<Recorder>(), b.GetBehaviour<Recorder>());
        Assert.Empty(b.GetBehaviour<Recorder>().Calls);
        // One frame enters the attack and 44 play it: 44/90 of 30 degrees is about 14.7, which
        // tips the forward vector to about -0.25 in Y. The idle pose keeps the other spine level.
        Assert.True(spineA.Forward.Y < -0.1f);
        Assert.Equal(0f, spineB.Forward.Y, 4);
    }

    [Fact]
    public void Parameters_answer_to_their_names_and_to_their_ids()
    {
        var (zombie, _) = Zombie(ZombieController());
        int atk = Animator.StringToHash("Atk_Index");
        zombie.SetInteger(atk, 4);
        zombie.SetFloat(Animator.StringToHash("Ani_Speed"), 2f);

        Assert.Equal(4, zombie.GetInteger("Atk_Index"));
        Assert.Equal(2f, zombie.GetFloat("Ani_Speed"));
        Assert.Equal(Animator.StringToHash("Atk_Index"), atk);
        var names = new[] { "Ani_Speed", "Idel_Index", "Move_Index", "Atk_Index", "Damage_Index", "die1", "die2", "die3", "die4", "die5" };
        // Ids are hashes of names, so two names with the same hash could not be told apart. This
        // covers the parameters and the death states.
        Assert.Equal(names.Length, names.Select(Animator.StringToHash).Distinct().Count());
    }

    /// <summary>
    /// The missing name is used ten times and gives one line. The wrong type is a different mistake
    /// and gets a line of its own.
    /// </summary>
    [Fact]
    public void A_wrong_parameter_name_is_reported_once_however_often_it_is_used()
    {
        var (zombie, _) = Zombie(ZombieController());
        using var log = new LogCapture();
        for (int i = 0; i < 10; i++) zombie.SetInteger("Attack_Index", 1);
        zombie.SetInteger("Ani_Speed", 1);

        Assert.Equal(new[]
        {
            "Animator on 'Zombie' has no parameter 'Attack_Index'.",
            "Animator on 'Zombie': parameter 'Ani_Speed' is a float, not an integer.",
        }, log.Lines.Select(l => l.message));
    }

    [Fact]
    public void Playing_a_state_that_does_not_exist_logs_an_error_and_changes_nothing()
    {
        var (zombie, _) = Zombie(ZombieController());
        _host.Frame();
        // Opened after the first frame, so the capture holds only what Play and the frame after it
        // log.
        using var log = new LogCapture();
        zombie.Play("die9");
        _host.Frame();

        Assert.Equal("Idle1", StateName(zombie, "Idle1"));
        Assert.Equal(new[] { "Animator on 'Zombie' has no state 'die9'." }, log.Lines.Select(l => l.message));
    }

    /// <summary>
    /// Each entry adds one mistake to a small controller that has the state Idle1, the integer
    /// Idel_Index and the float Ani_Speed. "Idle_Index" is therefore an unknown name, not the
    /// declared parameter.
    /// </summary>
    public static TheoryData<Action<AnimatorControllerBuilder>, string> BadControllers => new()
    {
        { b => b.AddTransition("Idle1", "Walk9").ExitTime(1f),
            "Animator controller 'Zombie': the transition from 'Idle1' leads to 'Walk9', which is not a state." },
        { b => b.AddAnyStateTransition("Idle1").When("Idle_Index", AnimatorConditionMode.Equals, 1),
            "Animator controller 'Zombie': the transition from 'Any State' to 'Idle1' tests 'Idle_Index', which is not a parameter." },
        { b => b.AddAnyStateTransition("Idle1").When("Ani_Speed", AnimatorConditionMode.Greater, 1),
            "Animator controller 'Zombie': the transition from 'Any State' to 'Idle1' tests 'Ani_Speed', which is a float parameter; transitions test integer parameters." },
        { b => b.AddTransition("Idle1", "Idle1"),
            "Animator controller 'Zombie': the transition from 'Idle1' to 'Idle1' has neither a condition nor an exit time." },
        { b => b.AddState("Idle1", 1f),
            "Animator controller 'Zombie' has two states named 'Idle1'." },
        { b => b.AddState("Walk1", 1f).SpeedParameter("Idel_Index"),
            "Animator controller 'Zombie': state 'Walk1' takes its speed from 'Idel_Index', which is not a float parameter." },
        { b => b.AddInteger("Idel_Index"),
            "Animator controller 'Zombie' has two parameters named 'Idel_Index'." },
        { b => b.SetDefaultState("Idle9"),
            "Animator controller 'Zombie': the default state 'Idle9' is not a state." },
    };

    [Theory]
    [MemberData(nameof(BadControllers))]
    public void A_controller_that_cannot_run_is_refused_when_built_with_a_message_that_names_the_fault(
        Action<AnimatorControllerBuilder> mistake, string message)
    {
        var b = new AnimatorControllerBuilder("Zombie").AddInteger("Idel_Index").AddFloat("Ani_Speed", 1f);
        b.AddState("Idle1", 1f).Loop();
        // Runs outside the assertion, so the builder must accept the mistake without throwing;
        // only Build may refuse it.
        mistake(b);

        var e = Assert.Throws<AnimationDataException>(() => b.Build());
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Running_animators_and_clip_players_allocate_nothing_per_frame()
    {
        var controller = ZombieController();
        var zombies = Enumerable.Range(0, 8).Select(_ => Zombie(controller).animator).ToArray();
        var weapon = new GameObject("Weapon");
        _ = new GameObject("Spine", weapon.Transform);
        var player = weapon.AddComponent<ClipPlayer>();
        player.AddClip(Pose("Fire", 0.3f, WrapMode.Loop, 5f));
        player.Play("Fire");
        _host.Frames(5);
        void Cycle()
        {
            // The recorders' lists keep their room from the warm-up round.
            foreach (var z in zombies) z.GetBehaviour<Recorder>().Calls.Clear();
            for (int f = 0; f < 120; f++)
            {
                // Asks for attacks on frames 0, 40 and 80, so that a round includes state changes
                // and behaviour callbacks and not only steady playing.
                if (f % 40 == 0) foreach (var z in zombies) z.SetInteger("Atk_Index", 1);
                _host.Frame();
            }
        }
        Cycle();
        // Two unmeasured rounds let lists grow and first-use set-up finish, which would otherwise
        // count as allocation.
        Cycle();

        // Counts bytes allocated by this thread only, so the measured frames must run on the
        // test's own thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
