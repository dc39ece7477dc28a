using Holdout.Engine.Runtime;

namespace Holdout.Host;

/// <summary>One screen of the smoke tour: when it is ready, its screenshot name, and what to do after it.</summary>
public sealed record SmokeStep(string Name, Func<World, bool> Ready, Action<World> Then = null);
