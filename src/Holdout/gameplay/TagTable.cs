using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay;

/// <summary>
/// What a hit does, chosen by the tag of what it struck: one handler per tag and one for everything else
/// (the zombies, whose parts are untagged). Built once; resolving a hit allocates nothing.
/// </summary>
public sealed class TagTable<THit>
{
    private readonly Dictionary<string, Action<THit, GameObject>> _handlers = new(StringComparer.Ordinal);
    private readonly Action<THit, GameObject> _otherwise;

    /// <param name="otherwise">What a hit on anything without a handler of its own does.</param>
    public TagTable(Action<THit, GameObject> otherwise) => _otherwise = otherwise;

    /// <summary>Gives a tag its handler; a tag has one handler only.</summary>
    public TagTable<THit> On(string tag, Action<THit, GameObject> handler)
    {
        _handlers.Add(tag, handler);
        return this;
    }

    /// <summary>Runs the handler of the struck object's tag, passing the object that carries the tag.</summary>
    public void Resolve(THit hit, Collider struck)
    {
        var tagged = HitTags.Tagged_Object(struck);
        (_handlers.TryGetValue(tagged.Tag, out var handler) ? handler : _otherwise)(hit, tagged);
    }
}
