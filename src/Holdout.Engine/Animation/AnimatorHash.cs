namespace Holdout.Engine.Animation;

/// <summary>Stable numeric ids for parameter and state names (FNV-1a over UTF-16 code units).</summary>
public static class AnimatorHash
{
    public static int Of(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name)
            {
                h ^= c;
                h *= 16777619;
            }
            return (int)h;
        }
    }
}
