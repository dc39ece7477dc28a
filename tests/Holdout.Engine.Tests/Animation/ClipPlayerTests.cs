/*
 * Steps a headless world frame by frame and checks what a ClipPlayer does to a small model: poses,
 * wrap modes, speed, restarts and events. The constructor builds Weapon/Arm/Hand with the player
 * on the root, and xUnit constructs the class anew for each case, so no world or clip carries
 * over. A test adds clips, plays one, advances the host and then reads the hand's yaw or the
 * player's state. The nested components play the part of game code that waits for the player,
 * records its events or answers them.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// One host frame in seconds. The frame counts in the tests rest on it: 30 frames are half a
    /// second.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly World _world;
    private readonly HeadlessHost _host;
    private readonly GameObject _model;
    private readonly Transform _hand;
    private readonly ClipPlayer _player;

    public ClipPlayerTests()
    {
        // The game objects below are made without naming a world, so the world has to exist before
        // them.
        _world = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        _host = new HeadlessHost(_world);
        _model = new GameObject("Weapon");
        var arm = new GameObject("Arm", _model.Transform);
        _hand = new GameObject("Hand", arm.Transform).Transform;
        _player = _model.AddComponent<ClipPlayer>();
    }

    /// <summary>
    /// The yaw rises evenly from 0 to 90 degrees over the length, so the expected angle is 90 *
    /// time / length: half a second into a one-second clip gives 45. The path starts below the
    /// object that carries the player.
    /// </summary>
    private static AnimationClip Swing(string name, float length, WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name, length, wrap)
            .AddEulerRotation("Arm/Hand", KeyInterpolation.Linear, (0f, Vector3.Zero), (length, new Vector3(0f, 90f, 0f)));

    private float HandYaw => MathUtil.Wrap180(_hand.LocalEulerAngles.Y);

    [Fact]
    public void A_clip_turns_a_child_along_its_curve_so_the_motion_is_visible()
    {
        _player.AddClip(Swing("Ready", 1f));
        _player.Play("Ready");
        Assert.Equal(0f, HandYaw, 3);

        _host.Frames(30);
        Assert.Equal(45f, HandYaw, 1);
        // The hand's world direction turned with it: the clip moves the model, not just a number.
        var forward = _hand.Forward;
        // With the hand turned 45 degrees about Y, the X part of its forward direction is sin 45,
        // about 0.707.
        Assert.Equal(MathF.Sin(MathF.PI / 4f), forward.X, 3);

        _host.Frames(30);
        Assert.Equal(90f, HandYaw, 1);
        Assert.False(_player.IsPlayingAny);
    }

    [Theory]
    [InlineData(0.2f, 1f)]
    [InlineData(0.2f, 2f)]
    [InlineData(0.5f, 1.25f)]
    [InlineData(0.1f, 1f)]
    public void Shots_gated_on_the_fire_clip_come_every_length_over_speed_plus_at_most_a_frame(float length, float speed)
    {
        // The gate looks once a frame, so a clip that ends between two frames is noticed up to one
        // frame late. At length 0.5 and speed 1.25 the shots come 0.4 s apart or up to a frame
        // more.
        _player.AddClip(Swing("Fire", length));
        var gate = _model.AddComponent<FireGate>();
        gate.Speed = speed;

        _host.Frames(240);

        // Without enough shots the loop below would compare little or nothing and still pass.
        Assert.True(gate.ShotTimes.Count > 3);
        float expected = length / speed;
        for (int i = 1; i < gate.ShotTimes.Count; i++)
        {
            float interval = gate.ShotTimes[i] - gate.ShotTimes[i - 1];
            Assert.InRange(interval, expected - 1e-4f, expected + Frame + 1e-4f);
        }
    }

    [Fact]
    public void Speed_zero_freezes_the_clip_in_place_and_it_still_counts_as_playing()
    {
        _player.AddClip(Swing("Fire", 1f));
        _player.Play("Fire");
        _host.Frames(15);
        float yaw = HandYaw;
        float time = _player["Fire"].Time;

        _player["Fire"].Speed = 0f;
        _host.Frames(120);

        Assert.True(_player.IsPlayingAny);
        Assert.True(_player.IsPlaying("Fire"));
        // Compared exactly: at speed zero not even a rounding error may creep into the time.
        Assert.Equal(time, _player["Fire"].Time);
        Assert.Equal(yaw, HandYaw, 4);

        _player["Fire"].Speed = 1f;
        // A quarter of the second was played before the freeze, so about 45 frames remain and the
        // limit of 60 leaves room.
        Assert.True(_host.RunUntil(() => !_player.IsPlayingAny, 60));
        Assert.Equal(90f, HandYaw, 1);
    }

    [Theory]
    [InlineData(WrapMode.Once, false, 90f)]
    [InlineData(WrapMode.ClampForever, true, 90f)]
    [InlineData(WrapMode.Loop, true, 45f)]
    public void At_one_and_a_half_lengths_each_wrap_mode_holds_its_pose(WrapMode wrap, bool playing, float yaw)
    {
        _player.AddClip(Swing("Idle", 1f, wrap));
        _player.Play("Idle");
        // 90 frames are 1.5 s of a one-second clip. Once has stopped on its last key, ClampForever
        // holds that key but still counts as playing, and Loop is halfway through its second round
        // at 45 degrees.
        _host.Frames(90);

        Assert.Equal(playing, _player.IsPlayingAny);
        Assert.Equal(yaw, HandYaw, 1);
    }

    [Fact]
    public void Play_restarts_the_clip_and_stops_the_one_before()
    {
        _player.AddClip(Swing("Fire", 1f));
        _player.AddClip(Swing("Hide", 1f));
        _player.Play("Fire");
        _host.Frames(30);

        _player.Play("Hide");
        Assert.False(_player.IsPlaying("Fire"));
        // No frame has run since Play, so the first pose must be applied by the call itself; Fire
        // had left the hand at 45.
        Assert.Equal(0f, HandYaw, 3);
        _host.Frames(20);
        _player.Play("Hide");

        Assert.Equal(0f, _player["Hide"].Time);
        Assert.Equal(0f, HandYaw, 3);
        Assert.Equal(1f, _player["Hide"].Length);
    }

    [Fact]
    public void Events_reach_the_objects_receivers_once_each_round()
    {
        var clip = new AnimationClip("Walk", 0.5f, WrapMode.Loop)
            .AddEvent(0f, "Sound_One_Play", 3)
            .AddEvent(0.25f, "Particle_Play", 1);
        var receiver = _model.AddComponent<EventLog>();
        _player.AddClip(clip);
        _player.Play("Walk");

        _host.Frames(63); // 1.05 s: the rounds starting at 0, 0.5 and 1.0 s

        // The third round is only 0.05 s old, so its sound has fired but its particle, due at 1.25
        // s, has not.
        Assert.Equal(new[] { "Sound_One_Play:3", "Particle_Play:1", "Sound_One_Play:3", "Particle_Play:1", "Sound_One_Play:3" }, receiver.Calls);
    }

    [Fact]
    public void An_event_at_the_end_of_a_single_play_clip_fires_once()
    {
        // The event lies exactly on the clip's end, where playing stops. The 40 frames run over
        // three lengths, so a repeat would show up in the list.
        var clip = Swing("Fire", 0.2f).AddEvent(0.2f, "Bullet_Reload_Init", 1);
        var receiver = _model.AddComponent<EventLog>();
        _player.AddClip(clip);
        _player.Play("Fire");
        _host.Frames(40);

        Assert.Equal(new[] { "Bullet_Reload_Init:1" }, receiver.Calls);
    }

    [Fact]
    public void An_event_handler_may_start_another_clip()
    {
        // The handler calls Play while Hide is delivering its last event, so the ending of Hide
        // must not stop the clip just started.
        _player.AddClip(Swing("Hide", 0.25f).AddEvent(0.25f, "Next"));
        _player.AddClip(Swing("Ready", 1f));
        var chain = _model.AddComponent<ChainOnEvent>();
        chain.Player = _player;
        _player.Play("Hide");

        _host.Frames(20);

        Assert.True(_player.IsPlaying("Ready"));
        Assert.False(_player.IsPlaying("Hide"));
    }

    [Fact]
    public void Playing_a_clip_it_does_not_have_logs_one_error_and_plays_nothing()
    {
        using var log = new LogCapture();
        Assert.False(_player.Play("Grenade_Shot"));
        Assert.False(_player.IsPlayingAny);
        // The whole list is compared, so a second log line would fail the test as well.
        Assert.Equal(new[] { "'Weapon' has no clip named 'Grenade_Shot' to play." }, log.Lines.Select(l => l.message));
    }

    [Fact]
    public void A_disabled_player_holds_its_clip()
    {
        _player.AddClip(Swing("Ready", 1f));
        _player.Play("Ready");
        _host.Frames(10);
        float yaw = HandYaw;
        _player.Enabled = false;
        _host.Frames(30);
        Assert.Equal(yaw, HandYaw, 4);
        _player.Enabled = true;
        // Ten frames before the pause and fifty after it make up the full second.
        _host.Frames(50);
        Assert.False(_player.IsPlayingAny);
    }

    /// <summary>
    /// Fires whenever nothing is playing, so the length of the clip sets the rate of fire. The
    /// player must already have a clip named "Fire" when the first frame runs.
    /// </summary>
    private sealed class FireGate : Component
    {
        public float Speed = 1f;
        public readonly List<float> ShotTimes = new();

        protected override void Update()
        {
            var player = GetComponent<ClipPlayer>();
            if (player.IsPlayingAny) return;
            player["Fire"].Speed = Speed;
            player.Play("Fire");
            ShotTimes.Add(Time.GameTime);
        }
    }

    private sealed class EventLog : Component, IAnimationEventReceiver
    {
        public readonly List<string> Calls = new();
        public void OnAnimationEvent(AnimationEvent e) => Calls.Add($"{e.FunctionName}:{e.IntParameter}");
    }

    private sealed class ChainOnEvent : Component, IAnimationEventReceiver
    {
        public ClipPlayer Player;
        public void OnAnimationEvent(AnimationEvent e)
        {
            if (e.FunctionName == "Next") Player.Play("Ready");
        }
    }
}
