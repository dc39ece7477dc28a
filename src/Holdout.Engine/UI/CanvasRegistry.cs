namespace Holdout.Engine.UI;

/// <summary>The enabled canvases of a world, in the order they were enabled, for drawing and pointer events.</summary>
public sealed class CanvasRegistry
{
    private readonly List<Canvas> _canvases = new();

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Add(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
    }

    internal void Remove(Canvas c) => _canvases.Remove(c);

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
