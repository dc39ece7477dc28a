using Holdout.Content.Scenes;
using Holdout.Content.Ui;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.PopupGallery;

/// <summary>
/// The developer page of popups and tutorials: opened with --scene PopupGallery. The page puts itself
/// together on its first frame, once the hub has loaded the tables and texts it shows.
/// </summary>
public static class PopupGalleryScene
{
    public const string Name = "PopupGallery";

    public static void Register(World world) => world.Scenes.Register(new SceneDefinition(Name, _ =>
    {
        var canvas = SceneKit.Canvas();
        SceneKit.EventSystem();
        UiKit.Fill(canvas.Transform, PopupGalleryPage.Root_Name).AddComponent<PopupGalleryPage>();
    }));
}
