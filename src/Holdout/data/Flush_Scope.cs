#nullable enable

namespace Holdout.Data;

/// <summary>
/// One player action that writes several parts of the save: while a scope is open, every flush asked for is
/// held back, and the outermost scope flushes once as it ends. A kill at any moment then leaves the whole
/// action on disk or none of it. Made by <see cref="SAVE_Script.One_Flush"/>; use it in a using statement, so
/// that it ends exactly once.
/// </summary>
public readonly struct Flush_Scope : IDisposable
{
    private readonly SAVE_Script _save;

    internal Flush_Scope(SAVE_Script save) => _save = save;

    public void Dispose() => _save?.End_Scope();
}
