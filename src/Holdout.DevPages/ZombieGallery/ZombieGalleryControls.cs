using Holdout.Engine.Input;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.ZombieGallery;

/// <summary>Keys 0 to 4 open the gallery's overview or one of its close pages.</summary>
public sealed class ZombieGalleryControls : Component
{
    private static readonly Key[] Keys = { Key.Alpha0, Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4 };

    protected override void Update()
    {
        var input = GameObject.World.Input;
        for (int page = 0; page < Keys.Length; page++)
            if (input.GetKeyDown(Keys[page])) GameObject.World.Scenes.LoadScene(ZombieGalleryScene.Page_Name(page));
    }
}
