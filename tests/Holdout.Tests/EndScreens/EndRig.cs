using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Input;
using Holdout.Engine.Prefs;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay;
using Holdout.Gameplay.EndScreens;
using Holdout.Services;
using Holdout.Tests.Gameplay;

namespace Holdout.Tests.EndScreens;

/// <summary>
/// A game brought to its end on the real screens: lost to the game-over screen, or won by its deciding kill to the
/// settlement and the result screen, with the rewarded break loaded, watched and closed as a player would, and the
/// save read back from the disk.
/// </summary>
public sealed class EndRig : IDisposable
{
    public EndRig(PLAY_MODE mode = PLAY_MODE.STAGE, int stage = 2, string dataDir = null)
    {
        Rig = new PlayRig(dataDir);
        Hub.Play_Mode = mode;
        Hub.Now_Play_Stage = stage;
    }

    public PlayRig Rig { get; }
    public Link_Script Hub => Rig.Hub;
    public GAMEPLAY_Script Game => Rig.Game;
    public GAMEOVER_UI_Script GameOver => Game.GameOver_UI_Script;
    public RESULT_UI_Script Result => Game.Result_UI_Script;

    public GAMEPLAY_Script Start() => Rig.Start_Game();

    public void Frame() => Rig.G.Host.Frame();

    public void Frames(int n) => Rig.G.Host.Frames(n);

    /// <summary>Health runs out: the game-over state, and the screen opened by it.</summary>
    public void Lose()
    {
        Game.Player_HP = 0f;
        Game.GamePlay_State = GAMEPLAY_STATE.GAME_OVER_INIT;
        Frame();
        Assert.Equal(GAMEPLAY_STATE.GAME_OVER, Game.GamePlay_State);
    }

    /// <summary>
    /// The deciding kill of the game, the rank gauge and longest combo set as the game left them, and the win
    /// countdown run out: the settlement and the result screen.
    /// </summary>
    public void Win(float gauge = 0f, int combo = 0, float score = 0f)
    {
        var game = Game;
        if (Hub.Play_Mode == PLAY_MODE.BOSS) game.Zombie_Kill_Count(false, GAMEPLAY_Script.Boss_Zombie_Sex);
        else
        {
            game.Zombie_Remain_Kill = 1;
            game.Zombie_Kill_Count(false, 0);
        }
        Assert.Equal(GAMEPLAY_STATE.GAME_RESULT_INIT, game.GamePlay_State);
        game.Game_Rank = gauge;
        game.Game_Score = score;
        game.Result_Max_Head_Shot_Count = combo;
        game.Result_View_Time = 0.0001f;
        Frame();
        Engine.Runtime.Time.TimeScale = 1f;
        Assert.Equal(GAMEPLAY_STATE.GAME_RESULT, game.GamePlay_State);
    }

    /// <summary>Steps until the rewarded break has loaded.</summary>
    public void Break_Ready() =>
        Assert.True(Rig.G.Host.RunUntil(() => AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD), 60 * 40), "no rewarded break loaded");

    public HOUSE_BREAK_Panel_Script Break_Panel() =>
        GameObject.Find(ResourcePaths.Ad_Panel)?.GetComponent<HOUSE_BREAK_Panel_Script>();

    /// <summary>The break on screen watched to its end and closed, which pays.</summary>
    public void Watch_Break()
    {
        var panel = Break_Panel();
        Assert.NotNull(panel);
        Assert.True(Rig.G.Host.RunUntil(() => panel.Reward_Earned, 60 * 30), "the break never earned its reward");
        panel.Close_Pressed();
        Frame();
    }

    /// <summary>Presses a shown button of a panel by its name, press and release, as the keyboard's Enter does.</summary>
    public void Press(GameObject panel, string button)
    {
        var target = panel.Transform.FindDeep(button)?.GameObject;
        Assert.True(target != null && target.ActiveInHierarchy, $"'{button}' is not shown");
        target.GetComponent<Button_Script>().Press();
    }

    /// <summary>Taps a shown element with the mouse at its middle, as it is laid out on the screen now.</summary>
    public void Tap(GameObject element)
    {
        var input = Rig.World.Input;
        Vector2 at = element.GetComponent<RectTransform>().GetScreenRect().Center;
        input.SetMousePosition(at);
        input.SetMouseButton(MouseButton.Left, true);
        Frame();
        input.SetMouseButton(MouseButton.Left, false);
        Frame();
    }

    public void Back_Key() => Rig.Press(Key.Escape);

    public static bool Shown(GameObject go) => go != null && go.ActiveInHierarchy;

    /// <summary>What a later launch would read: the store as it is on disk now.</summary>
    public PreferenceStore Disk() => PreferenceStore.Open(Rig.G.DataDir);

    /// <summary>The names of the events logged so far.</summary>
    public string[] Events()
    {
        var path = Path.Combine(Rig.G.DataDir, EventLogFile.File_Name);
        return File.Exists(path) ? File.ReadAllLines(path).Select(l => l.Split('\t')[1]).ToArray() : Array.Empty<string>();
    }

    public void Dispose() => Rig.Dispose();
}
