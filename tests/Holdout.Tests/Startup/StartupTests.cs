/*
 * Drives the game through its start-up frame by frame in a GameHarness: the first loading screen,
 * the move to another scene, and the making of the hub. Tests load or register scenes, advance the
 * host, and read the result from live objects and static accessors. Much of the work happens only
 * when a frame runs, so where a test calls Frame matters as much as what it asserts. Loops that
 * wait for a scene have a frame limit, so a stuck load fails and does not hang.
 */
using Holdout.Content.Scenes;
using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Tests.Startup;

public class StartupTests
{
    [Fact]
    public void The_menu_becomes_active_only_after_the_first_gauge_has_filled_to_exactly_one()
    {
        using var g = new GameHarness();
        g.World.Scenes.LoadScene(SceneNames.First_Scene);
        var gauge = new List<float>();
        FIRST_LOADING_Panel_Script panel = null;
        for (int frame = 0; frame < 600 && g.World.Scenes.ActiveScene.Name != SceneNames.MainMenu_Scene; frame++)
        {
            g.Host.Frame();
            // The panel appears only after some frames, so the search repeats until it succeeds
            // and then keeps the reference. After the scene changes the panel is destroyed, and
            // its gauge is no longer sampled.
            panel ??= GameObject.Find(ResourcePaths.First_Loading_Panel)?.GetComponent<FIRST_LOADING_Panel_Script>();
            if (panel != null && !panel.IsDestroyed) gauge.Add(panel.Loading_Gauge_Img.FillAmount);
        }

        Assert.Equal(SceneNames.MainMenu_Scene, g.World.Scenes.ActiveScene.Name);
        Assert.Equal(0f, gauge[0]);
        Assert.Equal(1f, gauge[^1]);
        Assert.Equal(gauge.OrderBy(x => x), gauge); // never goes back
        // Ten values strictly between empty and full rule out a gauge that jumps from 0 to 1.
        Assert.True(gauge.Count(v => v > 0f && v < 1f) >= 10, "the gauge should visibly fill over several frames");
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void A_load_that_is_ready_at_once_still_eases_the_gauge_to_one_within_a_second()
    {
        using var g = new GameHarness();
        // One load step makes the scene ready almost immediately, so the time measured below is
        // the easing of the gauge. The "arrived" object shows that the scene has become active.
        g.World.Scenes.Register(new SceneDefinition("Ready_At_Once", scene => _ = new GameObject("arrived"), loadSteps: 1));
        g.World.Scenes.LoadScene(SceneNames.First_Scene);
        g.Host.Frames(2); // the hub is made, then the first panel placed
        var panel = GameObject.Find(ResourcePaths.First_Loading_Panel).GetComponent<FIRST_LOADING_Panel_Script>();
        // Ends the load the panel had begun by itself, so that only the one started by Init moves
        // the gauge.
        panel.StopAllCoroutines();
        panel.Init("Ready_At_Once");

        int frames = 0;
        float previous = 0f;
        while (GameObject.Find("arrived") == null && frames < 200)
        {
            g.Host.Frame();
            frames++;
            if (!panel.IsDestroyed)
            {
                Assert.True(panel.Loading_Value >= previous);
                previous = panel.Loading_Value;
            }
        }
        Assert.InRange(frames, 30, 63); // about one second of 60 frames, never a jump
    }

    /// <summary>
    /// Truncating keeps "100%" for a full gauge: 0.997 would round to 100 but shows 99.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.997f, "99%")]
    [InlineData(1f, "100%")]
    public void Progress_text_shows_whole_percent_truncated(float value, string expected)
    {
        Assert.Equal(expected, LoadingGauge.Percent_Text(value));
    }

    [Theory]
    [InlineData(SceneNames.MainMenu_Scene, true)]
    [InlineData("Other_Scene", false)]
    public void A_scene_move_stops_the_music_at_full_gauge_unless_it_goes_to_the_menu(string target, bool stillPlaying)
    {
        using var g = new GameHarness();
        Content.Audio.SoundLibrary.Wait();
        g.World.Scenes.Register(new SceneDefinition("Other_Scene", _ => { SceneKit.Canvas(); }));
        g.Launch_To_Menu();
        var sound = SoundManager.i;
        sound.Sound_Loop_Play(sound.Audio_Source_Loop, Content.Sound.SoundIndex.Menu_Music);
        g.Hub.Loading_Panel_View(true);
        g.Hub.Scene_Move(target);
        Assert.Equal("0%", g.Hub.Loading_Panel_Script.Progress_Text.Value);

        string textAtActivation = null;
        // The text is overwritten each frame while the panel lives, so the value left is the last
        // one shown before it went. Waiting for the coroutine count to reach zero lets the move
        // finish before the music is checked.
        Assert.True(g.Host.RunUntil(() =>
        {
            if (g.Hub.Loading_Panel_Script != null && !g.Hub.Loading_Panel_Script.IsDestroyed) textAtActivation = g.Hub.Loading_Panel_Script.Progress_Text.Value;
            return g.World.Scenes.ActiveScene.Name == target && g.World.Coroutines.RunningCount == 0;
        }, 300));
        Assert.Equal("100%", textAtActivation);
        Assert.Equal(stillPlaying, sound.Audio_Source_Loop.IsPlaying);
    }

    /// <summary>
    /// Half a centimetre is dpi / 2.54 * 0.5 pixels, cut to a whole number: 160 gives 31.5 and so
    /// 31, 480 gives 94.5 and so 94, 96 gives 18.9 and so 18.
    /// </summary>
    [Theory]
    [InlineData(160f, 31)]
    [InlineData(480f, 94)]
    [InlineData(96f, 18)]
    public void The_drag_threshold_is_half_a_centimetre_of_travel(float dpi, int pixels)
    {
        using var g = new GameHarness();
        // Set before the first frame, because the threshold is checked straight after the hub is
        // made in it.
        g.Platform.ScreenDpi = dpi;
        g.World.Scenes.LoadScene(SceneNames.First_Scene);
        g.Host.Frame(); // the first frame makes the hub
        Assert.Equal(pixels, GameObject.Find(GameObjectNames.EventSystem).GetComponent<EventSystem>().PixelDragThreshold);
    }

    [Fact]
    public void Starting_straight_in_a_scene_still_makes_the_hub_once_and_its_start_up_runs_on_the_next_frame()
    {
        using var g = new GameHarness();
        // The first read makes the hub and the second must return the same one. Its start-up waits
        // for a frame, so Startup_Done is still false here.
        var hub = Link_Script.i;
        Assert.Same(hub, Link_Script.i);
        Assert.False(hub.Startup_Done);
        g.Host.Frame();
        Assert.True(hub.Startup_Done);
        Assert.Equal(1000, hub.User_Coin);
        Assert.Equal(60, g.World.TargetFrameRate);
        Assert.True(g.World.ScreenNeverSleeps);
        Assert.Equal(DEFINE_DEVICE.DEVICE, DEFINE_Script.Define_DEVICE);
        // Layers are looked up by name, so two missing names could end up equal; differing values
        // rule that out.
        Assert.NotEqual(hub.Ragdoll_Layer, hub.Head_Shot_Target_Layer);
        Assert.Equal(Engine.Physics.LayerMask.NameToLayer("Ragdoll_Die"), hub.Ragdoll_Die_Layer);
        Assert.True(hub.Sprite_UI_Img.Count > 0);
    }

    /// <summary>
    /// Both conditions are needed: the master switch does nothing in a player's build, and a
    /// development build does nothing without the switch.
    /// </summary>
    [Theory]
    [InlineData(DEFINE_DEVICE.DEVICE, true, false)]
    [InlineData(DEFINE_DEVICE.ENGINE_EDITOR, true, true)]
    [InlineData(DEFINE_DEVICE.ENGINE_EDITOR, false, false)]
    public void Developer_switches_work_only_in_a_development_build(DEFINE_DEVICE build, bool master, bool expected)
    {
        using var g = new GameHarness();
        DEFINE_Script.Define_DEVICE = build;
        CHEAT_Script.Cheat_Data_Use = master;
        Assert.Equal(expected, CHEAT_Script.Cheat_Data_Use_Check());
    }
}
