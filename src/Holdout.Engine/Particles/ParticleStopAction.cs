namespace Holdout.Engine.Particles;

/// <summary>What happens to the emitter's object once the system has stopped and its last particle has died.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}
