/*
 * Fills one world's registries in a single pass: atlases, shared panels and sounds go to its
 * Resources, two scenes to its Scenes, while the zombie, game scene and projectile registrars
 * receive the whole world.
 */
using Holdout.Content.Scenes;
using Holdout.Content.Sprites;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine.Runtime;

namespace Holdout.Content;

/// <summary>Registers everything the game builds in code: scenes, UI templates and sprite atlases.</summary>
public static class GameContent
{
    public static void Register(World world)
    {
        var r = world.Resources;
        // The atlas builder is passed as a method, not called here; the same holds for the card
        // atlas.
        r.RegisterAtlas(ResourcePaths.SpritePacker_UI, UiAtlas.Build);
        r.RegisterAtlas(ResourcePaths.SpritePacker_CARD, UiAtlas.BuildCards);
        CommonPanels.Register(r);
        Audio.SoundManagerTemplate.Register(r);
        world.Scenes.Register(FirstScene.Definition());
        world.Scenes.Register(MainMenuPlaceholderScene.Definition());
        Enemies.Templates.ZombieContent.Register(world);
        GameScenes.GameSceneBuilder.Register(world);
        Weapons.Projectiles.ProjectileTemplates.Register(world);
    }
}
