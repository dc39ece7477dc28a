namespace Holdout.Engine.UI;

/// <summary>A line or block of text in its rectangle.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 28f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;

    public Text() { raycastTarget = false; }

    public override void Paint(IUiPainter painter, Rect r, float scaleFactor)
    {
        if (string.IsNullOrEmpty(text)) return;
        painter.DrawText(text, r, fontSize * scaleFactor, color, alignment);
    }
}
