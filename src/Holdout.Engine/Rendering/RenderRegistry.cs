using Holdout.Engine.Particles;
using Holdout.Engine.Runtime;

namespace Holdout.Engine.Rendering;

/// <summary>
/// What there is to draw in a world: the enabled cameras in depth order and the enabled renderers, lines and
/// particle systems. Components enter when enabled and leave when disabled, so the backend never walks the
/// object tree.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> _cameras = new();
    // Room for a busy fight from the start (a crowd's parts, a burst of tracers, sprays of blood), so that
    // switching things on in its thick never grows a list.
    private readonly List<MeshRenderer> _renderers = new(1024);
    private readonly List<LineRenderer> _lines = new(128);
    private readonly List<ParticleSystem> _particleSystems = new(128);
    private long _enableCounter;
    private readonly List<Mesh> _toPrepare = new();

    /// <summary>Lowest depth first; cameras of equal depth in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public IReadOnlyList<LineRenderer> Lines => _lines;
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    /// <summary>
    /// Asks the backend to make the meshes of an object and its children ready for drawing at its next frame,
    /// switched on or not: what a pool keeps switched off (a crowd made while loading) is then drawn for the
    /// first time, mid-fight, without anything being made.
    /// </summary>
    public void Prepare(Scenes.GameObject root)
    {
        foreach (var c in root.Components)
        {
            if (c is BatchedParts { Mesh: { } merged } && !_toPrepare.Contains(merged)) _toPrepare.Add(merged);
            if (c is not MeshRenderer { Mesh: { } mesh } renderer) continue;
            // What is drawn: a flat-shaded surface's faceted form, made here rather than at its first draw.
            var drawn = renderer.Material?.FlatShading == true ? mesh.Faceted : mesh;
            if (!_toPrepare.Contains(drawn)) _toPrepare.Add(drawn);
        }
        var t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++) Prepare(t.GetChild(i).GameObject);
    }

    /// <summary>Meshes asked to be made ready since the backend last took them; the backend clears it.</summary>
    public List<Mesh> MeshesToPrepare => _toPrepare;

    public static RenderRegistry For(World world)
    {
        var r = world.GetService<RenderRegistry>();
        if (r == null)
        {
            r = new RenderRegistry();
            world.SetService(r);
        }
        return r;
    }

    internal void Add(Camera c)
    {
        if (_cameras.Contains(c)) return;
        c.EnableOrder = ++_enableCounter;
        int i = _cameras.Count;
        while (i > 0 && DrawsAfter(_cameras[i - 1], c)) i--;
        _cameras.Insert(i, c);
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    private static bool DrawsAfter(Camera a, Camera b) => a.Depth > b.Depth || (a.Depth == b.Depth && a.EnableOrder > b.EnableOrder);

    /// <summary>Re-sorts after a camera's depth changed (an insertion sort: the list is short and nearly sorted).</summary>
    internal void CameraDepthChanged()
    {
        for (int i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            int j = i;
            while (j > 0 && DrawsAfter(_cameras[j - 1], c))
            {
                _cameras[j] = _cameras[j - 1];
                j--;
            }
            _cameras[j] = c;
        }
    }

    internal void Add(MeshRenderer r) { if (!_renderers.Contains(r)) _renderers.Add(r); }
    internal void Remove(MeshRenderer r) => _renderers.Remove(r);
    internal void Add(LineRenderer l) { if (!_lines.Contains(l)) _lines.Add(l); }
    internal void Remove(LineRenderer l) => _lines.Remove(l);
    internal void Add(ParticleSystem p) { if (!_particleSystems.Contains(p)) _particleSystems.Add(p); }
    internal void Remove(ParticleSystem p) => _particleSystems.Remove(p);
}
