/*
 * Prints how a killed zombie's body moves, for reading by eye; it asserts nothing. Probe spawns
 * one zombie, lets it run for 0.4 s, deals 1000 damage with the named weapon and then writes the
 * positions of the hips, spine and left lower arm every quarter of a second for two seconds.
 */
using System.Numerics;
using Holdout.Enemies;
using Xunit.Abstractions;

namespace Holdout.Tests.Zombies;

public class DebugProbe
{
    private readonly ITestOutputHelper _out;
    public DebugProbe(ITestOutputHelper o) => _out = o;

    [Theory]
    [InlineData(20017, "GRENADE")]
    [InlineData(20012, "GRENADE")]
    [InlineData(20017, "PISTOL")]
    public void Probe(int kind, string weapon)
    {
        var yard = new ZombieYard();
        var z = yard.Spawn(kind, new Vector3(0f, 0f, 6f));
        yard.Run(0.4f);
        var chest = z.transform.position + new Vector3(0f, 1.3f, 0f);
        z.Zombi_Hit_Operation(1000f, yard.Player.position, weapon == "GRENADE" ? Vector3.Zero : chest, false, weapon);
        for (int i = 0; i < 8; i++)
        {
            yard.Run(0.25f);
            var h = z.Ragdoll_Rigidbody["Hips"].Ragdoll_Transform.position;
            var s = z.Ragdoll_Rigidbody["Spine"].Ragdoll_Transform.position;
            var la = z.Ragdoll_Rigidbody["L_LowerArm"].Ragdoll_Transform.position;
            _out.WriteLine($"t={0.25f * (i + 1):0.00} hips {h} spine {s} larm {la} destroyed {z.gameObject.IsDestroyed}");
        }
    }
}
