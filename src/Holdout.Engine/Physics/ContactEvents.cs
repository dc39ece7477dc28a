/*
 * Compares the pairs touching in this step with those of the step before, and queues a begin event
 * for the new ones. Record fills the event and point buffers during the step; Dispatch walks the
 * queue afterwards, tells both sides and empties it. The pair list kept from the last Record,
 * sorted by key, decides what counts as new. Record starts the queue afresh, so Dispatch has to
 * run before the next Record or the waiting events are lost.
 */
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Physics;

/// <summary>
/// Which pairs touch from step to step, so that each contact and trigger overlap is announced once when
/// it begins, to both sides, after the step. Pairs that nothing looked at in a step (resting or static on
/// both sides) are taken to touch still, so a body waking up next to another is not announced again.
/// </summary>
internal sealed class ContactEvents
{
    private readonly PhysicsWorld _owner;
    /// <summary>
    /// Refilled for each side of each event, so what a handler reads from it holds only during that
    /// call.
    /// </summary>
    private readonly Collision _collision = new();
    /// <summary>
    /// Sorted by key up to _previousCount, which FindPrevious depends on.
    /// </summary>
    private PairRecord[] _previous = new PairRecord[512];
    private int _previousCount;
    private PairRecord[] _current = new PairRecord[512];
    private int _currentCount;
    private TouchEvent[] _events = new TouchEvent[64];
    private int _eventCount;
    /// <summary>
    /// Copies of the contact points of queued events; a TouchEvent finds its own through PointStart
    /// and PointCount, as the solver's arrays are not kept here.
    /// </summary>
    private ManifoldPoint[] _points = new ManifoldPoint[256];
    private int _pointCount;

    public ContactEvents(PhysicsWorld owner) { _owner = owner; }

    /// <summary>Notes this step's touching pairs and queues the ones that were not touching before.</summary>
    public void Record(PairCandidate[] candidates, int count, ManifoldPoint[] pairPoints, ContactConstraint[] contacts, int stepIndex)
    {
        _currentCount = 0;
        _eventCount = 0;
        _pointCount = 0;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref candidates[i];
            bool touching = p.GeometricTouch;
            if (!touching && p.ContactStart >= 0)
            {
                // Pushed while still apart: the bodies meet within this step (or bounced just short).
                for (int k = 0; k < p.PointCount; k++)
                    if (contacts[p.ContactStart + k].ImpulseN > 0f) { touching = true; break; }
            }
            if (!touching) continue;
            long key = PairRecord.MakeKey(p.A.Uid, p.B.Uid);
            Add(key, p.A, p.B, p.IsTrigger);
            // The pair was already touching in the last step: it stays in the list through Add but
            // is not announced again.
            if (FindPrevious(key) >= 0) continue;

            if (_eventCount == _events.Length) Array.Resize(ref _events, _events.Length * 2);
            if (_pointCount + p.PointCount > _points.Length) Array.Resize(ref _points, Math.Max(_points.Length * 2, _pointCount + p.PointCount));
            _events[_eventCount++] = new TouchEvent
            {
                A = p.A, B = p.B, UidA = p.A.Uid, UidB = p.B.Uid, IsTrigger = p.IsTrigger,
                PointStart = _pointCount, PointCount = p.PointCount, RelativeVelocity = p.RelativeVelocity,
            };
            for (int k = 0; k < p.PointCount; k++)
            {
                // A point still short of touching is reported where it meets the other surface.
                var mp = pairPoints[p.PointStart + k];
                // With a separation of 0.04 the point moves 0.02 against the normal, towards the
                // second shape. Separation itself keeps its value, so a handler can still see a
                // positive gap.
                if (mp.Separation > 0f) mp.Point -= mp.Normal * (mp.Separation * 0.5f);
                _points[_pointCount++] = mp;
            }
        }

        // Carries over old pairs that this step did not examine. Without this, two bodies resting
        // on each other would drop out of the list and be announced anew on waking.
        for (int i = 0; i < _previousCount; i++)
        {
            ref var r = ref _previous[i];
            if (!Alive(r.A, r.UidA) || !Alive(r.B, r.UidB)) continue;
            // A side stamped with this step's index means the loop above had its chance at the
            // pair: if it still touches it was added there, and if not the contact has ended.
            if (r.A.MoverStamp == stepIndex || r.B.MoverStamp == stepIndex) continue;
            Add(r.Key, r.A, r.B, r.IsTrigger);
        }

        // The list becomes _previous below, and the binary search of the next Record needs it in
        // key order.
        SmallSort.Sort(_current.AsSpan(0, _currentCount), new PairRecordComparer());
        (_previous, _current) = (_current, _previous);
        _previousCount = _currentCount;
        Array.Clear(_current, 0, _currentCount);
        _currentCount = 0;
    }

    /// <summary>Calls the handlers of the queued begins; a side removed by an earlier handler is skipped.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < _eventCount; i++)
        {
            ref var e = ref _events[i];
            if (!Alive(e.A, e.UidA) || !Alive(e.B, e.UidB)) continue;
            if (e.IsTrigger)
            {
                NotifyTrigger(e.A, e.B);
                // The first side's handlers may have removed either collider, so both are checked
                // again before the second side is told.
                if (Alive(e.A, e.UidA) && Alive(e.B, e.UidB)) NotifyTrigger(e.B, e.A);
                continue;
            }
            NotifyCollision(e.A, e.B, e, towardA: true);
            if (Alive(e.A, e.UidA) && Alive(e.B, e.UidB)) NotifyCollision(e.B, e.A, e, towardA: false);
        }
        // Lets go of the colliders the events referred to. The copied points can stay, since
        // Record restarts their count.
        Array.Clear(_events, 0, _eventCount);
        _eventCount = 0;
    }

    /// <summary>
    /// The Uid noted earlier must still match, so a collider that left and came back under another
    /// Uid does not pass for the one recorded.
    /// </summary>
    private bool Alive(Collider c, int uid) => c.Owner == _owner && c.Uid == uid;

    /// <summary>
    /// Stores the side with the lower Uid as A, whichever order the candidate had, and doubles the
    /// array when it is full.
    /// </summary>
    private void Add(long key, Collider a, Collider b, bool trigger)
    {
        if (_currentCount == _current.Length) Array.Resize(ref _current, _current.Length * 2);
        if (a.Uid > b.Uid) (a, b) = (b, a);
        _current[_currentCount++] = new PairRecord { Key = key, A = a, B = b, UidA = a.Uid, UidB = b.Uid, IsTrigger = trigger };
    }

    /// <summary>
    /// Binary search over the last step's pairs; returns the index, or -1 when the pair was not
    /// touching then.
    /// </summary>
    private int FindPrevious(long key)
    {
        int lo = 0, hi = _previousCount - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long k = _previous[mid].Key;
            if (k == key) return mid;
            if (k < key) lo = mid + 1; else hi = mid - 1;
        }
        return -1;
    }

    /// <summary>
    /// The event is stored as side A sees it, so velocity and normals are negated for B: (0, -5, 0)
    /// for A becomes (0, 5, 0) for B. Contacts past Collision.MaxContacts are left out.
    /// </summary>
    private void NotifyCollision(Collider self, Collider other, in TouchEvent e, bool towardA)
    {
        _collision.Set(other, towardA ? e.RelativeVelocity : -e.RelativeVelocity);
        for (int k = 0; k < e.PointCount && k < Collision.MaxContacts; k++)
        {
            ref var mp = ref _points[e.PointStart + k];
            _collision.AddContact(new ContactPoint(mp.Point, towardA ? mp.Normal : -mp.Normal, mp.Separation, self, other));
        }
        CollisionHandlers(self.GameObject);
        var body = self.Body;
        // A collider on a child object also reports to its body's object; the comparison keeps
        // handlers from running twice when both are the same object.
        if (body != null && body.GameObject != self.GameObject) CollisionHandlers(body.GameObject);
    }

    private void CollisionHandlers(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ICollisionEnterHandler h || !comps[i].IsActiveAndEnabled) continue;
            // A failing handler is logged and the next ones still run. With RethrowComponentErrors
            // set the filter does not match, and the exception leaves through Dispatch.
            try { h.OnCollisionEnter(_collision); }
            catch (Exception ex) when (!_owner.World.RethrowComponentErrors)
            {
                Log.Error($"{comps[i].GetType().Name} on '{go.Name}' failed in OnCollisionEnter: {ex}");
            }
        }
    }

    /// <summary>
    /// Tells the collider's object first and then its body's object if that is another one, passing
    /// only the other collider.
    /// </summary>
    private void NotifyTrigger(Collider self, Collider other)
    {
        TriggerHandlers(self.GameObject, other);
        var body = self.Body;
        if (body != null && body.GameObject != self.GameObject) TriggerHandlers(body.GameObject, other);
    }

    private void TriggerHandlers(GameObject go, Collider other)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerEnterHandler h || !comps[i].IsActiveAndEnabled) continue;
            // Errors are treated as in CollisionHandlers.
            try { h.OnTriggerEnter(other); }
            catch (Exception ex) when (!_owner.World.RethrowComponentErrors)
            {
                Log.Error($"{comps[i].GetType().Name} on '{go.Name}' failed in OnTriggerEnter: {ex}");
            }
        }
    }
}
