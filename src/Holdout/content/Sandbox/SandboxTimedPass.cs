using System.Diagnostics;
using Holdout.Engine.RaylibBackend;
using Holdout.Engine.Runtime;

namespace Holdout.Content.Sandbox;

/// <summary>Wraps a render pass and adds up the time spent in it, for the sandbox's frame report.</summary>
public sealed class SandboxTimedPass : IRenderPass
{
    private readonly IRenderPass _inner;
    private readonly Stopwatch _watch = new();

    public SandboxTimedPass(IRenderPass inner) { _inner = inner; }

    public TimeSpan Total => _watch.Elapsed;

    public void Render(World world, int screenWidth, int screenHeight)
    {
        _watch.Start();
        _inner.Render(world, screenWidth, screenHeight);
        _watch.Stop();
    }
}
