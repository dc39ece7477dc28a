namespace Holdout.Engine.Rendering;

/// <summary>
/// How a mesh's surface looks: a colour (multiplied by the mesh's vertex colours), a glow that ignores the light,
/// and whether it is lit at all. Flat shading lights each triangle with its own face normal, which is the
/// low-poly look of the game's models; meshes need no duplicated vertices for it.
/// Shared by any number of renderers; changing it changes all of them.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        this.Name = name ?? "Material";
        this.Color = color;
    }

    public Material(Color color) : this("Material", color) { }

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Added to the lit colour; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn in its own colour, neither lit nor shaded (fog still applies).</summary>
    public bool Unlit { get; set; }

    public bool FlatShading { get; set; } = true;

    /// <summary>Below 1 the surface is drawn after the opaque ones, see-through and without writing depth.</summary>
    public bool IsTranslucent => Color.A < 0.999f;

    public override string ToString() => Name;
}
