namespace Holdout.Engine.UI.Caching;

/// <summary>What the caching painter remembers of one interface element between frames.</summary>
internal struct UiNodeState
{
    /// <summary>The hash of everything the element and its children drew the last time it was seen.</summary>
    public ulong Hash;

    /// <summary>How many times in a row it has drawn exactly the same.</summary>
    public int Stable;

    /// <summary>How many unchanged drawings it takes before it is cached: doubled for an element that changes soon after.</summary>
    public int Required;
    public int Seen;
    public int CachedAtSeen;
    public long LastFlush;

    /// <summary>The hash for which Bounds and Worth were worked out; Measured says they are.</summary>
    public bool Measured;
    public bool Worth;
    public int X, Y, Width, Height;

    /// <summary>Its picture in the cache: page, place and the packing generation it belongs to.</summary>
    public bool HasSlot;
    public int Page, SlotX, SlotY, Generation;
}
