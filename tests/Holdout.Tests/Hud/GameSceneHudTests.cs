/*
 * Checks the HUD inside a really loaded game scene instead of on panels built by hand. Start
 * launches to the menu, fills in the hub, loads the scene and runs it until play begins; the tests
 * then reach the HUD through the controller that Game looks up by object name. Each test holds the
 * harness in a using, so the world is disposed even when an assertion fails.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;

namespace Holdout.Tests.Hud;

/// <summary>The HUD as the real first game scene builds it and the gameplay controller drives it.</summary>
public class GameSceneHudTests
{
    private static GameHarness Start(int stage)
    {
        var g = new GameHarness();
        g.Launch_To_Menu();
        // The hub is filled in before LoadScene so that the scene finds its mode and stage as it
        // starts.
        g.Hub.Tutorial_Check[1] = 1;
        g.Hub.Play_Mode = PLAY_MODE.STAGE;
        g.Hub.Now_Play_Stage = stage;
        g.World.Scenes.LoadScene(SceneNames.Game_Scene(1));
        Assert.True(g.Host.RunUntil(() => Game()?.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY, 60), "the game never started");
        return g;
    }

    /// <summary>
    /// Null until the object and its script exist, so the wait in Start can poll it while the scene
    /// loads.
    /// </summary>
    private static GAMEPLAY_Script Game() => GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_pause_button_waits_for_the_second_stage(int stage, bool shown)
    {
        using var g = Start(stage);
        var hud = Game().Game_UI_Script;
        Assert.Same(hud, GameObject.Find(GameObjectNames.Game_UI_Panel).GetComponent<GAME_UI_Script>());
        Assert.Equal(shown, hud.Option_Button_OJ.ActiveSelf);
        Assert.True(hud.Rate_set_OJ.ActiveSelf);
        Assert.False(hud.Boss_UI_OJ.ActiveSelf);
    }

    [Fact]
    public void A_hit_shows_its_damage_number_at_the_hits_point_on_the_screen()
    {
        using var g = Start(2);
        var game = Game();
        var camera = game.GameCamera_Script.Play_Camera;
        // Ahead of the camera but off its axis, so the expected point is not simply the screen's
        // centre.
        var hit = camera.Transform.Position + camera.Transform.Forward * 8f + camera.Transform.Right * 1.5f;
        var screen = camera.WorldToScreenPoint(hit);

        game.Zombie_Damage_Num_Make(218, true, hit);

        var number = GameObject.Find(ResourcePaths.Damage_Num_OJ).GetComponent<DAMAGE_NUM_Script>();
        Assert.Same(GameObject.Find(GameObjectNames.Canvas).Transform, number.Transform.Parent);
        var at = number.GameObject.GetComponent<RectTransform>().ScreenPosition;
        // X may fall up to 20 to either side, with 0.01 for float rounding, while Y has one fixed
        // offset of 10.
        Assert.InRange(at.X, screen.X - 20.01f, screen.X + 20.01f);
        Assert.Equal(screen.Y - 10f, at.Y, 1);
        Assert.Equal("218", number.Damage_Num.Value);
        Assert.Equal(0f, number.Damage_Num.Color.G);

        // The number goes inactive by itself as frames pass; the reference fetched earlier is
        // read, not a new lookup by name.
        g.Host.Frames(92);
        Assert.False(number.GameObject.ActiveInHierarchy);
    }
}
