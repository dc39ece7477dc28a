namespace Holdout.Core;

/// <summary>One world's way to close the game, read and written through <see cref="Application_Quit_Request"/>.</summary>
public sealed class QuitHook
{
    public Action Quit_Action;
}
