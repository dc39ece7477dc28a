using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Animation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;
using Holdout.Weapons;

namespace Holdout.Tests.Weapons;

/// <summary>
/// The game with a small test scene: the camera rig, the HUD under a canvas and one weapon model, for a play
/// mode and stage chosen before the scene loads. The model's clips last as long as the game's weapon models'
/// do ("Fire" 0.3 s); the weapon is set up as the gameplay controller sets up a weapon from its table row.
/// </summary>
public sealed class WeaponRig : IDisposable
{
    public const string Scene_Name = "Weapon_Test_Scene";
    public const float Fire_Length = 0.3f;
    public const float Ready_Length = 0.5f;
    public const float Hide_Length = 0.4f;

    public WeaponRig(PLAY_MODE mode = PLAY_MODE.STAGE, int stage = 2, Action<Link_Script> profile = null)
    {
        Game = new GameHarness();
        Game.Launch_To_Menu();
        Game.Hub.Play_Mode = mode;
        Game.Hub.Now_Play_Stage = stage;
        profile?.Invoke(Game.Hub);
        Game.World.Scenes.Register(new SceneDefinition(Scene_Name, _ => Build()));
        Game.World.Scenes.LoadScene(Scene_Name);
        Game.Host.Frame();
    }

    public GameHarness Game { get; }
    public GAMECAMERA_Script Camera { get; private set; }
    public GAME_UI_Script Hud { get; private set; }
    public WEAPON_Script Weapon { get; private set; }
    public ClipPlayer Clips => Weapon.Clip_Player;

    private void Build()
    {
        SceneKit.Canvas();
        SceneKit.EventSystem();
        Hud = GameHudBuilder.Build(GameObject.Find(GameObjectNames.Canvas).Transform).GetComponent<GAME_UI_Script>();

        var rig = new GameObject(GameObjectNames.Camera_SET);
        var holder = new GameObject(GameObjectNames.Play_Camera_Rotation, rig.Transform);
        var play = new GameObject(GameObjectNames.Play_Camera, holder.Transform).AddComponent<Camera>();
        var weaponCam = new GameObject(GameObjectNames.Weapon_Camera, play.Transform).AddComponent<Camera>();
        play.FieldOfView = 60f;
        weaponCam.FieldOfView = 50f;
        Camera = rig.AddComponent<GAMECAMERA_Script>();
        Camera.Play_Camera = play;
        Camera.Weapon_Camera = weaponCam;

        var model = new GameObject("10100", weaponCam.Transform);
        var clips = model.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(WEAPON_Script.Ready_Clip, Ready_Length));
        clips.AddClip(new AnimationClip(WEAPON_Script.Fire_Clip, Fire_Length));
        clips.AddClip(new AnimationClip(WEAPON_Script.Hide_Clip, Hide_Length));
        Weapon = model.AddComponent<WEAPON_Script>();
        Weapon.Normal_Position = new Vector3(0.2f, -0.2f, 0.5f);
        Weapon.ZoomIn_Position = new Vector3(0f, -0.12f, 0.4f);
        model.Transform.LocalPosition = Weapon.Normal_Position;
    }

    /// <summary>Gives the weapon its figures and fills the magazine, as the game set-up does.</summary>
    public WEAPON_Script Setup(int index = 10100, string name = "P45 Service", WEAPON_TYPE type = WEAPON_TYPE.PISTOL, float fire = 1.3f,
        float reload = 1.2f, int magazine = 8, int reserve = 96)
    {
        var w = Weapon;
        w.Weapon_Index = index;
        w.Weapon_Name = name;
        w.Weapon_Type = type;
        w.Ani_Speed_Fire = fire;
        w.Ani_Speed_Reload = reload;
        w.Magazine_MAX = magazine;
        w.Totoal_Bullet = reserve;
        w.Magazine_NOW = 0;
        w.Normal_Play_Camera_FOV = 60f;
        w.Normal_Weapon_Camera_FOV = 50f;
        w.ZoomIn_Play_Camera_FOV = 40f;
        w.ZoomIn_Weapon_Camera_FOV = 36f;
        w.Weapon_Init();
        return w;
    }

    /// <summary>Steps frames until the condition holds; the number of frames it took, or -1.</summary>
    public int Frames_Until(Func<bool> condition, int limit = 1200)
    {
        for (int i = 1; i <= limit; i++)
        {
            Game.Host.Frame();
            if (condition()) return i;
        }
        return -1;
    }

    public void Dispose() => Game.Dispose();
}
