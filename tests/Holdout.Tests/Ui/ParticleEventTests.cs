/*
 * Checks that an event in an animation clip calls the particle component on the animated object
 * and starts the system its number picks, along with the systems beneath it.
 */
using Holdout.Core;
using Holdout.Engine.Animation;
using Holdout.Engine.Particles;
using Holdout.Engine.Scenes;

namespace Holdout.Tests.Ui;

public class ParticleEventTests
{
    [Fact]
    public void A_clip_event_plays_the_chosen_system_with_its_children_and_a_bad_index_is_reported()
    {
        using var g = new GameHarness();
        var model = new GameObject("model");
        var muzzle = new GameObject("muzzle", model.Transform).AddComponent<ParticleSystem>();
        var sparks = new GameObject("sparks", muzzle.Transform).AddComponent<ParticleSystem>();
        var smoke = new GameObject("smoke", model.Transform).AddComponent<ParticleSystem>();
        // With awake play off and everything stopped, a playing system can only have been started
        // by the event. Looping keeps it running until it is checked.
        foreach (var p in new[] { muzzle, sparks, smoke }) { p.PlayOnAwake = false; p.Loop = true; p.Stop(true); }
        var events = model.AddComponent<Particle_Event>();
        // Index 1 is the muzzle, so the clip event below must start it and its child sparks but
        // leave the smoke, at index 0, silent.
        events.Parent_Particle_OJ = new[] { smoke, muzzle };

        var clip = new AnimationClip("Fire", 0.3f, WrapMode.Once);
        clip.AddEvent(0.05f, "Particle_Play", 1, 0f, "");
        var player = model.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.Play("Fire");
        g.Host.Frames(10);

        Assert.True(muzzle.IsPlaying);
        Assert.True(sparks.IsPlaying);
        Assert.False(smoke.IsPlaying);

        // Index 5 lies beyond the two entries; it must end up in the error list and not throw.
        events.Particle_Play(5);
        Assert.Contains(g.Errors, e => e.Contains("no particle system 5"));
    }
}
