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
    private bool _failing;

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
        if (_failing)
        {
            _host.Quit(1);
            return;
        }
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
            Finish();
            return;
        }
        var step = _steps[_index];
        int limit = step.Frame_Limit > 0 ? step.Frame_Limit : Frames_Per_Step_Limit;
        if (++_framesOnStep > limit)
        {
            Console.Error.WriteLine($"smoke: step '{step.Name}' did not come within {limit} frames; the screen it stopped at is failed_{step.Name}.png"
                + (_world.ApplicationPaused ? " (the window has no focus, so breaks and timers stand still)" : ""));
            // The screen the tour got stuck on says more than the step's name; it is saved as this frame is drawn.
            _host.CaptureScreenshot(Path.Combine(_dir, "failed_" + step.Name + ".png"));
            _failing = true;
            return;
        }
        if (!step.Ready(_world)) return;
        _host.CaptureScreenshot(Path.Combine(_dir, step.Name + ".png"));
        _capturePending = true;
    }

    /// <summary>Screenshots saved so far.</summary>
    public int Shots => _index;

    private void Finish()
    {
        // A tour that ends on the quit question's yes must have closed the game through the game's own quit.
        bool stayed_Open = _steps.Count > 0 && _steps[^1].Closes_Game && !_host.Quitting;
        if (stayed_Open) Console.Error.WriteLine($"smoke: '{_steps[^1].Name}' should have closed the game, and it did not");
        // Errors before the world was made (the save folder's) fail the run as much as the game's own.
        int errors = _world.Log.ErrorCount + Log.Process.ErrorCount;
        if (errors > 0) Console.Error.WriteLine($"smoke: {errors} error(s) were logged");
        else if (!stayed_Open) Console.WriteLine($"smoke: {_index} screenshots in {_dir}");
        _host.Quit(errors > 0 || stayed_Open ? 1 : 0);
    }
}
