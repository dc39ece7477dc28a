namespace Holdout.Core;

/// <summary>Development build (instant rewarded ads, no interstitials, developer switches allowed) or a player's build.</summary>
public enum DEFINE_DEVICE { ENGINE_EDITOR = 0, DEVICE = 1 }
