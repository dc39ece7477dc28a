/*
 * Fills a new world with the game's code-built content, called by GameBootstrap.Create_World after
 * the layers, text root, save store and settings are set and before any extra content is
 * registered.
 */
using Holdout.Content.Audio;
using Holdout.Content.Sprites;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Enemies.Templates;
using Holdout.Engine.Runtime;
using Holdout.Gameplay;
using Holdout.Menus;
using Holdout.Menus.Missions;
using Holdout.Weapons.Projectiles;

namespace Holdout.Host;

/// <summary>Registers everything the game builds in code: scenes, UI templates and sprite atlases.</summary>
public static class GameContent
{
    public static void Register(World world)
    {
        var r = world.Resources;
        // Hands over the build method itself; no atlas is built on this line.
        r.RegisterAtlas(ResourcePaths.SpritePacker_UI, UiAtlas.Build);
        r.RegisterAtlas(ResourcePaths.SpritePacker_CARD, UiAtlas.BuildCards);
        CommonPanels.Register(r);
        MissionPanelBuilder.Register(r);
        SoundManagerTemplate.Register(r);
        // A start scene still unregistered when Create_World returns makes the launcher list the
        // known names and exit with 2.
        world.Scenes.Register(FirstScene.Definition());
        world.Scenes.Register(MainMenuScene.Definition());
        ZombieContent.Register(world);
        GameSceneBuilder.Register(world);
        ProjectileTemplates.Register(world);
    }
}
