using Holdout.Engine.Animation;
using Holdout.Engine.Scenes;

namespace Holdout.Weapons.Clips;

/// <summary>
/// Hands the calls a weapon's clips make at chosen moments to its weapon component: the belt-fed gun's
/// clips refresh the visible belt as each shot starts and as the gun comes up from a reload.
/// </summary>
public sealed class WeaponClipEvents : Component, IAnimationEventReceiver
{
    public const string Belt_Refresh = WeaponClips.BeltEvent;

    public WEAPON_Script Weapon;

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (Weapon == null) return;
        if (animationEvent.FunctionName == Belt_Refresh) Weapon.HMG_Bullet_OJ_Operation();
    }
}
