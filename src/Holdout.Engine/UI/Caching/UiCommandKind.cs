namespace Holdout.Engine.UI.Caching;

/// <summary>What one recorded interface drawing command does.</summary>
public enum UiCommandKind : byte
{
    Fill,
    Stroke,
    Sprite,
    SpriteRegion,
    Fan,
    TextRun,
    BeginClip,
    EndClip,
    NodeBegin,
    NodeEnd,
}
