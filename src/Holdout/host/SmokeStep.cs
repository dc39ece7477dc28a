using Holdout.Engine.Runtime;

namespace Holdout.Host;

/// <summary>
/// One screen of the smoke tour: when it is ready, its screenshot name, and what to do after it. A step that
/// plays through several games before its screen comes gives itself more frames than the usual limit; a last
/// step that closes the game the way a player does says so, and the tour checks that the game did close.
/// </summary>
public sealed record SmokeStep(string Name, Func<World, bool> Ready, Action<World> Then = null, int Frame_Limit = 0, bool Closes_Game = false);
