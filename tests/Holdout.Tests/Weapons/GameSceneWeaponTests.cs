/*
 * Tests the weapon in hand together with the HUD and cameras in a loaded game scene. The
 * constructor launches to the menu, sets mode and stage on the hub, loads the scene and waits for
 * play to begin, so each test starts in a running game. Two tests call the HUD's button events
 * directly, while the third goes through the mouse input to cover the way from the screen to the
 * button.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;
using Holdout.Weapons;

namespace Holdout.Tests.Weapons;

/// <summary>The weapon in hand and the HUD in the real first game scene, driven through the HUD's own buttons.</summary>
public sealed class GameSceneWeaponTests : IDisposable
{
    private readonly GameHarness _g = new();

    public GameSceneWeaponTests()
    {
        _g.Launch_To_Menu();
        var hub = _g.Hub;
        hub.Tutorial_Check[1] = 1;
        hub.Play_Mode = PLAY_MODE.STAGE;
        hub.Now_Play_Stage = 2;
        // Mode and stage must be on the hub before this call, because the scene sets itself up
        // from them.
        _g.World.Scenes.LoadScene(SceneNames.Game_Scene(1));
        Assert.True(_g.Host.RunUntil(() => Game?.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY, 60), "the game never started");
    }

    /// <summary>
    /// Looked up afresh on each use and null while the object does not exist, so the wait in the
    /// constructor can poll it during loading.
    /// </summary>
    private static GAMEPLAY_Script Game => GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();
    private static GAME_UI_Script Hud => GameObject.Find(GameObjectNames.Game_UI_Panel).GetComponent<GAME_UI_Script>();
    private static WEAPON_Script Weapon => Game.Hand_Weapon();

    [Fact]
    public void Holding_the_fire_button_fires_the_first_pistol_at_its_table_speed_over_the_fire_clip()
    {
        var w = Weapon;
        Assert.Equal(_g.Hub.First_Weapon_Index, w.Weapon_Index);
        float clip = w.Animation_Length(WEAPON_Script.Fire_Clip);
        Assert.Equal(0.3f, clip, 3);
        float speed = ALLDATA.WEAPON_DATA[w.Weapon_Index].Speed_Fire;
        Assert.Equal(speed, w.Ani_Speed_Fire);
        // Lets the clip already playing run out, so that it does not hold back the first shot.
        _g.Host.RunUntil(() => !w.Animation_isPlaying(), 120);

        Hud.Button_Down_Event(ButtonNames.Shot_Button);
        var shots = new List<int>();
        int before = w.Magazine_NOW;
        // Stops with one bullet left, so the magazine is never emptied and a refill cannot disturb
        // the count of falling values.
        for (int frame = 0; frame < 240 && w.Magazine_NOW > 1; frame++)
        {
            _g.Host.Frame();
            if (w.Magazine_NOW < before) shots.Add(frame);
            before = w.Magazine_NOW;
        }
        Hud.Button_Up_Event(ButtonNames.Shot_Button);

        Assert.True(shots.Count >= 6, $"only {shots.Count} shots");
        // Averages over the gaps, one fewer than the shots: seven shots from frame 0 to frame 108
        // give 108 / 60 / 6 = 0.3 seconds.
        float interval = (shots[^1] - shots[0]) / 60f / (shots.Count - 1);
        // A shot can only start on a frame, so each gap may run up to one frame over the clip
        // length divided by the speed.
        Assert.InRange(interval, clip / speed - 1e-3f, clip / speed + 1f / 60f + 1e-3f);
        // One more frame lets the HUD text catch up with the last magazine value.
        _g.Host.Frame();
        Assert.Equal(w.Magazine_NOW + "/" + w.Totoal_Bullet, Hud.Player_Bullet_Info_Text.Value);
    }

    [Fact]
    public void The_zoom_button_brings_both_cameras_to_the_weapons_zoom_and_back()
    {
        var w = Weapon;
        var cam = Game.GameCamera_Script;
        _g.Host.Frames(60);
        Assert.Equal(w.Normal_Play_Camera_FOV, cam.Play_Camera_FOV, 1);

        Hud.Button_Down_Event(ButtonNames.Zoom_Button);
        // State and aim spot change with the press itself, whereas the camera angles need the
        // frames that follow to reach their values.
        Assert.Equal(ZOOM_STATE.ZOOM_IN, w.Zoom_State);
        Assert.False(Hud.Aim_Spot.GameObject.ActiveSelf);
        _g.Host.Frames(120);
        Assert.Equal(w.ZoomIn_Play_Camera_FOV, cam.Play_Camera_FOV, 1);
        Assert.Equal(w.ZoomIn_Weapon_Camera_FOV, cam.Weapon_Camera_FOV, 1);
        Assert.Equal(w.ZoomIn_Position, w.Transform.LocalPosition);

        Hud.Button_Down_Event(ButtonNames.Zoom_Button);
        _g.Host.Frames(120);
        Assert.Equal(w.Normal_Play_Camera_FOV, cam.Play_Camera_FOV, 1);
        Assert.Equal(w.Normal_Weapon_Camera_FOV, cam.Weapon_Camera_FOV, 1);
        Assert.True(Hud.Aim_Spot.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_finger_on_the_fire_button_holds_the_trigger_until_it_lifts()
    {
        var input = _g.World.Input;
        // The centre of the button's rectangle on screen, so the press lands on it wherever the
        // layout has put it.
        var fire = Hud.Transform.FindDeep(ButtonNames.Shot_Button).GameObject.GetComponent<RectTransform>().GetScreenRect().Center;
        input.SetMousePosition(fire);
        input.SetMouseButton(MouseButton.Left, true);
        _g.Host.Frames(3);
        Assert.True(Game.Shot_Button_Down_Check);
        Assert.Equal(SHOOTING_STATE.SHOOTING, Game.Shooting_State);
        input.SetMouseButton(MouseButton.Left, false);
        // The release is noticed when the next frame handles input, so one frame has to pass
        // before the check.
        _g.Host.Frame();
        Assert.False(Game.Shot_Button_Down_Check);
    }

    public void Dispose() => _g.Dispose();
}
