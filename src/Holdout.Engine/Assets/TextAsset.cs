namespace Holdout.Engine.Assets;

/// <summary>A text resource (data tables, language files).</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        this.Name = name;
        this.Text = text ?? "";
    }

    public string Name { get; }
    public string Text { get; }
}
