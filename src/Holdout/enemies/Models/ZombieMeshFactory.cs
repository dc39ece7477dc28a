/*
 * Turns a zombie's look and body measurements into a complete set of meshes and materials. A call
 * to For takes the cached set or runs Build, which calls one method per body part and prop; each
 * of these fills its own MeshBuilder with primitives and closes it with ToMesh. One seeded Random
 * passes through the torso, arm and thigh methods in turn, so the order of those calls decides
 * where the wounds fall. Head, Eyes and Helmet all place their shapes from HeadCenter, and Shield
 * takes its board from ShieldBox, which other code can call for the same measurements.
 */
using System.Numerics;
using Holdout.Enemies.Clips;
using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Enemies.Models;

/// <summary>
/// Builds the low-poly body parts of a zombie kind in the parts' own spaces: each limb hangs from its joint
/// along -Y, the torso rises from the waist, the head from the base of the neck. Colours go into the
/// vertices, so one white material per kind draws the whole body. Sets are made once per kind and kept.
/// </summary>
public static class ZombieMeshFactory
{
    /// <summary>
    /// Keyed by the kind number alone, so two looks with the same Kind share whichever set was
    /// built first. Anything that changes the geometry or the colours has to come with a different
    /// Kind.
    /// </summary>
    private static readonly Dictionary<int, ZombieMeshSet> Cache = new();
    /// <summary>
    /// Guards Cache, which is a plain Dictionary and can't take concurrent reads and writes.
    /// </summary>
    private static readonly object Gate = new();

    public static ZombieMeshSet For(ZombieLook look)
    {
        // The lock is held through Build as well as the lookup, so two threads asking for a new
        // kind can't both build it: the second waits and then finds the finished set. If Build
        // throws, nothing is stored and the next call tries again.
        lock (Gate)
        {
            if (Cache.TryGetValue(look.Kind, out var set)) return set;
            set = Build(look);
            Cache[look.Kind] = set;
            return set;
        }
    }

    private static ZombieMeshSet Build(ZombieLook look)
    {
        var b = look.Build;
        // Seeding with the kind makes the wounds repeatable from run to run. The initializer below
        // evaluates its members in written order, so Spine, UpperArm, LowerArm and UpperLeg draw
        // from this sequence one after another. Reordering them, or adding a draw in one, moves
        // the wounds on the parts that follow.
        var scars = new Random(look.Kind);
        return new ZombieMeshSet
        {
            Hips = Hips(look, b),
            Spine = Spine(look, b, scars),
            Head = Head(look, b),
            Eyes = Eyes(look, b),
            UpperArm = UpperArm(look, b, scars),
            LowerArm = LowerArm(look, b, scars),
            UpperLeg = UpperLeg(look, b, scars),
            LowerLeg = LowerLeg(look, b),
            Helmet = look.Helmet == ZombieHelmet.None ? null : Helmet(look, b),
            Shield = look.Shield == ZombieShield.None ? null : Shield(look, b),
            Held = look.Held == ZombieHeldItem.None ? null : Held(look, b),
            Body = new Material("Zombie_" + look.Kind, Color.White),
            Glow = new Material("Zombie_Eyes_" + look.Kind, look.Eyes) { Unlit = true },
        };
    }

    /// <summary>Where the head's centre sits in the head part's space (its origin is the base of the neck).</summary>
    public static Vector3 HeadCenter(ZombieBuild b) => new(0f, b.NeckHeight - b.TorsoHeight + b.HeadRadius * 0.95f, b.HeadRadius * 0.12f);

    /// <summary>
    /// Placement without rotation or scale, for shapes that stay aligned with the part's axes.
    /// </summary>
    private static Matrix4x4 At(float x, float y, float z) => MeshBuilder.At(x, y, z);

    /// <summary>
    /// The euler angles are in degrees. The scale is optional and is mostly used to squash spheres
    /// into skulls, bellies and helmet shells.
    /// </summary>
    private static Matrix4x4 At(Vector3 p, Vector3 euler, Vector3? scale = null) => MeshBuilder.At(p, euler, scale);

    private static Mesh Hips(ZombieLook look, ZombieBuild b)
    {
        var m = new MeshBuilder($"Zombie_{look.Kind}_Hips");
        // Boxes are placed by their centre, so the pelvis reaches half its height above and below
        // the part's origin.
        m.AddBox(new Vector3(b.PelvisWidth, b.PelvisHeight, b.PelvisDepth), look.Bottom, At(0f, 0f, 0f));
        // The belt is 0.012 larger than the pelvis in width and depth, so it stands out 0.006 on
        // each side instead of sharing a surface with it. It spans 0.28 to 0.48 of the pelvis
        // height, just under the top edge at 0.5.
        m.AddBox(new Vector3(b.PelvisWidth + 0.012f, b.PelvisHeight * 0.2f, b.PelvisDepth + 0.012f),
            ZombieColors.Shade(look.Bottom, 0.55f), At(0f, b.PelvisHeight * 0.38f, 0f));
        if (look.Shirtless)
        {
            // Rags of a shirt hang round the waist.
            m.AddBox(new Vector3(b.PelvisWidth + 0.03f, b.PelvisHeight * 0.35f, b.PelvisDepth + 0.03f), look.Top, At(0f, b.PelvisHeight * 0.62f, 0f));
        }
        return m.ToMesh();
    }

    private static Mesh Spine(ZombieLook look, ZombieBuild b, Random scars)
    {
        var m = new MeshBuilder($"Zombie_{look.Kind}_Spine");
        var cloth = look.Shirtless ? look.Skin : look.Top;
        float h = b.TorsoHeight;
        // The waist box runs from 0 to 0.5 of the torso height and the chest box from 0.42 to
        // 0.98. The overlap of 0.08 keeps the torso closed where the two widths meet.
        m.AddBox(new Vector3(b.WaistWidth, h * 0.5f, b.TorsoDepth * 0.9f), cloth, At(0f, h * 0.25f, 0f));
        m.AddBox(new Vector3(b.ShoulderWidth, h * 0.56f, b.TorsoDepth), cloth, At(0f, h * 0.7f, 0f));
        // A belly of zero or less adds no sphere. Otherwise the sphere sits forward of the middle
        // and is widened by 1.25, so that it bulges out of the waist box.
        if (b.Belly > 0f)
            m.AddSphere(b.Belly, cloth, At(new Vector3(0f, h * 0.3f, b.TorsoDepth * 0.22f), Vector3.Zero, new Vector3(1.25f, 1f, 0.9f)), 10, 6);
        var shoulderColor = look.Shirtless ? look.Skin : look.Top;
        // The shoulder balls are 1.35 times as thick as the upper arm and belong to the torso, so
        // they cover the arm's joint while the arm swings beneath them.
        m.AddSphere(b.UpperArmRadius * 1.35f, shoulderColor, At(-b.ShoulderX, b.ShoulderY, 0f), 8, 5);
        m.AddSphere(b.UpperArmRadius * 1.35f, shoulderColor, At(b.ShoulderX, b.ShoulderY, 0f), 8, 5);
        // The stump of the neck stays with the torso so that a nodding head never opens a gap.
        m.AddCylinder(b.HeadRadius * 0.45f, 0.09f, look.Skin, At(0f, h + 0.01f, 0f), 8);

        // Only a look with an accent colour gets these stripes; a null accent fails the pattern
        // and skips the block.
        if (look.Accent is Color accent)
        {
            // Half the chest depth plus half the 0.012 thickness of the vertical strips, which
            // puts their back faces on the chest's front surface. Changing the thickness means
            // changing this offset too.
            float front = b.TorsoDepth * 0.5f + 0.006f;
            m.AddBox(new Vector3(b.ShoulderWidth + 0.014f, h * 0.07f, b.TorsoDepth + 0.014f), accent, At(0f, h * 0.78f, 0f));
            m.AddBox(new Vector3(b.WaistWidth + 0.014f, h * 0.07f, b.TorsoDepth * 0.9f + 0.014f), accent, At(0f, h * 0.3f, 0f));
            m.AddBox(new Vector3(h * 0.07f, h * 0.5f, 0.012f), accent, At(-b.ShoulderWidth * 0.22f, h * 0.62f, front));
            m.AddBox(new Vector3(h * 0.07f, h * 0.5f, 0.012f), accent, At(b.ShoulderWidth * 0.22f, h * 0.62f, front));
        }
        if (look.Shirtless)
        {
            // Ribs show through the rot.
            for (int i = 0; i < 3; i++)
                m.AddBox(new Vector3(b.ShoulderWidth * 0.55f, h * 0.025f, 0.01f), ZombieColors.Shade(look.Skin, 0.7f),
                    At(0f, h * (0.55f + 0.09f * i), b.TorsoDepth * 0.5f + 0.004f));
        }
        if (look.Frame == ZombieFrame.Boss)
        {
            // Bone spurs along the shoulders and back.
            for (int i = 0; i < 4; i++)
            {
                // Centres the four spurs on the spine at -0.33, -0.11, 0.11 and 0.33 of the
                // shoulder width. The same x gives the roll below, so the spurs fan out in
                // mirrored pairs: with a width of 0.6 the outer ones stand at x = ±0.198 and roll
                // by about 5 degrees.
                float x = (i - 1.5f) * b.ShoulderWidth * 0.22f;
                m.AddCone(b.HeadRadius * 0.35f, b.HeadRadius * 1.4f, ZombieColors.Bone,
                    At(new Vector3(x, h * 0.92f, -b.TorsoDepth * 0.35f), new Vector3(-35f, 0f, x * -25f)), 6);
            }
            m.AddCone(b.HeadRadius * 0.4f, b.HeadRadius * 1.6f, ZombieColors.Bone, At(new Vector3(-b.ShoulderX, b.ShoulderY + b.UpperArmRadius, 0f), new Vector3(0f, 0f, 30f)), 6);
            m.AddCone(b.HeadRadius * 0.4f, b.HeadRadius * 1.6f, ZombieColors.Bone, At(new Vector3(b.ShoulderX, b.ShoulderY + b.UpperArmRadius, 0f), new Vector3(0f, 0f, -30f)), 6);
        }
        // The two corners have the same Z, so the wounds spread across the chest in a flat sheet.
        // At 0.007 in front, with a thickness of 0.012, they reach 0.013 out from the chest, just
        // past the ribs at 0.009 and the accent strips at 0.012, and so show on top of both.
        Wounds(m, scars, 3, new Vector3(-b.ShoulderWidth * 0.35f, h * 0.2f, b.TorsoDepth * 0.5f + 0.007f),
            new Vector3(b.ShoulderWidth * 0.35f, h * 0.85f, b.TorsoDepth * 0.5f + 0.007f), h * 0.16f);
        return m.ToMesh();
    }

    private static Mesh Head(ZombieLook look, ZombieBuild b)
    {
        var m = new MeshBuilder($"Zombie_{look.Kind}_Head");
        float r = b.HeadRadius;
        var c = HeadCenter(b);
        bool howler = look.Style == ZombieAttackStyle.Howl;
        var skin = look.Skin;
        var darkSkin = ZombieColors.Shade(skin, 0.78f);
        // The neck runs from the part's origin up to the centre of the skull, so its top end is
        // hidden inside the head.
        m.AddCylinder(r * 0.42f, c.Y, skin, At(0f, c.Y * 0.5f, 0f), 8);
        m.AddSphere(r, skin, At(c, Vector3.Zero, new Vector3(0.9f, 1.04f, 1f)), 10, 7);
        // Lowers the jaw and, by half as much, the mouth. On a howler the jaw's centre ends up
        // 1.05 radii below the head's centre, on the others 0.75.
        float jawDrop = howler ? r * 0.45f : r * 0.15f;
        m.AddBox(new Vector3(r * 1.15f, r * 0.5f, r * 0.95f), darkSkin, At(c.X, c.Y - r * 0.6f - jawDrop, c.Z + r * 0.18f));
        // Mouth, open wide on the howler, and a brow ridge over sunken eye sockets.
        m.AddBox(new Vector3(r * 0.8f, howler ? r * 0.6f : r * 0.2f, 0.02f), ZombieColors.Cavity,
            At(c.X, c.Y - r * 0.42f - jawDrop * 0.5f, c.Z + r * 0.88f));
        if (look.Frame == ZombieFrame.Boss || look.Frame == ZombieFrame.Heavy)
        {
            // Four teeth at -0.27, -0.09, 0.09 and 0.27 radii from the middle, set 0.02 radii
            // further forward than the mouth so that they show against its dark box.
            for (int i = 0; i < 4; i++)
                m.AddBox(new Vector3(r * 0.1f, r * 0.14f, 0.02f), ZombieColors.Bone,
                    At(c.X + (i - 1.5f) * r * 0.18f, c.Y - r * 0.36f, c.Z + r * 0.9f));
        }
        m.AddBox(new Vector3(r * 1.5f, r * 0.16f, r * 0.32f), darkSkin, At(c.X, c.Y + r * 0.33f, c.Z + r * 0.78f));
        // The sockets use the same side and height offsets as the boxes in Eyes, which are smaller
        // and leave a dark rim. Move one pair and the other has to follow.
        m.AddBox(new Vector3(r * 0.34f, r * 0.24f, 0.02f), ZombieColors.Cavity, At(c.X - r * 0.38f, c.Y + r * 0.12f, c.Z + r * 0.9f));
        m.AddBox(new Vector3(r * 0.34f, r * 0.24f, 0.02f), ZombieColors.Cavity, At(c.X + r * 0.38f, c.Y + r * 0.12f, c.Z + r * 0.9f));
        m.AddBox(new Vector3(r * 0.2f, r * 0.3f, r * 0.2f), darkSkin, At(c.X, c.Y - r * 0.05f, c.Z + r * 0.95f));
        Hair(m, look, r, c);
        // A gash on the scalp.
        m.AddBox(new Vector3(r * 0.5f, r * 0.12f, r * 0.4f), ZombieColors.Blood, At(new Vector3(c.X + r * 0.35f, c.Y + r * 0.75f, c.Z + r * 0.1f), new Vector3(20f, 30f, 25f)));
        return m.ToMesh();
    }

    private static void Hair(MeshBuilder m, ZombieLook look, float r, Vector3 c)
    {
        // The riot and bomb helmets enclose the whole head, so hair under them is left out. The
        // other helmets keep it.
        if (look.HairStyle == ZombieHair.Bald || look.Helmet is ZombieHelmet.RiotHelmet or ZombieHelmet.BombHelmet) return;
        var hair = look.Hair;
        // The common cap, and the whole hairstyle for any style without a case below. Its top lies
        // at 0.22 + 1.05 × 0.8 = 1.06 radii above the centre, just over the skull's 1.04 and under
        // the hard hat's shell at about 1.15.
        m.AddSphere(r * 1.05f, hair, At(new Vector3(c.X, c.Y + r * 0.22f, c.Z - r * 0.1f), Vector3.Zero, new Vector3(0.95f, 0.8f, 1f)), 10, 6);
        switch (look.HairStyle)
        {
            case ZombieHair.Long:
                m.AddBox(new Vector3(r * 1.8f, r * 2.3f, r * 0.55f), hair, At(c.X, c.Y - r * 0.6f, c.Z - r * 0.72f));
                m.AddBox(new Vector3(r * 0.3f, r * 1.6f, r * 1.2f), hair, At(c.X - r * 0.85f, c.Y - r * 0.45f, c.Z - r * 0.15f));
                m.AddBox(new Vector3(r * 0.3f, r * 1.6f, r * 1.2f), hair, At(c.X + r * 0.85f, c.Y - r * 0.45f, c.Z - r * 0.15f));
                break;
            case ZombieHair.Wild:
                for (int i = 0; i < 6; i++)
                {
                    float a = i * 60f;
                    // A direction for each 60-degree step round the head, deliberately not of unit
                    // length. The -0.2 pushes the ring of spikes backwards: at 0 degrees Z is 0.6,
                    // at 180 degrees it is -1. The cone's tilt below uses the same angle, so each
                    // spike leans according to its place in the ring.
                    var dir = new Vector3(MathF.Sin(a * MathUtil.Deg2Rad), 0.9f, MathF.Cos(a * MathUtil.Deg2Rad) * 0.8f - 0.2f);
                    m.AddCone(r * 0.28f, r * 0.8f, hair, At(c + dir * r * 0.75f, new Vector3(MathF.Cos(a * MathUtil.Deg2Rad) * 40f, 0f, -MathF.Sin(a * MathUtil.Deg2Rad) * 40f)), 5);
                }
                break;
        }
    }

    private static Mesh Eyes(ZombieLook look, ZombieBuild b)
    {
        float r = b.HeadRadius;
        var c = HeadCenter(b);
        // The eyes are a mesh of their own because they are drawn with the unlit Glow material.
        // That material holds the eye colour, so the vertices stay white.
        var m = new MeshBuilder($"Zombie_{look.Kind}_Eyes");
        var size = new Vector3(r * 0.26f, r * 0.17f, 0.014f);
        m.AddBox(new Vector3(c.X - r * 0.38f, c.Y + r * 0.12f, c.Z + r * 0.92f), size, Color.White);
        m.AddBox(new Vector3(c.X + r * 0.38f, c.Y + r * 0.12f, c.Z + r * 0.92f), size, Color.White);
        return m.ToMesh();
    }

    private static Mesh UpperArm(ZombieLook look, ZombieBuild b, Random scars)
    {
        var m = new MeshBuilder($"Zombie_{look.Kind}_UpperArm");
        float l = b.UpperArmLength, r = b.UpperArmRadius;
        // Being shirtless overrides long sleeves. LowerArm applies the same test, and the two must
        // agree or a sleeve would break off at the elbow.
        bool covered = look.LongSleeves && !look.Shirtless;
        // The capsule is longer than the bone by one radius and centred on its middle, so it
        // reaches past both joints and the elbow stays filled when it bends.
        m.AddCapsule(r, l + r, covered ? look.Top : look.Skin, At(0f, -l * 0.5f, 0f), 8, 2);
        if (!covered && !look.Shirtless)
            m.AddCylinder(r * 1.15f, l * 0.5f, look.Top, At(0f, -l * 0.22f, 0f), 8);
        // The wound's centre lies between 0.55 and 0.85 of the way down, below the end of a short
        // sleeve at 0.47. A covered arm draws no random numbers, so long sleeves also change where
        // the thigh's wound falls.
        if (!covered) Wounds(m, scars, 1, new Vector3(0f, -l * 0.85f, r * 0.95f), new Vector3(0f, -l * 0.55f, r * 0.95f), r * 0.8f);
        return m.ToMesh();
    }

    private static Mesh LowerArm(ZombieLook look, ZombieBuild b, Random scars)
    {
        var m = new MeshBuilder($"Zombie_{look.Kind}_LowerArm");
        float l = b.LowerArmLength, r = b.LowerArmRadius, hand = b.HandSize;
        bool covered = look.LongSleeves && !look.Shirtless;
        m.AddCapsule(r, l + r, covered ? look.Top : look.Skin, At(0f, -l * 0.5f, 0f), 8, 2);
        if (covered) m.AddCylinder(r * 1.05f, l * 0.08f, ZombieColors.Shade(look.Top, 0.6f), At(0f, -l * 0.92f, 0f), 8);
        // The hand starts a tenth of its size above the wrist, overlapping the forearm, and ends
        // one hand size below it. The fingertips overlap its lower end in turn.
        m.AddBox(new Vector3(hand * 0.6f, hand * 1.1f, hand * 0.95f), look.Skin, At(0f, -l - hand * 0.45f, hand * 0.05f));
        // Clawed fingertips, dark with dirt.
        m.AddBox(new Vector3(hand * 0.62f, hand * 0.3f, hand * 0.9f), ZombieColors.Shade(look.Skin, 0.45f), At(0f, -l - hand * 1.05f, hand * 0.08f));
        if (!covered) Wounds(m, scars, 2, new Vector3(0f, -l * 0.8f, r * 0.95f), new Vector3(0f, -l * 0.2f, r * 0.95f), r * 0.9f);
        return m.ToMesh();
    }

    private static Mesh UpperLeg(ZombieLook look, ZombieBuild b, Random scars)
    {
        var m = new MeshBuilder($"Zombie_{look.Kind}_UpperLeg");
        float l = b.UpperLegLength, r = b.UpperLegRadius;
        m.AddCapsule(r, l + r, look.Bottom, At(0f, -l * 0.5f, 0f), 8, 2);
        // Unlike the arms, the thigh is wounded whatever the clothing. It is the last part to draw
        // from the shared sequence.
        Wounds(m, scars, 1, new Vector3(0f, -l * 0.7f, r * 0.96f), new Vector3(0f, -l * 0.3f, r * 0.96f), r * 0.9f);
        return m.ToMesh();
    }

    private static Mesh LowerLeg(ZombieLook look, ZombieBuild b)
    {
        var m = new MeshBuilder($"Zombie_{look.Kind}_LowerLeg");
        float l = b.LowerLegLength, r = b.LowerLegRadius;
        // The foot's height follows the leg's radius but never drops below 0.06: a radius of 0.05
        // would give 0.045 and is raised to 0.06, while 0.08 gives 0.072.
        float foot = MathF.Max(0.06f, r * 0.9f);
        m.AddCapsule(r, l - foot * 0.5f, look.Bottom, At(0f, -(l - foot) * 0.5f, 0f), 8, 2);
        // The centre lies half a foot height above the end of the leg, so the sole is exactly at
        // -l. Lengthwise the shoe reaches from one radius behind the leg's axis to 2.8 radii
        // ahead, which lines the heel up with the back of the calf.
        m.AddBox(new Vector3(r * 2.1f, foot, r * 3.8f), look.Shoes, At(0f, -l + foot * 0.5f, r * 0.9f));
        return m.ToMesh();
    }

    private static Mesh Helmet(ZombieLook look, ZombieBuild b)
    {
        var m = new MeshBuilder($"Zombie_{look.Kind}_Helmet");
        float r = b.HeadRadius;
        // Helmets are modelled in the head part's space, so the mesh fits only when it is placed
        // with the head's own origin and rotation.
        var c = HeadCenter(b);
        var shell = look.HelmetColor;
        switch (look.Helmet)
        {
            case ZombieHelmet.HardHat:
                m.AddSphere(r * 1.12f, shell, At(new Vector3(c.X, c.Y + r * 0.28f, c.Z), Vector3.Zero, new Vector3(1f, 0.78f, 1.08f)), 10, 6);
                m.AddCylinder(r * 1.3f, r * 0.08f, shell, At(c.X, c.Y + r * 0.22f, c.Z + r * 0.1f), 12);
                m.AddBox(new Vector3(r * 0.18f, r * 0.16f, r * 2f), ZombieColors.Shade(shell, 0.8f), At(c.X, c.Y + r * 1.1f, c.Z));
                break;
            case ZombieHelmet.CombatHelmet:
                m.AddSphere(r * 1.16f, shell, At(new Vector3(c.X, c.Y + r * 0.18f, c.Z - r * 0.05f), Vector3.Zero, new Vector3(1.02f, 0.85f, 1.08f)), 10, 6);
                m.AddBox(new Vector3(r * 2.1f, r * 0.1f, r * 0.2f), ZombieColors.Shade(shell, 0.6f), At(c.X, c.Y - r * 0.1f, c.Z - r * 0.9f));
                m.AddBox(new Vector3(r * 0.9f, r * 0.25f, 0.02f), new Color(0.1f, 0.1f, 0.1f), At(c.X, c.Y + r * 0.6f, c.Z + r * 1.1f));
                break;
            case ZombieHelmet.RiotHelmet:
                m.AddSphere(r * 1.22f, shell, At(c, Vector3.Zero, new Vector3(1f, 1.02f, 1.06f)), 10, 7);
                m.AddBox(new Vector3(r * 1.75f, r * 0.9f, r * 0.3f), ZombieColors.Visor, At(new Vector3(c.X, c.Y + r * 0.05f, c.Z + r * 1.1f), new Vector3(-8f, 0f, 0f)));
                m.AddBox(new Vector3(r * 1.9f, r * 0.14f, r * 0.4f), ZombieColors.Shade(shell, 1.4f), At(c.X, c.Y + r * 0.55f, c.Z + r * 1.02f));
                break;
            // Takes the bomb helmet and any other value without a case; Build has already turned
            // None away. The shell is a box, with the visor standing just out of its front face
            // and a wide collar overlapping its lower edge.
            default:
                m.AddBox(new Vector3(r * 2.5f, r * 2.6f, r * 2.5f), shell, At(c.X, c.Y + r * 0.05f, c.Z));
                m.AddBox(new Vector3(r * 1.9f, r * 0.5f, 0.03f), ZombieColors.Visor, At(c.X, c.Y + r * 0.15f, c.Z + r * 1.26f));
                m.AddBox(new Vector3(r * 3.4f, r * 0.9f, r * 3f), ZombieColors.Shade(shell, 0.8f), At(c.X, c.Y - r * 1.25f, c.Z - r * 0.1f));
                break;
        }
        return m.ToMesh();
    }

    /// <summary>
    /// The shield in the left forearm's space. Every clip of a shield kind holds that forearm level and
    /// pointing ahead, where its -Y is forward and its +Z is up, so the board stands upright in front.
    /// </summary>
    private static Mesh Shield(ZombieLook look, ZombieBuild b)
    {
        var m = new MeshBuilder($"Zombie_{look.Kind}_Shield");
        ShieldBox(b, look.Shield, out var center, out var size);
        switch (look.Shield)
        {
            case ZombieShield.RiotShield:
                m.AddBox(size, new Color(0.14f, 0.15f, 0.17f), At(center.X, center.Y, center.Z));
                // The front face is at half the thickness towards -Y. Centring the window and the
                // label at 0.55 lets them stand out of that face instead of being buried in the
                // board.
                m.AddBox(new Vector3(size.X * 0.8f, 0.01f, size.Z * 0.25f), new Color(0.35f, 0.45f, 0.55f), At(center.X, center.Y - size.Y * 0.55f, center.Z + size.Z * 0.28f));
                m.AddBox(new Vector3(size.X * 0.7f, 0.01f, size.Z * 0.07f), new Color(0.9f, 0.9f, 0.9f), At(center.X, center.Y - size.Y * 0.55f, center.Z - size.Z * 0.1f));
                break;
            case ZombieShield.SlabShield:
                m.AddBox(size, new Color(0.36f, 0.37f, 0.36f), At(center.X, center.Y, center.Z));
                m.AddBox(new Vector3(size.X * 0.5f, 0.012f, size.Z * 0.1f), new Color(0.12f, 0.12f, 0.12f), At(center.X, center.Y - size.Y * 0.55f, center.Z + size.Z * 0.3f));
                // One bolt for each corner: the lowest bit of i picks the side and i < 2 picks the
                // lower pair, so i = 0 is low on the -X side and i = 3 is high on the +X side.
                for (int i = 0; i < 4; i++)
                    m.AddBox(new Vector3(size.X * 0.06f, 0.02f, size.X * 0.06f), new Color(0.55f, 0.55f, 0.5f),
                        At(center.X + (i % 2 == 0 ? -1f : 1f) * size.X * 0.4f, center.Y - size.Y * 0.6f, center.Z + (i < 2 ? -1f : 1f) * size.Z * 0.42f));
                break;
            default:
                // A road sign torn off its post: a red octagon on a stub of pole.
                float radius = size.X * 0.5f;
                // Three stacked discs make the red sign, its white ring and its red middle. Each
                // is thicker than the one before and shifted so that the backs line up, while the
                // fronts lie at 0.5, 0.6 and 0.7 of the board's thickness. The eight sides give
                // the octagon, and the turn of 22.5 degrees, half a side, sets it on a flat edge.
                m.AddCylinder(radius, size.Y, new Color(0.78f, 0.08f, 0.06f), At(new Vector3(center.X, center.Y, center.Z + size.Z * 0.12f), new Vector3(0f, 22.5f, 0f)), 8);
                m.AddCylinder(radius * 0.82f, size.Y * 1.1f, new Color(0.95f, 0.95f, 0.95f), At(new Vector3(center.X, center.Y - size.Y * 0.05f, center.Z + size.Z * 0.12f), new Vector3(0f, 22.5f, 0f)), 8);
                m.AddCylinder(radius * 0.72f, size.Y * 1.2f, new Color(0.78f, 0.08f, 0.06f), At(new Vector3(center.X, center.Y - size.Y * 0.1f, center.Z + size.Z * 0.12f), new Vector3(0f, 22.5f, 0f)), 8);
                // The pole sits on the +Y side, behind the sign, and its upper end overlaps the
                // disc.
                m.AddBox(new Vector3(0.04f, 0.04f, size.Z * 0.45f), new Color(0.55f, 0.56f, 0.58f), At(center.X, center.Y + size.Y, center.Z - size.Z * 0.38f));
                break;
        }
        return m.ToMesh();
    }

    /// <summary>The shield's board in the left forearm's space, shared by the mesh and its collider.</summary>
    public static void ShieldBox(ZombieBuild b, ZombieShield shield, out Vector3 center, out Vector3 size)
    {
        float along = b.LowerArmLength * 0.85f;
        float inward = b.ShoulderX * 0.8f;
        // X is the width, Y the thickness and Z the height when the forearm is held level. The
        // last arm serves the riot shield but also answers for None, so callers have to check for
        // a shield themselves.
        size = shield switch
        {
            ZombieShield.SlabShield => new Vector3(b.ShoulderWidth * 1.1f, 0.06f, b.TorsoHeight * 1.8f),
            ZombieShield.StopSign => new Vector3(b.ShoulderWidth * 1.6f, 0.03f, b.ShoulderWidth * 1.6f),
            _ => new Vector3(b.ShoulderWidth * 1.3f, 0.035f, b.TorsoHeight * 1.75f),
        };
        // Puts the back of the board one forearm radius beyond 85% of the forearm's length,
        // whatever the thickness. With a length of 0.28, a radius of 0.04 and a thickness of
        // 0.035, the back is at -0.278 and the centre at -0.2955. X moves the board from the arm
        // towards the middle of the body, and Z lowers it a little.
        center = new Vector3(inward, -along - b.LowerArmRadius - size.Y * 0.5f, -b.TorsoHeight * 0.2f);
    }

    /// <summary>The thrower's missile in the hand point's space.</summary>
    private static Mesh Held(ZombieLook look, ZombieBuild b)
    {
        var m = new MeshBuilder($"Zombie_{look.Kind}_Held");
        // Every size and offset below is a multiple of the hand's size, so a missile grows with
        // the zombie that holds it.
        float s = b.HandSize;
        switch (look.Held)
        {
            case ZombieHeldItem.Brick:
                m.AddBox(new Vector3(s * 2.1f, s * 0.75f, s * 1.05f), new Color(0.66f, 0.27f, 0.16f), At(new Vector3(0f, -s * 0.2f, s * 0.3f), new Vector3(10f, 20f, 0f)));
                break;
            case ZombieHeldItem.Bottle:
                // Body, neck and top are stacked along Y with small overlaps: the body ends at 0.5
                // hand sizes, the neck runs from 0.45 to 1.25 and the top starts at 1.175.
                m.AddCylinder(s * 0.45f, s * 1.7f, new Color(0.2f, 0.5f, 0.22f), At(0f, -s * 0.35f, s * 0.3f), 8);
                m.AddCylinder(s * 0.18f, s * 0.8f, new Color(0.2f, 0.5f, 0.22f), At(0f, s * 0.85f, s * 0.3f), 6);
                m.AddCylinder(s * 0.2f, s * 0.35f, new Color(0.95f, 0.75f, 0.3f), At(0f, s * 1.35f, s * 0.3f), 6);
                break;
            case ZombieHeldItem.SeveredArm:
                m.AddCapsule(s * 0.42f, s * 3.4f, new Color(0.72f, 0.6f, 0.5f), At(new Vector3(0f, s * 0.9f, s * 0.3f), new Vector3(-20f, 0f, 0f)), 8, 2);
                m.AddCylinder(s * 0.44f, s * 0.25f, ZombieColors.FreshBlood, At(new Vector3(0f, s * 2.45f, s * 0.85f), new Vector3(-20f, 0f, 0f)), 8);
                m.AddBox(new Vector3(s * 0.7f, s * 0.9f, s * 0.45f), new Color(0.72f, 0.6f, 0.5f), At(new Vector3(0f, -s * 0.75f, -s * 0.25f), new Vector3(-20f, 0f, 0f)));
                break;
            case ZombieHeldItem.Boulder:
                m.AddSphere(s * 1.8f, new Color(0.48f, 0.46f, 0.42f), At(new Vector3(0f, -s * 0.6f, s * 0.6f), new Vector3(15f, 30f, 0f), new Vector3(1.1f, 0.9f, 1f)), 7, 5);
                break;
            default:
                // The boss's slab of broken road, rebar sticking out of it.
                m.AddBox(new Vector3(s * 3.2f, s * 1f, s * 2.2f), new Color(0.56f, 0.55f, 0.52f), At(new Vector3(0f, -s * 0.5f, s * 0.5f), new Vector3(8f, 25f, 6f)));
                // The dark surface layer is slightly larger than the slab and has the same
                // rotation, so it covers the upper face and its edges. Turn one and the other must
                // turn with it.
                m.AddBox(new Vector3(s * 3.25f, s * 0.12f, s * 2.25f), new Color(0.2f, 0.2f, 0.22f), At(new Vector3(0f, -s * 0.02f, s * 0.5f), new Vector3(8f, 25f, 6f)));
                for (int i = 0; i < 3; i++)
                    m.AddCylinder(s * 0.06f, s * 1.6f, new Color(0.45f, 0.25f, 0.15f),
                        At(new Vector3((i - 1) * s * 0.8f, s * 0.2f, s * 1.4f), new Vector3(70f, 25f + i * 12f, 0f)), 5);
                break;
        }
        return m.ToMesh();
    }

    // Blood stains and torn flesh scattered over a part, the same on every zombie of a kind.
    private static void Wounds(MeshBuilder m, Random scars, int count, Vector3 from, Vector3 to, float size)
    {
        for (int i = 0; i < count; i++)
        {
            // All three coordinates take a draw even when both corners agree on one of them. Each
            // wound therefore uses exactly six numbers, three here and three below, and a change
            // to that count shifts every later wound of the kind.
            var p = new Vector3(Lerp(from.X, to.X, scars.NextSingle()), Lerp(from.Y, to.Y, scars.NextSingle()), Lerp(from.Z, to.Z, scars.NextSingle()));
            // The width varies from 0.6 up to 1.2 times the given size; the height below is then
            // half to all of that width.
            float w = size * (0.6f + 0.6f * scars.NextSingle());
            var color = i % 2 == 0 ? ZombieColors.Blood : ZombieColors.FreshBlood;
            // The patch is a thin box facing along Z, rolled by up to 30 degrees either way so
            // that the wounds don't look lined up.
            m.AddBox(new Vector3(w, w * (0.5f + 0.5f * scars.NextSingle()), 0.012f), color, At(p, new Vector3(0f, 0f, scars.NextSingle() * 60f - 30f)));
        }
    }

    /// <summary>
    /// Doesn't clamp t. The callers pass NextSingle, which stays at or above 0 and below 1, so the
    /// result keeps between the two ends.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
