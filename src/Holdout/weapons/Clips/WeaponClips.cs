using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Scenes;
using Holdout.Weapons.Models;

namespace Holdout.Weapons.Clips;

/// <summary>
/// The clips every weapon in hand plays: "Ready" raises it into view, "Fire" kicks it and works its slide,
/// pump or cylinder with the flash showing for the first frames, "Hide" lowers it out of view for a reload,
/// and the throwing hand's "Grenade_Shot" winds up and throws, letting go of the grenade on its way forward.
/// Every clip keys every moving part, so whichever clip cut in last leaves nothing half done: a flash is
/// never left hanging and a slide never stays back.
/// </summary>
public static class WeaponClips
{

    /// <summary>The weapon table's rates of fire assume a fire clip of this length.</summary>
    public const float FireLength = 0.3f;
    public const float ReadyLength = 0.45f;
    public const float HideLength = 0.3f;
    public const float GrenadeShotLength = 0.8f;

    /// <summary>Clip time at which the throwing hand lets go; the throw itself launches the grenade then.</summary>
    public const float GrenadeReleaseTime = 0.3f;

    /// <summary>The lowered pose out of view below the bottom of the screen.</summary>
    public static readonly Vector3 LoweredPosition = new(0.04f, -0.32f, -0.08f);
    public static readonly Vector3 LoweredEuler = new(42f, 8f, -14f);

    /// <summary>The operation the belt-fed gun's clips call to show the rounds left on its belt.</summary>
    public const string BeltEvent = "HMG_Bullet_OJ_Operation";

    public static IEnumerable<AnimationClip> Build(WeaponModel m, bool grenadeHand)
    {
        var ready = ReadyClip(m);
        var fire = FireClip(m);
        if (m.Belt.Length > 0)
        {
            // As each shot starts the belt shows the round being fed; as the gun comes up from a reload, the full belt.
            fire.AddEvent(0f, BeltEvent);
            ready.AddEvent(0f, BeltEvent);
            ready.AddEvent(ReadyLength, BeltEvent);
        }
        yield return ready;
        yield return fire;
        yield return HideClip(m);
        if (grenadeHand) yield return GrenadeShotClip(m);
    }

    private static string PathOf(WeaponModel m, Transform t)
    {
        var parts = new List<string>();
        for (var p = t; p != null && p != m.Root.Transform; p = p.Parent) parts.Add(p.GameObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    private static AnimationClip ReadyClip(WeaponModel m)
    {
        var c = new AnimationClip(WEAPON_Script.Ready_Clip, ReadyLength);
        c.AddPosition(WeaponModel.PivotName, KeyInterpolation.Smooth, (0f, LoweredPosition), (ReadyLength, Vector3.Zero));
        c.AddEulerRotation(WeaponModel.PivotName, KeyInterpolation.Smooth, (0f, LoweredEuler), (ReadyLength * 0.8f, new Vector3(-3f, 0f, 2f)), (ReadyLength, Vector3.Zero));
        RestParts(m, c, ReadyLength);
        return c;
    }

    private static AnimationClip HideClip(WeaponModel m)
    {
        var c = new AnimationClip(WEAPON_Script.Hide_Clip, HideLength);
        c.AddPosition(WeaponModel.PivotName, KeyInterpolation.Smooth, (0f, Vector3.Zero), (HideLength, LoweredPosition));
        c.AddEulerRotation(WeaponModel.PivotName, KeyInterpolation.Smooth, (0f, Vector3.Zero), (HideLength, LoweredEuler));
        RestParts(m, c, HideLength);
        return c;
    }

    private static AnimationClip FireClip(WeaponModel m)
    {
        var f = m.Motion;
        float L = FireLength;
        var c = new AnimationClip(WEAPON_Script.Fire_Clip, L);
        var kick = new Vector3(0f, f.KickBack * 0.2f, -f.KickBack);
        c.AddPosition(WeaponModel.PivotName, KeyInterpolation.Smooth, (0f, Vector3.Zero), (f.KickTime, kick), (L * 0.6f, kick * 0.1f), (L, Vector3.Zero));
        c.AddEulerRotation(WeaponModel.PivotName, KeyInterpolation.Smooth, (0f, Vector3.Zero), (f.KickTime, new Vector3(-f.KickPitch, 0f, f.KickRoll)),
            (L * 0.6f, new Vector3(-f.KickPitch * 0.1f, 0f, 0f)), (L, Vector3.Zero));
        if (m.Flash != null)
            c.AddScale(PathOf(m, m.Flash.Transform), KeyInterpolation.Linear,
                (0f, Vector3.One), (f.FlashTime, Vector3.One), (f.FlashTime + 0.005f, WeaponModel.HiddenScale), (L, WeaponModel.HiddenScale));
        if (m.Slide != null)
        {
            var rest = m.Slide.LocalPosition;
            var back = rest - new Vector3(0f, 0f, f.SlideTravel);
            c.AddPosition(PathOf(m, m.Slide), KeyInterpolation.Linear, (0f, rest), (0.03f, back), (0.12f, rest), (L, rest));
        }
        if (m.Pump != null)
        {
            var rest = m.Pump.LocalPosition;
            var back = rest - new Vector3(0f, 0f, f.PumpTravel);
            c.AddPosition(PathOf(m, m.Pump), KeyInterpolation.Smooth, (0f, rest), (0.09f, rest), (0.17f, back), (0.26f, rest), (L, rest));
        }
        if (m.Cylinder != null)
            c.AddEulerRotation(PathOf(m, m.Cylinder), KeyInterpolation.Smooth, (0f, Vector3.Zero), (0.06f, Vector3.Zero),
                (0.2f, new Vector3(0f, 0f, f.CylinderStep)), (L, new Vector3(0f, 0f, f.CylinderStep)));
        if (m.HandGrenade != null) c.AddScale(PathOf(m, m.HandGrenade.Transform), KeyInterpolation.Linear, (0f, Vector3.One), (L, Vector3.One));
        return c;
    }

    private static AnimationClip GrenadeShotClip(WeaponModel m)
    {
        float L = GrenadeShotLength, r = GrenadeReleaseTime;
        var c = new AnimationClip(WEAPON_Script.Grenade_Shot_Clip, L);
        c.AddPosition(WeaponModel.PivotName, KeyInterpolation.Smooth,
            (0f, new Vector3(0.05f, -0.3f, -0.05f)),
            (0.16f, new Vector3(0.08f, 0.05f, -0.1f)),
            (r, new Vector3(-0.02f, 0.02f, 0.3f)),
            (0.55f, new Vector3(-0.08f, -0.45f, 0.25f)),
            (L, new Vector3(-0.08f, -0.5f, 0.2f)));
        c.AddEulerRotation(WeaponModel.PivotName, KeyInterpolation.Smooth,
            (0f, new Vector3(30f, 0f, 0f)),
            (0.16f, new Vector3(-40f, -10f, 12f)),
            (r, new Vector3(35f, 5f, -8f)),
            (0.55f, new Vector3(75f, 10f, -10f)),
            (L, new Vector3(75f, 10f, -10f)));
        if (m.HandGrenade != null)
            c.AddScale(PathOf(m, m.HandGrenade.Transform), KeyInterpolation.Linear,
                (0f, Vector3.One), (r - 0.01f, Vector3.One), (r, WeaponModel.HiddenScale), (L, WeaponModel.HiddenScale));
        if (m.Flash != null) c.AddScale(PathOf(m, m.Flash.Transform), KeyInterpolation.Linear, (0f, WeaponModel.HiddenScale), (L, WeaponModel.HiddenScale));
        return c;
    }

    // Parts the clip does not work are held at rest, so that it undoes whatever a cut-off clip left behind.
    private static void RestParts(WeaponModel m, AnimationClip c, float length)
    {
        if (m.Flash != null) c.AddScale(PathOf(m, m.Flash.Transform), KeyInterpolation.Linear, (0f, WeaponModel.HiddenScale), (length, WeaponModel.HiddenScale));
        if (m.Slide != null) c.AddPosition(PathOf(m, m.Slide), KeyInterpolation.Linear, (0f, m.Slide.LocalPosition), (length, m.Slide.LocalPosition));
        if (m.Pump != null) c.AddPosition(PathOf(m, m.Pump), KeyInterpolation.Linear, (0f, m.Pump.LocalPosition), (length, m.Pump.LocalPosition));
        if (m.Cylinder != null) c.AddEulerRotation(PathOf(m, m.Cylinder), KeyInterpolation.Linear, (0f, Vector3.Zero), (length, Vector3.Zero));
        if (m.HandGrenade != null) c.AddScale(PathOf(m, m.HandGrenade.Transform), KeyInterpolation.Linear, (0f, Vector3.One), (length, Vector3.One));
    }
}
