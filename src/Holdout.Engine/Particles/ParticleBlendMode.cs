namespace Holdout.Engine.Particles;

/// <summary>How particles mix with what is behind them.</summary>
public enum ParticleBlendMode
{
    /// <summary>Covers by its alpha: smoke, blood.</summary>
    Alpha,
    /// <summary>Adds light: fire, sparks, muzzle flashes.</summary>
    Additive,
}
