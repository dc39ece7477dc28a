/*
 * Spawns an effect twice from the same path through EffectKit in a running wave world. The frames
 * until the first instance switches itself off are counted and compared with its expected time;
 * the second spawn must then return that same object at a new place. The list of particle systems
 * collected from the first instance is reused at the end, so it also shows that none was destroyed
 * or stayed silent.
 */
using System.Numerics;
using Holdout.Content.Effects;
using Holdout.Core;
using Holdout.Enemies;
using Holdout.Engine.Particles;
using Holdout.Engine.Scenes;
using Holdout.Tests.Waves;

namespace Holdout.Tests.Gameplay;

/// <summary>The game's one-shot effects stay their time, then wait switched off and play whole again for the next hit.</summary>
public sealed class EffectReuseTests
{
    // Seconds on screen; 0 for an effect that stays until its last particle has died.
    [Theory]
    [InlineData(ResourcePaths.Grenade_Explosion, 3.5f)]
    [InlineData(ResourcePaths.Launcher_Shell_Explosion, 2.5f)]
    [InlineData(ResourcePaths.Emeny_Throw_Destroy, 2f)]
    [InlineData(ResourcePaths.Zombie_Blood_Burst, 2f)]
    [InlineData(ResourcePaths.Boss_Disappear_Effect, 3f)]
    [InlineData(ResourcePaths.Hit_Blood, 0f)]
    public void An_effect_stays_its_time_then_the_next_one_reuses_it_and_plays_every_part_again(string path, float seconds)
    {
        using var w = new WavesRig(PLAY_MODE.STAGE, 2);
        w.Start();
        var first = EffectKit.Spawn(w.World, path, new Vector3(1f, 2f, 3f), Quaternion.Identity);
        var parts = new List<ParticleSystem>();
        // The true argument includes parts on inactive children.
        first.GetComponentsInChildren(parts, true);
        w.Frame();
        Assert.NotEmpty(parts);
        Assert.All(parts, p => Assert.True(p.ParticleCount > 0, $"{p.Name} emitted nothing"));

        // Starts at 1 because a frame has already run since the spawn.
        int frames = 1;
        if (seconds > 0f)
        {
            int due = (int)MathF.Round(seconds / w.Frame_Time);
            // Stops two frames short of the due time: at 60 frames per second, 3.5 s is 210 frames
            // and the loop ends at 208.
            for (; frames < due - 2; frames++) w.Frame();
            Assert.True(first.ActiveSelf, "gone before its time");
        }
        // For an effect without a fixed time this loop does the whole wait; 600 frames is the
        // limit for both kinds.
        for (; first.ActiveSelf && frames < 600; frames++) w.Frame();
        Assert.False(first.ActiveSelf, "still there after ten seconds");
        if (seconds > 0f) Assert.InRange(frames * w.Frame_Time, seconds - w.Frame_Time, seconds + 2f * w.Frame_Time);
        else Assert.All(parts, p => Assert.False(p.IsAlive()));

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var second = EffectKit.Spawn(w.World, path, new Vector3(-5f, 0f, 8f), turn);
        w.Frame();

        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);
        Assert.Equal(new Vector3(-5f, 0f, 8f), second.Transform.Position);
        Assert.All(parts, p => Assert.True(!p.IsDestroyed && p.ParticleCount > 0, $"{p.Name} did not play again"));
    }
}
