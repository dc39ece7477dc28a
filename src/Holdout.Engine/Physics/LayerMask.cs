namespace Holdout.Engine.Physics;

/// <summary>
/// The 32 object layers by name. The engine names the first few; the game defines its own at start-up.
/// Layer numbers are stored on objects; masks are bit sets of layer numbers for ray casts and cameras.
/// </summary>
public static class LayerMask
{
    private static readonly string[] Names = new string[32];

    static LayerMask()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    public const int Everything = ~0;

    /// <summary>Gives a layer number a name; the same name at the same number is a no-op.</summary>
    public static void Define(int layer, string name)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are numbered 0 to 31.");
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A layer needs a name.", nameof(name));
        for (int i = 0; i < 32; i++)
            if (i != layer && Names[i] == name) throw new InvalidOperationException($"Layer name '{name}' is already layer {i}.");
        if (Names[layer] != null && Names[layer] != name)
            throw new InvalidOperationException($"Layer {layer} is already named '{Names[layer]}'.");
        Names[layer] = name;
    }

    /// <summary>The layer number of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++) if (Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
