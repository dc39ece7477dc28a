/*
 * Orders hits by Distance alone; equal distances compare as 0.
 */
namespace Holdout.Engine.Physics;

/// <summary>Nearest hit first.</summary>
internal readonly struct RaycastHitComparer : IComparer<RaycastHit>
{
    public int Compare(RaycastHit x, RaycastHit y) => x.Distance.CompareTo(y.Distance);
}
