using Holdout.Engine.Runtime;

namespace Holdout.Engine.Animation;

/// <summary>
/// Steps every enabled clip player and animator of a world once per frame on game time, in the order they
/// were enabled. It runs before the components' updates, so what a game script reads of a clip or a state
/// this frame (is a clip still playing, how far is the attack) includes this frame's time.
/// </summary>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly World _world;
    private readonly List<IAnimationUpdatable?> _players = new();
    private bool _stepping;
    private bool _hasGaps;

    private AnimationSystem(World world) { _world = world; }

    /// <summary>The world's animation system, created and added to the frame on first use.</summary>
    public static AnimationSystem For(World world)
    {
        var s = world.GetService<AnimationSystem>();
        if (s == null)
        {
            s = new AnimationSystem(world);
            world.SetService(s);
            world.AddSystem(s);
        }
        return s;
    }

    /// <summary>Enabled players and animators.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _players.Count; i++) if (_players[i] != null) n++;
            return n;
        }
    }

    internal void Register(IAnimationUpdatable player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    internal void Unregister(IAnimationUpdatable player)
    {
        int i = _players.IndexOf(player);
        if (i < 0) return;
        if (_stepping)
        {
            // Removing mid-step would shift the players still to come; leave a gap and close it afterwards.
            _players[i] = null;
            _hasGaps = true;
        }
        else _players.RemoveAt(i);
    }

    void IWorldSystem.BeforeUpdate() => Step(_world.Clock.DeltaTime);

    private void Step(float deltaTime)
    {
        _stepping = true;
        try
        {
            int count = _players.Count;
            for (int i = 0; i < count; i++)
            {
                var p = _players[i];
                if (p == null) continue;
                // One model's failing event handler or state behaviour must not freeze every other model.
                try { p.Evaluate(deltaTime); }
                catch (Exception e) when (!_world.RethrowComponentErrors)
                {
                    Log.Error($"{p.GetType().Name} on '{(p as Scenes.Component)?.Name}' failed: {e}");
                }
            }
        }
        finally
        {
            _stepping = false;
            if (_hasGaps)
            {
                _hasGaps = false;
                _players.RemoveAll(static p => p == null);
            }
        }
    }
}
