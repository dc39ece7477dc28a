namespace Holdout.Engine.Assets;

/// <summary>A text resource (data tables, language files).</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text ?? "";
    }

    public string name { get; }
    public string text { get; }
}
