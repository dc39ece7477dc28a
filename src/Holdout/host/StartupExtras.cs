using Holdout.Engine.Runtime;

namespace Holdout.Host;

/// <summary>
/// What another program adds to the game as it starts: content registered after the game's own (scenes,
/// templates) and the smoke tour of a start scene it brings. The game itself adds nothing.
/// </summary>
public sealed class StartupExtras
{
    public static readonly StartupExtras None = new();

    /// <summary>Each is called with the new world once the game's own content is registered.</summary>
    public IReadOnlyList<Action<World>> Content { get; init; } = Array.Empty<Action<World>>();

    /// <summary>The smoke tour for a start scene, or null where the game's own tours apply.</summary>
    public Func<string, List<SmokeStep>> Smoke_Tour { get; init; }
}
