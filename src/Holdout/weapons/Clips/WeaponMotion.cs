namespace Holdout.Weapons.Clips;

/// <summary>How a weapon moves when it fires: the kick of the whole gun and the working of its parts.</summary>
public sealed class WeaponMotion
{
    /// <summary>How far the gun jumps back toward the eye, metres.</summary>
    public float KickBack = 0.03f;

    /// <summary>How far the muzzle climbs, degrees.</summary>
    public float KickPitch = 5f;

    /// <summary>A twist to the side, degrees: heavy guns roll a little.</summary>
    public float KickRoll = 1f;

    /// <summary>Clip time of the furthest kick; the gun then settles back by the end of the clip.</summary>
    public float KickTime = 0.04f;

    /// <summary>How long the flash shows, in clip time.</summary>
    public float FlashTime = 0.045f;

    /// <summary>Travel of a slide or bolt that cycles back and forward with each shot, metres (0: none).</summary>
    public float SlideTravel;

    /// <summary>The pump's travel, racked after the kick (0: no pump).</summary>
    public float PumpTravel;

    /// <summary>Turn of a cylinder per shot, degrees (0: none).</summary>
    public float CylinderStep;
}
