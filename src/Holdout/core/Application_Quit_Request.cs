using Holdout.Engine.Runtime;

namespace Holdout.Core;

/// <summary>
/// How the game asks to close. The game cannot end the process itself: the host that owns the window
/// sets the running world's <see cref="Quit_Action"/> when it opens, and the quit panel calls <see cref="Request"/>.
/// </summary>
public static class Application_Quit_Request
{
    public static Action Quit_Action
    {
        get => GameWorld.Get<QuitHook>().Quit_Action;
        set => GameWorld.Get<QuitHook>().Quit_Action = value;
    }

    public static void Request()
    {
        var quit = Quit_Action;
        if (quit == null)
        {
            Log.Warning("Quit was asked for, but nothing that can close the game is listening.");
            return;
        }
        quit();
    }
}
