using Holdout.Core;
using Holdout.Gameplay;

namespace Holdout.Tests.Waves;

/// <summary>One game played to its end by the aiming bot, and how it went.</summary>
public sealed class BotGame
{
    public const float Time_Limit = 360f;

    public bool Won { get; private set; }
    public bool Timed_Out { get; private set; }
    public float Seconds { get; private set; }
    public float Health_Left { get; private set; }
    public int Kills { get; private set; }

    /// <summary>The survival wave reached.</summary>
    public int Wave { get; private set; }

    /// <summary>Plays a stage (or a boss level, or survival up to the first loss) with the loadout and a seed.</summary>
    public static BotGame Play(PLAY_MODE mode, int stage, Loadout loadout, int seed, float errorDegrees = AimBot.Tester_Error, Action<AimBot> tune = null, Action<WavesRig> setup = null)
    {
        using var rig = new WavesRig(mode, stage, seed);
        loadout.Apply(rig.Hub);
        setup?.Invoke(rig);
        var game = rig.Start();
        var bot = new AimBot(game, seed * 7919 + 17) { Error_Degrees = errorDegrees };
        tune?.Invoke(bot);
        var host = rig.Rig.G.Host;
        var result = new BotGame();
        int frames = 0;
        int limit = (int)(Time_Limit / host.FrameTime);
        while (frames < limit)
        {
            var state = game.GamePlay_State;
            if (state == GAMEPLAY_STATE.GAME_RESULT_INIT || state == GAMEPLAY_STATE.GAME_RESULT)
            {
                result.Won = true;
                break;
            }
            if (state == GAMEPLAY_STATE.GAME_OVER_INIT || state == GAMEPLAY_STATE.GAME_OVER) break;
            bot.Step(host.FrameTime);
            host.Frame();
            frames++;
        }
        result.Timed_Out = frames >= limit;
        result.Seconds = frames * host.FrameTime;
        result.Health_Left = game.Player_HP;
        result.Kills = game.Result_Kill_Count;
        result.Wave = game.Survival_Wave_Count;
        return result;
    }
}
