using System.Numerics;
using Holdout.Engine.Navigation;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Navigation;

/// <summary>
/// Drives an agent the way the game's attackers do: walk toward a point moving the object itself, stop
/// once the path distance has been inside range for half a second, then either stand as a blocking
/// obstacle or, as a thrower, keep the agent and walk on if the target draws out of twice the range.
/// </summary>
internal sealed class RangeStopper : Component
{
    public enum Phase { Waiting, Starting, Walking, Stopped }

    private NavMeshAgent _agent;
    private NavMeshObstacle _obstacle;
    private float _inRange;

    public Vector3 Target { get; set; }
    public float Range { get; set; } = 1.75f;
    public bool BlocksWhenStopped { get; set; } = true;
    public float StartDelay { get; set; }
    public Phase State { get; private set; } = Phase.Waiting;

    protected override void Awake()
    {
        _agent = GetComponent<NavMeshAgent>();
        _obstacle = GetComponent<NavMeshObstacle>();
        _agent.Enabled = false;
        _agent.UpdatePosition = false;
        _obstacle.Enabled = false;
    }

    protected override void Update()
    {
        switch (State)
        {
            case Phase.Waiting:
                StartDelay -= Time.DeltaTime;
                if (StartDelay <= 0f) State = Phase.Starting;
                break;
            case Phase.Starting:
                _obstacle.Enabled = false;
                _agent.Enabled = true;
                _agent.IsStopped = false;
                _agent.SetDestination(Target);
                _inRange = 0f;
                State = Phase.Walking;
                break;
            case Phase.Walking:
                if (_agent.RemainingDistance < Range)
                {
                    _inRange += Time.DeltaTime;
                    if (_inRange > 0.5f)
                    {
                        _agent.IsStopped = true;
                        State = Phase.Stopped;
                    }
                }
                else Transform.Position = _agent.NextPosition;
                break;
            case Phase.Stopped:
                if (_agent.Enabled && _agent.RemainingDistance >= 2f * Range) State = Phase.Starting;
                else if (_agent.Enabled && BlocksWhenStopped)
                {
                    _agent.Enabled = false;
                    _obstacle.Enabled = true;
                }
                break;
        }
    }
}
