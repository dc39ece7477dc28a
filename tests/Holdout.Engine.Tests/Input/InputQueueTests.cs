/*
 * Checks that input queued between frames reaches components whole and in order, even when a press
 * and its release arrive together. Each test builds a world with a HeadlessHost, queues presses,
 * releases or wheel steps, and then runs frames. Small components record in Update what they could
 * read, and the tests compare that record with the expected one. Queueing has to come before the
 * frame that should show it, since the components sample input once per Update.
 */
using System.Numerics;
using Holdout.Engine.Input;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.Tests.UI;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.Input;

public class InputQueueTests
{
    // What a component sees of one key each frame.
    private sealed class KeyWatcher : Component
    {
        public Key Key;
        public readonly List<string> Frames = new();

        protected override void Update()
        {
            var input = GameObject.World.Input;
            // Three separate reads make one entry: a press frame gives "down held", the release
            // frame "- up" because the key no longer counts as held, and an idle frame "-".
            Frames.Add((input.GetKeyDown(Key) ? "down " : "") + (input.GetKey(Key) ? "held" : "-") + (input.GetKeyUp(Key) ? " up" : ""));
        }
    }

    private static (HeadlessHost Host, KeyWatcher Watcher) Rig(Key key)
    {
        var world = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        // GameObject takes no world argument, so the world must be built first; the watcher later
        // reads its input through GameObject.World.
        var watcher = new GameObject("watcher").AddComponent<KeyWatcher>();
        watcher.Key = key;
        return (new HeadlessHost(world), watcher);
    }

    // Each case: the presses (true) and releases (false) that arrived during one frame, then what the next
    // frames show.
    [Theory]
    [InlineData(new[] { true, false }, new[] { "down held", "- up", "-" })]
    [InlineData(new[] { true, false, true, false }, new[] { "down held", "- up", "down held", "- up", "-" })]
    [InlineData(new[] { true }, new[] { "down held", "held", "held" })]
    [InlineData(new[] { true, true, false }, new[] { "down held", "- up", "-" })] // a second press while down adds nothing
    public void Presses_and_releases_within_one_frame_each_reach_a_frame_in_order(bool[] arrived, string[] expected)
    {
        var (host, watcher) = Rig(Key.Q);
        foreach (var down in arrived) host.World.Input.QueueKey(Key.Q, down);
        // Two taps queued at once need four frames, one for each change of the key, and the fifth
        // entry shows that nothing is left over.
        host.Frames(expected.Length);
        Assert.Equal(expected, watcher.Frames);
        Assert.Equal(0, host.World.Input.QueuedEventCount);
    }

    [Fact]
    public void A_release_then_press_of_a_held_key_within_one_frame_is_an_up_then_a_down()
    {
        var (host, watcher) = Rig(Key.Space);
        host.World.Input.QueueKey(Key.Space, true);
        // This frame uses up the first press, so the key is really held when the release and the
        // new press arrive together.
        host.Frame();
        host.World.Input.QueueKey(Key.Space, false);
        host.World.Input.QueueKey(Key.Space, true);
        host.Frames(3);
        Assert.Equal(new[] { "down held", "- up", "down held", "held" }, watcher.Frames);
    }

    [Fact]
    public void Keys_tapped_together_in_one_frame_are_all_down_in_the_next()
    {
        // The watcher follows R, which is queued second: if one frame took only one event across
        // all keys, its first entry would be "-".
        var (host, watcher) = Rig(Key.R);
        var input = host.World.Input;
        input.QueueKey(Key.Q, true);
        input.QueueKey(Key.R, true);
        input.QueueKey(Key.Q, false);
        input.QueueKey(Key.R, false);
        host.Frame();
        Assert.True(input.GetKey(Key.Q) && input.GetKey(Key.R)); // read after the frame: still held until the next
        host.Frame();
        Assert.Equal(new[] { "down held", "- up" }, watcher.Frames);
        Assert.False(input.GetKey(Key.Q));
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_a_whole_tap_on_the_button_where_it_was_made()
    {
        var ui = new UiFixture(dragThreshold: 10);
        var reload = ui.Target("Reload_Button", 100, 100, 200, 100);
        var host = new HeadlessHost(ui.World);
        var input = ui.World.Input;
        // Pressed and released over the button; by the time the frame reads the pointer it has left.
        input.QueueMouseButton(MouseButton.Left, true, new Vector2(150, 150));
        // The release lies 1 unit from the press, under the drag threshold of 10, so the pair
        // still counts as a click.
        input.QueueMouseButton(MouseButton.Left, false, new Vector2(151, 150));
        input.SetMousePosition(new Vector2(900, 600));
        host.Frame();
        // The pointer is still far away when the release is handled, so the expected click depends
        // on the position queued with the event.
        input.SetMousePosition(new Vector2(900, 600));
        host.Frame();
        host.Frame();

        Assert.Equal(new[] { "down0", "up0", "click0" }, reload.Events);
    }

    [Fact]
    public void Four_quick_clicks_in_four_frames_are_four_clicks()
    {
        var ui = new UiFixture(dragThreshold: 10);
        var reload = ui.Target("Reload_Button", 100, 100, 200, 100);
        var host = new HeadlessHost(ui.World);
        for (int i = 0; i < 4; i++)
        {
            ui.World.Input.QueueMouseButton(MouseButton.Left, true, new Vector2(150, 150));
            ui.World.Input.QueueMouseButton(MouseButton.Left, false, new Vector2(150, 150));
            host.Frame();
        }
        // Eight events went in during four frames; at one press or release a frame, four are still
        // waiting here, and five more frames drain them.
        host.Frames(5);
        Assert.Equal(4, reload.Events.Count(e => e == "click0"));
    }

    [Fact]
    public void Every_wheel_step_of_a_frame_counts_in_the_next_and_then_stops()
    {
        var (host, _) = Rig(Key.Q);
        var input = host.World.Input;
        float seen = 0f;
        var probe = new GameObject("wheel").AddComponent<WheelProbe>();
        input.QueueWheel(-1f);
        input.QueueWheel(-1f);
        host.Frame();
        // Copied now because the next frame overwrites Last; the two steps add up to -2 in one
        // frame instead of being spread out like presses.
        seen = probe.Last;
        host.Frame();
        Assert.Equal(-2f, seen);
        Assert.Equal(0f, probe.Last);
    }

    private sealed class WheelProbe : Component
    {
        public float Last;
        protected override void Update() => Last = GameObject.World.Input.MouseWheel;
    }
}
