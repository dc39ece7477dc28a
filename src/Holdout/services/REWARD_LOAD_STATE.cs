/*
 * Names three load states; EMPTY is zero, so it is the default.
 */
#nullable enable

namespace Holdout.Services;

public enum REWARD_LOAD_STATE
{
    EMPTY = 0,
    LOADING = 1,
    COMPLETE = 2,
}
