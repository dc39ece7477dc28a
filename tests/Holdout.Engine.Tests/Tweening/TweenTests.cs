/*
 * Runs tweens on real objects in a headless world and checks the values they reach at chosen
 * times. Each test makes its tweens, calls StartedThen once to pass the frame they were made in,
 * and moves on with Seconds. The expected positions follow from elapsed time, the ease curve and
 * the loop mode, with a linear curve where none is set. Others cover cancelling, completion calls,
 * destroyed objects and allocation.
 */
using System.Numerics;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.Tweening;

namespace Holdout.Engine.Tests.Tweening;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps the tests
/// that count allocations apart.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public class TweenTests
{
    private readonly World _world;
    private readonly HeadlessHost _host;
    private readonly GameObject _button;

    public TweenTests()
    {
        _world = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        _host = new HeadlessHost(_world);
        _button = new GameObject("Start_Button");
    }

    private float X => _button.Transform.LocalPosition.X;

    /// <summary>The frame the tweens were made in (it takes no time from them), then this many seconds.</summary>
    private void StartedThen(float s)
    {
        _host.Frame();
        Seconds(s);
    }

    /// <summary>
    /// A frame is 1/60 s, so 0.5 s is 30 frames. Rounding keeps a product such as 0.55 * 60 from
    /// losing a frame to float error.
    /// </summary>
    private void Seconds(float s) => _host.Frames((int)MathF.Round(s * 60f));

    [Fact]
    public void A_move_follows_its_ease_curve_and_lands_on_the_end_value()
    {
        bool completed = false;
        Tween.MoveLocal(_button, new Vector3(100f, 0f, 0f), 1f).SetEase(TweenType.OutQuad).SetOnComplete(() => completed = true);

        StartedThen(0.5f);
        // OutQuad at half time is 1 - 0.5 * 0.5 = 0.75, hence 75.
        Assert.Equal(75f, X, 2);
        Assert.False(completed);

        Seconds(0.5f);
        // Compared without tolerance: the last step must land on the end value itself.
        Assert.Equal(100f, X);
        Assert.True(completed);
        Assert.False(Tween.IsTweening(_button));
    }

    [Fact]
    public void A_scale_tween_starts_from_the_current_value_unless_given_a_start()
    {
        _button.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Tween.ScaleLocal(_button, new Vector3(4f, 4f, 4f), 1f);
        var other = new GameObject("Other");
        Tween.ScaleLocal(other, new Vector3(4f, 4f, 4f), 1f).SetFrom(Vector3.Zero);

        StartedThen(0.5f);
        // Halfway from the current 2 to 4 is 3; the other tween was told to start at 0 and is at
        // 2.
        Assert.Equal(3f, _button.Transform.LocalScale.X, 3);
        Assert.Equal(2f, other.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_rotation_tween_can_spin_a_whole_turn()
    {
        // Turns of 0 and 360 degrees are the same orientation, so the tween has to run through the
        // angles: 180 at half time faces -Z, and 270 at three quarters faces -X.
        Tween.RotateLocal(_button, new Vector3(0f, 360f, 0f), 1f);

        StartedThen(0.5f);
        Assert.Equal(-1f, _button.Transform.Forward.Z, 3);
        Seconds(0.25f);
        Assert.Equal(-1f, _button.Transform.Forward.X, 3);
    }

    [Fact]
    public void A_rotation_from_a_negative_start_angle_turns_the_short_way()
    {
        _button.Transform.LocalEulerAngles = new Vector3(0f, 0f, -10f);
        Tween.RotateLocal(_button, new Vector3(0f, 0f, 10f), 1f);

        StartedThen(0.5f);
        // Going from -10 to 10 passes 0 at half time, while reading the start as 350 would pass
        // 180. Wrap180 accepts a result just under 360 as close to 0.
        Assert.Equal(0f, MathUtil.Wrap180(_button.Transform.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void A_delayed_tween_holds_still_then_reads_its_start_when_it_begins()
    {
        Tween.MoveLocal(_button, new Vector3(100f, 0f, 0f), 1f).SetDelay(0.5f);

        StartedThen(0.25f);
        // Moved during the delay, so the start is 50 and not 0; half a second into the run gives
        // 50 + 50 * 0.5 = 75.
        _button.Transform.LocalPosition = new Vector3(50f, 0f, 0f);
        Seconds(0.2f);
        Assert.Equal(50f, X);

        Seconds(0.55f); // 0.5 s into the run
        Assert.Equal(75f, X, 1);
    }

    [Fact]
    public void Clamp_jumps_back_to_the_start_after_each_run_and_repeats_without_end()
    {
        int completions = 0;
        Tween.MoveLocal(_button, new Vector3(100f, 0f, 0f), 1f).SetLoopClamp().SetOnComplete(() => completions++);

        StartedThen(1.25f);
        Assert.Equal(25f, X, 1);
        // 11.5 s in all: eleven whole runs and half of the twelfth. An endless loop does not
        // report completion, so the count stays 0.
        Seconds(10.25f);
        Assert.Equal(50f, X, 1);
        Assert.True(Tween.IsTweening(_button));
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Ping_pong_runs_to_the_end_and_back_without_end()
    {
        Tween.MoveLocal(_button, new Vector3(100f, 0f, 0f), 1f).SetLoopPingPong();

        StartedThen(0.5f);
        Assert.Equal(50f, X, 1);
        Seconds(0.75f); // 1.25 s: on the way back
        Assert.Equal(75f, X, 1);
        Seconds(0.75f); // 2.0 s: back at the start
        Assert.Equal(0f, X, 1);
        // Out and back takes 2 s, so 8.25 s is four round trips and a quarter of the way out.
        Seconds(6.25f); // 8.25 s: going out again
        Assert.Equal(25f, X, 1);
        Assert.True(Tween.IsTweening(_button));
    }

    [Fact]
    public void A_counted_ping_pong_ends_back_at_its_start_and_reports_once()
    {
        int completions = 0;
        Tween.MoveLocal(_button, new Vector3(100f, 0f, 0f), 0.5f).SetLoopPingPong(2).SetOnComplete(() => completions++);

        // Three seconds outlast the counted runs. Completion is reported once for the whole, not
        // for each leg.
        StartedThen(3f);
        Assert.Equal(0f, X);
        Assert.Equal(1, completions);
        Assert.False(Tween.IsTweening(_button));
    }

    [Fact]
    public void At_time_scale_0_2_an_unscaled_tween_keeps_its_pace_and_a_scaled_one_runs_five_times_slower()
    {
        var menu = new GameObject("Menu_Panel");
        var world = new GameObject("Crate");
        Time.TimeScale = 0.2f;
        Tween.MoveLocal(menu, new Vector3(100f, 0f, 0f), 1f).SetUnscaledTime();
        Tween.MoveLocal(world, new Vector3(100f, 0f, 0f), 1f);

        StartedThen(1f);
        Assert.Equal(100f, menu.Transform.LocalPosition.X);
        // One real second at scale 0.2 is 0.2 s of game time, so the crate is at 20; four more
        // real seconds bring it to 1 s and the end.
        Assert.Equal(20f, world.Transform.LocalPosition.X, 1);
        Assert.False(Tween.IsTweening(menu));

        Seconds(4f);
        Assert.Equal(100f, world.Transform.LocalPosition.X);
    }

    [Fact]
    public void Cancelling_a_handle_stops_that_tween_where_it_stands_without_its_completion()
    {
        bool completed = false;
        var move = Tween.MoveLocal(_button, new Vector3(100f, 0f, 0f), 1f).SetOnComplete(() => completed = true);
        Tween.ScaleLocal(_button, new Vector3(3f, 3f, 3f), 1f);
        StartedThen(0.5f);

        move.Cancel();
        // The position at the moment of cancelling must stay as it is, neither moving on nor
        // jumping to an end.
        float x = X;
        Seconds(1f);

        Assert.Equal(x, X);
        Assert.False(completed);
        Assert.False(move.IsActive);
        // The scale tween on the same object was not cancelled and runs to its end.
        Assert.Equal(3f, _button.Transform.LocalScale.X);
    }

    [Fact]
    public void Cancelling_an_object_stops_all_of_its_tweens_and_no_others()
    {
        var other = new GameObject("Ad_Button");
        Tween.MoveLocal(_button, new Vector3(100f, 0f, 0f), 1f);
        Tween.ScaleLocal(_button, new Vector3(3f, 3f, 3f), 1f).SetLoopPingPong();
        Tween.MoveLocal(other, new Vector3(100f, 0f, 0f), 1f);
        StartedThen(0.5f);

        Tween.Cancel(_button);

        Assert.False(Tween.IsTweening(_button));
        Assert.True(Tween.IsTweening(other));
        Seconds(1f);
        // The cancelled move stays where half a second had brought it.
        Assert.Equal(50f, X, 1);
        Assert.Equal(100f, other.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_handle_kept_after_its_tween_ended_cannot_cancel_the_next_tween()
    {
        var first = Tween.MoveLocal(_button, new Vector3(10f, 0f, 0f), 0.1f);
        StartedThen(0.2f);
        // The first tween has ended, so this one may take over its pooled slot; the old handle
        // must not then count as a handle to the new tween.
        var second = Tween.MoveLocal(_button, new Vector3(100f, 0f, 0f), 1f);

        first.Cancel();

        Assert.True(second.IsActive);
    }

    [Fact]
    public void A_completion_call_may_start_the_next_tween_on_the_same_object()
    {
        Tween.MoveLocal(_button, new Vector3(100f, 0f, 0f), 0.5f)
            .SetOnComplete(() => Tween.MoveLocal(_button, Vector3.Zero, 0.5f));

        // The first move ends at 0.5 s and its completion starts the second, which has run 0.25 of
        // its 0.5 s by now: halfway back, at 50.
        StartedThen(0.75f);
        Assert.Equal(50f, X, 1);
        Seconds(0.5f);
        Assert.Equal(0f, X);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_goes_away_quietly()
    {
        bool completed = false;
        Tween.MoveLocal(_button, new Vector3(100f, 0f, 0f), 1f).SetOnComplete(() => completed = true);
        StartedThen(0.2f);
        GameObject.Destroy(_button);
        Seconds(1f);

        // The tween must leave the system, not merely stand still, and its completion must not
        // run.
        Assert.Equal(0, TweenSystem.For(_world).ActiveCount);
        Assert.False(completed);
    }

    [Fact]
    public void Curves_and_loop_modes_are_not_mixed_up()
    {
        var h = Tween.MoveLocal(_button, Vector3.One, 1f);
        // Both kinds are values of TweenType, so the compiler cannot tell them apart; each setter
        // refuses the other kind when called.
        Assert.Throws<ArgumentException>(() => h.SetEase(TweenType.Clamp));
        Assert.Throws<ArgumentException>(() => h.SetLoop(TweenType.OutBounce));
    }

    [Fact]
    public void Running_and_restarting_tweens_allocates_nothing_once_the_pool_is_warm()
    {
        var buttons = Enumerable.Range(0, 6).Select(i => new GameObject("B" + i)).ToArray();
        void Round()
        {
            foreach (var b in buttons)
            {
                // The scale tweens loop without end, so each round must cancel the last round's or
                // they would pile up and need new pool entries.
                Tween.Cancel(b);
                Tween.ScaleLocal(b, new Vector3(1.2f, 1.2f, 1f), 0.4f).SetEase(TweenType.OutBack).SetLoopPingPong();
                Tween.MoveLocal(b, new Vector3(0f, 10f, 0f), 0.3f);
            }
            // One second is longer than the 0.3 s moves, so their ending is part of the round too.
            _host.Frames(60);
        }
        Round();
        // The second warm-up is the first one that cancels running tweens and starts new ones,
        // just as the measured round does.
        Round();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
