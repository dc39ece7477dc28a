using Holdout.Engine.Runtime;

namespace Holdout.Engine.Rendering;

/// <summary>
/// The lighting and atmosphere of the loaded scene: one directional light (the sun), ambient light, sky colour
/// and distance fog. A scene builder sets them; they return to the defaults when the scene unloads, so one
/// map's fog never leaks into the next.
/// </summary>
public sealed class RenderSettings
{
    private readonly List<Light> _lights = new();
    private Light? _sun;

    private RenderSettings() { ResetToDefaults(); }

    /// <summary>Light that reaches every surface from all sides; the lower hemisphere gets a little less of it.</summary>
    public Color AmbientLight { get; set; }

    /// <summary>Top of the sky that cameras clearing to the sky show; the horizon is the fog colour.</summary>
    public Color SkyColor { get; set; }

    public bool Fog { get; set; }
    public Color FogColor { get; set; }

    /// <summary>Distance from the camera where fog begins, and where it hides everything.</summary>
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; }

    /// <summary>The directional light: the one set here, else the first enabled light; null for ambient only.</summary>
    public Light? Sun
    {
        get
        {
            if (_sun != null && _sun.IsActiveAndEnabled) return _sun;
            return _lights.Count > 0 ? _lights[0] : null;
        }
        set => _sun = value;
    }

    public void ResetToDefaults()
    {
        AmbientLight = new Color(0.36f, 0.38f, 0.42f);
        SkyColor = new Color(0.42f, 0.52f, 0.66f);
        Fog = false;
        FogColor = new Color(0.55f, 0.58f, 0.62f);
        FogStartDistance = 15f;
        FogEndDistance = 80f;
        _sun = null;
    }

    /// <summary>How much of a surface at this distance still shows through the fog: 1 clear, 0 hidden.</summary>
    public float FogVisibility(float distance)
    {
        if (!Fog) return 1f;
        float span = MathF.Max(FogEndDistance - FogStartDistance, 1e-4f);
        return MathUtil.Clamp01((FogEndDistance - distance) / span);
    }

    public static RenderSettings For(World world) => world.GetService<RenderSettings>() ?? Create(world);

    // Kept apart from For: a lambda capturing the new settings there would cost an allocation on every call.
    private static RenderSettings Create(World world)
    {
        var s = new RenderSettings();
        world.SetService(s);
        world.Scenes.SceneUnloading += s.OnSceneUnloading;
        return s;
    }

    private void OnSceneUnloading(Scenes.Scene _) => ResetToDefaults();

    internal void Add(Light l) { if (!_lights.Contains(l)) _lights.Add(l); }
    internal void Remove(Light l) => _lights.Remove(l);
}
