namespace Holdout.Engine.Runtime;

/// <summary>Steps a world with a fixed frame time and no window, for tests, bots and benchmarks.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World world, float frameTime = 1f / 60f)
    {
        World = world;
        FrameTime = frameTime;
    }

    public World World { get; }
    public float FrameTime { get; set; }

    public void Frame()
    {
        World.Input.ApplyQueuedEvents();
        World.Input.BuildTouches();
        World.Step(FrameTime);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Steps until the condition holds; false if it did not within the frame budget.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }
}
