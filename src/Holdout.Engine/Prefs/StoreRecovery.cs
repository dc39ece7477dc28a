namespace Holdout.Engine.Prefs;

/// <summary>What opening the store had to do because a copy on disk could not be read.</summary>
public enum StoreRecovery
{
    /// <summary>Every copy read as it was (or there was none yet).</summary>
    None,
    /// <summary>The store was damaged; the save that was being written when the game last stopped was complete and loaded.</summary>
    LoadedLatest,
    /// <summary>The store was damaged; the version before it was loaded.</summary>
    LoadedPrevious,
    /// <summary>No copy could be read; the game starts with an empty store.</summary>
    StartedFresh,
}
