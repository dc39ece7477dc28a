namespace Holdout.Engine.Physics;

/// <summary>Two colliders touching (or overlapping, for triggers) at the end of a step; A has the lower id.</summary>
internal struct PairRecord
{
    public long Key;
    public Collider A, B;
    public int UidA, UidB;
    public bool IsTrigger;

    public static long MakeKey(int uidA, int uidB) =>
        uidA < uidB ? ((long)uidA << 32) | (uint)uidB : ((long)uidB << 32) | (uint)uidA;
}
