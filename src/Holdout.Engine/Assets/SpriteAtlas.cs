namespace Holdout.Engine.Assets;

/// <summary>A named set of sprites loaded as one resource.</summary>
public sealed class SpriteAtlas
{
    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        Sprites = sprites.ToList();
    }

    public string Name { get; }
    public IReadOnlyList<Sprite> Sprites { get; }
}
