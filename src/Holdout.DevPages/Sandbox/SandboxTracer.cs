using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;

namespace Holdout.DevPages.Sandbox;

/// <summary>A bullet streak: drawn at full length, then its tail closes on the hit point by a fifth per frame.</summary>
public sealed class SandboxTracer : Component
{
    private LineRenderer _line;
    private Vector3 _tail, _head;
    private float _speed;
    private bool _running;

    public void Init(Vector3 start, Vector3 target, float speed)
    {
        _line = GameObject.GetComponent<LineRenderer>();
        _line.Enabled = false;
        _tail = start;
        _head = target;
        _speed = speed;
        _running = true;
    }

    protected override void Update()
    {
        if (!_running) return;
        _line.Enabled = true;
        _line.SetPosition(0, _tail);
        _line.SetPosition(1, _head);
        _tail += (_head - _tail) * MathUtil.Clamp01(_speed);
        if (Vector3.Distance(_tail, _head) >= 0.1f) return;
        _running = false;
        GameObject.Destroy(GameObject);
    }
}
