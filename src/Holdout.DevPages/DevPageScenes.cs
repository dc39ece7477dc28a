using Holdout.DevPages.PopupGallery;
using Holdout.DevPages.Sandbox;
using Holdout.DevPages.UiGallery;
using Holdout.DevPages.WeaponGallery;
using Holdout.DevPages.ZombieGallery;
using Holdout.Engine.Runtime;
using Holdout.Host;

namespace Holdout.DevPages;

/// <summary>
/// The developer pages: the engine sandbox, the UI, weapon and zombie galleries and the popup page. None of
/// them ships in the game; this program adds them to the game's start-up.
/// </summary>
public static class DevPageScenes
{
    public static readonly StartupExtras Extras = new()
    {
        Content = new Action<World>[] { Register },
        Smoke_Tour = scene => scene == PopupGalleryScene.Name ? PopupTour.Steps() : null,
    };

    public static void Register(World world)
    {
        SandboxScene.Register(world);
        UiGalleryScene.Register(world);
        PopupGalleryScene.Register(world);
        WeaponGalleryScene.Register(world);
        ZombieGalleryScene.Register(world);
    }
}
