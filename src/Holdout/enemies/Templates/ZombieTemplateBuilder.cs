/*
 * Assembles a complete zombie object from one look, and serves as the factory behind the character
 * prefabs that ZombieTemplates registers. Build creates the bones parent first and files each in
 * an array indexed by ZombieBone; colliders, rigid bodies and joints are then added by looking
 * bones up in that array. Bodies must exist before joints, because a joint takes its parent's body
 * from a second array with the same index. Eyes, armour and the throwing hand hang from finished
 * bones, and the components that drive the zombie go on the root last.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Core;
using Holdout.Enemies.Clips;
using Holdout.Enemies.Models;
using Holdout.Engine.Animation;
using Holdout.Engine.Audio;
using Holdout.Engine.Navigation;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;

namespace Holdout.Enemies.Templates;

/// <summary>
/// Makes one zombie of a kind: an articulated body whose parts carry kinematic rigid bodies held together
/// by character joints (the ragdoll it becomes on death), a head collider on the head-shot layer, armour
/// and props, the shared animation state machine, a navigation agent and obstacle, a sound source and
/// the zombie component itself. The object's origin is between the feet, facing +Z.
/// </summary>
public static class ZombieTemplateBuilder
{
    /// <summary>
    /// Measurements come from look.Build and shapes from the mesh factory. The held item, helmet
    /// and shield are optional: a null mesh means that the object is not made at all.
    /// </summary>
    public static GameObject Build(ZombieLook look)
    {
        var build = look.Build;
        var meshes = ZombieMeshFactory.For(look);
        var root = new GameObject(look.Kind.ToString(CultureInfo.InvariantCulture));

        // Both arrays use the numeric ZombieBone value as index. Every bone gets an entry in
        // parts, but bodies stays null for bones that are not ragdoll parts.
        var parts = new GameObject[ZombieRig.BoneCount];
        var bodies = new Rigidbody[ZombieRig.BoneCount];
        // Each offset is local to the parent bone, so a bone's origin is the point it turns about.
        // Limbs hang down their own negative Y: the forearm starts one upper-arm length below the
        // shoulder.
        var hips = Part(root.Transform, ZombieBone.Hips, new Vector3(0f, build.HipHeight, 0f), meshes.Hips, meshes.Body, parts);
        var spine = Part(hips, ZombieBone.Spine, new Vector3(0f, build.SpineRise, 0f), meshes.Spine, meshes.Body, parts);
        var head = Part(spine, ZombieBone.Head, new Vector3(0f, build.TorsoHeight, 0f), meshes.Head, meshes.Body, parts);
        var lua = Part(spine, ZombieBone.L_UpperArm, new Vector3(-build.ShoulderX, build.ShoulderY, 0f), meshes.UpperArm, meshes.Body, parts);
        var lla = Part(lua, ZombieBone.L_LowerArm, new Vector3(0f, -build.UpperArmLength, 0f), meshes.LowerArm, meshes.Body, parts);
        var rua = Part(spine, ZombieBone.R_UpperArm, new Vector3(build.ShoulderX, build.ShoulderY, 0f), meshes.UpperArm, meshes.Body, parts);
        var rla = Part(rua, ZombieBone.R_LowerArm, new Vector3(0f, -build.UpperArmLength, 0f), meshes.LowerArm, meshes.Body, parts);
        var lul = Part(hips, ZombieBone.L_UpperLeg, new Vector3(-build.HipSpacing, -build.HipDrop, 0f), meshes.UpperLeg, meshes.Body, parts);
        Part(lul, ZombieBone.L_LowerLeg, new Vector3(0f, -build.UpperLegLength, 0f), meshes.LowerLeg, meshes.Body, parts);
        var rul = Part(hips, ZombieBone.R_UpperLeg, new Vector3(build.HipSpacing, -build.HipDrop, 0f), meshes.UpperLeg, meshes.Body, parts);
        Part(rul, ZombieBone.R_LowerLeg, new Vector3(0f, -build.UpperLegLength, 0f), meshes.LowerLeg, meshes.Body, parts);

        Colliders(build, parts);
        // The masses below apply as written to a build of 73 and scale in proportion: at 146 the
        // share is 2, so the entry of 30 becomes 60.
        float share = build.Mass / 73f;
        // Listed in ZombieBone order, so a change to that enum's order must be matched here.
        // Entries of bones that are not ragdoll parts are never read.
        float[] masses = { 11f, 30f, 0f, 3f, 2f, 3f, 2f, 9f, 5f, 9f, 5f };
        for (int i = 0; i < ZombieRig.BoneCount; i++)
        {
            if (!ZombieRig.IsRagdollPart((ZombieBone)i)) continue;
            var body = parts[i].AddComponent<Rigidbody>();
            // Kinematic while alive, so the animation carries the part; Ragdoll_Start clears this
            // once the killing blow has been taken.
            body.IsKinematic = true;
            body.Mass = masses[i] * share;
            body.Drag = 0.05f;
            body.AngularDrag = 0.8f;
            body.MaxAngularVelocity = 14f;
            bodies[i] = body;
        }
        Joints(parts, bodies);

        var eyes = new GameObject(ZombieRig.Eyes, head);
        Render(eyes, meshes.Eyes, meshes.Glow);
        Armour(look, build, meshes, head, lla);
        var hand = new GameObject(ZombieRig.Throw_Start_Pos, rla);
        // Just beyond the wrist and a little forward, where a held item sits and throws begin.
        // With a forearm of 0.3 and a hand of 0.1 the point is at Y -0.37 and Z 0.02.
        hand.Transform.LocalPosition = new Vector3(0f, -build.LowerArmLength - build.HandSize * 0.7f, build.HandSize * 0.2f);
        // Stays null when the look holds nothing; the boss script checks for that before showing
        // or hiding its slab.
        GameObject held = null;
        if (meshes.Held != null)
        {
            held = new GameObject(ZombieRig.Held_Item, hand.Transform);
            Render(held, meshes.Held, meshes.Body);
        }

        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = ZombieControllerLibrary.For(look);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = build.AgentRadius;
        agent.Acceleration = 8f;
        agent.AngularSpeed = 300f;
        // Agent and obstacle both start switched off, and the zombie's state decides which is
        // used. The boss, for one, turns its obstacle on and keeps the agent off when it starts.
        agent.Enabled = false;
        var obstacle = root.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavShapeKind.Circle;
        obstacle.Radius = build.ObstacleRadius;
        obstacle.Enabled = false;

        var voice = root.AddComponent<AudioSource>();
        voice.Volume = 0.8f;
        root.AddComponent<Sound_Event>().Audio_Source = voice;

        // These parts are handed over before the ragdoll script wakes, since its Awake reads the
        // list to set layers and to file each part by name.
        var ragdoll = new List<GameObject>();
        for (int i = 0; i < ZombieRig.BoneCount; i++)
            if (ZombieRig.IsRagdollPart((ZombieBone)i)) ragdoll.Add(parts[i]);
        bool boss = look.Frame == ZombieFrame.Boss;
        // The body and the boss's machine stand beside the zombie, ready when it wakes.
        root.AddComponent(new ZOMBIE_RAGDOLL_Script { Ragdoll_OJ = ragdoll.ToArray() });
        // The boss script looks up its ZOMBIE_Script only on first use, so it can be added ahead
        // of it.
        if (boss) root.AddComponent(new ZOMBIE_BOSS_Script { Boss_Weapon_OJ = held });
        root.AddComponent(new ZOMBIE_Script { Throw_Start_Pos_OJ = hand });
        // Every part in the body's material, armour and props included, goes to the screen in one draw.
        root.AddComponent<BatchedParts>().Gather(meshes.Body);
        return root;
    }

    /// <summary>
    /// Returns the new bone's transform so that the next bone can hang from it. The ragdoll script
    /// keys parts by object name, so NameOf must give each ragdoll bone a different one.
    /// </summary>
    private static Transform Part(Transform parent, ZombieBone bone, Vector3 at, Mesh mesh, Material material, GameObject[] parts)
    {
        var go = new GameObject(ZombieRig.NameOf(bone), parent);
        go.Transform.LocalPosition = at;
        Render(go, mesh, material);
        parts[(int)bone] = go;
        return go.Transform;
    }

    private static void Render(GameObject go, Mesh mesh, Material material)
    {
        var mr = go.AddComponent<MeshRenderer>();
        mr.Mesh = mesh;
        mr.Material = material;
    }

    private static void Colliders(ZombieBuild b, GameObject[] parts)
    {
        var pelvis = parts[(int)ZombieBone.Hips].AddComponent<BoxCollider>();
        pelvis.Size = new Vector3(b.PelvisWidth, b.PelvisHeight, b.PelvisDepth);
        var torso = parts[(int)ZombieBone.Spine].AddComponent<BoxCollider>();
        // A belly pushes only the front of the box out. With a torso depth of 0.3 and a belly of
        // 0.2, the centre is at Z 0.05 and the depth 0.4, so the box runs from -0.15 to 0.25 and
        // the back stays where it was.
        torso.Center = new Vector3(0f, b.TorsoHeight * 0.5f, b.Belly * 0.25f);
        torso.Size = new Vector3(b.ShoulderWidth, b.TorsoHeight, b.TorsoDepth + b.Belly * 0.5f);

        var head = parts[(int)ZombieBone.Head];
        // A hit counts as a head shot by this layer. The ragdoll script overwrites the layer of
        // every part in its list, so the head keeps this one only while it is not a ragdoll part.
        head.Layer = Holdout.Engine.Physics.LayerMask.NameToLayer(GameLayers.Head_Shot_Target);
        var skull = head.AddComponent<SphereCollider>();
        skull.Center = ZombieMeshFactory.HeadCenter(b);
        skull.Radius = b.HeadRadius * 1.05f;

        Limb(parts[(int)ZombieBone.L_UpperArm], b.UpperArmLength, b.UpperArmRadius);
        Limb(parts[(int)ZombieBone.R_UpperArm], b.UpperArmLength, b.UpperArmRadius);
        // The hand has no bone of its own, so the forearm's capsule is lengthened to cover it.
        Limb(parts[(int)ZombieBone.L_LowerArm], b.LowerArmLength + b.HandSize, b.LowerArmRadius);
        Limb(parts[(int)ZombieBone.R_LowerArm], b.LowerArmLength + b.HandSize, b.LowerArmRadius);
        Limb(parts[(int)ZombieBone.L_UpperLeg], b.UpperLegLength, b.UpperLegRadius);
        Limb(parts[(int)ZombieBone.R_UpperLeg], b.UpperLegLength, b.UpperLegRadius);
        Limb(parts[(int)ZombieBone.L_LowerLeg], b.LowerLegLength, b.LowerLegRadius);
        Limb(parts[(int)ZombieBone.R_LowerLeg], b.LowerLegLength, b.LowerLegRadius);
    }

    private static void Limb(GameObject part, float length, float radius)
    {
        var c = part.AddComponent<CapsuleCollider>();
        c.Direction = CapsuleDirection.Y;
        c.Radius = radius;
        c.Height = length;
        // Centred half its length below the joint: a limb of 0.4 is centred at Y -0.2, reaching
        // from the joint down to -0.4.
        c.Center = new Vector3(0f, -length * 0.5f, 0f);
        c.Friction = 0.8f;
    }

    // Limits measured from the built pose (limbs hanging straight): knees bend back, elbows forward,
    // shoulders and hips swing wide, the spine bends a little.
    private static void Joints(GameObject[] parts, Rigidbody[] bodies)
    {
        Joint(parts, bodies, ZombieBone.Spine, ZombieBone.Hips, Vector3.UnitY, 35f, -25f, 25f);
        // The axis runs along the hanging limb, so the twist limits govern rolling about its
        // length and the swing limit how far it lifts away.
        Joint(parts, bodies, ZombieBone.L_UpperArm, ZombieBone.Spine, -Vector3.UnitY, 100f, -45f, 45f);
        Joint(parts, bodies, ZombieBone.R_UpperArm, ZombieBone.Spine, -Vector3.UnitY, 100f, -45f, 45f);
        // Elbows and knees turn about the sideways X axis, where a negative angle brings a hanging
        // limb forward. Hence -130 to 5 here and the mirrored -5 to 130 for the knees.
        Joint(parts, bodies, ZombieBone.L_LowerArm, ZombieBone.L_UpperArm, Vector3.UnitX, 10f, -130f, 5f);
        Joint(parts, bodies, ZombieBone.R_LowerArm, ZombieBone.R_UpperArm, Vector3.UnitX, 10f, -130f, 5f);
        Joint(parts, bodies, ZombieBone.L_UpperLeg, ZombieBone.Hips, -Vector3.UnitY, 70f, -25f, 25f);
        Joint(parts, bodies, ZombieBone.R_UpperLeg, ZombieBone.Hips, -Vector3.UnitY, 70f, -25f, 25f);
        Joint(parts, bodies, ZombieBone.L_LowerLeg, ZombieBone.L_UpperLeg, Vector3.UnitX, 10f, -5f, 130f);
        Joint(parts, bodies, ZombieBone.R_LowerLeg, ZombieBone.R_UpperLeg, Vector3.UnitX, 10f, -5f, 130f);
    }

    /// <summary>
    /// Ties a bone to its parent at the bone's own origin. Both must be ragdoll parts, or the
    /// connected body is null.
    /// </summary>
    private static void Joint(GameObject[] parts, Rigidbody[] bodies, ZombieBone bone, ZombieBone parent, Vector3 axis, float swing, float low, float high)
    {
        var j = parts[(int)bone].AddComponent<CharacterJoint>();
        j.SwingLimit = swing;
        j.LowTwistLimit = low;
        j.HighTwistLimit = high;
        j.Axis = axis;
        j.Anchor = Vector3.Zero;
        j.ConnectedBody = bodies[(int)parent];
    }

    private static void Armour(ZombieLook look, ZombieBuild b, ZombieMeshSet meshes, Transform head, Transform leftForearm)
    {
        if (meshes.Helmet != null)
        {
            // Armour belongs to the body, not to the head-shot layer: a shot that meets the helmet first is a body hit.
            var helmet = new GameObject(ZombieRig.Helmet, head);
            Render(helmet, meshes.Helmet, meshes.Body);
            var c = ZombieMeshFactory.HeadCenter(b);
            float r = b.HeadRadius;
            var shell = helmet.AddComponent<SphereCollider>();
            // Shell sizes are multiples of the head radius r, against a skull collider of 1.05 r.
            // The hard hat reaches from 0.35 r below the head's centre to 1.35 r above it, leaving
            // the lower face open to head shots, while the riot helmet at 1.25 r encloses the
            // whole skull.
            switch (look.Helmet)
            {
                case ZombieHelmet.HardHat:
                    shell.Center = c + new Vector3(0f, r * 0.5f, 0f);
                    shell.Radius = r * 0.85f;
                    break;
                case ZombieHelmet.CombatHelmet:
                    shell.Center = c + new Vector3(0f, r * 0.35f, -r * 0.05f);
                    shell.Radius = r * 0.95f;
                    break;
                case ZombieHelmet.RiotHelmet:
                    shell.Center = c;
                    shell.Radius = r * 1.25f;
                    break;
                default:
                    shell.Center = c;
                    shell.Radius = r * 1.4f;
                    break;
            }
        }
        if (meshes.Shield != null)
        {
            // Tagged as a wall: an ordinary bullet stops on the board, only a penetrating one goes through.
            var shield = new GameObject(ZombieRig.Shield, leftForearm) { Tag = GameTags.WALL };
            Render(shield, meshes.Shield, meshes.Body);
            // The box is in the forearm's space, as the shield is its child without an offset, so
            // the board moves with the left arm.
            ZombieMeshFactory.ShieldBox(b, look.Shield, out var center, out var size);
            var board = shield.AddComponent<BoxCollider>();
            board.Center = center;
            board.Size = size;
        }
    }
}
