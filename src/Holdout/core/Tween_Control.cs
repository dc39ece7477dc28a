namespace Holdout.Core;

/// <summary>COMPONENT: the attention animation plays whenever its element is shown; CODE: only on Tween_Start.</summary>
public enum Tween_Control { COMPONENT = 0, CODE = 1 }
