/*
 * Builds the meshes and handling numbers of pistols and revolvers on a WeaponModel the caller
 * passes in. Each builder adds the fixed geometry to the body mesh, gives the one part that moves
 * a node of its own, adds the arms through TwoHands, and sets the muzzle, motion and view poses.
 * WeaponClips reads that node's rest position and the Motion numbers to key the fire clip, so a
 * builder has to finish before the clips are built.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using static Holdout.Weapons.Models.WeaponParts;
using P = Holdout.Weapons.Models.WeaponPalette;

namespace Holdout.Weapons.Models;

/// <summary>Pistols and revolvers, held out in both hands with the right hand on the grip at the origin.</summary>
public static class HandgunModels
{
    private static readonly Vector3 RightElbow = new(0.06f, -0.25f, -0.34f);
    private static readonly Vector3 LeftElbow = new(-0.2f, -0.28f, -0.3f);

    /// <summary>A semi-automatic pistol whose slide runs back with each shot.</summary>
    public static void Pistol(WeaponModel m, Color frame, Color slide, Color grip, float slideLength, float magazineDrop, bool compensator)
    {
        var b = m.Body;
        // The rear and front ends of the slide; a slideLength of 0.18 gives -0.045 to 0.135, and
        // the frame, compensator and muzzle are placed from them.
        float z0 = -0.045f, z1 = z0 + slideLength;
        Box(b, new Vector3(0, 0.022f, (z0 + z1) * 0.5f - 0.01f), new Vector3(0.026f, 0.022f, slideLength - 0.03f), frame);
        Box(b, new Vector3(0, -0.03f, -0.01f), new Vector3(0.028f, 0.11f, 0.045f), grip, new Vector3(14f, 0, 0));
        // Half the drop lowers the centre while the whole drop lengthens the box, so before the
        // tilt the top stays at -0.082 and only the bottom moves: a drop of 0.04 puts it at
        // -0.134.
        Box(b, new Vector3(0, -0.088f - magazineDrop * 0.5f, -0.025f), new Vector3(0.026f, 0.012f + magazineDrop, 0.046f), P.Blued, new Vector3(14f, 0, 0));
        // Trigger guard and trigger.
        Box(b, new Vector3(0, -0.006f, 0.05f), new Vector3(0.012f, 0.006f, 0.05f), frame);
        Box(b, new Vector3(0, 0.004f, 0.074f), new Vector3(0.012f, 0.024f, 0.006f), frame);
        Box(b, new Vector3(0, 0.006f, 0.038f), new Vector3(0.005f, 0.022f, 0.005f), P.Steel, new Vector3(-15f, 0, 0));

        // Modelled around its own centre, because the fire clip moves the whole node; sights and
        // ribs added here travel with the slide, while anything in the body stays still.
        var s = new MeshBuilder("Slide");
        s.AddBox(new Vector3(0.028f, 0.034f, slideLength), slide, At(Vector3.Zero));
        s.AddBox(new Vector3(0.006f, 0.014f, 0.04f), P.Blued, At(new Vector3(0.0145f, 0.004f, slideLength * 0.1f)));
        for (int i = 0; i < 5; i++) s.AddBox(new Vector3(0.03f, 0.026f, 0.003f), P.Blued, At(new Vector3(0, 0, -slideLength * 0.5f + 0.01f + i * 0.007f)));
        s.AddBox(new Vector3(0.018f, 0.01f, 0.008f), P.Blued, At(new Vector3(0, 0.021f, -slideLength * 0.5f + 0.006f)));
        s.AddBox(new Vector3(0.005f, 0.01f, 0.006f), P.Blued, At(new Vector3(0, 0.021f, slideLength * 0.5f - 0.008f)));
        s.AddCylinder(0.006f, 0.004f, P.Polymer, At(new Vector3(0, 0.004f, slideLength * 0.5f + 0.001f), new Vector3(90f, 0, 0)), 8);
        m.SetSlide(s.ToMesh(), new Vector3(0, 0.05f, (z0 + z1) * 0.5f));
        float muzzle = z1;
        if (compensator)
        {
            // The compensator starts where the slide ends and belongs to the body, so it stays put
            // during a shot; its length of 0.05 is added to the muzzle.
            Box(b, new Vector3(0, 0.05f, z1 + 0.025f), new Vector3(0.03f, 0.036f, 0.05f), P.Gunmetal);
            Box(b, new Vector3(0, 0.068f, z1 + 0.02f), new Vector3(0.01f, 0.004f, 0.03f), P.Blued);
            muzzle += 0.05f;
        }

        TwoHands(b);
        // The height is the slide's 0.05 plus the 0.004 at which the bore sits in the slide mesh;
        // move one and the other has to follow.
        m.SetMuzzle(new Vector3(0, 0.054f, muzzle + 0.008f), 0.11f);
        m.Motion.SlideTravel = 0.035f;
        m.Motion.KickBack = 0.04f;
        m.Motion.KickPitch = 9f;
        m.NormalPosition = new Vector3(0.075f, -0.13f, 0.42f);
        m.HoldEuler = new Vector3(-2f, -12f, -6f);
        m.ZoomInPosition = new Vector3(0f, -0.078f, 0.26f);
    }

    /// <summary>A revolver: a barrel over the ejector rod, a frame, and the cylinder that turns a chamber on each shot.</summary>
    public static void Revolver(WeaponModel m, Color steel, Color grip, float barrelLength, int chambers, bool topRib)
    {
        var b = m.Body;
        float axis = 0.05f;
        Box(b, new Vector3(0, 0.028f, 0.02f), new Vector3(0.026f, 0.04f, 0.09f), steel);
        Box(b, new Vector3(0, axis + 0.03f, 0.02f), new Vector3(0.02f, 0.012f, 0.07f), steel);
        Tube(b, 0, axis, 0.055f, 0.055f + barrelLength, 0.011f, steel, 8);
        Box(b, new Vector3(0, axis - 0.012f, 0.055f + barrelLength * 0.45f), new Vector3(0.018f, 0.02f, barrelLength * 0.9f), steel);
        if (topRib) Box(b, new Vector3(0, axis + 0.014f, 0.055f + barrelLength * 0.5f), new Vector3(0.012f, 0.01f, barrelLength), P.Blued);
        Box(b, new Vector3(0, axis + 0.016f, 0.05f + barrelLength), new Vector3(0.005f, 0.014f, 0.012f), P.Blued);
        Box(b, new Vector3(0, axis + 0.03f, -0.035f), new Vector3(0.012f, 0.024f, 0.02f), P.Blued, new Vector3(-30f, 0, 0));
        Box(b, new Vector3(0, -0.032f, -0.018f), new Vector3(0.03f, 0.1f, 0.045f), grip, new Vector3(22f, 0, 0));
        Box(b, new Vector3(0, -0.004f, 0.03f), new Vector3(0.012f, 0.006f, 0.05f), steel);
        Box(b, new Vector3(0, 0.008f, 0.025f), new Vector3(0.005f, 0.02f, 0.005f), P.Steel, new Vector3(-15f, 0, 0));

        var cyl = new MeshBuilder("Cylinder");
        cyl.AddCylinder(0.025f, 0.046f, steel, At(Vector3.Zero, new Vector3(90f, 0, 0)), chambers * 2);
        for (int i = 0; i < chambers; i++)
        {
            // The half step puts each dark flute between two chambers: with six, flutes sit at 30,
            // 90, 150 degrees and chambers at 0, 60, 120.
            float a = (i + 0.5f) * MathF.PI * 2f / chambers;
            cyl.AddBox(new Vector3(0.007f, 0.007f, 0.04f), P.Blued, At(new Vector3(MathF.Cos(a) * 0.024f, MathF.Sin(a) * 0.024f, 0), new Vector3(0, 0, a * MathUtil.Rad2Deg)));
            float c = i * MathF.PI * 2f / chambers;
            cyl.AddCylinder(0.006f, 0.048f, P.Brass, At(new Vector3(MathF.Cos(c) * 0.014f, MathF.Sin(c) * 0.014f, -0.001f), new Vector3(90f, 0, 0)), 6);
        }
        // The cylinder hangs 0.012 below the barrel axis, so the top of its 0.014 chamber ring
        // comes within 0.002 of the bore line.
        m.SetCylinder(cyl.ToMesh(), new Vector3(0, axis - 0.012f, 0.028f));

        TwoHands(b);
        m.SetMuzzle(new Vector3(0, axis, 0.065f + barrelLength), 0.14f);
        // One chamber per shot, 60 degrees for six. The fire clip ends at this angle and the next
        // clip starts from zero; the jump does not show, because the evenly spaced mesh looks the
        // same after each step.
        m.Motion.CylinderStep = 360f / chambers;
        m.Motion.KickBack = 0.05f;
        m.Motion.KickPitch = 16f;
        m.Motion.KickTime = 0.05f;
        m.NormalPosition = new Vector3(0.075f, -0.13f, 0.42f);
        m.HoldEuler = new Vector3(-2f, -14f, -6f);
        m.ZoomInPosition = new Vector3(0f, -0.072f, 0.24f);
    }

    // The right hand on the grip, the left wrapped under it.
    private static void TwoHands(MeshBuilder b)
    {
        Arm(b, new Vector3(0.004f, -0.03f, -0.012f), RightElbow, 1f);
        Arm(b, new Vector3(-0.022f, -0.052f, 0.0f), LeftElbow, -1f);
    }
}
