#nullable enable

namespace Holdout.Services;

/// <summary>The two kinds of break: a short one between games, and one that pays a reward.</summary>
public enum AD_KIND
{
    INTERSTITIAL = 0,
    REWARD = 1,
}
