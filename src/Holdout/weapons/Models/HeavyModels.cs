/*
 * Builds the heavy weapons and the grenade-throwing hand on a WeaponModel the caller passes in.
 * Fixed geometry and arms go into the body mesh, while a drum, barrel cluster, rocket or grenade
 * gets a mesh and node of its own so that it can move or vanish separately. Each builder also sets
 * the muzzle point, the view poses and the Motion numbers that differ from the defaults.
 * WeaponClips reads the nodes and Motion when it builds the clips, so both have to be in place by
 * then.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using static Holdout.Weapons.Models.WeaponParts;
using P = Holdout.Weapons.Models.WeaponPalette;

namespace Holdout.Weapons.Models;

/// <summary>The heavy weapons: shell launchers, the six-barrelled minigun, the rocket launcher, and the grenade hand.</summary>
public static class HeavyModels
{
    /// <summary>
    /// Cylinders and cones are built along Y; this quarter turn about X lays them along the barrel,
    /// pointing forward.
    /// </summary>
    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>A shell launcher: one fat barrel broken open to load, or a revolving drum of six shells.</summary>
    public static void ShellLauncher(WeaponModel m, bool revolving)
    {
        var b = m.Body;
        float axis = 0.07f;
        // The branches below differ in barrel, left arm, muzzle point and aiming pose; the grip,
        // right arm, recoil and carrying pose are common to both.
        var body = revolving ? P.Polymer : P.Olive;
        Box(b, new Vector3(0, -0.025f, -0.005f), new Vector3(0.035f, 0.12f, 0.045f), P.Polymer, new Vector3(16f, 0, 0));
        Box(b, new Vector3(0, 0.03f, 0.0f), new Vector3(0.04f, 0.05f, 0.16f), body);
        Box(b, new Vector3(0, -0.005f, 0.05f), new Vector3(0.012f, 0.006f, 0.06f), P.Blued);
        if (revolving)
        {
            // The drum is centred on its own origin because the fire clip turns its node about Z;
            // off-centre geometry would wobble.
            var drum = new MeshBuilder("Drum");
            drum.AddCylinder(0.075f, 0.14f, P.Gunmetal, At(Vector3.Zero, AlongZ), 12);
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3f;
                // Each shell is 0.002 longer than the drum, so 0.001 shows at both ends, and its
                // outer edge at 0.07 stays inside the drum's 0.075 radius.
                drum.AddCylinder(0.022f, 0.142f, P.Olive, At(new Vector3(MathF.Cos(a) * 0.048f, MathF.Sin(a) * 0.048f, 0), AlongZ), 8);
            }
            m.SetCylinder(drum.ToMesh(), new Vector3(0, axis + 0.005f, 0.14f));
            Box(b, new Vector3(0, axis + 0.085f, 0.14f), new Vector3(0.02f, 0.02f, 0.2f), P.Blued);
            // The barrel lies 0.055 above the axis, level with the upper part of the drum's shell
            // ring rather than with the drum's centre.
            Tube(b, 0, axis + 0.055f, 0.2f, 0.42f, 0.028f, P.Gunmetal, 10);
            Box(b, new Vector3(0, axis - 0.03f, 0.34f), new Vector3(0.03f, 0.1f, 0.035f), P.Polymer);
            // A ring sight on a post over the drum.
            Box(b, new Vector3(0, axis + 0.09f, 0.05f), new Vector3(0.012f, 0.02f, 0.02f), P.Polymer);
            HollowTube(b, 0, axis + 0.12f, 0.03f, 0.07f, 0.018f, 0.004f, P.Polymer, 10);
            // The reticle is a part of its own because it glows and the body does not; it sits at
            // the front end of the ring, on the ring's centre line.
            m.Part("Reticle", Reticle(0.018f, cross: false), new Vector3(0, axis + 0.12f, 0.07f), glowing: true);
            Box(b, new Vector3(0, 0.05f, -0.14f), new Vector3(0.012f, 0.012f, 0.2f), P.Blued);
            Box(b, new Vector3(0, 0.0f, -0.23f), new Vector3(0.04f, 0.09f, 0.02f), P.Blued);
            Arm(b, new Vector3(-0.004f, axis - 0.075f, 0.34f), new Vector3(-0.27f, -0.28f, -0.02f), -1f);
            m.SetMuzzle(new Vector3(0, axis + 0.055f, 0.43f), 0.2f);
            // A sixth of a turn for six shells. The clip ends at 60 degrees and the next one
            // starts at zero, which looks the same only while the step matches the shell spacing.
            m.Motion.CylinderStep = 60f;
            // Cancels the height of the ring sight, 0.19 above the origin, to bring its centre to
            // eye level; it has to change together with the sight.
            m.ZoomInPosition = new Vector3(0f, -(axis + 0.12f), 0.18f);
        }
        else
        {
            // No cylinder node is set for the single barrel, so the fire clip keys no turning part
            // and CylinderStep can stay at its default of zero.
            Tube(b, 0, axis, 0.0f, 0.36f, 0.034f, body, 12);
            Tube(b, 0, axis, 0.355f, 0.365f, 0.036f, P.Blued, 12);
            Tube(b, 0, axis, 0.36f, 0.362f, 0.026f, P.Polymer, 12);
            Box(b, new Vector3(0, axis - 0.045f, 0.2f), new Vector3(0.05f, 0.04f, 0.22f), P.Polymer);
            Box(b, new Vector3(0, axis + 0.05f, 0.06f), new Vector3(0.03f, 0.05f, 0.012f), P.Blued);
            Box(b, new Vector3(0, 0.04f, -0.15f), new Vector3(0.04f, 0.06f, 0.24f), P.LightWood, new Vector3(-6f, 0, 0));
            Box(b, new Vector3(0, 0.02f, -0.27f), new Vector3(0.044f, 0.1f, 0.025f), P.Polymer);
            Arm(b, new Vector3(-0.004f, axis - 0.07f, 0.22f), new Vector3(-0.27f, -0.28f, -0.06f), -1f);
            m.SetMuzzle(new Vector3(0, axis, 0.37f), 0.2f);
            // The sight leaf is centred 0.05 above the axis and is 0.05 tall, so its top edge is
            // at axis + 0.075, the height cancelled here.
            m.ZoomInPosition = new Vector3(0f, -(axis + 0.075f), 0.18f);
        }
        Arm(b, new Vector3(0.004f, -0.035f, -0.012f), LongGunModels.RightElbow, 1f);
        m.Motion.KickBack = 0.06f;
        m.Motion.KickPitch = 12f;
        // The kick peaks at 0.06 of the 0.3 second fire clip. It has to stay below 0.18, where the
        // clip's next key, a tenth of the kick, is placed.
        m.Motion.KickTime = 0.06f;
        // The flash stays at full size up to this time and is hidden 0.005 later.
        m.Motion.FlashTime = 0.06f;
        m.NormalPosition = new Vector3(0.12f, -0.19f, 0.38f);
        m.HoldEuler = new Vector3(0f, -6f, -3f);
    }

    /// <summary>
    /// The six-barrelled minigun carried at the hip: motor housing, the barrel cluster on its own node (the
    /// weapon spins it about Z), spade grips and the feed chute.
    /// </summary>
    public static void Minigun(WeaponModel m)
    {
        var b = m.Body;
        float axis = 0.06f;
        Tube(b, 0, axis, -0.2f, 0.06f, 0.065f, P.Gunmetal, 12);
        Box(b, new Vector3(0, axis + 0.07f, -0.08f), new Vector3(0.05f, 0.05f, 0.2f), P.Blued);
        Box(b, new Vector3(0.07f, axis, -0.1f), new Vector3(0.05f, 0.07f, 0.14f), P.Blued);
        Tube(b, 0, axis, 0.06f, 0.09f, 0.07f, P.Steel, 12);
        // Handles: a side grip on the left for the left hand, a spade grip behind for the right.
        Box(b, new Vector3(-0.085f, axis - 0.01f, 0.1f), new Vector3(0.05f, 0.02f, 0.02f), P.Polymer);
        Box(b, new Vector3(-0.11f, axis - 0.05f, 0.1f), new Vector3(0.024f, 0.09f, 0.028f), P.Polymer, new Vector3(0, 0, -8f));
        Box(b, new Vector3(0, axis + 0.085f, -0.06f), new Vector3(0.02f, 0.02f, 0.16f), P.Polymer);
        Box(b, new Vector3(0, -0.02f, -0.02f), new Vector3(0.03f, 0.1f, 0.04f), P.Polymer, new Vector3(10f, 0, 0));
        // Feed chute curving away down to the left.
        for (int i = 0; i < 6; i++)
        {
            // Dividing by 5f makes t run from 0 to 1 over the six links; the last one is 0.12
            // further left, 0.2 lower, 0.05 further back and rolled to 60 degrees instead of 30.
            float t = i / 5f;
            Box(b, new Vector3(-0.07f - t * 0.12f, axis - t * 0.2f, -0.05f - t * 0.05f), new Vector3(0.05f, 0.04f, 0.06f), P.Olive, new Vector3(0, 0, 30f + t * 30f));
        }

        // The cluster's origin is the middle of its rear end, on the spin axis, so turning the
        // node about Z keeps it centred. None of the weapon clips key this node, which leaves its
        // angle to the weapon's own spin.
        var cluster = new MeshBuilder("Barrels");
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            var p = new Vector3(MathF.Cos(a) * 0.032f, MathF.Sin(a) * 0.032f, 0);
            // Half the 0.56 length is added to Z so that the barrel starts at the node instead of
            // straddling it. One steel barrel among five blued ones breaks the symmetry, so the
            // turning can be seen.
            cluster.AddCylinder(0.011f, 0.56f, i == 0 ? P.Steel : P.Blued, At(p + new Vector3(0, 0, 0.28f), AlongZ), 6);
        }
        cluster.AddCylinder(0.05f, 0.025f, P.Gunmetal, At(new Vector3(0, 0, 0.18f), AlongZ), 10);
        cluster.AddCylinder(0.048f, 0.03f, P.Gunmetal, At(new Vector3(0, 0, 0.53f), AlongZ), 10);
        cluster.AddCylinder(0.018f, 0.6f, P.Gunmetal, At(new Vector3(0, 0, 0.3f), AlongZ), 8);
        m.SetBarrels(cluster.ToMesh(), new Vector3(0, axis, 0.09f));

        Arm(b, new Vector3(-0.11f, axis - 0.06f, 0.1f), new Vector3(-0.3f, -0.3f, -0.12f), -1f);
        Arm(b, new Vector3(0.004f, -0.035f, -0.012f), LongGunModels.RightElbow, 1f);
        m.SetMuzzle(new Vector3(0, axis, 0.68f), 0.22f);
        // A much smaller and earlier kick than the other heavy guns: 0.012 back and 1.5 degrees
        // up, peaking at 0.02 of the fire clip.
        m.Motion.KickBack = 0.012f;
        m.Motion.KickPitch = 1.5f;
        m.Motion.KickRoll = 0.8f;
        m.Motion.KickTime = 0.02f;
        m.Motion.FlashTime = 0.06f;
        m.NormalPosition = new Vector3(0.13f, -0.17f, 0.38f);
        m.HoldEuler = new Vector3(0f, -6f, -4f);
        // There is no sight to line up, so aiming only draws the gun 0.07 toward the middle and
        // 0.14 closer, still off centre.
        m.ZoomInPosition = new Vector3(0.06f, -0.18f, 0.24f);
    }

    /// <summary>A shoulder rocket launcher with its rocket loaded in the front of the tube.</summary>
    public static void RocketLauncher(WeaponModel m)
    {
        var b = m.Body;
        float axis = 0.09f;
        Tube(b, 0, axis, -0.5f, 0.34f, 0.042f, P.RocketGreen, 12);
        Tube(b, 0, axis, -0.56f, -0.48f, 0.055f, P.Olive, 12);
        Tube(b, 0, axis, 0.3f, 0.35f, 0.05f, P.Olive, 12);
        Tube(b, 0, axis, 0.06f, 0.1f, 0.046f, P.Olive, 12);
        // The optic on the left of the tube, open to look through.
        Box(b, new Vector3(-0.045f, axis + 0.005f, 0.045f), new Vector3(0.02f, 0.02f, 0.05f), P.Polymer);
        HollowTube(b, -0.06f, axis + 0.025f, 0.0f, 0.09f, 0.02f, 0.004f, P.Polymer, 10);
        // Set at the far end of the open optic tube and on its centre line, so it is seen through
        // the tube.
        m.Part("Reticle", Reticle(0.022f, cross: true), new Vector3(-0.06f, axis + 0.025f, 0.09f), glowing: true);
        Box(b, new Vector3(0, -0.02f, 0.0f), new Vector3(0.032f, 0.1f, 0.04f), P.Polymer, new Vector3(12f, 0, 0));
        Box(b, new Vector3(0, 0.03f, 0.02f), new Vector3(0.035f, 0.05f, 0.1f), P.Olive);
        Box(b, new Vector3(0, axis - 0.07f, 0.2f), new Vector3(0.03f, 0.08f, 0.035f), P.Polymer);
        Box(b, new Vector3(0, axis + 0.05f, -0.3f), new Vector3(0.08f, 0.012f, 0.06f), P.Yellow);

        var rocket = new MeshBuilder("Rocket");
        // This rear section, 0.038 in radius, fits inside the 0.042 tube; the warhead at 0.066 is
        // wider and has to stay in front of it.
        rocket.AddCylinder(0.038f, 0.08f, P.RocketGreen, At(new Vector3(0, 0, 0.0f), AlongZ), 10);
        // Turned the other way from AlongZ, so it narrows toward the tube. The pieces join end to
        // end: this cone covers 0.04 to 0.11, the warhead cylinder 0.11 to 0.23, the nose cone
        // 0.23 to 0.39.
        rocket.AddCone(0.066f, 0.07f, P.Warhead, At(new Vector3(0, 0, 0.075f), new Vector3(-90f, 0, 0)), 10);
        rocket.AddCylinder(0.066f, 0.12f, P.Warhead, At(new Vector3(0, 0, 0.17f), AlongZ), 10);
        rocket.AddCone(0.066f, 0.16f, P.Warhead, At(new Vector3(0, 0, 0.31f), AlongZ), 10);
        rocket.AddCylinder(0.068f, 0.02f, P.Red, At(new Vector3(0, 0, 0.2f), AlongZ), 10);
        rocket.AddCylinder(0.01f, 0.05f, P.Steel, At(new Vector3(0, 0, 0.41f), AlongZ), 6);
        m.SetRocket(rocket.ToMesh(), new Vector3(0, axis, 0.36f));

        Arm(b, new Vector3(-0.004f, axis - 0.115f, 0.2f), new Vector3(-0.27f, -0.26f, -0.04f), -1f);
        Arm(b, new Vector3(0.004f, -0.035f, -0.012f), LongGunModels.RightElbow, 1f);
        // The muzzle point is the rocket node's own position at the mouth of the tube, not the tip
        // of the warhead.
        m.SetMuzzle(new Vector3(0, axis, 0.36f), 0.26f);
        m.Motion.KickBack = 0.08f;
        m.Motion.KickPitch = 10f;
        m.Motion.KickTime = 0.06f;
        m.Motion.FlashTime = 0.08f;
        m.NormalPosition = new Vector3(0.16f, -0.2f, 0.3f);
        m.HoldEuler = new Vector3(0f, -4f, 0f);
        // Both offsets cancel the optic's place, 0.06 to the left and 0.025 above the tube axis;
        // moving the optic means changing them as well.
        m.ZoomInPosition = new Vector3(0.06f, -(axis + 0.025f), 0.07f);
    }

    /// <summary>The throwing hand: the right arm raised with a fragmentation grenade gripped, lever under the fingers.</summary>
    public static void GrenadeHand(WeaponModel m)
    {
        var b = m.Body;
        // The palm on the grenade's right, the fingers curled round its front, the thumb pinning the lever.
        var glove = P.Glove;
        b.AddBox(new Vector3(0.03f, 0.08f, 0.07f), glove, At(new Vector3(0.035f, -0.005f, 0.03f), new Vector3(0, 0, -10f)));
        // The fingers start 0.017 apart at the palm and end 0.015 apart, closing slightly as they
        // pass in front of the grenade.
        for (int i = 0; i < 4; i++)
            WeaponParts.Limb(b, new Vector3(0.035f, -0.026f + i * 0.017f, 0.065f), new Vector3(-0.012f, -0.024f + i * 0.015f, 0.072f), 0.009f, glove);
        WeaponParts.Limb(b, new Vector3(0.03f, 0.03f, 0.01f), new Vector3(0.0f, 0.05f, 0.035f), 0.01f, glove);
        var wrist = new Vector3(0.05f, -0.03f, -0.01f);
        var elbow = new Vector3(0.12f, -0.3f, -0.3f);
        WeaponParts.Limb(b, wrist, wrist + Vector3.Normalize(elbow - wrist) * 0.06f, 0.034f, P.SleeveCuff);
        // The sleeve starts 0.05 from the wrist and the cuff ends at 0.06, an overlap that leaves
        // no gap between them.
        WeaponParts.Limb(b, wrist + Vector3.Normalize(elbow - wrist) * 0.05f, elbow, 0.045f, P.Sleeve);
        var g = new MeshBuilder("Grenade");
        g.AddSphere(0.034f, P.GrenadeGreen, At(Vector3.Zero), 8, 6);
        for (int i = 0; i < 3; i++) g.AddCylinder(0.0345f, 0.004f, P.Olive, At(new Vector3(0, -0.02f + i * 0.02f, 0)), 8);
        g.AddCylinder(0.013f, 0.018f, P.Steel, At(new Vector3(0, 0.038f, 0)), 6);
        g.AddBox(new Vector3(0.012f, 0.006f, 0.06f), P.Steel, At(new Vector3(0, 0.04f, -0.022f), new Vector3(-20f, 0, 0)));
        g.AddCylinder(0.012f, 0.003f, P.Yellow, At(new Vector3(-0.02f, 0.045f, 0.0f), new Vector3(0, 0, 90f)), 8);
        // The grenade has its own node so that the throw clip can shrink it out of sight at the
        // release time while the hand swings on; the other clips scale it back to full size.
        m.SetHandGrenade(g.ToMesh(), new Vector3(0f, 0f, 0.035f));
        m.SetMuzzle(new Vector3(0f, 0f, 0.08f), 0.01f);
        // Only the fire clip uses these numbers; the throw clip follows fixed keys of its own.
        m.Motion.KickBack = 0.01f;
        m.Motion.KickPitch = 2f;
        m.NormalPosition = new Vector3(0.12f, -0.11f, 0.3f);
        // Aiming leaves the hand where it is. This copies the value, so it has to come after
        // NormalPosition is set.
        m.ZoomInPosition = m.NormalPosition;
    }
}
