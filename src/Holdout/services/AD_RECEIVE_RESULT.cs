#nullable enable

namespace Holdout.Services;

/// <summary>
/// What a shown break reports to its caller. REWORD: the reward was earned. END: the break was left (or could not
/// be shown). ERROR: the machine was offline. A rewarded break watched to its end reports REWORD, then END.
/// </summary>
public enum AD_RECEIVE_RESULT
{
    REWORD = 0,
    END = 1,
    ERROR = 2,
}
