using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;

namespace Holdout.Tests.GameScenes;

/// <summary>The real game with its hub started on a fresh profile, ready to load any game scene.</summary>
public sealed class GameSceneRigFixture : IDisposable
{
    public GameSceneRigFixture()
    {
        G = new GameHarness();
        _ = G.Hub;
        G.Host.Frame();
        Assert.True(G.Hub.Startup_Done, G.Hub.Startup_Error ?? "the hub did not start");
        G.Hub.Tutorial_Check[0] = 1;
        G.Hub.Tutorial_Check[1] = 1;
    }

    public GameHarness G { get; }

    /// <summary>Makes the fixture's world the one this thread runs: a test of the class may run on another thread than the one that made it.</summary>
    public GameSceneRigFixture Make_Current()
    {
        G.World.MakeCurrent();
        return this;
    }

    public GAMEPLAY_Script Game => GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();

    /// <summary>Loads a game scene in the mode it is made for and steps until its game is under way.</summary>
    public GAMEPLAY_Script Load(string scene, int stage = 3)
    {
        var hub = G.Hub;
        hub.Play_Mode = scene switch
        {
            SceneNames.Survival_Scene => PLAY_MODE.SURVIVAL,
            SceneNames.Boss_Scene => PLAY_MODE.BOSS,
            _ => PLAY_MODE.STAGE,
        };
        hub.Now_Play_Stage = stage;
        G.World.Scenes.LoadScene(scene);
        Assert.True(G.Host.RunUntil(() => G.World.Scenes.ActiveScene.Name == scene && Game?.GamePlay_State >= GAMEPLAY_STATE.GAME_PLAY, 60),
            $"{scene} never got its game going");
        return Game;
    }

    public void Dispose() => G.Dispose();
}
