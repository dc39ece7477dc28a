using Holdout.Engine.Runtime;

namespace Holdout.Engine.Physics;

/// <summary>
/// The running world's layer names, for components (see <see cref="LayerNames"/>), and mask arithmetic.
/// Masks are bit sets of layer numbers for ray casts and cameras.
/// </summary>
public static class LayerMask
{
    private static LayerNames Names => World.Running.Layers;

    public const int Everything = ~0;

    /// <summary>Gives a layer number a name in the running world; the same name at the same number is a no-op.</summary>
    public static void Define(int layer, string name) => Names.Define(layer, name);

    /// <summary>The layer number of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name) => Names.NameToLayer(name);

    public static string LayerToName(int layer) => Names.LayerToName(layer);

    public static int GetMask(params string[] names) => Names.GetMask(names);

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
