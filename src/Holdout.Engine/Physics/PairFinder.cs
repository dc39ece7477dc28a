/*
 * Builds the list of collider pairs for one fixed step and feeds the solver. PhysicsWorld.Step
 * calls FindPairs after PrepareBodies, which sets the mover stamps, reaches and solver indices
 * read here, and before the contacts are prepared and solved. FindPairs queries the grid around
 * each mover and passes the surviving neighbours to ProcessPair, which records the pair, copies
 * its points and adds solver contacts. The arrays are reused from step to step and only grow.
 */
namespace Holdout.Engine.Physics;

/// <summary>
/// The contact pairs of a fixed step: each moving collider's neighbours in the broad phase (looking ahead by
/// its travel), their contact points, and a solver contact for each point where something can move. The
/// pairs and points stay for the contact events and the sleep islands until the next step.
/// </summary>
internal sealed class PairFinder
{
    private readonly PhysicsWorld _owner;
    private readonly ConstraintSolver _solver;
    /// <summary>
    /// Scratch for one pair at a time; ProcessPair copies its points out before the next pair
    /// overwrites them.
    /// </summary>
    private readonly Manifold _manifold = new();
    private readonly List<Collider> _candidates = new(PhysicsWorld.CandidatesRoom);
    private PairCandidate[] _candidatesPairs = new PairCandidate[512];
    private int _candidateCount;
    private ManifoldPoint[] _pairPoints = new ManifoldPoint[2048];
    private int _pairPointCount;

    public PairFinder(PhysicsWorld owner, ConstraintSolver solver)
    {
        _owner = owner;
        _solver = solver;
    }

    /// <summary>
    /// Only the first PairCount entries are valid. Growth replaces the array, so fetch it again
    /// after each FindPairs; the same goes for Points.
    /// </summary>
    public PairCandidate[] Pairs => _candidatesPairs;

    public int PairCount => _candidateCount;

    public ManifoldPoint[] Points => _pairPoints;

    public void FindPairs(List<Collider> movers)
    {
        // Runs before the count is reset, because the old count gives the range to clear.
        Array.Clear(_candidatesPairs, 0, _candidateCount); // drop last step's references
        _candidateCount = 0;
        _pairPointCount = 0;
        for (int i = 0; i < movers.Count; i++)
        {
            var c = movers[i];
            if (c.Owner != _owner || !c.ShapeValid) continue;
            _candidates.Clear();
            _owner.Grid.Query(c.Bounds.Expanded(PhysicsWorld.ContactMargin + c.Reach), _owner.NextStamp(), _candidates);
            for (int k = 0; k < _candidates.Count; k++)
            {
                var o = _candidates[k];
                if (o == c || !o.ShapeValid) continue;
                // Two movers can find each other from both sides, or from one side only. If o has
                // the lower id but a reach of 0, while c has a reach of 1, o's own query may miss
                // c; c then keeps the pair, which would otherwise be lost.
                bool otherMoves = o.MoverStamp == _owner.StepIndex;
                // Two moving colliders: the one with the lower id handles the pair if its look-ahead found it.
                if (otherMoves && o.Uid < c.Uid && c.Bounds.Overlaps(o.Bounds.Expanded(PhysicsWorld.ContactMargin + o.Reach))) continue;
                if (c.Body != null && c.Body == o.Body) continue;
                if (!_owner.LayersCollide(c, o)) continue;
                ProcessPair(c, o);
            }
        }
        _candidates.Clear();
    }

    private void ProcessPair(Collider c, Collider o)
    {
        var bc = c.Body;
        var bo = o.Body;
        if (c.IsTrigger || o.IsTrigger)
        {
            // Triggers need a real overlap, without margin or look-ahead, and get neither points
            // nor solver contacts. They are also recorded when neither body is dynamic.
            if (!Narrowphase.Overlap(c.Shape, o.Shape, _manifold)) return;
            ref var tp = ref NextCandidate();
            tp.A = c; tp.B = o; tp.IsTrigger = true; tp.ContactStart = -1; tp.GeometricTouch = true;
            tp.PointStart = _pairPointCount; tp.PointCount = 0;
            return;
        }
        bool cDyn = bc != null && bc.IsDynamic;
        bool oDyn = bo != null && bo.IsDynamic;
        if (!cDyn && !oDyn) return;
        if (bc != null && bo != null && bc.NoCollide.Contains(bo)) return;

        // Both travels add up, as the shapes may approach each other: 0.02 + 0.5 + 0.3 looks 0.82
        // ahead. Reach is refreshed only for this step's movers, so the stamp keeps an old value
        // out.
        float reach = PhysicsWorld.ContactMargin + c.Reach + (o.MoverStamp == _owner.StepIndex ? o.Reach : 0f);
        _manifold.Clear();
        Narrowphase.Collide(c.Shape, o.Shape, reach, _manifold);
        if (_manifold.Count == 0) return;

        // Index 0 stands for whatever the solver does not move: scenery without a body, sleeping
        // bodies and kinematic bodies that stayed put.
        int ia = bc?.SolverIndex ?? 0;
        int ib = bo?.SolverIndex ?? 0;
        ref var p = ref NextCandidate();
        p.A = c; p.B = o; p.IsTrigger = false;
        p.PointStart = _pairPointCount;
        p.PointCount = _manifold.Count;
        p.GeometricTouch = _manifold.AnyWithin(PhysicsWorld.TouchDistance);
        var first = _manifold.Points[0].Point;
        // Taken here because Step solves the velocities only after all pairs are found.
        p.RelativeVelocity = _solver.PointVelocity(ib, first) - _solver.PointVelocity(ia, first);
        EnsurePointCapacity(_manifold.Count);
        for (int i = 0; i < _manifold.Count; i++) _pairPoints[_pairPointCount++] = _manifold.Points[i];

        // A sleeping body reached by a moving one wakes for the next step; this step it holds still.
        if (p.GeometricTouch)
        {
            if (oDyn && bo is { Asleep: true }) bo.WakeUp();
            if (cDyn && bc is { Asleep: true }) bc.WakeUp();
        }

        bool aMoves = _solver.Bodies[ia].InvMass > 0f;
        bool bMoves = _solver.Bodies[ib].InvMass > 0f;
        // A moving kinematic body that reaches a sleeping dynamic one ends here: the pair stays
        // recorded, but there is nothing to solve.
        if (!aMoves && !bMoves) { p.ContactStart = -1; return; }
        // Contacts are added in point order without gaps, so contact ContactStart + i belongs to
        // point PointStart + i.
        p.ContactStart = _solver.ContactCount;
        // Friction is averaged and the bouncier collider wins: 0.4 and 0.8 give friction 0.6,
        // while bounciness 0 and 0.5 gives 0.5.
        float friction = (c.Friction + o.Friction) * 0.5f;
        float restitution = MathF.Max(c.Bounciness, o.Bounciness);
        for (int i = 0; i < _manifold.Count; i++)
        {
            ref var mp = ref _manifold.Points[i];
            ref var cc = ref _solver.AddContact();
            cc.A = ia; cc.B = ib;
            cc.Point = mp.Point;
            cc.Normal = mp.Normal;
            cc.Separation = mp.Separation;
            cc.Friction = friction;
            cc.Restitution = restitution;
        }
    }

    /// <summary>
    /// The reference points into the current array. Another call may resize it, after which writes
    /// through the old reference would miss the list, so finish one pair before asking for the
    /// next.
    /// </summary>
    private ref PairCandidate NextCandidate()
    {
        if (_candidateCount == _candidatesPairs.Length) Array.Resize(ref _candidatesPairs, _candidatesPairs.Length * 2);
        _candidatesPairs[_candidateCount] = default;
        return ref _candidatesPairs[_candidateCount++];
    }

    private void EnsurePointCapacity(int extra)
    {
        // Doubling keeps resizes rare, and the larger of the two sizes guarantees room: with 2046
        // of 2048 used and 4 more to come, the array grows to 4096.
        if (_pairPointCount + extra > _pairPoints.Length) Array.Resize(ref _pairPoints, Math.Max(_pairPoints.Length * 2, _pairPointCount + extra));
    }
}
