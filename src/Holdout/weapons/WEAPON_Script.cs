/*
 * Runs one weapon model by three states, for zoom, barrel spin and reload: other calls set a
 * state, and Update carries it forward each frame. Weapon_Data_Set comes first, because it copies
 * the table row and ends in Weapon_Init, which resets those states and splits the bullets into
 * magazine and reserve. A reload goes from Reload_Begin through Magazine_Reload_Operation, which
 * refills the magazine, to Reload_End_Check, where the caller collects the end. Clips share one
 * player and one remembered clip name, and apart from Weapon_View's, requests to play are dropped
 * while a clip runs. HMG_Bullet_OJ_Operation is not part of Update and needs its own call.
 */
using System.Numerics;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Animation;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;

namespace Holdout.Weapons;

/// <summary>
/// A weapon in the player's hand: its figures from the weapon table, its magazine and reserve, its zoom pose,
/// the minigun's barrel spin and the timed part of a reload. The gameplay controller decides when to shoot;
/// the weapon only plays its clips and keeps count. Everything here runs on the weapon model's own frame, so a
/// hidden weapon's zoom, spin and reload stand still until it is shown again.
/// </summary>
public sealed class WEAPON_Script : Component
{
    public const string Ready_Clip = "Ready";
    public const string Fire_Clip = "Fire";
    public const string Hide_Clip = "Hide";
    public const string Grenade_Shot_Clip = "Grenade_Shot";

    // Model names that switch on model-specific parts.
    public const string MiniGun_Name = "M134";
    public const string Belt_Gun_Name = "M249";
    public const string Rocket_Name = "ROCKET";

    // The barrels must turn this fast before the minigun lets a shot go; they aim for the spin above it.
    public const float MiniGun_Ready_Speed = 500f;
    /// <summary>
    /// The speed eases toward this value and only creeps up on it, so the ready speed has to stay
    /// below it. From rest, 500 is passed after about 0.9 seconds.
    /// </summary>
    public const float MiniGun_Full_Speed = 600f;

    public GAMEPLAY_Script GamePlay_Script;
    public GAMECAMERA_Script GameCamera_Script;

    public Transform Shot_Start_Transform;
    public GameObject PumpShotGun_Hand_Shell;
    public GameObject HMG_Bullet_1, HMG_Bullet_2, HMG_Bullet_3, HMG_Bullet_4, HMG_Bullet_5, HMG_Bullet_6, HMG_Bullet_7, HMG_Bullet_8;
    public GameObject HMG_Next_Bullet;
    public Transform MiniGun_Barrels;
    public MINIGUN_BARRELS_STATE MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.IDLE;
    public Vector3 MiniGun_Barrelrotatedirection = Vector3.UnitZ;
    /// <summary>
    /// The speed the barrels are heading for, either MiniGun_Full_Speed or 0. Despite the names,
    /// the speed they really turn at is MiniGun_Wanted_Speed, in degrees per second.
    /// </summary>
    public float MiniGun_Barrels_Rotate_Speed;
    public float MiniGun_Wanted_Speed;
    public GameObject RPG_Bullet;
    public ClipPlayer Clip_Player;

    public int Weapon_Index;
    public string Weapon_Name = "";
    public WEAPON_TYPE Weapon_Type;
    public string Weapon_Reload_Kind = "";
    public float Ani_Speed_Fire = 1f;
    /// <summary>
    /// Used by the reload as its length in seconds, not as a clip speed: a larger value makes a
    /// slower reload.
    /// </summary>
    public float Ani_Speed_Reload = 1f;
    public float ATK;
    public float Critical;
    public int Level;
    /// <summary>
    /// The reserve only; the bullets in Magazine_NOW have already been taken out of it.
    /// </summary>
    public int Totoal_Bullet;
    public int Magazine_MAX;
    public int Magazine_NOW;
    /// <summary>
    /// Both poses are local to the parent node. Weapon_Data_Set does not fill them, so they have to
    /// be set separately from the table row.
    /// </summary>
    public Vector3 Normal_Position;
    public Vector3 ZoomIn_Position;
    public float Normal_Play_Camera_FOV = 60f, Normal_Weapon_Camera_FOV = 50f;
    public float ZoomIn_Play_Camera_FOV = 60f, ZoomIn_Weapon_Camera_FOV = 50f;
    public float Aim_Move_Distance_Start, Aim_Move_Distance_Plus, Aim_Move_Distance_Minus;
    public int Unlock_Gold_Price, Unlock_Coin_Price, Upgrade_Coin_Price, Unlock_Mission_Index, List_Order;
    public ZOOM_STATE Zoom_State = ZOOM_STATE.ZOOM_OUT;
    public float ZoomIn_Speed = 5f;
    public RELOAD_STATE Reload_State = RELOAD_STATE.IDLE;
    /// <summary>
    /// Raised when the timed reload starts and cleared by whichever method finishes filling the
    /// magazine, Magazine_Reload_Init or Bullet_Reload_Init.
    /// </summary>
    public bool ReloadIng_Check;
    public float Reloading_Time;
    public string Now_Play_Ani_Name = "";
    public float Before_Animation_Speed = 1f;

    /// <summary>The HUD that shows the reload gauge; found by its scene name.</summary>
    public GAME_UI_Script Game_UI_Script;

    private GameObject[] _belt;
    /// <summary>
    /// True from the spin-up sound until the barrels are told to stop, so that a stop without a
    /// spin before it stays silent.
    /// </summary>
    private bool _spinSounding;

    protected override void Awake()
    {
        Clip_Player = GetComponent<ClipPlayer>() ?? GameObject.GetComponentInChildren<ClipPlayer>(true);
        // Names a clip before anything has played, so that Animation_Pause has a state to look up
        // from the start.
        Now_Play_Ani_Name = Ready_Clip;
        Find_Collaborators();
    }

    protected override void Start() => Find_Collaborators();

    // The scene builder may create the weapon models before the controller and the camera rig, so whatever
    // was not there at creation is looked up again once the scene stands.
    private void Find_Collaborators()
    {
        // Each lookup runs only while its field is still null, so calling this again is cheap and
        // never replaces a collaborator already found or assigned.
        GamePlay_Script ??= GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();
        GameCamera_Script ??= GameObject.Find(GameObjectNames.Camera_SET)?.GetComponent<GAMECAMERA_Script>();
        Game_UI_Script ??= GameObject.Find(GameObjectNames.Game_UI_Panel)?.GetComponent<GAME_UI_Script>();
    }

    protected override void Update()
    {
        ZoomIn_Operation();
        MiniGun_Barrels_Operation();
        Magazine_Reload_Operation();
    }

    /// <summary>
    /// The weapon this is true for has endless ammunition: Weapon_Init and Magazine_Reload_Init
    /// fill its magazine without drawing on the reserve. It compares Weapon_Index, so the table row
    /// must be in place first.
    /// </summary>
    public bool Is_First_Weapon => Weapon_Index == Link_Script.i.First_Weapon_Index;

    public bool Is_Grenade => Weapon_Index == Link_Script.i.Grenade_Index;

    /// <summary>
    /// Takes a weapon-table row's figures as the game set-up gives them, with the profile's level and the
    /// reserve it starts the game with, and makes the weapon ready.
    /// </summary>
    public void Weapon_Data_Set(WEAPON_DATA_CLASS row, int level, int reserve)
    {
        Level = level;
        // The reserve must be set before the row is taken, because that call ends in Weapon_Init,
        // which deals the first magazine out of it.
        Totoal_Bullet = reserve;
        Weapon_Data_Set(row);
    }

    /// <summary>As above for the grenade hand, which keeps its level and reserve.</summary>
    public void Weapon_Data_Set(WEAPON_DATA_CLASS row)
    {
        Weapon_Index = row.Weapon_Index;
        Weapon_Name = row.Weapon_Name;
        Weapon_Type = row.Weapon_Kind;
        Weapon_Reload_Kind = row.Weapon_Reload_Kind;
        Ani_Speed_Fire = row.Speed_Fire;
        Ani_Speed_Reload = row.Speed_Reload;
        ATK = row.Atk;
        Critical = row.Critical;
        Magazine_MAX = row.Magazine_MAX;
        Magazine_NOW = 0;
        Normal_Play_Camera_FOV = row.Normal_Play_FOV;
        Normal_Weapon_Camera_FOV = row.Normal_Weapon_FOV;
        ZoomIn_Play_Camera_FOV = row.ZoomIn_Play_FOV;
        ZoomIn_Weapon_Camera_FOV = row.ZoomIn_Weapon_FOV;
        Aim_Move_Distance_Start = row.Aim_Distance_Start;
        Aim_Move_Distance_Plus = row.Aim_Distance_Plus;
        Aim_Move_Distance_Minus = row.Aim_Distance_Minus;
        List_Order = row.List_Order;
        Unlock_Gold_Price = row.Unlock_Gold_Price;
        Unlock_Coin_Price = row.Unlock_Coin_Price;
        Upgrade_Coin_Price = row.Upgrade_Coin_Price;
        Unlock_Mission_Index = row.Unlock_Mission_Index;
        Weapon_Init();
    }

    /// <summary>Raises the reserve to at least this many bullets; it is never lowered.</summary>
    public void Reserve_Top_Up(int reserve)
    {
        if (Totoal_Bullet < reserve) Totoal_Bullet = reserve;
    }

    /// <summary>The weapon goes down for a reload: out of the zoom, the minigun's barrels running down.</summary>
    public void Reload_Begin()
    {
        // Only the state is set here; the clip, sound and timer start in the next
        // Magazine_Reload_Operation. A call in the middle of a reload starts its time over.
        Reload_State = RELOAD_STATE.RELOAD_START;
        Zoom_State = ZOOM_STATE.ZOOM_OUT;
        MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.ROTATE_END;
    }

    /// <summary>Whether the reload has come to its end; the end is taken once, leaving the weapon idle.</summary>
    public bool Reload_End_Check()
    {
        if (Reload_State != RELOAD_STATE.RELOAD_END) return false;
        Reload_State = RELOAD_STATE.IDLE;
        return true;
    }

    public void Zoom_In() => Zoom_State = ZOOM_STATE.ZOOM_IN;

    public void Zoom_Out() => Zoom_State = ZOOM_STATE.ZOOM_OUT;

    /// <summary>The minigun's barrels start to spin up (the first held frame).</summary>
    public void MiniGun_Barrels_Start() => MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.ROTATE_START;

    /// <summary>The minigun's barrels run down (the trigger let go, or a reload).</summary>
    public void MiniGun_Barrels_Stop() => MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.ROTATE_END;

    public void Weapon_Init()
    {
        Zoom_State = ZOOM_STATE.ZOOM_OUT;
        ZoomIn_Speed = 5f;
        Reload_State = RELOAD_STATE.IDLE;
        ReloadIng_Check = false;
        // The parts that belong to particular models are null on the others, hence the
        // null-conditional calls.
        PumpShotGun_Hand_Shell?.SetActive(false);
        MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.IDLE;
        MiniGun_Wanted_Speed = 0f;
        MiniGun_Barrelrotatedirection = Vector3.UnitZ;
        MiniGun_Barrels_Rotate_Speed = 0f;
        if (Weapon_Name == Rocket_Name) RPG_Bullet?.SetActive(true);

        // Loads the first magazine out of the reserve. With a magazine of 30, a reserve of 100
        // becomes 30 loaded and 70 left, while a reserve of 20 becomes 20 loaded and 0 left. The
        // magazine is worked out first because the next line changes the reserve it reads.
        Magazine_NOW = Math.Min(Totoal_Bullet, Magazine_MAX);
        Totoal_Bullet = Totoal_Bullet >= Magazine_MAX ? Totoal_Bullet - Magazine_MAX : 0;
        if (Is_First_Weapon)
        {
            // Overrides the split above, so this weapon starts full whatever reserve it was given.
            Magazine_NOW = Magazine_MAX;
            Totoal_Bullet = Magazine_MAX;
        }
    }

    public void Weapon_View(bool View_Check)
    {
        GameObject.SetActive(View_Check);
        // The grenade hand is only shown or hidden; it gets neither the ready clip nor the raise
        // sound here.
        if (!View_Check || Is_Grenade || Clip_Player == null) return;
        var ready = Clip_Player.GetState(Ready_Clip);
        if (ready == null) return;
        // The speed is set back to 1 because Animation_Pause may have left this state at 0. Unlike
        // the other play methods, this one does not wait for a running clip.
        ready.Speed = 1f;
        Clip_Player.Play(Ready_Clip);
        Now_Play_Ani_Name = Ready_Clip;
        Play_Sound(SoundIndex.Weapon_Raise);
    }

    public void Weapon_Shot_Ani()
    {
        // A shot's clip and sound are both skipped while any clip is running, so they always start
        // together. The bullet is not counted here; that is Bullet_Minus.
        if (Clip_Player == null || Clip_Player.IsPlayingAny) return;
        var fire = Clip_Player.GetState(Fire_Clip);
        if (fire == null) return;
        fire.Speed = Ani_Speed_Fire;
        Clip_Player.Play(Fire_Clip);
        Now_Play_Ani_Name = Fire_Clip;
        Play_Sound(Shot_Sound(Weapon_Type, Weapon_Name));
    }

    public void Bullet_Minus() => Magazine_NOW = Math.Max(0, Magazine_NOW - 1);

    public void Animation_Play(string name)
    {
        if (Clip_Player == null || Clip_Player.IsPlayingAny) return;
        // The name is remembered only if the clip really started, since pause and resume find
        // their state by it. The clip keeps the speed it last had, whereas Reload_Animation_Play
        // sets it to 1.
        if (Clip_Player.Play(name)) Now_Play_Ani_Name = name;
    }

    public void Reload_Animation_Play(string name)
    {
        if (Clip_Player == null || Clip_Player.IsPlayingAny) return;
        var state = Clip_Player.GetState(name);
        if (state == null) return;
        state.Speed = 1f;
        Clip_Player.Play(name);
        Now_Play_Ani_Name = name;
    }

    public float Animation_Length(string name) => Clip_Player?.GetState(name)?.Length ?? 0f;

    public bool Animation_isPlaying() => Clip_Player != null && Clip_Player.IsPlayingAny;

    public bool Animation_isPlaying(string name) => Clip_Player != null && Clip_Player.IsPlaying(name);

    public void Animation_Pause()
    {
        var state = Clip_Player?.GetState(Now_Play_Ani_Name);
        if (state == null) return;
        // There is room for one stored speed, so each pause is to be followed by its resume before
        // the next, with no other clip started in between.
        Before_Animation_Speed = state.Speed;
        state.Speed = 0f;
    }

    public void Animation_Resume()
    {
        var state = Clip_Player?.GetState(Now_Play_Ani_Name);
        if (state == null) return;
        state.Speed = Before_Animation_Speed;
    }

    public void ZoomIn_Operation()
    {
        if (Zoom_State == ZOOM_STATE.NO_ZOOM) return;
        float dt = Time.DeltaTime;
        var target = Zoom_State == ZOOM_STATE.ZOOM_IN ? ZoomIn_Position : Normal_Position;
        var pos = Transform.LocalPosition;
        var gap = target - pos;
        float distance = gap.Length();
        // Moves in a straight line at one unit per second. Snapping to the target within the last
        // step prevents overshooting, and also keeps a distance of zero away from the division.
        Transform.LocalPosition = distance <= dt ? target : pos + gap / distance * dt;

        var cam = GameCamera_Script;
        if (cam == null) return;
        // The share of the remaining gap to close this frame: at 0.02 seconds and a speed of 5 it
        // is 0.1. The clamp keeps a long frame from going past the target view.
        float k = Math.Clamp(dt * ZoomIn_Speed, 0f, 1f);
        bool zoomed = Zoom_State == ZOOM_STATE.ZOOM_IN;
        float playTarget = zoomed ? ZoomIn_Play_Camera_FOV : Normal_Play_Camera_FOV;
        float weaponTarget = zoomed ? ZoomIn_Weapon_Camera_FOV : Normal_Weapon_Camera_FOV;
        cam.Camera_FOV_Ease(playTarget, weaponTarget, k);
    }

    public void MiniGun_Barrels_Operation()
    {
        // Reload_Begin sets ROTATE_END on every weapon; on anything but the minigun it has no
        // effect because of this check.
        if (Weapon_Name != MiniGun_Name) return;
        float dt = Time.DeltaTime;
        switch (MiniGun_Barrels_State)
        {
            case MINIGUN_BARRELS_STATE.ROTATE_START:
                // This case lasts one frame and then moves on to ROTATING, so the sound plays once
                // per start. Setting ROTATE_START every frame would replay it every frame.
                MiniGun_Barrels_Rotate_Speed = MiniGun_Full_Speed;
                MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.ROTATING;
                Play_Sound(SoundIndex.Minigun_Spin_Up);
                _spinSounding = true;
                break;
            case MINIGUN_BARRELS_STATE.ROTATE_END:
                MiniGun_Barrels_Rotate_Speed = 0f;
                MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.IDLE;
                if (_spinSounding) Play_Sound(SoundIndex.Minigun_Spin_Down);
                _spinSounding = false;
                break;
        }
        // Closes a share of the gap each frame, in every state, so the barrels keep running down
        // after the state is IDLE. At 0.02 seconds the share is 0.04: from rest the speed goes to
        // 24, then to 47.04.
        MiniGun_Wanted_Speed += (MiniGun_Barrels_Rotate_Speed - MiniGun_Wanted_Speed) * Math.Clamp(2f * dt, 0f, 1f);
        if (MiniGun_Barrels != null && MiniGun_Wanted_Speed > 0f)
        {
            float radians = MiniGun_Wanted_Speed * dt * (MathF.PI / 180f);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(MiniGun_Barrelrotatedirection), radians);
            // Multiplying on the right turns the barrels about their own axis, however the model
            // is held. Normalizing stops rounding errors from building up over many small turns.
            MiniGun_Barrels.LocalRotation = Quaternion.Normalize(MiniGun_Barrels.LocalRotation * turn);
        }
    }

    public void Magazine_Reload_Operation()
    {
        switch (Reload_State)
        {
            case RELOAD_STATE.RELOAD_START:
                Reload_State = RELOAD_STATE.RELOADING;
                if (Game_UI_Script == null) Find_Collaborators();
                ReloadIng_Check = true;
                Reloading_Time = 0f;
                // Dropped if another clip is still running, but the reload goes on regardless, as
                // its end depends on the timer and not on the clip.
                Reload_Animation_Play(Hide_Clip);
                Play_Sound(Reload_Start_Sound(Weapon_Type, Weapon_Name));
                break;
            case RELOAD_STATE.RELOADING:
                // A zero or negative length ends the reload on the first RELOADING frame; the
                // check in the next line then avoids dividing by zero and shows a full gauge.
                float span = Ani_Speed_Reload > 0f ? Ani_Speed_Reload : 0f;
                Game_UI_Script?.Reload_Gauge_Img_Init(true, span > 0f ? Reloading_Time / span : 1f);
                Reloading_Time += Time.DeltaTime;
                if (Reloading_Time >= span)
                {
                    Reloading_Time = 0f;
                    Game_UI_Script?.Reload_Gauge_Img_Init(false, 1f);
                    if (Weapon_Name == Rocket_Name) RPG_Bullet?.SetActive(true);
                    Magazine_Reload_Init();
                    Animation_Play(Ready_Clip);
                    Play_Sound(Reload_End_Sound(Weapon_Type, Weapon_Name));
                    // The state rests here until Reload_End_Check takes it, so the caller may ask
                    // in a later frame without missing the end.
                    Reload_State = RELOAD_STATE.RELOAD_END;
                }
                break;
        }
    }

    public void Magazine_Reload_Init()
    {
        if (Is_First_Weapon)
        {
            Magazine_NOW = Magazine_MAX;
        }
        else
        {
            // Tops up from the reserve without losing loaded bullets. With 12 of 30 loaded, 18 are
            // missing: a reserve of 50 gives 30 loaded and 32 left, a reserve of 10 gives 22
            // loaded and none left.
            int missing = Magazine_MAX - Magazine_NOW;
            if (missing > 0)
            {
                if (Totoal_Bullet >= missing)
                {
                    Magazine_NOW = Magazine_MAX;
                    Totoal_Bullet -= missing;
                }
                else
                {
                    Magazine_NOW += Totoal_Bullet;
                    Totoal_Bullet = 0;
                }
            }
        }
        ReloadIng_Check = false;
    }

    public void Bullet_Reload_Init(int Plus_Value)
    {
        if (Totoal_Bullet > 0)
        {
            Magazine_NOW += Plus_Value;
            Totoal_Bullet -= Plus_Value;
        }
        // The equality expects steps that land exactly on the full magazine: from 5 of 6 with 10
        // in reserve, adding 1 gives 6 and 9 and ends the reload.
        if (Magazine_NOW == Magazine_MAX || Totoal_Bullet <= 0) ReloadIng_Check = false;
    }

    public void HMG_Bullet_OJ_Operation()
    {
        if (Weapon_Name != Belt_Gun_Name) return;
        // The array is built on the first call and kept, so the eight models must be assigned
        // before then.
        _belt ??= new[] { HMG_Bullet_1, HMG_Bullet_2, HMG_Bullet_3, HMG_Bullet_4, HMG_Bullet_5, HMG_Bullet_6, HMG_Bullet_7, HMG_Bullet_8 };
        if (Magazine_NOW > 6)
        {
            for (int i = 0; i < _belt.Length; i++) _belt[i]?.SetActive(true);
            HMG_Next_Bullet = null;
        }
        else
        {
            int k = Math.Max(0, Magazine_NOW);
            if (k == 0)
                for (int i = 0; i < _belt.Length; i++) _belt[i]?.SetActive(false);
            // With k bullets left, models k + 2 to 8 are hidden and model k + 1 becomes the next
            // bullet. At 3 left, models 5 to 8 go, model 4 is the next one, and models 1 to 3 stay
            // as they were.
            for (int n = k + 2; n <= 8; n++) _belt[n - 1]?.SetActive(false);
            HMG_Next_Bullet = _belt[k];
        }
        // The next bullet is seen only while the fire clip runs. With more than six bullets it is
        // null, and the full belt stays untouched.
        HMG_Next_Bullet?.SetActive(Animation_isPlaying(Fire_Clip));
    }

    /// <summary>The crack of one shot, by the kind of weapon; the belt-fed gun sounds heavier than a rifle.</summary>
    public static int Shot_Sound(WEAPON_TYPE weaponType, string weaponName) => weaponType switch
    {
        WEAPON_TYPE.PISTOL => SoundIndex.Pistol_Shot,
        WEAPON_TYPE.REVOLVER => SoundIndex.Revolver_Shot,
        WEAPON_TYPE.SMG => SoundIndex.Smg_Shot,
        WEAPON_TYPE.RIFLE => weaponName == Belt_Gun_Name ? SoundIndex.Machine_Gun_Shot : SoundIndex.Rifle_Shot,
        WEAPON_TYPE.PUMPSHOTGUN => SoundIndex.Pump_Shotgun_Shot,
        WEAPON_TYPE.AUTOSHOTGUN => SoundIndex.Auto_Shotgun_Shot,
        WEAPON_TYPE.MINIGUN => SoundIndex.Machine_Gun_Shot,
        WEAPON_TYPE.LAUNCHER => SoundIndex.Launcher_Shot,
        WEAPON_TYPE.ROCKET => SoundIndex.Rocket_Launch,
        _ => SoundIndex.Pistol_Shot,
    };

    /// <summary>What the hands do as the weapon goes down for a reload.</summary>
    public static int Reload_Start_Sound(WEAPON_TYPE weaponType, string weaponName) => weaponType switch
    {
        WEAPON_TYPE.REVOLVER => SoundIndex.Revolver_Cylinder,
        WEAPON_TYPE.PUMPSHOTGUN or WEAPON_TYPE.AUTOSHOTGUN => SoundIndex.Shell_Insert,
        WEAPON_TYPE.ROCKET => SoundIndex.Rocket_Load,
        WEAPON_TYPE.LAUNCHER => SoundIndex.Shell_Insert,
        _ when weaponName == Belt_Gun_Name => SoundIndex.Belt_Load,
        WEAPON_TYPE.MINIGUN => SoundIndex.Belt_Load,
        _ => SoundIndex.Mag_Out,
    };

    /// <summary>The closing sound as the weapon comes back up loaded.</summary>
    public static int Reload_End_Sound(WEAPON_TYPE weaponType, string weaponName) => weaponType switch
    {
        WEAPON_TYPE.PISTOL => SoundIndex.Slide_Rack,
        WEAPON_TYPE.REVOLVER => SoundIndex.Weapon_Raise,
        WEAPON_TYPE.PUMPSHOTGUN => SoundIndex.Shotgun_Pump,
        WEAPON_TYPE.AUTOSHOTGUN => SoundIndex.Bolt_Rack,
        WEAPON_TYPE.ROCKET or WEAPON_TYPE.LAUNCHER => SoundIndex.Weapon_Raise,
        WEAPON_TYPE.RIFLE => SoundIndex.Bolt_Rack,
        _ => SoundIndex.Mag_In,
    };

    private static void Play_Sound(int index)
    {
        // Without a sound manager the weapon works on in silence, so callers need no check of
        // their own.
        var sound = SoundManager.Instance;
        if (sound == null) return;
        sound.Sound_One_Play(sound.Audio_Source_Effect, index);
    }
}
