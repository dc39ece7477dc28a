namespace Holdout.Engine.Particles;

/// <summary>Where particles are born and which way they fly, about the object's forward (+Z) axis.</summary>
public enum ParticleShape
{
    /// <summary>Within a ball of the shape radius, flying straight out in every direction.</summary>
    Sphere,
    /// <summary>The forward half of the sphere.</summary>
    Hemisphere,
    /// <summary>From a disc of the shape radius, flying forward within the shape angle of the axis.</summary>
    Cone,
}
