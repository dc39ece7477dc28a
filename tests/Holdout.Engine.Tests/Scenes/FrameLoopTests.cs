/*
 * Pins down what one frame of a World does and in which order. Most tests build objects, step the
 * world through a HeadlessHost, and compare a journal of callback names or the time a coroutine
 * finished. NewWorld must run before any object is made, because new objects join the current
 * world. The remaining tests cover the clock's cap and scaling, pause notices and the bounds of
 * GameRandom.
 */
using System.Collections;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Scenes;

public class FrameLoopTests
{
    private static (World, HeadlessHost) NewWorld()
    {
        // With RethrowComponentErrors set, an exception in a component fails the test instead of
        // being logged while the frame goes on.
        var w = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        return (w, new HeadlessHost(w));
    }

    [Fact]
    public void Components_run_awake_enable_start_then_update_and_late_update_and_are_destroyed_at_frame_end()
    {
        var (w, host) = NewWorld();
        var go = new GameObject("probe");
        var p = go.AddComponent<Probe>();
        // Awake and OnEnable run inside AddComponent, while Start waits for the first frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.Journal);

        host.Frame();
        GameObject.Destroy(go);
        Assert.False(go.IsDestroyed); // deferred
        Assert.NotNull(GameObject.Find("probe"));
        // The object is still alive when this frame begins, so it gets one more Update and
        // LateUpdate before OnDisable and OnDestroy.
        host.Frame();

        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, p.Journal);
        Assert.True(go.IsDestroyed);
        Assert.Null(GameObject.Find("probe"));
    }

    [Fact]
    public void Objects_update_in_creation_order_and_inactive_ones_neither_update_nor_are_found()
    {
        var (w, host) = NewWorld();
        var journal = new List<string>();
        var a = new GameObject("a").AddComponent<Probe>();
        var b = new GameObject("b").AddComponent<Probe>();
        // Swapped in after AddComponent, so the Awake and OnEnable notes stay in each probe's own
        // first list and the shared one begins with Start.
        a.Journal = b.Journal = journal;
        a.Label = "a.";
        b.Label = "b.";
        host.Frame();
        // Each phase runs through both objects before the next phase begins; a is not finished
        // before b starts.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, journal);

        journal.Clear();
        // OnDisable runs inside this call, ahead of the frame, which is why it comes first in the
        // journal.
        b.GameObject.SetActive(false);
        host.Frame();
        Assert.Equal(new[] { "b.OnDisable", "a.Update", "a.LateUpdate" }, journal);
        Assert.Null(GameObject.Find("b"));
    }

    private class LateNoter : Component
    {
        public List<string> Journal = new();
        protected override void LateUpdate() => Journal.Add("l.LateUpdate");
    }

    // Inherits its LateUpdate; its own Update only hides the name, so the frame never calls it.
    private sealed class InheritedLateNoter : LateNoter
    {
        private new void Update() => Journal.Add("hidden Update");
    }

    /// <summary>
    /// Overrides no callback, so the table gives None for it and the frame has nothing to call.
    /// </summary>
    private sealed class Marker : Component { }

    [Fact]
    public void The_frame_calls_what_each_kind_overrides_inherited_included_in_creation_order()
    {
        var (w, host) = NewWorld();
        var journal = new List<string>();
        var a = new GameObject("a").AddComponent<Probe>();
        new GameObject("marker").AddComponent<Marker>();
        var l = new GameObject("l").AddComponent<InheritedLateNoter>();
        var b = new GameObject("b").AddComponent<Probe>();
        a.Journal = b.Journal = l.Journal = journal;
        a.Label = "a.";
        b.Label = "b.";

        host.Frame();

        // The object l appears in the LateUpdate phase alone, between a and b because it was
        // created between them.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "l.LateUpdate", "b.LateUpdate" }, journal);
        Assert.Equal(ComponentCallbacks.LateUpdate, ComponentCallbackTable.Of(typeof(InheritedLateNoter)));
        Assert.Equal(ComponentCallbacks.None, ComponentCallbackTable.Of(typeof(Marker)));
    }

    [Fact]
    public void Frame_time_is_capped_at_a_third_of_a_second_and_scaled()
    {
        var (w, _) = NewWorld();
        w.Clock.TimeScale = 0.5f;
        // The cap comes before the scale: 2 s is cut to 1/3 s, then halved to 1/6 s. Scaling first
        // would give 1 s, and a scaled delta of 1/3 s after the cap.
        w.Step(2f);
        Assert.Equal(1f / 3f, w.Clock.UnscaledDeltaTime, 5);
        Assert.Equal(1f / 6f, w.Clock.DeltaTime, 5);
    }

    private sealed class Waiter : Component
    {
        /// <summary>
        /// Stays at -1 until the wait is over, so -1 afterwards means the routine was stopped.
        /// </summary>
        public float FinishedAtRealTime = -1f;
        public IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            FinishedAtRealTime = Time.UnscaledTime;
        }
    }

    [Fact]
    public void A_routine_wait_counts_game_time_so_it_lasts_longer_in_slow_motion()
    {
        var (w, host) = NewWorld();
        var waiter = new GameObject("w").AddComponent<Waiter>();
        w.Clock.TimeScale = 0.2f;
        waiter.StartCoroutine(waiter.Wait(0.3f));
        host.Frames(200);
        // 0.3 s of game time at scale 0.2 takes 0.3 / 0.2 = 1.5 real seconds. The margin is a
        // little over one frame of 1/60 s, and 200 frames leave ample time to finish.
        Assert.InRange(waiter.FinishedAtRealTime, 1.5f - 0.02f, 1.5f + 0.02f);
    }

    [Fact]
    public void A_routine_stops_with_its_object()
    {
        var (w, host) = NewWorld();
        var waiter = new GameObject("w").AddComponent<Waiter>();
        waiter.StartCoroutine(waiter.Wait(0.1f));
        GameObject.Destroy(waiter.GameObject);
        // Thirty frames are about half a second, well past the 0.1 s wait, so an unstopped routine
        // would have written its time.
        host.Frames(30);
        Assert.Equal(-1f, waiter.FinishedAtRealTime);
        Assert.Equal(0, w.Coroutines.RunningCount);
    }

    [Fact]
    public void A_component_stops_its_own_routine_but_not_another_components()
    {
        var (w, host) = NewWorld();
        var mine = new GameObject("mine").AddComponent<Waiter>();
        var theirs = new GameObject("theirs").AddComponent<Waiter>();
        var myRoutine = mine.StartCoroutine(mine.Wait(0.1f));
        var theirRoutine = theirs.StartCoroutine(theirs.Wait(0.1f));

        // Passing another component's routine must have no effect, so theirs still finishes.
        mine.StopCoroutine(theirRoutine);
        mine.StopCoroutine(myRoutine);
        host.Frames(30);

        Assert.Equal(-1f, mine.FinishedAtRealTime);
        Assert.True(theirs.FinishedAtRealTime > 0f);
    }

    [Fact]
    public void Pausing_the_app_reaches_every_active_component_once()
    {
        var (w, _) = NewWorld();
        var p = new GameObject("p").AddComponent<Probe>();
        w.SetApplicationPaused(true);
        // Repeating the current state sends no second notice, so the journal holds one Pause. No
        // frame is run, hence no Start.
        w.SetApplicationPaused(true);
        w.SetApplicationPaused(false);
        Assert.Equal(new[] { "Awake", "OnEnable", "Pause", "Resume" }, p.Journal);
    }

    [Fact]
    public void Random_integer_draws_exclude_the_upper_bound_and_real_draws_stay_inside_closed_bounds()
    {
        var r = new GameRandom(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(r.Range(0, 3));
            var f = r.Range(1f, 2f);
            Assert.InRange(f, 1f, 2f);
        }
        // A HashSet promises no order, so the values are sorted first; 3 must be absent.
        Assert.Equal(new[] { 0, 1, 2 }, seen.OrderBy(x => x));
        // Equal integer bounds return that bound, although the upper one is otherwise excluded.
        Assert.Equal(5, r.Range(5, 5));
    }
}
