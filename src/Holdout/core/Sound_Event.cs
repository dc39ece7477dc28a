using Holdout.Engine.Audio;
using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>Lets animation events on weapons and characters play table sounds on the object's own audio source.</summary>
public sealed class Sound_Event : Component
{
    public AudioSource Audio_Source;

    protected override void Awake() => Audio_Source ??= GetComponent<AudioSource>();

    public void Sound_One_Play(int index) => SoundManager.i.Sound_One_Play(Audio_Source, index);

    public void Sound_Loop_Play(int index) => SoundManager.i.Sound_Loop_Play(Audio_Source, index);
}
