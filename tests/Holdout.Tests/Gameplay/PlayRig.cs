using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Input;
using Holdout.Engine.Physics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;

namespace Holdout.Tests.Gameplay;

/// <summary>
/// A game in a headless world: the hub started on a fresh profile, then the stage-1 game scene loaded with the
/// profile the test sets. The map scene is used when it is registered, the contract-only stand-in otherwise.
/// </summary>
public sealed class PlayRig : IDisposable
{
    public static readonly string Scene_Name = SceneNames.Game_Scene(1);

    /// <param name="dataDir">A save folder to play in and leave behind; a fresh temporary one when not given.</param>
    public PlayRig(string dataDir = null)
    {
        G = new GameHarness(dataDir);
        _ = G.Hub;
        G.Host.Frame();
        Assert.True(G.Hub.Startup_Done, G.Hub.Startup_Error ?? "the hub did not start");
        if (!G.World.Scenes.IsRegistered(Scene_Name))
            G.World.Scenes.Register(new SceneDefinition(Scene_Name, TestGameScene.Build, 1));
        if (!G.World.Resources.HasPrefab(ResourcePaths.Tutorial_Prefab + ResourcePaths.Tutorial_Panel(1)))
            G.World.Resources.RegisterPrefab(ResourcePaths.Tutorial_Prefab + ResourcePaths.Tutorial_Panel(1), Tutorial_Panel_Stand_In);
        // A player who has been through the menu's own tutorial and the first game, unless a test says otherwise.
        Hub.Tutorial_Check[0] = 1;
        Hub.Tutorial_Check[1] = 1;
        Hub.Play_Mode = PLAY_MODE.STAGE;
        Hub.Now_Play_Stage = 2;
    }

    public GameHarness G { get; }
    public Link_Script Hub => G.Hub;
    public World World => G.World;

    public GAMEPLAY_Script Game => GameObject.Find(GameObjectNames.GamePlay_Script_OJ).GetComponent<GAMEPLAY_Script>();
    public GAME_UI_Script Hud => Game.Game_UI_Script;
    public GAMECAMERA_Script Camera => Game.GameCamera_Script;

    /// <summary>Loads the game scene and steps until the set-up has run (play or tutorial).</summary>
    public GAMEPLAY_Script Start_Game()
    {
        World.Scenes.LoadScene(Scene_Name);
        Assert.True(G.Host.RunUntil(() => Game.GamePlay_State >= GAMEPLAY_STATE.GAME_PLAY, 20), "the game never got past its set-up");
        return Game;
    }

    /// <summary>One frame with these fingers on the screen (the mouse untouched).</summary>
    public void Frame_With(params Touch[] touches)
    {
        World.Input.BuildTouches();
        foreach (var t in touches) World.Input.AddTouch(t);
        World.Step(G.Host.FrameTime);
    }

    public static Touch Finger(int id, TouchPhase phase, float x, float y) =>
        new() { FingerId = id, Phase = phase, Position = new Vector2(x, y) };

    /// <summary>Holds a key down for one frame and releases it on the next.</summary>
    public void Press(Key key)
    {
        World.Input.SetKey(key, true);
        G.Host.Frame();
        World.Input.SetKey(key, false);
        G.Host.Frame();
    }

    /// <summary>
    /// Lifts the player high above the map and faces them down +Z, so that whatever a test puts in front of
    /// the camera is all a shot can meet.
    /// </summary>
    public Vector3 Clear_Range()
    {
        var rig = Camera.Transform;
        rig.Position = new Vector3(0f, 500f, 0f);
        rig.Rotation = Quaternion.Identity;
        Camera.Play_Camera_Rotation_OJ.LocalRotation = Quaternion.Identity;
        Camera.Play_Camera_OJ.Rotation = Quaternion.Identity;
        Physics.SyncTransforms();
        return Camera.Play_Camera.Transform.Position;
    }

    /// <summary>A plain box collider with a tag, for walls and targets of the range.</summary>
    public static GameObject Box(string name, string tag, Vector3 position, Vector3 size, Transform parent = null)
    {
        var go = new GameObject(name, parent) { Tag = tag };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    // The tutorial pages as a template, where the popups have not built the real one: seven pages and a Next.
    private static GameObject Tutorial_Panel_Stand_In()
    {
        var root = new GameObject(ResourcePaths.Tutorial_Panel(1));
        root.AddComponent<RectTransform>();
        var pages = new GameObject[7];
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i] = new GameObject("Cut_Scene_" + i, root.Transform);
            pages[i].SetActive(false);
        }
        var panel = root.AddComponent<TUTORIAL_Panel_Script>();
        panel.Tutorial_Index = TUTORIAL_INDEX.INDEX_1;
        panel.Cut_Scene_OJ = pages;
        return root;
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        G.Dispose();
    }
}
