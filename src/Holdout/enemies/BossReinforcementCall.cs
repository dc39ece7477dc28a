using System.Collections;
using Holdout.Engine.Runtime;

namespace Holdout.Enemies;

/// <summary>
/// One helper called in by the boss after its wait, as a routine: the boss keeps one for each place in a call
/// and starts it over at every call, so that calling its helpers in the middle of the fight allocates nothing.
/// </summary>
internal sealed class BossReinforcementCall : IEnumerator
{
    private enum STATE { WAIT, MAKE, DONE }

    private readonly ZOMBIE_BOSS_Script _boss;
    private readonly WaitForSeconds _wait;
    private STATE _state = STATE.DONE;

    public BossReinforcementCall(ZOMBIE_BOSS_Script boss, float wait)
    {
        _boss = boss;
        _wait = new WaitForSeconds(wait);
    }

    /// <summary>Seconds of game time from the call to the helper's coming.</summary>
    public float Wait_Seconds => _wait.Seconds;

    /// <summary>Started and not yet through; a routine stopped on its way (the boss gone) stays so.</summary>
    public bool Running => _state != STATE.DONE;

    public object Current { get; private set; }

    /// <summary>This routine from its first step, for the next call.</summary>
    public BossReinforcementCall Restart()
    {
        Reset();
        return this;
    }

    public void Reset()
    {
        _state = STATE.WAIT;
        Current = null;
    }

    public bool MoveNext() => _state switch
    {
        STATE.WAIT => Wait(),
        STATE.MAKE => Make(),
        _ => false,
    };

    private bool Wait()
    {
        Current = _wait;
        _state = STATE.MAKE;
        return true;
    }

    private bool Make()
    {
        Current = null;
        _state = STATE.DONE;
        _boss.Make_Reinforcement();
        return false;
    }
}
