/*
 * Declares the sound table as data: each row ties an index and a name to a synthesis method, a
 * peak level and an optional loop flag. SoundBank.Build walks the rows, and its Finish step calls
 * each row's delegate with the sample rate, then passes the row's peak to SoundSynth.Normalize.
 * The loop flag picks the mastering path: loops only have their DC removed, while one-shots are
 * also trimmed and faded out. Build throws when two rows share an index, a row lies outside the
 * table or a slot stays empty, so this list and SoundIndex must change together.
 */
namespace Holdout.Content.Sound;

/// <summary>
/// Which sound sits at which index, and the level balance between them: gunfire and explosions near full
/// scale, voices a little under, handling foley and jingles lower, interface sounds and the music
/// quietest so they never fight the action.
/// </summary>
public static class SoundCatalog
{
    /// <summary>
    /// Peak for gunfire, explosions, the head shot and the boss roar, as a fraction of full scale.
    /// It must stay at or below 1, because Finish clamps samples to [-1, 1] after normalising and a
    /// higher target would flatten the crests into distortion. At 0.93 about 0.6 dB of headroom
    /// remains.
    /// </summary>
    private const float Loudest = 0.93f;
    /// <summary>
    /// About 1.1 dB under Loudest (0.82 / 0.93 = 0.88). Besides the zombies it sets flesh and
    /// shield hits, the player's grunt, the thrown impact, the wave horn and the heartbeat, so a
    /// change here moves those as well.
    /// </summary>
    private const float Voice = 0.82f;
    /// <summary>
    /// Also covers the minigun's spin-up and spin-down, the body fall, bullet hits on wall and
    /// metal, and the grenade bounce. Within this class the plain name Foley means this number, not
    /// the Foley whose methods ReloadSounds calls.
    /// </summary>
    private const float Foley = 0.7f;
    /// <summary>
    /// Sits only about 0.2 dB above Foley. The coin pickup, countdown tick and wave horn are built
    /// by JingleSounds too, but their rows use Interface or Voice instead.
    /// </summary>
    private const float Jingle = 0.72f;
    /// <summary>
    /// Lowest peak in the table, about 4.6 dB under Loudest (0.55 / 0.93 = 0.59). The shell casing,
    /// coin pickup and countdown tick share it with the buttons and popups.
    /// </summary>
    private const float Interface = 0.55f;
    /// <summary>
    /// Used by the menu music row alone, so it can be changed without moving another clip, even
    /// though its value equals Foley.
    /// </summary>
    private const float Music = 0.7f;

    /// <summary>
    /// Each call creates a fresh array but synthesises nothing, since the rows hold method
    /// references that run only when Finish invokes them. Placement follows the index, not the row
    /// order. The nameof text becomes the clip's name and part of its WAV file name, so renaming a
    /// SoundIndex constant renames the export. A new sound at index 73 needs its constant, Count
    /// raised to 74 and a row here: without the raise Build rejects the index, and without the row
    /// it reports an empty slot. Leaving Loop off a looping clip would get its end trimmed and
    /// faded, breaking the seam.
    /// </summary>
    public static SoundEntry[] Entries() =>
    [
        new(SoundIndex.Button_Click, nameof(SoundIndex.Button_Click), UiSounds.Click, Interface),
        new(SoundIndex.Button_Confirm, nameof(SoundIndex.Button_Confirm), UiSounds.Confirm, Interface),
        new(SoundIndex.Button_Cancel, nameof(SoundIndex.Button_Cancel), UiSounds.Cancel, Interface),
        new(SoundIndex.Button_Purchase, nameof(SoundIndex.Button_Purchase), UiSounds.Purchase, Interface),
        new(SoundIndex.Button_Error, nameof(SoundIndex.Button_Error), UiSounds.Error, Interface),
        new(SoundIndex.Popup_Open, nameof(SoundIndex.Popup_Open), UiSounds.PopupOpen, Interface),
        new(SoundIndex.Popup_Close, nameof(SoundIndex.Popup_Close), UiSounds.PopupClose, Interface),
        new(SoundIndex.Button_Toggle, nameof(SoundIndex.Button_Toggle), UiSounds.Toggle, Interface),

        new(SoundIndex.Pistol_Shot, nameof(SoundIndex.Pistol_Shot), WeaponSounds.Pistol, Loudest),
        new(SoundIndex.Revolver_Shot, nameof(SoundIndex.Revolver_Shot), WeaponSounds.Revolver, Loudest),
        new(SoundIndex.Smg_Shot, nameof(SoundIndex.Smg_Shot), WeaponSounds.Smg, Loudest),
        new(SoundIndex.Rifle_Shot, nameof(SoundIndex.Rifle_Shot), WeaponSounds.Rifle, Loudest),
        new(SoundIndex.Machine_Gun_Shot, nameof(SoundIndex.Machine_Gun_Shot), WeaponSounds.MachineGun, Loudest),
        new(SoundIndex.Pump_Shotgun_Shot, nameof(SoundIndex.Pump_Shotgun_Shot), WeaponSounds.PumpShotgun, Loudest),
        new(SoundIndex.Auto_Shotgun_Shot, nameof(SoundIndex.Auto_Shotgun_Shot), WeaponSounds.AutoShotgun, Loudest),
        new(SoundIndex.Minigun_Spin_Up, nameof(SoundIndex.Minigun_Spin_Up), WeaponSounds.MinigunSpinUp, Foley),
        new(SoundIndex.Minigun_Fire_Loop, nameof(SoundIndex.Minigun_Fire_Loop), WeaponSounds.MinigunFireLoop, Loudest, Loop: true),
        new(SoundIndex.Minigun_Spin_Down, nameof(SoundIndex.Minigun_Spin_Down), WeaponSounds.MinigunSpinDown, Foley),
        new(SoundIndex.Launcher_Shot, nameof(SoundIndex.Launcher_Shot), WeaponSounds.LauncherShot, Loudest),
        new(SoundIndex.Rocket_Launch, nameof(SoundIndex.Rocket_Launch), WeaponSounds.RocketLaunch, Loudest),
        new(SoundIndex.Grenade_Throw, nameof(SoundIndex.Grenade_Throw), WeaponSounds.GrenadeThrow, Foley),
        new(SoundIndex.Dry_Fire, nameof(SoundIndex.Dry_Fire), WeaponSounds.DryFire, Foley),

        new(SoundIndex.Mag_Out, nameof(SoundIndex.Mag_Out), ReloadSounds.MagOut, Foley),
        new(SoundIndex.Mag_In, nameof(SoundIndex.Mag_In), ReloadSounds.MagIn, Foley),
        new(SoundIndex.Slide_Rack, nameof(SoundIndex.Slide_Rack), ReloadSounds.SlideRack, Foley),
        new(SoundIndex.Bolt_Rack, nameof(SoundIndex.Bolt_Rack), ReloadSounds.BoltRack, Foley),
        new(SoundIndex.Shell_Insert, nameof(SoundIndex.Shell_Insert), ReloadSounds.ShellInsert, Foley),
        new(SoundIndex.Shotgun_Pump, nameof(SoundIndex.Shotgun_Pump), ReloadSounds.ShotgunPump, Foley),
        new(SoundIndex.Revolver_Cylinder, nameof(SoundIndex.Revolver_Cylinder), ReloadSounds.RevolverCylinder, Foley),
        new(SoundIndex.Belt_Load, nameof(SoundIndex.Belt_Load), ReloadSounds.BeltLoad, Foley),
        new(SoundIndex.Rocket_Load, nameof(SoundIndex.Rocket_Load), ReloadSounds.RocketLoad, Foley),
        new(SoundIndex.Weapon_Raise, nameof(SoundIndex.Weapon_Raise), ReloadSounds.WeaponRaise, Foley),
        new(SoundIndex.Zoom_In, nameof(SoundIndex.Zoom_In), ReloadSounds.ZoomIn, Foley),

        new(SoundIndex.Zombie_Groan_Male_1, nameof(SoundIndex.Zombie_Groan_Male_1), ZombieSounds.MaleGroan1, Voice),
        new(SoundIndex.Zombie_Groan_Male_2, nameof(SoundIndex.Zombie_Groan_Male_2), ZombieSounds.MaleGroan2, Voice),
        new(SoundIndex.Zombie_Groan_Male_3, nameof(SoundIndex.Zombie_Groan_Male_3), ZombieSounds.MaleGroan3, Voice),
        new(SoundIndex.Zombie_Groan_Female_1, nameof(SoundIndex.Zombie_Groan_Female_1), ZombieSounds.FemaleGroan1, Voice),
        new(SoundIndex.Zombie_Groan_Female_2, nameof(SoundIndex.Zombie_Groan_Female_2), ZombieSounds.FemaleGroan2, Voice),
        new(SoundIndex.Zombie_Groan_Heavy_1, nameof(SoundIndex.Zombie_Groan_Heavy_1), ZombieSounds.HeavyGroan1, Voice),
        new(SoundIndex.Zombie_Groan_Heavy_2, nameof(SoundIndex.Zombie_Groan_Heavy_2), ZombieSounds.HeavyGroan2, Voice),
        new(SoundIndex.Zombie_Attack_Swing, nameof(SoundIndex.Zombie_Attack_Swing), ZombieSounds.AttackSwing, Voice),
        new(SoundIndex.Zombie_Pain, nameof(SoundIndex.Zombie_Pain), ZombieSounds.Pain, Voice),
        new(SoundIndex.Zombie_Death_Male, nameof(SoundIndex.Zombie_Death_Male), ZombieSounds.MaleDeath, Voice),
        new(SoundIndex.Zombie_Death_Female, nameof(SoundIndex.Zombie_Death_Female), ZombieSounds.FemaleDeath, Voice),
        new(SoundIndex.Zombie_Death_Heavy, nameof(SoundIndex.Zombie_Death_Heavy), ZombieSounds.HeavyDeath, Voice),
        new(SoundIndex.Body_Fall, nameof(SoundIndex.Body_Fall), ZombieSounds.BodyFall, Foley),

        new(SoundIndex.Flesh_Hit_1, nameof(SoundIndex.Flesh_Hit_1), ImpactSounds.FleshHit1, Voice),
        new(SoundIndex.Flesh_Hit_2, nameof(SoundIndex.Flesh_Hit_2), ImpactSounds.FleshHit2, Voice),
        new(SoundIndex.Head_Shot, nameof(SoundIndex.Head_Shot), ImpactSounds.HeadShot, Loudest),
        new(SoundIndex.Bullet_Hit_Wall, nameof(SoundIndex.Bullet_Hit_Wall), ImpactSounds.BulletHitWall, Foley),
        new(SoundIndex.Bullet_Hit_Metal, nameof(SoundIndex.Bullet_Hit_Metal), ImpactSounds.BulletHitMetal, Foley),
        new(SoundIndex.Shield_Hit, nameof(SoundIndex.Shield_Hit), ImpactSounds.ShieldHit, Voice),
        new(SoundIndex.Player_Hurt, nameof(SoundIndex.Player_Hurt), ImpactSounds.PlayerHurt, Voice),

        new(SoundIndex.Explosion_Big, nameof(SoundIndex.Explosion_Big), ImpactSounds.ExplosionBig, Loudest),
        new(SoundIndex.Explosion_Barrel, nameof(SoundIndex.Explosion_Barrel), ImpactSounds.ExplosionBarrel, Loudest),
        new(SoundIndex.Explosion_Small, nameof(SoundIndex.Explosion_Small), ImpactSounds.ExplosionSmall, Loudest),
        new(SoundIndex.Throw_Whoosh, nameof(SoundIndex.Throw_Whoosh), ImpactSounds.ThrowWhoosh, Foley),
        new(SoundIndex.Thrown_Impact, nameof(SoundIndex.Thrown_Impact), ImpactSounds.ThrownImpact, Voice),
        new(SoundIndex.Grenade_Bounce, nameof(SoundIndex.Grenade_Bounce), ImpactSounds.GrenadeBounce, Foley),
        new(SoundIndex.Shell_Casing, nameof(SoundIndex.Shell_Casing), ImpactSounds.ShellCasing, Interface),

        new(SoundIndex.Level_Up, nameof(SoundIndex.Level_Up), JingleSounds.LevelUp, Jingle),
        new(SoundIndex.Stage_Clear, nameof(SoundIndex.Stage_Clear), JingleSounds.StageClear, Jingle),
        new(SoundIndex.Game_Over, nameof(SoundIndex.Game_Over), JingleSounds.GameOver, Jingle),
        new(SoundIndex.Coin_Pickup, nameof(SoundIndex.Coin_Pickup), JingleSounds.CoinPickup, Interface),
        new(SoundIndex.Gold_Reward, nameof(SoundIndex.Gold_Reward), JingleSounds.GoldReward, Jingle),
        new(SoundIndex.Item_Use, nameof(SoundIndex.Item_Use), JingleSounds.ItemUse, Jingle),
        new(SoundIndex.Wave_Start, nameof(SoundIndex.Wave_Start), JingleSounds.WaveStart, Voice),
        new(SoundIndex.Boss_Roar, nameof(SoundIndex.Boss_Roar), ZombieSounds.BossRoar, Loudest),
        new(SoundIndex.Boss_Disappear, nameof(SoundIndex.Boss_Disappear), ZombieSounds.BossDisappear, Voice),
        new(SoundIndex.Mission_Complete, nameof(SoundIndex.Mission_Complete), JingleSounds.MissionComplete, Jingle),
        new(SoundIndex.Countdown_Tick, nameof(SoundIndex.Countdown_Tick), JingleSounds.CountdownTick, Interface),
        new(SoundIndex.Heartbeat, nameof(SoundIndex.Heartbeat), JingleSounds.Heartbeat, Voice),

        new(SoundIndex.Menu_Music, nameof(SoundIndex.Menu_Music), MenuMusic.Render, Music, Loop: true),
    ];
}
