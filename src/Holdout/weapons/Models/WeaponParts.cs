using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using P = Holdout.Weapons.Models.WeaponPalette;

namespace Holdout.Weapons.Models;

/// <summary>
/// Parts the weapon models are made of, in the weapon's own space: +Z toward the muzzle, the right hand's
/// grip at the origin. Arms run from the hands back toward the bottom corners of the view.
/// </summary>
public static class WeaponParts
{
    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    public static Matrix4x4 At(Vector3 p, Vector3 euler = default) => MeshBuilder.At(p, euler);

    public static void Box(MeshBuilder b, Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        b.AddBox(size, color, At(center, euler));

    /// <summary>A round tube along Z from z0 to z1.</summary>
    public static void Tube(MeshBuilder b, float x, float y, float z0, float z1, float radius, Color color, int segments = 10) =>
        b.AddCylinder(radius, z1 - z0, color, At(new Vector3(x, y, (z0 + z1) * 0.5f), AlongZ), segments);

    /// <summary>
    /// An open tube along Z from z0 to z1, its wall a ring of thin slabs: a sight the eye looks through when
    /// the gun is brought up to it.
    /// </summary>
    public static void HollowTube(MeshBuilder b, float x, float y, float z0, float z1, float radius, float wall, Color color, int segments = 10)
    {
        float width = 2f * radius * MathF.Sin(MathF.PI / segments) + wall;
        for (int i = 0; i < segments; i++)
        {
            float a = (i + 0.5f) * MathF.PI * 2f / segments;
            var c = new Vector3(x + MathF.Cos(a) * radius, y + MathF.Sin(a) * radius, (z0 + z1) * 0.5f);
            b.AddBox(new Vector3(wall, width, z1 - z0), color, At(c, new Vector3(0f, 0f, a * MathUtil.Rad2Deg)));
        }
    }

    /// <summary>A glowing aiming mark for an optic: a dot, or a cross of fine lines with a dot in its middle.</summary>
    public static Mesh Reticle(float radius, bool cross)
    {
        var b = new MeshBuilder("Reticle");
        b.AddBox(new Vector3(radius * 0.08f, radius * 0.08f, 0.001f), new Color(1f, 0.15f, 0.1f), Matrix4x4.Identity);
        if (cross)
        {
            b.AddBox(new Vector3(radius * 2f, radius * 0.02f, 0.001f), new Color(0.05f, 0.05f, 0.05f), At(new Vector3(0, 0, 0.0005f)));
            b.AddBox(new Vector3(radius * 0.02f, radius * 2f, 0.001f), new Color(0.05f, 0.05f, 0.05f), At(new Vector3(0, 0, 0.0005f)));
        }
        return b.ToMesh();
    }

    /// <summary>A capsule between two points.</summary>
    public static void Limb(MeshBuilder b, Vector3 from, Vector3 to, float radius, Color color)
    {
        var d = to - from;
        float length = d.Length();
        b.AddCapsule(radius, Math.Max(length, radius * 2f), color, Matrix4x4.CreateFromQuaternion(FromUp(d / length)) * Matrix4x4.CreateTranslation((from + to) * 0.5f), 8, 2);
    }

    /// <summary>The turn that takes +Y onto a direction.</summary>
    public static Quaternion FromUp(Vector3 dir)
    {
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>
    /// A gloved hand closed round a grip: palm, the four fingers as one block wrapped to the front, and the
    /// thumb over the top on the far side. The hand's wrist points along wristDir.
    /// </summary>
    public static void Hand(MeshBuilder b, Vector3 grip, Vector3 wristDir, float side, Color glove)
    {
        var w = Vector3.Normalize(wristDir);
        b.AddBox(new Vector3(0.04f, 0.07f, 0.055f), glove, Matrix4x4.CreateFromQuaternion(FromUp(-w)) * Matrix4x4.CreateTranslation(grip + w * 0.018f + new Vector3(side * 0.02f, 0f, 0f)));
        b.AddBox(new Vector3(0.044f, 0.06f, 0.024f), glove, At(grip + new Vector3(-side * 0.002f, -0.008f, 0.03f)));
        b.AddCapsule(0.01f, 0.05f, glove, At(grip + new Vector3(-side * 0.021f, 0.022f, 0.005f), new Vector3(70f, 0f, 0f)), 6, 1);
    }

    // Models built for show (the menu's rack and preview) have no arms holding them. Thread-local, and only
    // while one such model is built, so a game scene built at the same time keeps its arms.
    [ThreadStatic] private static int _armless_Builds;

    /// <summary>Leaves the arms off every model built until the returned scope ends.</summary>
    public static Armless_Scope Without_Arms()
    {
        _armless_Builds++;
        return default;
    }

    public readonly struct Armless_Scope : IDisposable
    {
        public void Dispose() => _armless_Builds--;
    }

    /// <summary>An arm from the hand at the grip back to a point off the bottom of the view: glove, cuff, sleeve.</summary>
    public static void Arm(MeshBuilder b, Vector3 hand, Vector3 elbow, float side)
    {
        if (_armless_Builds > 0) return;
        var dir = Vector3.Normalize(elbow - hand);
        Hand(b, hand, dir, side, P.Glove);
        var wrist = hand + dir * 0.06f;
        Limb(b, wrist, wrist + dir * 0.05f, 0.03f, P.SleeveCuff);
        Limb(b, wrist + dir * 0.045f, elbow, 0.04f, P.Sleeve);
        Limb(b, elbow, elbow + new Vector3(side * 0.08f, -0.15f, -0.22f), 0.048f, P.Sleeve);
    }

    /// <summary>A four-point star of flat blades and a bright core: a muzzle flash, pointing along +Z from the origin.</summary>
    public static Mesh FlashMesh(float size)
    {
        var b = new MeshBuilder("Muzzle_Flash");
        b.AddSphere(size * 0.22f, P.FlashCore, At(new Vector3(0, 0, size * 0.2f)), 6, 4);
        for (int i = 0; i < 4; i++)
        {
            float roll = i * 45f;
            b.AddBox(new Vector3(size * 0.55f, 0.004f, size * 0.5f), i % 2 == 0 ? P.FlashOuter : P.FlashCore,
                At(new Vector3(0, 0, size * 0.3f), new Vector3(0, 0, roll)));
        }
        b.AddCone(size * 0.16f, size * 0.9f, P.FlashCore, At(new Vector3(0, 0, size * 0.5f), AlongZ), 6);
        return b.ToMesh();
    }
}
