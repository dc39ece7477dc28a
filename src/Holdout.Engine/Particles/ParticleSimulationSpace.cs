namespace Holdout.Engine.Particles;

/// <summary>Whether particles stay where they were born when the emitter moves (World) or move with it (Local).</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
