namespace Holdout.Content.Ui;

/// <summary>A control of a screen: the object name its screen gives it, where it sits, and whether it is round.</summary>
public sealed record ScreenControl(string Name, ScreenSpot Spot, bool Round = false);
