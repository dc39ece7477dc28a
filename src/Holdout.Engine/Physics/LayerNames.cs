namespace Holdout.Engine.Physics;

/// <summary>
/// The 32 object layers of one world by name. The engine names the first few; the game defines its own
/// when it sets the world up. Layer numbers are stored on objects; masks are bit sets of layer numbers.
/// </summary>
public sealed class LayerNames
{
    private readonly string[] _names = new string[32];

    public LayerNames()
    {
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    /// <summary>Gives a layer number a name; the same name at the same number is a no-op.</summary>
    public void Define(int layer, string name)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are numbered 0 to 31.");
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A layer needs a name.", nameof(name));
        for (int i = 0; i < 32; i++)
            if (i != layer && _names[i] == name) throw new InvalidOperationException($"Layer name '{name}' is already layer {i}.");
        if (_names[layer] != null && _names[layer] != name)
            throw new InvalidOperationException($"Layer {layer} is already named '{_names[layer]}'.");
        _names[layer] = name;
    }

    /// <summary>The layer number of a name, or -1 when no layer has it.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++) if (_names[i] == name) return i;
        return -1;
    }

    public string LayerToName(int layer) => layer is >= 0 and < 32 ? _names[layer] ?? "" : "";

    public int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
