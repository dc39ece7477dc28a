/*
 * Walks one new profile through menu tutorials 0, 2, 3 and 4 with two games in between, checking
 * the hub's coins, slots and flags on the way. Page_Through taps a tutorial to its end, and
 * Play_And_Return waits for the game scene, applies an outcome to the hub and goes back to the
 * menu. The order is fixed, because each tutorial starts from what the step before it left in the
 * same rig.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Menus;

namespace Holdout.Tests.Menus;

/// <summary>
/// A new player's first hour: the first launch's tutorial into stage 1, then, back in the menu, the free coin
/// and the purchase of the weapon the first game unlocked, the swap that puts it in slot 1, a second game and
/// the first upgrade. The two games' outcomes are set as the game's own settlement leaves the profile.
/// </summary>
public class FirstLaunchTutorialTests
{
    /// <summary>
    /// Returns once no panel of this tutorial is left, and fails if the tutorial is not offered or
    /// is still there after 40 taps.
    /// </summary>
    private static void Page_Through(MenuRig rig, TUTORIAL_INDEX tutorial)
    {
        Assert.True(rig.G.Host.RunUntil(() => rig.Under_Canvas<TUTORIAL_Panel_Script>().Any(p => p.Tutorial_Index == tutorial), 120),
            $"tutorial {tutorial} was never offered");
        for (int guard = 0; guard < 40; guard++)
        {
            // Looked up again on each pass, since the last tap may have ended the tutorial and
            // removed its panel.
            var panel = rig.Under_Canvas<TUTORIAL_Panel_Script>().FirstOrDefault(p => p.Tutorial_Index == tutorial);
            if (panel == null) return;
            // The panel's own destruction also ends the wait, so a tutorial that closes without
            // another tap is not reported as stuck.
            Assert.True(rig.G.Host.RunUntil(() => Pressable(rig, ButtonNames.Next_Button) || Pressable(rig, ButtonNames.Delay_Next_Button)
                || panel.IsDestroyed, 600), $"tutorial {tutorial} page {panel.Now_Cut_Scene_Index} never offered its next button");
            if (panel.IsDestroyed) return;
            rig.Tap(Pressable(rig, ButtonNames.Next_Button) ? ButtonNames.Next_Button : ButtonNames.Delay_Next_Button);
            // A tutorial may never ask for more than the player has, so the notice for too little
            // gold or coin must stay hidden after each tap.
            Assert.DoesNotContain(rig.Under_Canvas<MAINMENU_Script>(), m => m.Gold_Coin_Empty_Panel_OJ.ActiveSelf);
        }
        Assert.Fail($"tutorial {tutorial} did not end");
    }

    // A button a tap would reach: shown, and the first thing under its middle.
    private static bool Pressable(MenuRig rig, string name)
    {
        var b = GameObject.Find(name);
        if (b == null) return false;
        var hit = Holdout.Engine.UI.UiRaycaster.Raycast(rig.G.World, b.GetComponent<Holdout.Engine.UI.RectTransform>().GetScreenRect().Center);
        // The hit may be a child of the button, such as its label, so the parents are climbed
        // until the button turns up. With no hit the loop is skipped and the answer is false.
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == b.Transform) return true;
        return false;
    }

    /// <summary>
    /// The outcome is written to the hub before Scene_Move, so the menu that loads next sets itself
    /// up from the new values.
    /// </summary>
    private static void Play_And_Return(MenuRig rig, string scene, Action<Link_Script> outcome)
    {
        Assert.True(rig.G.Host.RunUntil(() => rig.G.World.Scenes.ActiveScene.Name == scene, 900), "the game never started: " + scene);
        outcome(rig.Hub);
        rig.Hub.Scene_Move(SceneNames.MainMenu_Scene);
        Assert.True(rig.G.Host.RunUntil(() => rig.G.World.Scenes.ActiveScene.Name == SceneNames.MainMenu_Scene, 900));
        rig.Frames(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_finishes_the_menu_tutorials_after_a_lost_or_a_won_first_game(bool won)
    {
        using var rig = new MenuRig(tutorialsDone: false);
        var hub = rig.Hub;
        Assert.Equal(1000, hub.User_Coin);
        Page_Through(rig, TUTORIAL_INDEX.INDEX_0);
        Assert.Equal(1, hub.Now_Play_Stage);
        string stage1 = MAINMENU_Script.Game_Scene_Name(hub);
        Play_And_Return(rig, stage1, h =>
        {
            // Tutorial 1 is not among those paged through in the menu, so its flag is set here;
            // the last check expects all five.
            h.Tutorial_Check[1] = 1;
            h.Option_Data_Save();
            if (won)
            {
                h.User_Coin += 480 + 20;
                h.Stage_Data_Save(1, 2);
                h.Stage_Data_Save(3, 1);
                h.Player_Data_Save();
            }
            else h.Tutorlal_Weapon_Unlock_12100();
        });

        Page_Through(rig, TUTORIAL_INDEX.INDEX_2);
        Assert.Equal((int)LOCK_STATE.UPGRADE, hub.Weapon_Class[12100].Lock_State);
        Assert.Equal(new[] { 10000, 12100 }, hub.User_Weapon_Slot.Take(2));
        // A win added 480 + 20 = 500 coins and the two runs are still 500 apart: 1500 has become
        // 500, and 1000 has become 0.
        Assert.Equal(won ? 500 : 0, hub.User_Coin);
        Assert.Equal(1, hub.Tutorial_Check[2]);

        Page_Through(rig, TUTORIAL_INDEX.INDEX_3);
        Assert.Equal(new[] { 12100, 10000 }, hub.User_Weapon_Slot.Take(2));
        Assert.Equal(1, hub.Tutorial_Check[3]);
        Assert.Equal(2, hub.Now_Play_Stage);
        Play_And_Return(rig, MAINMENU_Script.Game_Scene_Name(hub), h =>
        {
            h.User_Coin += 480 + 40;
            h.Stage_Data_Save(2, 3);
            h.Player_Data_Save();
        });

        Page_Through(rig, TUTORIAL_INDEX.INDEX_4);
        Assert.Equal(2, hub.Weapon_Class[12100].Upgrade_Damage_Level);
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, hub.Tutorial_Check.Take(5));
        // Read from the store, so the last flag must have been saved and not just set in the hub.
        Assert.Equal(1, rig.G.Store.GetInt("Tutorial_Array_Check_4"));
    }
}
