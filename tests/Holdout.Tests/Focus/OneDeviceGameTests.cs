using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Menus;
using Holdout.Tests.Menus;

namespace Holdout.Tests.Focus;

/// <summary>
/// A first launch played with one device and no mouse: the menu's first tutorial, stage 1 with its tutorial
/// and a real fight to the result, back to the menu, and the tutorials there that buy the weapon the game
/// unlocked, put it in slot 1, play stage 2 with it and upgrade it. Once with the keyboard alone, once with a scripted pad alone.
/// </summary>
public sealed class OneDeviceGameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_launch_is_played_to_a_won_stage_and_back_with_one_device_alone(bool pad)
    {
        using var rig = new MenuRig(tutorialsDone: false);
        var hub = rig.Hub;
        var player = new OneDevicePlayer(rig, pad);
        string stage1 = SceneNames.Game_Scene(1);
        GAMEPLAY_Script Game() => GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();
        string Scene() => rig.G.World.Scenes.ActiveScene.Name;

        Assert.True(player.Play_Until(() => Scene() == stage1, 3000), "the first tutorial never started stage 1");
        Assert.Equal(1, hub.Tutorial_Check[0]);

        Assert.True(player.Play_Until(() => Game()?.GamePlay_State is GAMEPLAY_STATE.GAME_RESULT or GAMEPLAY_STATE.GAME_OVER, 60 * 400),
            $"stage 1 did not end: {Game()?.GamePlay_State}, {Game()?.Zombie_Script.Count} zombies");
        Assert.Equal(GAMEPLAY_STATE.GAME_RESULT, Game().GamePlay_State);
        Assert.Equal(1, hub.Tutorial_Check[1]);
        Assert.True(hub.Stage_Data_Load(1) >= 2, "stage 1 was not recorded as cleared");

        Assert.True(player.Play_Until(() => Scene() == SceneNames.MainMenu_Scene, 3000), "the result screen never led back to the menu");
        // The menu's tutorials then buy the unlocked weapon, put it in slot 1, play stage 2 with it and upgrade it.
        Assert.True(player.Play_Until(() => Scene() == SceneNames.MainMenu_Scene && hub.Tutorial_Check[4] == 1
            && rig.Under_Canvas<TUTORIAL_Panel_Script>().Length == 0, 60 * 600),
            $"the menu's tutorials were not finished: in {Scene()}, checks {string.Join(",", hub.Tutorial_Check.Take(5))}");
        Assert.Equal((int)LOCK_STATE.UPGRADE, hub.Weapon_Class[12100].Lock_State);
        Assert.Equal(12100, hub.User_Weapon_Slot[0]);
        Assert.True(hub.Stage_Data_Load(2) >= 2, "stage 2 was not won");
        Assert.Equal(2, hub.Weapon_Class[12100].Upgrade_Damage_Level);

        // The back key leaves the weapon menu for home.
        Assert.Equal(MAINMENU_STATE.WEAPON, rig.State);
        Assert.True(player.Play_Until(() => rig.State == MAINMENU_STATE.MAIN_MENU, 10, back: true));

        // Nothing but the one device was used.
        Assert.All(player.Presses, p => Assert.StartsWith(pad ? "pad " : "key ", p));
        Assert.Contains(pad ? "pad RT" : "key Space", player.Presses);
        Assert.Empty(rig.G.Errors);
    }
}
