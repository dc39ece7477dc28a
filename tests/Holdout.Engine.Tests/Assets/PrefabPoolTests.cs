/*
 * Checks how PrefabPool hands out, takes back, prewarms and drops instances of a prefab. Each test
 * makes a Rig with its own world, host and pool, and a prefab whose builder counts its runs, so
 * the count tells a reused instance from a new one. Instances come from the pool and go back
 * through the static Release; a frame is run before a test looks for destroyed objects. Two small
 * components make the effects visible: one counts enables and disables, the other logs the order
 * of updates.
 */
using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Assets;

[Collection(AllocationMeasurement.Name)]
public class PrefabPoolTests
{
    /// <summary>
    /// The counts add up over the object's whole life, so a reused instance still carries those of
    /// its earlier use.
    /// </summary>
    private sealed class Part : Component
    {
        public int Enables, Disables;
        protected override void OnEnable() => Enables++;
        protected override void OnDisable() => Disables++;
    }

    private sealed class Rig
    {
        public readonly World World = new(new ScriptedPlatform()) { RethrowComponentErrors = true };
        public readonly HeadlessHost Host;
        /// <summary>
        /// Raised by Build alone; a different builder registered under the same path leaves it
        /// unchanged.
        /// </summary>
        public int Built;

        public Rig()
        {
            Host = new HeadlessHost(World);
            World.Resources.RegisterPrefab("10_Effect_Prefab/Spray", Build);
        }

        /// <summary>
        /// Looked up at each use, so after a new registration it gives the new template, not the
        /// old one.
        /// </summary>
        public Prefab Spray => World.Resources.Load<Prefab>("10_Effect_Prefab/Spray");
        public PrefabPool Pool => PrefabPool.Of(World);

        /// <summary>
        /// Root and child each carry a Part, so a test can see that switching the root off and on
        /// reaches the child.
        /// </summary>
        public GameObject Build()
        {
            Built++;
            var root = new GameObject("Spray");
            root.AddComponent<Part>();
            new GameObject("Drops", root.Transform).AddComponent<Part>();
            return root;
        }
    }

    /// <summary>
    /// Logs its label at each update and, if given a Spawn function, calls it once in the middle of
    /// the frame. Spawn is cleared after the call so that later frames make nothing more.
    /// </summary>
    private sealed class Turn : Component
    {
        public List<string> Log;
        public string Label;
        public Func<GameObject> Spawn;
        public GameObject Made;

        protected override void Update()
        {
            Log.Add(Label);
            if (Spawn == null) return;
            Made = Spawn();
            Spawn = null;
        }
    }

    // A character used again must not change the order things happen in: it waits out the frame it comes
    // back in and then runs after everything made before it, exactly where a new one would run.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_instance_spawned_as_new_runs_after_what_was_made_before_it_as_a_new_one_would(bool reused)
    {
        var r = new Rig();
        var log = new List<string>();
        int built = 0;
        r.World.Resources.RegisterPrefab("2_Char_Prefab/Walker", () =>
        {
            built++;
            var go = new GameObject("Walker");
            go.AddComponent(new Turn { Log = log, Label = "walker" });
            new GameObject("Arm", go.Transform).AddComponent(new Turn { Log = log, Label = "arm" });
            return go;
        });
        var walker = r.World.Resources.Load<Prefab>("2_Char_Prefab/Walker");
        if (reused)
        {
            // The waiting walker is made before the spawner and the later object. If it kept its
            // old place in the update order it would run ahead of both, which is what this case
            // would reveal.
            r.Pool.Prewarm(walker, 1);
            r.Host.Frame();
        }
        var spawner = new GameObject("Spawner").AddComponent(new Turn { Log = log, Label = "spawner" });
        new GameObject("Later").AddComponent(new Turn { Log = log, Label = "later" });
        // A plain frame first, so that the log below starts with every object already running.
        r.Host.Frame();
        log.Clear();

        // Spawned in the middle of a frame, by a component that runs before the later one.
        ((Turn)spawner).Spawn = () => r.Pool.SpawnAsNew(walker, new Vector3(2f, 0f, 5f), Quaternion.Identity);
        r.Host.Frame();
        var made = ((Turn)spawner).Made;
        // The walker stays out of the frame it was spawned in, although "later" still had its turn
        // after the spawn.
        Assert.Equal(new[] { "spawner", "later" }, log);
        log.Clear();
        r.Host.Frame();

        Assert.Equal(new[] { "spawner", "later", "walker", "arm" }, log);
        Assert.Equal(new Vector3(2f, 0f, 5f), made.Transform.Position);
        // One build in either case: the reused walker is the prewarmed one, and the other case had
        // none waiting.
        Assert.Equal(1, built);
    }

    [Fact]
    public void A_released_instance_comes_back_switched_on_at_the_new_place_as_if_made_anew()
    {
        var r = new Rig();
        var first = r.Pool.Spawn(r.Spray, new Vector3(1f, 2f, 3f), Quaternion.Identity);
        var drops = first.Transform.GetChild(0).GameObject.GetComponent<Part>();
        PrefabPool.Release(first);

        Assert.False(first.ActiveSelf);
        // An instance that waits must not turn up when game code searches by name.
        Assert.Null(GameObject.Find("Spray"));
        Assert.Equal(1, drops.Disables);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var second = r.Pool.Spawn(r.Spray, new Vector3(-4f, 0f, 9f), turn);

        Assert.Same(first, second);
        Assert.Equal(1, r.Built);
        Assert.True(second.ActiveSelf);
        Assert.Equal(new Vector3(-4f, 0f, 9f), second.Transform.Position);
        Assert.Equal(turn, second.Transform.Rotation);
        // Enabled by the first spawn, disabled by the release, enabled again by the second spawn:
        // two and one, on the child as well as the root.
        Assert.Equal((2, 1), (drops.Enables, drops.Disables));
    }

    [Fact]
    public void Instances_in_use_are_never_handed_out_twice_and_a_release_counts_once()
    {
        var r = new Rig();
        var a = r.Pool.Spawn(r.Spray, Vector3.Zero, Quaternion.Identity);
        var b = r.Pool.Spawn(r.Spray, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(a, b);

        PrefabPool.Release(a);
        // If the second release counted, the same object would wait twice and the next two spawns
        // would both return it.
        PrefabPool.Release(a);
        Assert.Equal(1, r.Pool.Waiting(r.Spray));

        Assert.Same(a, r.Pool.Spawn(r.Spray, Vector3.Zero, Quaternion.Identity));
        Assert.NotSame(a, r.Pool.Spawn(r.Spray, Vector3.Zero, Quaternion.Identity));
        Assert.Equal(3, r.Built);
    }

    [Fact]
    public void A_template_registered_again_under_its_path_never_gets_what_the_old_one_made()
    {
        var r = new Rig();
        var old = r.Pool.Spawn(r.Spray, Vector3.Zero, Quaternion.Identity);
        PrefabPool.Release(old);
        // The path stays the same but the template is another one, so the instance waiting for the
        // old template must not be given out for it.
        r.World.Resources.RegisterPrefab("10_Effect_Prefab/Spray", () => new GameObject("Counted"));

        var fresh = r.Pool.Spawn(r.Spray, Vector3.Zero, Quaternion.Identity);

        Assert.Equal("Counted", fresh.Name);
        Assert.False(old.ActiveSelf);
    }

    [Fact]
    public void Instances_that_went_with_their_scene_or_their_parent_are_dropped_and_a_new_one_made()
    {
        var r = new Rig();
        r.World.Scenes.Register(new SceneDefinition("Street", scene => _ = new GameObject("Ground")));
        r.World.Scenes.LoadScene("Street");
        var holder = new GameObject("Shield");
        var on_Shield = r.Pool.Spawn(r.Spray, Vector3.Zero, Quaternion.Identity, holder.Transform);
        var loose = r.Pool.Spawn(r.Spray, Vector3.Zero, Quaternion.Identity);
        // Released while still a child of the holder, so destroying the holder takes the waiting
        // instance with it and the pool is left with a dead entry to pass over.
        PrefabPool.Release(on_Shield);
        GameObject.Destroy(holder);
        r.Host.Frame();
        Assert.True(on_Shield.IsDestroyed);

        Assert.NotSame(on_Shield, r.Pool.Spawn(r.Spray, Vector3.Zero, Quaternion.Identity));

        PrefabPool.Release(loose);
        r.World.Scenes.LoadScene("Street");
        r.Host.Frame();
        var after_Load = r.Pool.Spawn(r.Spray, Vector3.Zero, Quaternion.Identity);

        Assert.True(loose.IsDestroyed);
        Assert.NotSame(loose, after_Load);
        Assert.True(after_Load.ActiveInHierarchy);
        // The four are the one on the shield, the loose one, the one made after the shield went
        // and the one made after the scene was loaded again.
        Assert.Equal(4, r.Built);
    }

    [Fact]
    public void A_reused_instance_under_a_parent_is_its_last_child_again()
    {
        var r = new Rig();
        var canvas = new GameObject("Canvas");
        var number = r.Pool.Spawn(r.Spray, canvas.Transform);
        // The popup now comes after the number, so the number is last again only if spawning moves
        // it there.
        _ = new GameObject("Popup", canvas.Transform);
        PrefabPool.Release(number);

        Assert.Same(number, r.Pool.Spawn(r.Spray, canvas.Transform));
        Assert.Same(number.Transform, canvas.Transform.GetChild(canvas.Transform.ChildCount - 1));
    }

    [Fact]
    public void Prewarmed_instances_wait_switched_off_and_are_handed_out_before_any_is_made()
    {
        var r = new Rig();
        r.World.Scenes.Register(new SceneDefinition("Street", scene => _ = new GameObject("Canvas")));
        r.World.Scenes.LoadScene("Street");
        var canvas = GameObject.Find("Canvas").Transform;
        r.Pool.Prewarm(r.Spray, 5, canvas);
        // Prewarm fills up to the count and does not add to it: with five waiting, a request for
        // three builds none.
        r.Pool.Prewarm(r.Spray, 3, canvas);

        Assert.Equal(5, r.Built);
        Assert.Equal(5, r.Pool.Waiting(r.Spray));
        Assert.Equal(5, canvas.ChildCount);
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(canvas.GetChild(i).GameObject.ActiveSelf));
        for (int i = 0; i < 5; i++) r.Pool.Spawn(r.Spray, canvas);
        Assert.Equal(5, r.Built);

        // A new scene: what waited went with the old one, and prewarming makes the count anew.
        r.World.Scenes.LoadScene("Street");
        r.Host.Frame();
        // The old canvas went with its scene, so it has to be looked up again. Two new instances
        // on top of the first five make seven.
        r.Pool.Prewarm(r.Spray, 2, GameObject.Find("Canvas").Transform);
        Assert.Equal(7, r.Built);
        Assert.Equal(2, r.Pool.Waiting(r.Spray));
    }

    [Fact]
    public void Releasing_an_object_no_pool_made_destroys_it()
    {
        var r = new Rig();
        // Built directly, so no pool knows it and Release has nowhere to put it back.
        var loose = r.Build();
        PrefabPool.Release(loose);
        r.Host.Frame();
        Assert.True(loose.IsDestroyed);
    }

    [Fact]
    public void An_object_marked_as_pooled_by_hand_is_destroyed_on_release_too()
    {
        var r = new Rig();
        var loose = r.Build();
        // The component is there but no pool stands behind it, so its Release must end in
        // destruction, not in a waiting list.
        loose.AddComponent<PooledInstance>().Release();
        r.Host.Frame();
        Assert.True(loose.IsDestroyed);
    }

    [Fact]
    public void Spawning_and_releasing_from_a_warmed_pool_allocates_nothing()
    {
        var r = new Rig();
        var live = new GameObject[8];
        // Takes eight instances, runs a frame, gives them back and runs another, so the frame's
        // own work is measured too.
        void Round(int i)
        {
            for (int k = 0; k < live.Length; k++) live[k] = r.Pool.Spawn(r.Spray, new Vector3(i, k, 0f), Quaternion.Identity);
            r.Host.Frame();
            for (int k = 0; k < live.Length; k++) PrefabPool.Release(live[k]);
            r.Host.Frame();
        }
        // The first rounds build the instances and let lists grow and code compile; only the
        // steady state after them is counted.
        for (int i = 0; i < 3; i++) Round(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Round(i);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The eight built in the first round serve all 53 rounds.
        Assert.Equal(live.Length, r.Built);
        Assert.Equal(0L, bytes);
    }
}
