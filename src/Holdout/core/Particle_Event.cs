using Holdout.Engine.Animation;
using Holdout.Engine.Particles;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>
/// Lets animation clips start effects at the right moment of a motion: the clip's "Particle_Play" event plays
/// one of the listed particle systems together with the systems under it.
/// </summary>
public sealed class Particle_Event : Component, IAnimationEventReceiver
{
    public ParticleSystem[] Parent_Particle_OJ = System.Array.Empty<ParticleSystem>();

    private readonly List<ParticleSystem> _children = new();

    public void Particle_Play(int index)
    {
        if (index < 0 || index >= Parent_Particle_OJ.Length || Parent_Particle_OJ[index] == null)
        {
            Log.Error($"'{Name}' has no particle system {index} to play.");
            return;
        }
        _children.Clear();
        Parent_Particle_OJ[index].GameObject.GetComponentsInChildren(_children, includeInactive: false);
        for (int i = 0; i < _children.Count; i++) _children[i].Play();
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == nameof(Particle_Play)) Particle_Play(animationEvent.IntParameter);
    }
}
