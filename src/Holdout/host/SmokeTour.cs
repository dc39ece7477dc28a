using Holdout.Engine.RaylibBackend;
using Holdout.Engine.Runtime;

namespace Holdout.Host;

/// <summary>
/// A scripted walk through the game's screens in a real window: each step waits for its screen, saves a
/// screenshot, and may act. The run fails on a step that never comes or on any logged error.
/// </summary>
public sealed class SmokeTour
{
    private const int Frames_Per_Step_Limit = 60 * 30;
    private readonly World _world;
    private readonly RaylibHost _host;
    private readonly string _dir;
    private readonly List<SmokeStep> _steps;
    private int _index;
    private int _framesOnStep;
    private bool _capturePending;

    public SmokeTour(World world, RaylibHost host, string dir, List<SmokeStep> steps)
    {
        _world = world;
        _host = host;
        _dir = dir;
        _steps = steps;
        Directory.CreateDirectory(dir);
    }

    public void After_Frame()
    {
        if (_capturePending)
        {
            // The screenshot was taken while drawing this frame; move on.
            _capturePending = false;
            _steps[_index].Then?.Invoke(_world);
            Log.Info($"smoke: {_steps[_index].Name} ok");
            _index++;
            _framesOnStep = 0;
        }
        if (_index >= _steps.Count)
        {
            // Errors before the world was made (the save folder's) fail the run as much as the game's own.
            int errors = _world.Log.ErrorCount + Log.Process.ErrorCount;
            _host.Quit(errors > 0 ? 1 : 0);
            if (errors > 0) Console.Error.WriteLine($"smoke: {errors} error(s) were logged");
            return;
        }
        var step = _steps[_index];
        if (++_framesOnStep > Frames_Per_Step_Limit)
        {
            Console.Error.WriteLine($"smoke: step '{step.Name}' did not come within {Frames_Per_Step_Limit} frames");
            _host.Quit(1);
            return;
        }
        if (!step.Ready(_world)) return;
        _host.CaptureScreenshot(Path.Combine(_dir, step.Name + ".png"));
        _capturePending = true;
    }
}
