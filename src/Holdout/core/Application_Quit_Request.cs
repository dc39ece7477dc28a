using Holdout.Engine.Runtime;

namespace Holdout.Core;

/// <summary>
/// How the game asks to close. The game cannot end the process itself: the host that owns the window
/// sets <see cref="Quit_Action"/> when it opens, and the quit panel calls <see cref="Request"/>.
/// </summary>
public static class Application_Quit_Request
{
    public static Action Quit_Action;

    public static void Request()
    {
        if (Quit_Action == null)
        {
            Log.Warning("Quit was asked for, but nothing that can close the game is listening.");
            return;
        }
        Quit_Action();
    }
}
