namespace Holdout.Engine.Physics;

/// <summary>
/// Insertion sort without delegates (the framework's span sort wraps the comparer in one, which allocates).
/// The lists it orders are short or, like touching pairs from one step to the next, nearly sorted already.
/// </summary>
internal static class SmallSort
{
    public static void Sort<T, TComparer>(Span<T> items, TComparer comparer) where TComparer : struct, IComparer<T>
    {
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            int k = i - 1;
            while (k >= 0 && comparer.Compare(items[k], item) > 0)
            {
                items[k + 1] = items[k];
                k--;
            }
            items[k + 1] = item;
        }
    }
}
