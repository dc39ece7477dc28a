using Holdout.Engine.Rendering;
using EngineColor = Holdout.Engine.Color;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>Fog for geometry drawn through Raylib's batch, whose shader knows nothing of it: applied per vertex.</summary>
internal static class FogTint
{
    public static EngineColor Apply(EngineColor c, RenderSettings settings, float distance, bool additive)
    {
        if (!settings.fog) return c;
        float visible = settings.FogVisibility(distance);
        // Glow fades to nothing in fog; covering colours fade into the fog colour.
        if (additive) return new EngineColor(c.r * visible, c.g * visible, c.b * visible, c.a);
        var f = settings.fogColor;
        return new EngineColor(f.r + (c.r - f.r) * visible, f.g + (c.g - f.g) * visible, f.b + (c.b - f.b) * visible, c.a);
    }
}
