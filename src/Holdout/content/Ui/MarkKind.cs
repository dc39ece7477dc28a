namespace Holdout.Content.Ui;

/// <summary>How a tutorial page marks a control: ringed with an arrow at it, ringed only, or as an area to drag in.</summary>
public enum MarkKind
{
    Arrow,
    Ring,
    Drag,
}
