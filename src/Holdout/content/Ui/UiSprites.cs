using Holdout.Content.Sprites;
using Holdout.Core;
using Holdout.Engine.Assets;

namespace Holdout.Content.Ui;

/// <summary>UI pictures by name, from the hub's sprite dictionary, or from the atlas before the hub exists.</summary>
public static class UiSprites
{
    public static Sprite Named(string name)
    {
        var hub = Link_Script.s_Instance;
        if (hub != null && hub.Sprite_UI_Img.TryGetValue(name, out var s)) return s;
        var atlas = Resources.Load<SpriteAtlas>(ResourcePaths.SpritePacker_UI);
        return atlas?.Sprites.FirstOrDefault(x => x.Name == name);
    }
}
