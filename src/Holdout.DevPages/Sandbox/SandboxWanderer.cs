using System.Numerics;
using Holdout.Engine.Navigation;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.Sandbox;

/// <summary>Walks its agent to random points of an area, pausing a moment at each, so paths bend round the props.</summary>
public sealed class SandboxWanderer : Component
{
    public Vector3 areaMin, areaMax;
    private NavMeshAgent _agent;
    private float _pause;

    protected override void Start()
    {
        _agent = GameObject.GetComponent<NavMeshAgent>();
        PickNext();
    }

    protected override void Update()
    {
        if (_agent.PathPending || _agent.RemainingDistance > 0.2f) return;
        _pause -= Time.DeltaTime;
        if (_pause <= 0f) PickNext();
    }

    private void PickNext()
    {
        var rng = GameObject.World.Random;
        _agent.SetDestination(new Vector3(rng.Range(areaMin.X, areaMax.X), 0f, rng.Range(areaMin.Z, areaMax.Z)));
        _pause = rng.Range(0.3f, 1.2f);
    }
}
