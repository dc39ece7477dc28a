/*
 * Walks the game's state machine through tutorial, pause, result, game over, ads and scene
 * changes. A test either presses a key or button or writes GamePlay_State directly, steps frames,
 * and reads which state comes next; an INIT state does its work on a frame and then hands over.
 * The hub outlives a single game and carries stage, items, gold and tutorial flags, so these are
 * set before Start_Game reads them. Expected amounts and scene names come from the ALLDATA tables.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;

namespace Holdout.Tests.Gameplay;

public sealed class GameFlowTests
{
    [Fact]
    public void The_first_stage_1_game_goes_through_the_tutorial_and_the_next_one_straight_to_play()
    {
        using var rig = new PlayRig();
        // PlayRig starts with the tutorials marked as done and stage 2 selected, so both have to
        // be undone before the game loads.
        rig.Hub.Tutorial_Check[1] = 0;
        rig.Hub.Now_Play_Stage = 1;
        var game = rig.Start_Game();
        Assert.Equal(GAMEPLAY_STATE.TUTORIAL_INIT, game.GamePlay_State);
        rig.G.Host.Frame();
        Assert.Equal(GAMEPLAY_STATE.TUTORIAL, game.GamePlay_State);
        Assert.True(game.Tutorial_Box_OJ.ActiveSelf);
        Assert.Equal(0, game.Tutorial_Step);

        var panel = GameObject.Find(ResourcePaths.Tutorial_Panel(1)).GetComponent<TUTORIAL_Panel_Script>();
        // Three Nexts complete the first step, and the four in the later loop finish the seven
        // pages. The panel calls change the state at once, with no frame in between.
        for (int page = 0; page <= 2; page++) panel.Button_Up_Event(ButtonNames.Next_Button);
        Assert.Equal(1, game.Tutorial_Step);
        Assert.Equal(GAMEPLAY_STATE.TUTORIAL, game.GamePlay_State);
        for (int page = 3; page <= 6; page++) panel.Button_Up_Event(ButtonNames.Next_Button);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        Assert.False(game.Tutorial_Box_OJ.ActiveSelf);

        // A game over on stage 1 completes the first-game tutorial, so the replay skips it.
        game.GamePlay_State = GAMEPLAY_STATE.GAME_OVER_INIT;
        // The flag is written when the game over state is processed, so a frame has to run before
        // it is read.
        rig.G.Host.Frame();
        Assert.Equal(1, rig.Hub.Tutorial_Check[1]);
        var again = rig.Start_Game();
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, again.GamePlay_State);
    }

    [Fact]
    public void Pause_is_refused_during_the_tutorial_and_works_in_play()
    {
        using var rig = new PlayRig();
        rig.Hub.Tutorial_Check[1] = 0;
        rig.Hub.Now_Play_Stage = 1;
        var game = rig.Start_Game();
        rig.G.Host.Frame();
        game.Option_Button_Event();
        rig.G.Host.Frame();
        Assert.Equal(GAMEPLAY_STATE.TUTORIAL, game.GamePlay_State);

        // Ends the tutorial directly instead of paging through it, so that the same game can show
        // pausing being accepted.
        game.Tutorial_Del(TUTORIAL_INDEX.INDEX_1, 6);
        rig.G.Host.Frame();
        rig.Press(Engine.Input.Key.Escape);
        Assert.Equal(GAMEPLAY_STATE.GAME_PAUSE, game.GamePlay_State);
        Assert.True(game.Option_UI_Script.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_pause_panel_resumes_on_escape_and_leaves_for_the_menu_from_its_button()
    {
        using var rig = new PlayRig();
        var game = rig.Start_Game();
        rig.Press(Engine.Input.Key.Escape);
        Assert.Equal(GAMEPLAY_STATE.GAME_PAUSE, game.GamePlay_State);
        rig.Press(Engine.Input.Key.Escape);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        Assert.False(game.Option_UI_Script.GameObject.ActiveSelf);

        rig.Press(Engine.Input.Key.Escape);
        // The button only sets the ad decision state. One frame settles the ad and the next starts
        // the move, and the scene itself changes some frames later.
        game.Option_UI_Script.Button_Down_Event(ButtonNames.MainMenu_Move_Button);
        Assert.Equal(GAMEPLAY_STATE.MAINMENU_MOVE_AD_INIT, game.GamePlay_State);
        rig.G.Host.Frames(2);
        Assert.Equal(GAMEPLAY_STATE.MAINMENU_MOVE, game.GamePlay_State);
        Assert.True(rig.G.Host.RunUntil(() => rig.World.Scenes.ActiveScene.Name == SceneNames.MainMenu_Scene, 300));
        Assert.False(rig.Hub.OnApplicationStart_Check);
    }

    [Fact]
    public void Losing_the_window_pauses_a_running_game()
    {
        using var rig = new PlayRig();
        var game = rig.Start_Game();
        rig.World.SetApplicationPaused(true);
        rig.G.Host.Frame();
        Assert.Equal(GAMEPLAY_STATE.GAME_PAUSE, game.GamePlay_State);
        // Getting the window back doesn't resume the game; it stays paused until the player acts.
        rig.World.SetApplicationPaused(false);
        rig.G.Host.Frame();
        Assert.Equal(GAMEPLAY_STATE.GAME_PAUSE, game.GamePlay_State);
    }

    [Fact]
    public void Items_are_capped_at_three_per_game_and_the_hud_shows_them()
    {
        using var rig = new PlayRig();
        rig.Hub.User_Grenade_Count = 7;
        rig.Hub.User_Shield_Count = 1;
        var game = rig.Start_Game();
        Assert.Equal(3, game.Item_Grenade_Count);
        Assert.Equal(1, game.Item_Shield_Count);
        // The cap limits what the game takes along; the hub's stock of 7 is not reduced at the
        // start.
        Assert.Equal(7, rig.Hub.User_Grenade_Count);
        Assert.Equal("x3", rig.Hud.Item_Grenade_Count_Text.Value);
        Assert.Equal("x1", rig.Hud.Item_Shield_Count_Text.Value);
    }

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 2)]
    [InlineData(0, true, 2)]
    [InlineData(1, true, 4)]
    public void Bullet_doublers_multiply_every_reserve_but_the_grenades(int doubleItems, bool adBonus, int factor)
    {
        using var rig = new PlayRig();
        rig.Hub.User_Bullet_Double_Count = doubleItems;
        rig.Hub.Ads_Bullet_2x = adBonus;
        var game = rig.Start_Game();
        Assert.NotEmpty(game.Weapon_Script);
        foreach (var (index, weapon) in game.Weapon_Script)
        {
            // The first weapon and the grenades are left out, since the doubled table total is not
            // expected of them.
            if (index == rig.Hub.Grenade_Index || index == rig.Hub.First_Weapon_Index) continue;
            int table = ALLDATA.WEAPON_DATA[index].Totoal_Bullet;
            // Magazine and reserve are added together because the table total covers both. With
            // item and ad bonus, a total of 100 would become 2 * 2 * 100 = 400.
            Assert.Equal(table * factor, weapon.Magazine_NOW + weapon.Totoal_Bullet);
        }
        // The doubler is spent by starting the game.
        Assert.Equal(0, rig.Hub.User_Bullet_Double_Count);
    }

    [Fact]
    public void Barrels_never_show_on_stages_1_and_2_and_mostly_do_from_stage_3()
    {
        using var rig = new PlayRig();
        // Starts ten games on a stage and returns how many of them showed a barrel; a single game
        // shows one at most.
        int shown(int stage)
        {
            rig.Hub.Now_Play_Stage = stage;
            int games = 0;
            for (int i = 0; i < 10; i++)
            {
                var game = rig.Start_Game();
                Assert.NotEmpty(game.Barrel_OJ);
                int active = game.Barrel_OJ.Count(b => b.ActiveSelf);
                Assert.InRange(active, 0, 1);
                games += active;
            }
            return games;
        }
        Assert.Equal(0, shown(1));
        Assert.Equal(0, shown(2));
        // The barrel is drawn at random, so the range leaves room for an unlucky run while still
        // ruling out a stage that never shows one.
        Assert.InRange(shown(3), 4, 10);
    }

    [Fact]
    public void A_continue_gives_three_shields_full_health_and_tops_reserves_up_to_the_table_only()
    {
        using var rig = new PlayRig();
        rig.Hub.User_Weapon_Slot[1] = 12000;
        rig.Hub.User_Weapon_Slot[2] = 13000;
        // The doubler puts the rifle above its table reserve, while the smg is cut to 5 below. The
        // two cover both sides of the rule: fill up to the table, but never take away.
        rig.Hub.User_Bullet_Double_Count = 1;
        var game = rig.Start_Game();
        var smg = game.Weapon_Script[12000];
        var rifle = game.Weapon_Script[13000];
        int smgTable = ALLDATA.WEAPON_DATA[12000].Totoal_Bullet;
        int rifleTable = ALLDATA.WEAPON_DATA[13000].Totoal_Bullet;
        smg.Totoal_Bullet = 5;
        Assert.True(rifle.Totoal_Bullet > rifleTable);
        int rifleDoubled = rifle.Totoal_Bullet;
        game.Player_HP = 0f;
        game.GamePlay_State = GAMEPLAY_STATE.GAME_OVER_INIT;
        rig.G.Host.Frame();
        Assert.Equal(GAMEPLAY_STATE.GAME_OVER, game.GamePlay_State);
        Assert.True(game.GameOver_UI_Script.GameObject.ActiveInHierarchy);

        // The second round shows that shields add up, 3 and then 6, while the reserves don't grow
        // beyond what the first round left.
        for (int round = 1; round <= 2; round++)
        {
            game.GamePlay_State = GAMEPLAY_STATE.GAME_OVER;
            // False continues without paying; true takes the price in gold.
            game.GameOver_Continue_Operation(false);
            Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
            Assert.Equal(3 * round, game.Item_Shield_Count);
            Assert.Equal(3 * round, rig.Hub.User_Shield_Count);
            Assert.Equal(game.Player_HP_MAX, game.Player_HP);
            Assert.Equal(smgTable, smg.Totoal_Bullet);
            Assert.Equal(rifleDoubled, rifle.Totoal_Bullet);
        }
        Assert.Equal("x6", rig.Hud.Item_Shield_Count_Text.Value);
        Assert.False(game.GameOver_UI_Script.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_paid_continue_costs_the_continue_price_in_gold()
    {
        using var rig = new PlayRig();
        rig.Hub.User_Gold = 25;
        var game = rig.Start_Game();
        game.GamePlay_State = GAMEPLAY_STATE.GAME_OVER_INIT;
        rig.G.Host.Frame();
        game.GameOver_Continue_Operation(true);
        // 25 gold less a continue price of 10.
        Assert.Equal(15, rig.Hub.User_Gold);
    }

    [Fact]
    public void The_game_over_screen_leaves_for_the_main_menu_on_escape()
    {
        using var rig = new PlayRig();
        var game = rig.Start_Game();
        game.GamePlay_State = GAMEPLAY_STATE.GAME_OVER_INIT;
        rig.G.Host.Frame();
        rig.Press(Engine.Input.Key.Escape);
        // Press runs two frames, so the state may already be past INIT. The comparison relies on
        // the order of the enum.
        Assert.True(game.GamePlay_State >= GAMEPLAY_STATE.MAINMENU_MOVE_INIT);
        Assert.True(rig.G.Host.RunUntil(() => rig.World.Scenes.ActiveScene.Name == SceneNames.MainMenu_Scene, 300));
    }

    [Theory]
    [InlineData(GAMEPLAY_STATE.AGAIN_AD_AGAIN_INIT, GAMEPLAY_STATE.AGAIN_STAGE_INIT)]
    [InlineData(GAMEPLAY_STATE.NEXT_AD_INIT, GAMEPLAY_STATE.NEXT_STAGE_INIT)]
    [InlineData(GAMEPLAY_STATE.MAINMENU_MOVE_AD_INIT, GAMEPLAY_STATE.MAINMENU_MOVE_INIT)]
    public void An_editor_build_moves_on_from_the_ad_decision_in_the_same_frame(GAMEPLAY_STATE decision, GAMEPLAY_STATE next)
    {
        using var rig = new PlayRig();
        rig.Hub.Stage_Data_Save(10, 7);
        var game = rig.Start_Game();
        // A loaded ad and a saved stage 10 let a device build stop for an ad, so moving on here
        // comes from the editor setting.
        rig.World.SetService<IInterstitialAdPort>(new ScriptedAds { Loaded = true });
        DEFINE_Script.Define_DEVICE = DEFINE_DEVICE.ENGINE_EDITOR;
        game.GamePlay_State = decision;
        rig.G.Host.Frame();
        Assert.Equal(next, game.GamePlay_State);
    }

    [Fact]
    public void A_device_build_without_an_ad_adapter_moves_on_at_once()
    {
        using var rig = new PlayRig();
        rig.Hub.Stage_Data_Save(10, 7);
        var game = rig.Start_Game();
        // With no adapter, nothing would ever report that the ad was left, so the game must not
        // wait for it.
        rig.World.SetService<IInterstitialAdPort>(null);
        game.GamePlay_State = GAMEPLAY_STATE.MAINMENU_MOVE_AD_INIT;
        rig.G.Host.Frame();
        Assert.Equal(GAMEPLAY_STATE.MAINMENU_MOVE_INIT, game.GamePlay_State);
    }

    [Fact]
    public void A_device_build_past_stage_10_waits_for_a_loaded_interstitial_about_half_the_time()
    {
        using var rig = new PlayRig();
        rig.Hub.Stage_Data_Save(10, 2);
        var game = rig.Start_Game();
        var ads = new ScriptedAds { Loaded = true };
        rig.World.SetService<IInterstitialAdPort>(ads);
        int shown = 0;
        for (int i = 0; i < 40; i++)
        {
            game.GamePlay_State = GAMEPLAY_STATE.NEXT_AD_INIT;
            // Called directly instead of stepping a frame, so NEXT_STAGE_INIT is not acted on and
            // the same game can repeat the draw 40 times.
            game.GamePlay_Operation();
            if (game.GamePlay_State != GAMEPLAY_STATE.NEXT_AD_VIEW)
            {
                Assert.Equal(GAMEPLAY_STATE.NEXT_STAGE_INIT, game.GamePlay_State);
                continue;
            }
            shown++;
            // The ad's callback moves the state by itself, without another frame.
            ads.Leave();
            Assert.Equal(GAMEPLAY_STATE.NEXT_STAGE_INIT, game.GamePlay_State);
        }
        // Half of 40 is 20, and the range is about three standard deviations either way, so chance
        // alone rarely fails it.
        Assert.InRange(shown, 10, 30);
    }

    [Theory]
    [InlineData(201, 1)]
    [InlineData(200, 200)]
    [InlineData(401, 1)]
    public void Stages_past_200_use_the_records_again(int stage, int record)
    {
        using var rig = new PlayRig();
        var game = rig.Start_Game();
        Assert.Equal(ALLDATA.Stage_Data_Class[record].Scene_Name, game.Stage_Scene_Name(stage));
    }

    [Fact]
    public void Replaying_stage_201_loads_the_scene_of_record_1()
    {
        using var rig = new PlayRig();
        // The rig registers just this game scene if it is absent, so record 1 has to name the same
        // one for the reload to work.
        Assert.Equal(PlayRig.Scene_Name, ALLDATA.Stage_Data_Class[1].Scene_Name);
        rig.Hub.Now_Play_Stage = 201;
        var game = rig.Start_Game();
        game.GamePlay_State = GAMEPLAY_STATE.AGAIN_STAGE_INIT;
        rig.G.Host.Frame();
        Assert.Equal(GAMEPLAY_STATE.AGAIN_STAGE, game.GamePlay_State);
        // The scene has the same name before and after, so only the destruction of the old game
        // object proves that it was reloaded.
        Assert.True(rig.G.Host.RunUntil(() => game.IsDestroyed, 300), "the scene was never replaced");
        Assert.Equal(PlayRig.Scene_Name, rig.World.Scenes.ActiveScene.Name);
        // The stage number itself stays 201; just the record lookup wraps around.
        Assert.Equal(201, rig.Hub.Now_Play_Stage);
    }

    [Fact]
    public void The_win_countdown_runs_in_slow_motion_then_shows_the_banner_at_normal_speed()
    {
        using var rig = new PlayRig();
        var game = rig.Start_Game();
        game.Result_View_Time = 3f;
        Engine.Runtime.Time.TimeScale = 0.2f;
        game.GamePlay_State = GAMEPLAY_STATE.GAME_RESULT_INIT;
        // 0.3 s of game time at 0.2 is 1.5 s of real time: 90 frames.
        rig.G.Host.Frames(88);
        Assert.Equal(0.2f, Engine.Runtime.Time.TimeScale);
        Assert.False(rig.Hud.Stage_Clear_OJ.ActiveSelf);
        rig.G.Host.Frames(3);
        Assert.Equal(1f, Engine.Runtime.Time.TimeScale);
        Assert.True(rig.Hud.Stage_Clear_OJ.ActiveSelf);
        // About 2.7 s of the countdown remain and now pass at normal speed, some 162 frames, which
        // fits the limit of 200.
        Assert.True(rig.G.Host.RunUntil(() => game.GamePlay_State == GAMEPLAY_STATE.GAME_RESULT, 200));
        Assert.Equal(0f, game.Result_View_Time);
    }

    /// <summary>
    /// An ad port under the test's control: showing an ad only stores the callback, and the ad
    /// stays open until the test calls Leave.
    /// </summary>
    private sealed class ScriptedAds : IInterstitialAdPort
    {
        private Action _left;
        public bool Loaded;

        public bool Interstitial_Is_Loaded() => Loaded;

        public void Show_Interstitial(Action on_Ad_Left) => _left = on_Ad_Left;

        public void Leave()
        {
            var left = _left;
            // Cleared before the call, so a second Leave does nothing and an ad shown from inside
            // the callback keeps its own.
            _left = null;
            left?.Invoke();
        }
    }
}
