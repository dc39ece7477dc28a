#nullable enable

using System.Diagnostics.CodeAnalysis;

namespace Holdout.Data;

/// <summary>
/// A table keyed by its first column that walks its rows in file order, whatever the key values.
/// Look-ups by key are constant time.
/// </summary>
public sealed class OrderedTable<T> : IEnumerable<KeyValuePair<int, T>>
{
    private readonly Dictionary<int, T> _byKey = new();
    private readonly List<KeyValuePair<int, T>> _inOrder = new();

    public int Count => _inOrder.Count;
    public T this[int key] => _byKey[key];
    public bool ContainsKey(int key) => _byKey.ContainsKey(key);
    public bool TryGetValue(int key, [MaybeNullWhen(false)] out T value) => _byKey.TryGetValue(key, out value);
    public IEnumerable<int> Keys => _inOrder.Select(p => p.Key);
    public IEnumerable<T> Values => _inOrder.Select(p => p.Value);

    /// <summary>Adds a row; false when the key is already present.</summary>
    public bool TryAdd(int key, T value)
    {
        if (!_byKey.TryAdd(key, value)) return false;
        _inOrder.Add(new KeyValuePair<int, T>(key, value));
        return true;
    }

    public void Clear()
    {
        _byKey.Clear();
        _inOrder.Clear();
    }

    public List<KeyValuePair<int, T>>.Enumerator GetEnumerator() => _inOrder.GetEnumerator();
    IEnumerator<KeyValuePair<int, T>> IEnumerable<KeyValuePair<int, T>>.GetEnumerator() => _inOrder.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _inOrder.GetEnumerator();
}
