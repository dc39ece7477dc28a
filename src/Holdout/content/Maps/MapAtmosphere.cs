using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.Maps;

/// <summary>
/// The light and air of one map: where the sun stands and its colour, the ambient fill, the sky and the fog
/// that swallows the far end of the approach. Fog colour is also the horizon of the sky gradient, so the
/// silhouettes at the end of the street melt into it.
/// </summary>
public sealed class MapAtmosphere
{
    /// <summary>Direction of the sunlight as the sun object's Euler angles (pitch down, yaw), degrees.</summary>
    public Vector3 SunEuler = new(40f, 25f, 0f);
    public Color SunColor = new(1f, 0.95f, 0.85f);
    public float SunIntensity = 1f;
    public Color Ambient = new(0.35f, 0.36f, 0.4f);
    public Color Sky = new(0.4f, 0.5f, 0.65f);
    public Color Fog = new(0.55f, 0.58f, 0.62f);
    public float FogStart = 14f;
    public float FogEnd = 70f;
}
