namespace Holdout.Content.Ui;

/// <summary>One control a tutorial page points at.</summary>
public readonly record struct TutorialMark(ScreenControl Control, MarkKind Kind);
