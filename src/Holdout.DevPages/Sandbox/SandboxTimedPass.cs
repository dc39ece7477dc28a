using System.Diagnostics;
using Holdout.Engine.RaylibBackend;
using Holdout.Engine.Runtime;

namespace Holdout.DevPages.Sandbox;

/// <summary>Wraps a render pass and adds up the time spent in it and what it allocated, for the sandbox's frame report.</summary>
public sealed class SandboxTimedPass : IRenderPass
{
    private readonly IRenderPass _inner;
    private readonly Stopwatch _watch = new();

    public SandboxTimedPass(IRenderPass inner) { _inner = inner; }

    public TimeSpan Total => _watch.Elapsed;
    public long AllocatedBytes { get; private set; }

    public void Render(World world, int screenWidth, int screenHeight)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        _watch.Start();
        _inner.Render(world, screenWidth, screenHeight);
        _watch.Stop();
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
