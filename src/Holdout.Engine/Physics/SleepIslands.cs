using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>
/// Puts bodies to sleep by islands: bodies in contact or joined form one island, and an island sleeps only
/// once every body in it has been still for half a second, so a pile never sleeps from the bottom up.
/// </summary>
internal sealed class SleepIslands
{
    private const float SleepDelay = 0.5f;

    private readonly PhysicsWorld _owner;
    // As long as the list of bodies has room for, so a crowd larger than any before it does not grow them
    // mid-fight: the list itself is given its room when a scene's pools are made ready.
    private int[] _islandParent = new int[PhysicsWorld.CandidatesRoom];
    private float[] _islandStill = new float[PhysicsWorld.CandidatesRoom];

    public SleepIslands(PhysicsWorld owner) => _owner = owner;

    /// <summary>After a step: who has been still, and which islands go to sleep.</summary>
    public void Update(float dt, List<Rigidbody> bodies, PairCandidate[] pairs, int pairCount, List<CharacterJoint> joints)
    {
        int n = bodies.Count;
        if (_islandParent.Length < n)
        {
            _islandParent = new int[Math.Max(bodies.Capacity, _islandParent.Length * 2)];
            _islandStill = new float[_islandParent.Length];
        }
        for (int i = 0; i < n; i++)
        {
            _islandParent[i] = i;
            _islandStill[i] = float.PositiveInfinity;
        }
        for (int i = 0; i < pairCount; i++)
        {
            ref var p = ref pairs[i];
            if (p.IsTrigger) continue;
            var a = p.A.Body; var b = p.B.Body;
            if (Awake(a) && Awake(b)) Union(a.Index, b.Index);
        }
        for (int i = 0; i < joints.Count; i++)
        {
            var a = joints[i].ConfiguredBody; var b = joints[i].ConfiguredConnected;
            if (a != null && b != null && a.Owner == _owner && b.Owner == _owner && Awake(a) && Awake(b)) Union(a.Index, b.Index);
        }
        for (int i = 0; i < n; i++)
        {
            var b = bodies[i];
            if (!Awake(b)) continue;
            var wl = Vector3.Transform(b.AngVel, Quaternion.Conjugate(b.Rot));
            float energy = 0.5f * (b.LinVel.LengthSquared() + Vector3.Dot(wl, b.InertiaLocal.Transform(wl)) * b.InvMass);
            b.StillTime = energy < b.SleepThreshold ? b.StillTime + dt : 0f;
            int root = Find(i);
            _islandStill[root] = MathF.Min(_islandStill[root], b.StillTime);
        }
        for (int i = 0; i < n; i++)
        {
            var b = bodies[i];
            if (!Awake(b)) continue;
            if (_islandStill[Find(i)] >= SleepDelay) b.Sleep();
        }

        static bool Awake([NotNullWhen(true)] Rigidbody? r) => r != null && r.IsDynamic && !r.Asleep && r.SolverIndex != 0;
    }

    private int Find(int i)
    {
        while (_islandParent[i] != i)
        {
            _islandParent[i] = _islandParent[_islandParent[i]];
            i = _islandParent[i];
        }
        return i;
    }

    private void Union(int a, int b)
    {
        a = Find(a); b = Find(b);
        if (a != b) _islandParent[a] = b;
    }
}
