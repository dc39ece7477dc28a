/*
 * Works out a body's mass data in two passes over its colliders: the first finds the
 * volume-weighted centre, the second adds up each shape's inertia about that centre. Triggers and
 * colliders without a valid shape are left out of both. ShapeInertia supplies the inertia about a
 * shape's own centre, and Update turns and shifts it into the body's frame, then clears MassDirty.
 */
using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>
/// A body's centre of mass and inertia from its solid colliders, the mass shared out by volume:
/// a long limb turns easily about its length and hardly end over end, as it should.
/// </summary>
internal static class MassProperties
{
    public static void Update(Rigidbody b)
    {
        float total = 0f;
        var com = Vector3.Zero;
        for (int i = 0; i < b.Colliders.Count; i++)
        {
            var c = b.Colliders[i];
            if (c.IsTrigger || !c.ShapeValid) continue;
            float v = c.Shape.Volume;
            total += v;
            com += c.BodyLocalCenter * v;
        }
        float mass = b.Mass;
        // Mass has to be above zero, as it is the divisor here and scales the inertia that is
        // inverted below.
        b.InvMass = 1f / mass;
        // No solid volume to share the mass over: the body gets the inertia of a solid cube of
        // side 1, which is mass / 6 about each axis.
        if (total <= 1e-12f)
        {
            b.ComLocal = Vector3.Zero;
            b.InertiaLocal = Mat3.Diagonal(mass / 6f, mass / 6f, mass / 6f);
            b.InvInertiaLocal = b.InertiaLocal.Inverted();
            b.MassDirty = false;
            return;
        }
        com /= total;
        var inertia = Mat3.Zero;
        for (int i = 0; i < b.Colliders.Count; i++)
        {
            var c = b.Colliders[i];
            if (c.IsTrigger || !c.ShapeValid) continue;
            // Volumes 1 and 3 in a body of mass 8 get 2 and 6.
            float m = mass * c.Shape.Volume / total;
            var local = ShapeInertia(c, m).Rotated(Mat3.FromRotation(c.BodyLocalRotation));
            var d = c.BodyLocalCenter - com;
            float dd = d.LengthSquared();
            // Parallel axis term, which moves the inertia from the shape's centre to the body's.
            // With m = 2 and d = (3, 0, 0) it adds nothing about X and 18 about Y and Z.
            var parallel = new Mat3
            {
                M11 = m * (dd - d.X * d.X), M12 = -m * d.X * d.Y, M13 = -m * d.X * d.Z,
                M21 = -m * d.Y * d.X, M22 = m * (dd - d.Y * d.Y), M23 = -m * d.Y * d.Z,
                M31 = -m * d.Z * d.X, M32 = -m * d.Z * d.Y, M33 = m * (dd - d.Z * d.Z),
            };
            inertia = inertia + local + parallel;
        }
        // A body of points (or a thin rod) would spin without limit; give it a floor.
        float floor = mass * 1e-4f;
        inertia.M11 = MathF.Max(inertia.M11, floor);
        inertia.M22 = MathF.Max(inertia.M22, floor);
        inertia.M33 = MathF.Max(inertia.M33, floor);
        b.ComLocal = com;
        b.InertiaLocal = inertia;
        b.InvInertiaLocal = inertia.Inverted();
        b.MassDirty = false;
    }

    private static Mat3 ShapeInertia(Collider c, float m)
    {
        ref var s = ref c.Shape;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
            {
                float i = 0.4f * m * s.Radius * s.Radius;
                return Mat3.Diagonal(i, i, i);
            }
            case ShapeKind.Box:
            {
                var h = s.HalfExtents;
                // Half extents turn the usual m / 12 of full side lengths into m / 3.
                return Mat3.Diagonal(m / 3f * (h.Y * h.Y + h.Z * h.Z), m / 3f * (h.X * h.X + h.Z * h.Z), m / 3f * (h.X * h.X + h.Y * h.Y));
            }
            default:
            {
                // The mass is split by volume between the cylinder and the two half-sphere caps.
                // With len = 0 the cylinder share is 0, and both results become a sphere's 0.4 * m
                // * r * r.
                float r = s.Radius, len = 2f * c.CapsuleHalfLength;
                float cyl = MathF.PI * r * r * len, caps = 4f / 3f * MathF.PI * r * r * r;
                float mc = m * cyl / (cyl + caps), mh = m - mc;
                float along = mc * r * r * 0.5f + mh * 0.4f * r * r;
                // The last terms shift the caps outwards: a half sphere's centre of mass lies 3/8
                // of r beyond its flat side, which is len / 2 from the middle.
                float across = mc * (len * len / 12f + r * r * 0.25f) + mh * (0.4f * r * r + len * len * 0.25f + 0.375f * len * r);
                return c.CapsuleAxis switch
                {
                    0 => Mat3.Diagonal(along, across, across),
                    1 => Mat3.Diagonal(across, along, across),
                    _ => Mat3.Diagonal(across, across, along),
                };
            }
        }
    }
}
