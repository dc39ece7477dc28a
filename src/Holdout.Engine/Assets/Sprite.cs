namespace Holdout.Engine.Assets;

/// <summary>
/// A picture made in code: RGBA pixels, top row first. The backend uploads it once and keeps the texture
/// in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' has no size.");
        if (rgba == null || rgba.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes of pixels.", nameof(rgba));
        this.Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Set by the drawing backend; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }
}
