namespace Holdout.Engine.UI.Caching;

/// <summary>The range of recorded commands that one interface element and its children drew this frame.</summary>
internal struct UiFrameNode
{
    public object Key;
    public int Begin, End;
}
