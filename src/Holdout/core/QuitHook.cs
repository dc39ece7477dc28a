namespace Holdout.Core;

/// <summary>One world's way to close the game, read and written through <see cref="Application_Quit_Request"/>.</summary>
public sealed class QuitHook
{
    public Action Quit_Action;

    /// <summary>
    /// Heard once as the game closes, before the store's last flush: a panel with settings not yet saved
    /// (the options left open when the window is closed) stores them here.
    /// </summary>
    public event Action Quitting;

    /// <summary>The host calls this as its window closes.</summary>
    public void Notify_Quitting() => Quitting?.Invoke();
}
