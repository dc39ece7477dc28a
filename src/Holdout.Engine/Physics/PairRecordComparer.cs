namespace Holdout.Engine.Physics;

/// <summary>Orders touching pairs by key so that the next step finds begun contacts by binary search.</summary>
internal readonly struct PairRecordComparer : IComparer<PairRecord>
{
    public int Compare(PairRecord x, PairRecord y) => x.Key.CompareTo(y.Key);
}
