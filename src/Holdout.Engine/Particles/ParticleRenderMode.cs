namespace Holdout.Engine.Particles;

/// <summary>How each particle is drawn.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square that always faces the camera: smoke, fire, sparks.</summary>
    Billboard,
    /// <summary>A small tumbling cube with shaded sides: chunks, blood drops, debris.</summary>
    Cube,
}
