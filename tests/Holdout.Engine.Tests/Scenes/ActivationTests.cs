/*
 * Checks which components SetActive on a root reaches, by counting OnEnable and OnDisable calls in
 * a small Counter component. One test toggles the same tree many times and also measures the bytes
 * allocated; the other lets a component change the tree while it is coming on. Objects join the
 * World made just before them without being handed it, so each test creates its world first.
 */
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Scenes;

[Collection(AllocationMeasurement.Name)]
public class ActivationTests
{
    private sealed class Counter : Component
    {
        public int Enables, Disables;
        /// <summary>
        /// Runs inside OnEnable once the count has gone up, so a test can change the tree in the
        /// middle of an activation.
        /// </summary>
        public Action OnEnabled;
        protected override void OnEnable()
        {
            Enables++;
            OnEnabled?.Invoke();
        }
        protected override void OnDisable() => Disables++;
    }

    [Fact]
    public void Switching_a_tree_off_and_on_reaches_every_active_part_once_and_allocates_nothing()
    {
        var world = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        var root = new GameObject("Root");
        var own = new[] { root.AddComponent<Counter>(), root.AddComponent<Counter>() };
        var child = new GameObject("Child", root.Transform).AddComponent<Counter>();
        var grandchild = new GameObject("Grandchild", child.Transform).AddComponent<Counter>();
        var asleep = new GameObject("Asleep", root.Transform);
        var under_Asleep = new GameObject("Under_Asleep", asleep.Transform).AddComponent<Counter>();
        // Switched off before the loops, so toggling the root must pass this branch by:
        // under_Asleep keeps one enable from being added and one disable from here.
        asleep.SetActive(false);
        var everyone = new[] { own[0], own[1], child, grandchild };

        // Unmeasured rounds let first-time costs, such as JIT work, fall before the byte count is
        // read.
        for (int i = 0; i < 10; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // One enable from AddComponent plus 10 + 100 switches on gives 111; the switches off alone
        // give 110.
        Assert.All(everyone, c => Assert.Equal((111, 110), (c.Enables, c.Disables)));
        Assert.Equal((1, 1), (under_Asleep.Enables, under_Asleep.Disables));
        Assert.Equal(0L, bytes);
    }

    // A part coming on may switch other objects, add parts, or switch off a sibling the walk has yet to reach:
    // each level keeps to what it held when the walk began, and nothing is reached twice.
    [Fact]
    public void Parts_that_switch_other_objects_while_coming_on_see_each_object_come_on_once()
    {
        var world = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        var other = new GameObject("Other");
        var other_Part = other.AddComponent<Counter>();
        other.SetActive(false);

        var root = new GameObject("Root");
        var first = new GameObject("First", root.Transform).AddComponent<Counter>();
        var second = new GameObject("Second", root.Transform).AddComponent<Counter>();
        var third = new GameObject("Third", root.Transform).AddComponent<Counter>();
        Counter added = null;
        first.OnEnabled = () =>
        {
            other.SetActive(true);
            second.GameObject.SetActive(false);
            // AddComponent enables the new part at once, so the walk must not enable it again: its
            // count ends at 1.
            added ??= first.GameObject.AddComponent<Counter>();
        };
        root.SetActive(false);
        second.GameObject.SetActive(true);
        int second_Before = second.Enables;

        root.SetActive(true);

        Assert.Equal(2, other_Part.Enables);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Equal(second_Before, second.Enables);
        Assert.Equal(2, third.Enables);
        Assert.Equal(1, added.Enables);
    }
}
