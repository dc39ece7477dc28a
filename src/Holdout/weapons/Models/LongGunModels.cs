/*
 * Turns a LongGunDesign into geometry and poses on a WeaponModel. Build lays the gun out along Z
 * and hands the stock, sight and magazine to helpers that measure from the same receiver ends.
 * Fixed shapes merge into m.Body, while the reticle, pump and belt rounds become parts of their
 * own. Sight also returns the height of the line of sight and, for scopes, leaves the eye's place
 * in _eyeZ, which Build clears beforehand and reads for the zoomed pose. WeaponModel.Finish has to
 * come afterwards, because it makes the mesh from Body and copies the poses.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using static Holdout.Weapons.Models.WeaponParts;
using P = Holdout.Weapons.Models.WeaponPalette;

namespace Holdout.Weapons.Models;

/// <summary>
/// Builds shoulder-fired guns from their measurements: the right hand on the pistol grip at the origin,
/// the left hand under the handguard, the stock running back under the eye.
/// </summary>
public static class LongGunModels
{
    /// <summary>
    /// Far end of the right arm, measured from the grip like the gun itself: to the right, below
    /// and behind the hand.
    /// </summary>
    public static readonly Vector3 RightElbow = new(0.1f, -0.26f, -0.32f);

    /// <summary>Height of the receiver's centre line above the grip.</summary>
    private const float Axis = 0.055f;

    // Where the eye goes for a scoped gun, along the gun; NaN for open sights (set while a gun is built).
    [ThreadStatic] private static float _eyeZ;

    /// <summary>
    /// Fills m.Body and sets the muzzle, the resting pose and the zoomed pose. X runs to the right,
    /// Y up and Z towards the muzzle, with the grip at the origin.
    /// </summary>
    public static void Build(WeaponModel m, LongGunDesign s)
    {
        var b = m.Body;
        // The receiver starts 0.07 behind the grip whatever its length, so a longer one grows
        // forward: 0.3 long ends at z1 = 0.23.
        float z0 = -0.07f, z1 = z0 + s.ReceiverLength;
        float top = Axis + s.ReceiverHeight * 0.5f;

        // Receiver with a darker top rail, ejection port and the pistol grip below.
        Box(b, new Vector3(0, Axis, (z0 + z1) * 0.5f), new Vector3(s.ReceiverWidth, s.ReceiverHeight, s.ReceiverLength), s.Metal);
        // Half the rail's 0.012 height is added to top so that it rests on the receiver. Sights
        // are also placed from top, so their feet sink into the rail.
        Box(b, new Vector3(0, top + 0.006f, (z0 + z1) * 0.5f), new Vector3(s.ReceiverWidth * 0.6f, 0.012f, s.ReceiverLength * 0.9f), s.Accent);
        // Centred 0.002 outside the right wall and 0.004 thick, so its inner face lies on the wall
        // and the whole plate stays visible.
        Box(b, new Vector3(s.ReceiverWidth * 0.5f + 0.002f, Axis + 0.01f, z0 + s.ReceiverLength * 0.45f), new Vector3(0.004f, 0.025f, 0.06f), P.Blued);
        Box(b, new Vector3(0, -0.02f, -0.005f), new Vector3(s.ReceiverWidth * 0.8f, 0.12f, 0.045f), s.Furniture, new Vector3(16f, 0, 0));
        Box(b, new Vector3(0, 0.0f, 0.045f), new Vector3(0.01f, 0.006f, 0.07f), s.Accent);
        Box(b, new Vector3(0, 0.012f, 0.03f), new Vector3(0.006f, 0.03f, 0.006f), P.Steel, new Vector3(-20f, 0, 0));

        // Barrel in its handguard, then the muzzle device.
        float hz0 = z1, hz1 = hz0 + s.HandguardLength;
        // Barrel length counts from the receiver, not from the handguard's end, so what shows is
        // BarrelLength minus HandguardLength: 0.1 for the default measurements.
        float bz1 = hz0 + s.BarrelLength;
        if (s.RoundHandguard) Tube(b, 0, Axis, hz0, hz1, s.HandguardSize * 0.5f, s.Furniture, 10);
        else
        {
            Box(b, new Vector3(0, Axis, (hz0 + hz1) * 0.5f), new Vector3(s.HandguardSize * 0.85f, s.HandguardSize, s.HandguardLength), s.Furniture);
            // Four ribs at a quarter of the length apart, each a fifth long, which leaves gaps: a
            // 0.2 handguard gets 0.04 ribs every 0.05.
            for (int i = 0; i < 4; i++)
                Box(b, new Vector3(0, Axis + s.HandguardSize * 0.5f + 0.004f, hz0 + (i + 0.5f) * s.HandguardLength / 4f), new Vector3(s.HandguardSize * 0.5f, 0.008f, s.HandguardLength / 5f), s.Accent);
        }
        // The bore sits 0.004 above Axis. The muzzle devices and the muzzle point repeat that
        // offset, so change them together.
        Tube(b, 0, Axis + 0.004f, hz0, bz1, s.BarrelRadius, P.Blued, 8);
        float muzzleZ = bz1;
        // Each device pushes muzzleZ forward by its own length, which keeps the flash at its front
        // end. GunMuzzle.None has no case and leaves muzzleZ at the barrel's end.
        switch (s.MuzzleDevice)
        {
            case GunMuzzle.Flash:
                Tube(b, 0, Axis + 0.004f, bz1, bz1 + 0.05f, s.BarrelRadius * 1.5f, P.Blued, 6);
                muzzleZ += 0.05f;
                break;
            case GunMuzzle.Brake:
                Box(b, new Vector3(0, Axis + 0.004f, bz1 + 0.05f), new Vector3(s.BarrelRadius * 5f, s.BarrelRadius * 2.4f, 0.1f), P.Gunmetal);
                for (int i = 0; i < 3; i++) Box(b, new Vector3(0, Axis + 0.004f, bz1 + 0.02f + i * 0.03f), new Vector3(s.BarrelRadius * 5.2f, s.BarrelRadius * 1.2f, 0.012f), P.Blued);
                muzzleZ += 0.1f;
                break;
            case GunMuzzle.Suppressor:
                Tube(b, 0, Axis + 0.004f, bz1, bz1 + 0.17f, s.BarrelRadius * 2.6f, P.Polymer, 10);
                muzzleZ += 0.17f;
                break;
        }
        // Front sight post.
        if (s.Sight is GunSight.Iron or GunSight.CarryHandle)
            Box(b, new Vector3(0, Axis + s.HandguardSize * 0.5f + 0.03f, hz1 - 0.02f), new Vector3(0.012f, 0.05f, 0.015f), s.Accent);

        Stock(b, s, z0);
        // Must be reset before Sight runs: a scoped gun built earlier on this thread leaves its
        // value behind, and a fresh thread starts at 0, not NaN.
        _eyeZ = float.NaN;
        float sightTop = Sight(m, s, top, z0, z1);
        Magazine(m, s, z0, z1);
        if (s.Bipod)
        {
            // The legs lie folded forward under the barrel, one on either side, and belong to the
            // fixed body.
            Box(b, new Vector3(-0.018f, Axis - 0.03f, hz1 - 0.03f), new Vector3(0.012f, 0.012f, 0.22f), P.Blued, new Vector3(-4f, 0, 0));
            Box(b, new Vector3(0.018f, Axis - 0.03f, hz1 - 0.03f), new Vector3(0.012f, 0.012f, 0.22f), P.Blued, new Vector3(-4f, 0, 0));
        }

        // The left hand holds the handguard, or the pump, or a vertical grip.
        Vector3 leftHand = new(-0.005f, Axis - s.HandguardSize * 0.55f, hz0 + s.HandguardLength * 0.55f);
        // Draws the grip and moves the hand onto it. The pump takes precedence below: with both
        // set the grip is still drawn, but the left arm goes to the pump.
        if (s.VerticalGrip)
        {
            Box(b, new Vector3(0, Axis - s.HandguardSize * 0.5f - 0.045f, hz0 + s.HandguardLength * 0.5f), new Vector3(0.03f, 0.09f, 0.035f), P.Polymer);
            leftHand = new Vector3(-0.005f, Axis - s.HandguardSize * 0.5f - 0.05f, hz0 + s.HandguardLength * 0.5f);
        }
        if (s.Pump)
        {
            // The pump's centre lies 0.04 beyond the handguard, so a very short handguard leaves
            // it room next to the receiver.
            float pz = hz0 + s.HandguardLength + 0.04f;
            var pump = new MeshBuilder("Pump");
            pump.AddCylinder(0.03f, 0.16f, s.Furniture, At(new Vector3(0, 0, 0), new Vector3(90f, 0, 0)), 10);
            for (int i = 0; i < 4; i++) pump.AddCylinder(0.031f, 0.012f, s.Accent, At(new Vector3(0, 0, -0.06f + i * 0.04f), new Vector3(90f, 0, 0)), 10);
            // The left arm is built into the pump's mesh, in the pump's own coordinates, so that
            // hand and pump move as one. Putting it in the body would leave the hand still while
            // the pump slides.
            Arm(pump, new Vector3(-0.004f, -0.032f, 0.01f), new Vector3(-0.27f, -0.28f, -0.16f), -1f);
            // Axis - 0.035 is also the height of the tube magazine, so the pump slides around that
            // tube.
            m.SetPump(pump.ToMesh(), new Vector3(0, Axis - 0.035f, pz));
        }
        else Arm(b, leftHand, leftHand + new Vector3(-0.27f, -0.26f, -0.18f), -1f);
        Arm(b, new Vector3(0.004f, -0.035f, -0.012f), RightElbow, 1f);

        // The point lies 0.01 ahead of the device. With a 0.3 receiver, a 0.34 barrel and a flash
        // hider: 0.23 + 0.34 + 0.05 + 0.01 = 0.63.
        m.SetMuzzle(new Vector3(0, Axis + 0.004f, muzzleZ + 0.01f), s.FlashSize);
        m.NormalPosition = new Vector3(0.12f, -0.19f, 0.38f);
        m.HoldEuler = new Vector3(0f, -5f, -3f);
        // Lowering the gun by sightTop brings the line of sight to the camera's height. Without a
        // scope the gun sits 0.16 ahead; with one, -_eyeZ puts the eye point at the camera, so
        // _eyeZ = -0.096 gives 0.096.
        m.ZoomInPosition = new Vector3(0f, -sightTop, float.IsNaN(_eyeZ) ? 0.16f : -_eyeZ);
    }

    /// <summary>
    /// Shapes are placed backwards from z0, the receiver's rear face. GunStock.None has no case, so
    /// nothing is added.
    /// </summary>
    private static void Stock(MeshBuilder b, LongGunDesign s, float z0)
    {
        switch (s.Stock)
        {
            case GunStock.Solid:
                Box(b, new Vector3(0, Axis - 0.012f, z0 - 0.12f), new Vector3(0.04f, 0.065f, 0.24f), s.Furniture, new Vector3(-4f, 0, 0));
                Box(b, new Vector3(0, Axis - 0.03f, z0 - 0.24f), new Vector3(0.044f, 0.11f, 0.03f), s.Accent);
                break;
            case GunStock.Wood:
                // Reaches 0.01 into the receiver before tilting (centre at -0.14, length 0.3), so
                // the two overlap where they join.
                Box(b, new Vector3(0, Axis - 0.02f, z0 - 0.14f), new Vector3(0.042f, 0.07f, 0.3f), s.Furniture, new Vector3(-8f, 0, 0));
                Box(b, new Vector3(0, Axis - 0.055f, z0 - 0.2f), new Vector3(0.04f, 0.07f, 0.2f), s.Furniture, new Vector3(-18f, 0, 0));
                Box(b, new Vector3(0, Axis - 0.045f, z0 - 0.295f), new Vector3(0.044f, 0.12f, 0.02f), P.Polymer, new Vector3(-6f, 0, 0));
                break;
            case GunStock.Skeleton:
                Box(b, new Vector3(0, Axis + 0.012f, z0 - 0.1f), new Vector3(0.012f, 0.012f, 0.2f), s.Accent);
                Box(b, new Vector3(0, Axis - 0.035f, z0 - 0.1f), new Vector3(0.012f, 0.012f, 0.2f), s.Accent, new Vector3(-10f, 0, 0));
                Box(b, new Vector3(0, Axis - 0.02f, z0 - 0.2f), new Vector3(0.035f, 0.08f, 0.02f), s.Accent);
                break;
        }
    }

    // Returns the height of the line of sight above the grip, for the zoomed pose.
    private static float Sight(WeaponModel m, LongGunDesign s, float top, float z0, float z1)
    {
        // Stationary sight pieces go into the body. A reticle is a separate part because it needs
        // the glowing material, and it hangs under the pivot so that it follows the gun.
        var b = m.Body;
        switch (s.Sight)
        {
            case GunSight.CarryHandle:
                Box(b, new Vector3(0, top + 0.045f, z0 + 0.12f), new Vector3(0.02f, 0.018f, 0.18f), s.Metal);
                Box(b, new Vector3(0, top + 0.022f, z0 + 0.05f), new Vector3(0.02f, 0.04f, 0.02f), s.Metal);
                Box(b, new Vector3(0, top + 0.022f, z0 + 0.2f), new Vector3(0.02f, 0.04f, 0.02f), s.Metal);
                // The handle's bar ends at top + 0.054, so the eye looks 0.012 above it.
                return top + 0.066f;
            case GunSight.RedDot:
                Box(b, new Vector3(0, top + 0.015f, z0 + 0.14f), new Vector3(0.03f, 0.02f, 0.06f), P.Polymer);
                HollowTube(b, 0, top + 0.048f, z0 + 0.1f, z0 + 0.18f, 0.02f, 0.004f, P.Polymer, 10);
                // Placed at the height returned below, so the dot falls in the middle of the view
                // when zoomed.
                m.Part("Reticle", Reticle(0.02f, cross: false), new Vector3(0, top + 0.048f, z0 + 0.18f), glowing: true);
                return top + 0.048f;
            case GunSight.Scope:
            case GunSight.LongScope:
                float len = s.Sight == GunSight.LongScope ? 0.28f : 0.22f;
                float r = s.Sight == GunSight.LongScope ? 0.03f : 0.024f;
                float zc = z0 + s.ReceiverLength * 0.45f;
                // Adding the radius keeps the same clearance above the receiver for both tube
                // sizes. With top = 0.0925 and r = 0.024, sy is 0.1515.
                float sy = top + 0.035f + r;
                Box(b, new Vector3(0, top + 0.015f, zc - len * 0.25f), new Vector3(0.022f, 0.03f, 0.02f), P.Blued);
                Box(b, new Vector3(0, top + 0.015f, zc + len * 0.25f), new Vector3(0.022f, 0.03f, 0.02f), P.Blued);
                HollowTube(b, 0, sy, zc - len * 0.5f, zc + len * 0.5f, r, 0.004f, P.Polymer, 12);
                HollowTube(b, 0, sy, zc + len * 0.5f - 0.01f, zc + len * 0.5f + 0.05f, r * 1.35f, 0.005f, P.Polymer, 12);
                HollowTube(b, 0, sy, zc - len * 0.5f - 0.04f, zc - len * 0.5f + 0.01f, r * 1.2f, 0.005f, P.Polymer, 12);
                Box(b, new Vector3(0, sy + r * 1.2f, zc), new Vector3(0.014f, 0.016f, 0.02f), P.Blued);
                // Set 0.005 inside the front end of the wider bell, and slightly smaller than it
                // (1.3 against 1.35 times r).
                m.Part("Reticle", Reticle(r * 1.3f, cross: true), new Vector3(0, sy, zc + len * 0.5f + 0.045f), glowing: true);
                // Looking through a scope the eye sits right at the eyepiece, so the picture fills the view.
                _eyeZ = zc - len * 0.5f - 0.06f;
                return sy;
            default:
                Box(b, new Vector3(0, top + 0.015f, z0 + 0.03f), new Vector3(0.024f, 0.03f, 0.02f), s.Accent);
                // With the default measurements this is 0.1285, while the front post reaches
                // 0.1375, so the post's tip rises into the line of sight.
                return top + 0.036f;
        }
    }

    private static void Magazine(WeaponModel m, LongGunDesign s, float z0, float z1)
    {
        var b = m.Body;
        // The same 45 per cent point as the ejection port and the scope's centre, so all three
        // shift together when the receiver's length changes.
        float mz = z0 + s.ReceiverLength * 0.45f;
        float bottom = Axis - s.ReceiverHeight * 0.5f;
        switch (s.Magazine)
        {
            case GunMagazine.Box:
                Box(b, new Vector3(0, bottom - s.MagazineLength * 0.5f, mz), new Vector3(s.ReceiverWidth * 0.7f, s.MagazineLength, 0.05f), s.Accent, new Vector3(-6f, 0, 0));
                break;
            case GunMagazine.Curved:
                // Two boxes make the bend: this one covers the upper 60 per cent, the next starts
                // at about 55 per cent, further forward and tilted more. The overlap hides the
                // joint.
                Box(b, new Vector3(0, bottom - s.MagazineLength * 0.3f, mz), new Vector3(s.ReceiverWidth * 0.65f, s.MagazineLength * 0.6f, 0.055f), s.Accent, new Vector3(-8f, 0, 0));
                Box(b, new Vector3(0, bottom - s.MagazineLength * 0.78f, mz + 0.025f), new Vector3(s.ReceiverWidth * 0.65f, s.MagazineLength * 0.45f, 0.055f), s.Accent, new Vector3(-24f, 0, 0));
                break;
            case GunMagazine.Drum:
                // Turned to lie across the gun and hung one radius down, so its rim meets the
                // receiver's underside. MagazineLength plays no part for drum, tube or belt.
                b.AddCylinder(0.075f, 0.06f, s.Accent, At(new Vector3(0, bottom - 0.075f, mz), new Vector3(0, 0, 90f)), 12);
                b.AddCylinder(0.03f, 0.065f, s.Metal, At(new Vector3(0, bottom - 0.075f, mz), new Vector3(0, 0, 90f)), 8);
                break;
            case GunMagazine.Tube:
                Tube(b, 0, Axis - 0.035f, z1, z1 + s.HandguardLength + s.BarrelLength * 0.3f, 0.016f, P.Blued, 8);
                break;
            case GunMagazine.Belt:
                BeltBox(m, s, bottom, mz);
                break;
        }
    }

    /// <summary>The belt-fed gun's ammunition box on the left, and the belt of rounds rising from it into the feed.</summary>
    private static void BeltBox(WeaponModel m, LongGunDesign s, float bottom, float mz)
    {
        var b = m.Body;
        Box(b, new Vector3(-0.035f, bottom - 0.06f, mz), new Vector3(0.09f, 0.12f, 0.14f), P.Olive);
        Box(b, new Vector3(-0.035f, bottom + 0.002f, mz), new Vector3(0.094f, 0.008f, 0.144f), P.Blued);
        Box(b, new Vector3(-0.035f, bottom - 0.06f, mz - 0.071f), new Vector3(0.05f, 0.03f, 0.004f), P.Yellow);
        // One mesh serves all eight rounds; SetBelt makes a separate object of each from the two
        // arrays, which must match in length.
        var round = new MeshBuilder("Belt_Round");
        round.AddCylinder(0.0065f, 0.045f, P.Brass, At(Vector3.Zero, new Vector3(90f, 0, 0)), 6);
        round.AddCone(0.0065f, 0.016f, P.Copper, At(new Vector3(0, 0, 0.03f), new Vector3(90f, 0, 0)), 6);
        round.AddBox(new Vector3(0.014f, 0.004f, 0.03f), P.Blued, At(new Vector3(0, -0.007f, -0.005f)));
        // The rounds point forward like the barrel; the belt rises across from the box on the left into the feed.
        var positions = new Vector3[8];
        var eulers = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            // Dividing by 7 makes the last of eight rounds land exactly on t = 1. Another count
            // means changing the arrays, the loop and this divisor.
            float t = i / 7f;
            float a = t * MathF.PI * 0.5f;
            // A quarter ellipse that runs sideways first and then climbs. With bottom = 0.01 it
            // goes from (-0.07, 0.014) to (-0.025, 0.064), the last round just inside the wall of
            // a 0.055 wide receiver.
            positions[i] = new Vector3(-0.07f + MathF.Sin(a) * 0.045f, bottom + 0.004f + (1f - MathF.Cos(a)) * 0.05f, mz - 0.01f);
            eulers[i] = new Vector3(0f, 0f, 20f + t * 50f);
        }
        m.SetBelt(round.ToMesh(), positions, eulers);
        Box(b, new Vector3(0, Axis + s.ReceiverHeight * 0.5f + 0.012f, mz), new Vector3(s.ReceiverWidth * 1.05f, 0.02f, 0.12f), P.Blued);
        Box(b, new Vector3(0, Axis + s.ReceiverHeight * 0.5f + 0.035f, mz + 0.18f), new Vector3(0.02f, 0.015f, 0.09f), P.Blued);
    }
}
