/*
 * Steps the interstitial slot through loading and showing.
 */
#nullable enable

namespace Holdout.Services;

public enum INTERSTITIAL_LOAD_STATE
{
    EMPTY = 0,
    LOADING = 1,
    /// <summary>
    /// Falls back to EMPTY once the break closes.
    /// </summary>
    COMPLETE = 2,
}
