using Holdout.Engine.Rendering;
using EngineColor = Holdout.Engine.Color;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>Fog for geometry drawn through Raylib's batch, whose shader knows nothing of it: applied per vertex.</summary>
internal static class FogTint
{
    public static EngineColor Apply(EngineColor c, RenderSettings settings, float distance, bool additive)
    {
        if (!settings.Fog) return c;
        float visible = settings.FogVisibility(distance);
        // Glow fades to nothing in fog; covering colours fade into the fog colour.
        if (additive) return new EngineColor(c.R * visible, c.G * visible, c.B * visible, c.A);
        var f = settings.FogColor;
        return new EngineColor(f.R + (c.R - f.R) * visible, f.G + (c.G - f.G) * visible, f.B + (c.B - f.B) * visible, c.A);
    }
}
