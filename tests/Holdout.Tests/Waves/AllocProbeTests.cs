/*
 * Measures how many bytes each part of the physics step allocates during a survival fight, and
 * prints the figures rather than asserting on them. The probe warms up a game, then puts a Split
 * in the PhysicsWorld's place in the world's system list. From then on each fixed step runs
 * through Split, which calls the physics world's own non-public methods one at a time and adds up
 * the bytes per part. Everything is reached by member name through reflection, so renaming a
 * physics member breaks the probe at run time, not at build time.
 */
using System.Reflection;
using Holdout.Core;
using Holdout.Engine.Physics;
using Holdout.Engine.Runtime;
using Xunit.Abstractions;

namespace Holdout.Tests.Waves;

public sealed class AllocProbeTests
{
    private readonly ITestOutputHelper _out;
    public AllocProbeTests(ITestOutputHelper o) => _out = o;

    // Runs the physics step part by part, counting what each part allocates.
    private sealed class Split : IWorldSystem
    {
        private readonly PhysicsWorld _p;
        private readonly FieldInfo _index, _stepped, _solver, _events, _pairs, _pairCount, _points, _contacts;
        /// <summary>
        /// The array order is the order of execution, and later parts use what earlier ones left in
        /// the physics world, such as the candidate pairs that Record reads.
        /// </summary>
        private readonly (string name, Action<float> run)[] _parts;
        public readonly Dictionary<string, long> Bytes = new();

        /// <summary>
        /// Binds the methods to delegates once, up front, so that calling a part doesn't add
        /// reflection's own garbage to its count.
        /// </summary>
        public Split(PhysicsWorld p)
        {
            _p = p;
            var t = typeof(PhysicsWorld);
            var f = BindingFlags.NonPublic | BindingFlags.Instance;
            _index = t.GetField("_stepIndex", f);
            _stepped = t.GetField("_steppedThisFrame", f);
            var sync = t.GetMethod("SyncAll", f);
            // Gives step methods with and without a time argument the same shape; the
            // parameterless ones get a wrapper that ignores dt.
            Action<float> M(string n) { var m = t.GetMethod(n, f); if (m.GetParameters().Length == 1) return m.CreateDelegate<Action<float>>(p); var d = m.CreateDelegate<Action>(p); return _ => d(); }
            var syncD = (Action<bool, float>)sync.CreateDelegate(typeof(Action<bool, float>), p);
            var solver = t.GetField("_solver", f).GetValue(p);
            var st = solver.GetType();
            var prep = (Action<float>)st.GetMethod("PrepareContacts").CreateDelegate(typeof(Action<float>), solver);
            var vel = (Action<int, float>)st.GetMethod("SolveVelocities").CreateDelegate(typeof(Action<int, float>), solver);
            var pos = (Action<int, float>)st.GetMethod("SolvePositions").CreateDelegate(typeof(Action<int, float>), solver);
            // Read once here, so iteration counts changed after construction have no effect on the
            // measured steps.
            int vi = p.VelocityIterations, pi = p.PositionIterations;
            var events = t.GetField("_events", f).GetValue(p);
            var et = events.GetType();
            var record = et.GetMethod("Record", BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Public);
            var dispatch = (Action)et.GetMethod("Dispatch", BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Public).CreateDelegate(typeof(Action), events);
            var pairsF = t.GetField("_candidatesPairs", f); var countF = t.GetField("_candidateCount", f); var pointsF = t.GetField("_pairPoints", f);
            // Accepts Contacts as either a property or a field, and the delegate below reads it
            // afresh at each step.
            var contactsM = (MemberInfo)st.GetProperty("Contacts", BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Public) ?? st.GetField("Contacts", BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Public);
            Func<object> contacts = contactsM is PropertyInfo pp ? () => pp.GetValue(solver) : () => ((FieldInfo)contactsM).GetValue(solver);
            _parts = new (string, Action<float>)[]
            {
                ("SyncAll", dt => syncD(true, dt)), ("ConfigureJoints", M("ConfigureJoints")), ("PrepareBodies", M("PrepareBodies")),
                ("FindPairs", M("FindPairs")), ("PrepareJoints", M("PrepareJoints")), ("PrepareContacts", prep),
                ("SolveVelocities", dt => vel(vi, dt)), ("SolvePositions", dt => pos(pi, dt)), ("Integrate", M("Integrate")),
                ("UpdateSleep", M("UpdateSleep")), ("WriteTransforms", M("WriteTransforms")),
                ("Record", dt => record.Invoke(events, new[] { pairsF.GetValue(p), countF.GetValue(p), pointsF.GetValue(p), contacts(), _index.GetValue(p) })),
                ("Dispatch", _ => dispatch()),
            };
        }

        public void FixedStep(float dt)
        {
            // PhysicsWorld.FixedStep is bypassed, so its step index has to be advanced by hand
            // before the parts run; Record is passed the new value.
            _index.SetValue(_p, (int)_index.GetValue(_p) + 1);
            foreach (var (name, run) in _parts)
            {
                // Counts this thread only; anything a part allocated on another thread would not
                // show.
                long b = GC.GetAllocatedBytesForCurrentThread();
                run(dt);
                long a = GC.GetAllocatedBytesForCurrentThread() - b;
                // Record runs through Invoke, whose argument array and boxed integers would be
                // charged to it, so it must run but its figure is dropped.
                if (name == "Record") continue;
                // Adds up over all fixed steps, however many fall in one frame; the caller divides
                // by frames.
                Bytes[name] = Bytes.GetValueOrDefault(name) + a;
            }
            _stepped.SetValue(_p, true);
        }

        public void BeforeUpdate() => ((IWorldSystem)_p).BeforeUpdate();
    }

    [Fact]
    public void Probe_physics_allocations()
    {
        // Returns at once, and so passes, unless PROBE_ALLOC is 1.
        if (Environment.GetEnvironmentVariable("PROBE_ALLOC") != "1") return;
        using var w = new WavesRig(PLAY_MODE.SURVIVAL, 1);
        var game = w.Start();
        game.Zombie_Remain_Make = 0;
        for (int i = 0; i < 12; i++) game.Make_Zombie();
        w.Frames(120);
        var field = typeof(World).GetField("_systems", BindingFlags.NonPublic | BindingFlags.Instance);
        var systems = (List<IWorldSystem>)field.GetValue(w.World);
        // Throws unless exactly one PhysicsWorld is registered.
        var physics = systems.OfType<PhysicsWorld>().Single();
        var split = new Split(physics);
        // Replaced at the same index, so physics keeps its turn among the other systems.
        systems[systems.IndexOf(physics)] = split;
        var grid = typeof(PhysicsWorld).GetField("_grid", BindingFlags.NonPublic | BindingFlags.Instance).GetValue(physics);
        var gt = grid.GetType();
        var cellsF = gt.GetField("_cells", BindingFlags.NonPublic | BindingFlags.Instance);
        long Capacity()
        {
            // Fetched on each call, since the grid may have swapped its array since the last one.
            var cells = (Array)cellsF.GetValue(grid);
            long total = 0;
            foreach (var cell in cells)
            {
                var items = (Array)cell.GetType().GetField("Items", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance).GetValue(cell);
                total += items?.Length ?? 0;
            }
            // Eight per slot plus one per cell: cells holding 4, no and 16 slots give 20 x 8 + 3 =
            // 163.
            return total * 8 + cells.Length;
        }
        long c0 = Capacity();
        w.Frames(600);
        _out.WriteLine($"grid capacity grew by {Capacity() - c0} slots-bytes; cells {((Array)cellsF.GetValue(grid)).Length}");
        // 6000 bytes over the 600 frames print as 10.0 B/frame.
        foreach (var pair in split.Bytes) _out.WriteLine($"{pair.Key}: {pair.Value / 600.0:0.0} B/frame");
    }
}
