namespace Holdout.Engine.UI;

/// <summary>
/// The enabled canvases of a world in drawing order: by sorting order, then in the order they were enabled.
/// Pointer events walk it backwards, so the canvas drawn last takes the pointer first.
/// </summary>
public sealed class CanvasRegistry
{
    private readonly List<Canvas> _canvases = new();

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Add(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        int at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].SortingOrder > c.SortingOrder) at--;
        _canvases.Insert(at, c);
    }

    internal void Remove(Canvas c) => _canvases.Remove(c);

    internal void Resort(Canvas c)
    {
        if (!_canvases.Remove(c)) return;
        Add(c);
    }

    public static CanvasRegistry For(Runtime.World world)
    {
        var r = world.GetService<CanvasRegistry>();
        if (r == null)
        {
            r = new CanvasRegistry();
            world.SetService(r);
        }
        return r;
    }
}
