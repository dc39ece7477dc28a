using System.Globalization;
using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Engine.Assets;
using Holdout.Engine.Physics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay.EndScreens;
using Holdout.Gameplay.Hud;
using Holdout.Weapons;

namespace Holdout.Gameplay;

/// <summary>
/// The controller of a game scene, on "GamePlay_Script_OJ", through which every in-game component finds the
/// game. It sets a game up from the profile, runs play one state per frame, pauses, continues, counts down a
/// win and leaves the scene. Aiming lives in the .Touch part, the fire cycle in the .Shooting part, a lost game
/// and its continue in the .GameOver part, a won game's pay-out in the .Settlement part.
/// </summary>
public sealed partial class GAMEPLAY_Script : Component, IZombieHitListener, IGame_Pause
{
    // Set up with the scene.
    public GAMECAMERA_Script GameCamera_Script;
    public GAME_UI_Script Game_UI_Script;
    public WEAPON_SET_Script Weapon_Set_Script;

    // The panels a game ends or pauses on, placed with the scene and hidden until then.
    public OPTION_UI_Script Option_UI_Script;
    public GAMEOVER_UI_Script GameOver_UI_Script;
    public RESULT_UI_Script Result_UI_Script;

    /// <summary>Every spawned zombie by its id, from its spawn until it removes itself after death.</summary>
    // Room for the crowd, the boss's helpers and the bodies still falling, so a spawn never grows it.
    public readonly Dictionary<int, ZOMBIE_Script> Zombie_Script = new(Zombie_Room);

    /// <summary>The scene's weapons by weapon index, filled by the game set-up.</summary>
    public readonly Dictionary<int, WEAPON_Script> Weapon_Script = new();

    public GameObject Tutorial_Box_OJ;
    public GAMEPLAY_STATE GamePlay_State = GAMEPLAY_STATE.IDLE;
    public float Player_HP;
    public float Player_HP_MAX;
    public int Player_Gun_Index;
    public int Zombie_ID_Count;
    public float Zombie_Make_Time;
    public int Zombie_Max_Make;
    public int Zombie_Remain_Kill;
    public int Zombie_Remain_Make;
    public int Head_Shot_Combo_Count;
    public SHOOTING_STATE Shooting_State = SHOOTING_STATE.IDLE;
    public bool Shot_Button_Down_Check;
    public Vector3 Shot_Hit_Target_Pos = Vector3.Zero;
    public Transform Shot_Hit_Start_Transform;
    public float Aim_Move_Distance;
    public int Grenade_Power = 150;
    public bool Grenade_Ani_Check;
    public int Item_Grenade_Count;
    public int Item_Shield_Count;
    public float Game_Score;
    public float Game_Rank;
    public float Result_View_Time;
    public int Result_Kill_Count;
    public int Result_Head_Shot_Count;
    public int Result_Max_Head_Shot_Count;
    public int Result_Score;
    public int Result_Exp;
    public int Result_Reward_Coin;
    public int Result_Rank;

    /// <summary>The settlement used an experience booster: the experience shown is doubled.</summary>
    public bool Result_Exp_Boosted;

    /// <summary>The settlement opened the next stage for the first time.</summary>
    public bool Result_Next_Stage_Opened;
    public int Survival_Wave_Count;
    public GameObject[] Barrel_OJ = Array.Empty<GameObject>();
    public int Tutorial_Step;
    /// <summary>Where the drag area ends: half the window as it is now, for the window can be resized at any time.</summary>
    public int Screen_Width_Half => GameObject.World.Input.ScreenWidth / 2;
    public RaycastHit Shot_RaycastHit;

    /// <summary>Items a game may take from the profile; the profile keeps the rest.</summary>
    public const int Item_Game_MAX = 3;

    private const float Result_Banner_Time = 2.7f;
    private const int Interstitial_Chance = 50;
    private const int Interstitial_Stage = 10;
    private const int Barrel_Stage = 3;
    private const int Barrel_Chance = 70;

    private static Link_Script Hub => Link_Script.i;

    private bool _direct_Start;

    // A scene started from the command line picks its game here, before the HUD's first frame reads it.
    // The boss level is settled as the scene is built, so the HUD's first frame already shows it.
    protected override void Awake()
    {
        _direct_Start = DEV_DIRECT_START.Choose_Game(GameObject.World, Hub);
        if (Hub.Boss_Now_Level == 0) Hub.Boss_Now_Level = 10;
    }

    // Fields set after the component is added are not there yet in Awake, so the creation steps wait for Start.
    protected override void Start()
    {
        Hub.Link_Script_Start();
        if (GameCamera_Script == null) GameCamera_Script = GameObject.Find(GameObjectNames.Camera_SET)?.GetComponent<GAMECAMERA_Script>();
        if (Game_UI_Script == null) Game_UI_Script = GameObject.Find(GameObjectNames.Game_UI_Panel)?.GetComponent<GAME_UI_Script>();
        if (Weapon_Set_Script == null) Weapon_Set_Script = GameCamera_Script?.GameObject.GetComponentInChildren<WEAPON_SET_Script>(true);
        if (Option_UI_Script == null) Option_UI_Script = Find_Panel<OPTION_UI_Script>();
        if (GameOver_UI_Script == null) GameOver_UI_Script = Find_Panel<GAMEOVER_UI_Script>();
        if (Result_UI_Script == null) Result_UI_Script = Find_Panel<RESULT_UI_Script>();
        Game_UI_Script?.Panel_View(true);
        if (GetComponent<GameKeyboard>() == null) GameObject.AddComponent<GameKeyboard>().GamePlay_Script = this;
        if (GetComponent<GamePadControls>() == null) GameObject.AddComponent<GamePadControls>().GamePlay_Script = this;
        GamePlay_State = GAMEPLAY_STATE.IDLE;
    }

    protected override void Update() => GamePlay_Operation();

    // The scene's panels sit under its canvas, hidden until they are opened.
    private static T Find_Panel<T>() where T : Component =>
        GameObject.Find(GameObjectNames.Canvas)?.GetComponentInChildren<T>(true);

    /// <summary>The platform sent the game to the background: the same as pressing the pause button.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Game_UI_Script?.Button_Down_Event(ButtonNames.Option_Button);
    }

    /// <summary>One action for the current state, once per frame.</summary>
    public void GamePlay_Operation()
    {
        switch (GamePlay_State)
        {
            case GAMEPLAY_STATE.IDLE: GamePlay_State = GAMEPLAY_STATE.GAME_READY_INIT; break;
            case GAMEPLAY_STATE.GAME_READY_INIT: GamePlay_State = GAMEPLAY_STATE.GAME_READY; break;
            case GAMEPLAY_STATE.GAME_READY: Game_Ready_Operation(); break;
            case GAMEPLAY_STATE.GAME_PLAY: Game_Play_Operation(); break;
            case GAMEPLAY_STATE.TUTORIAL_INIT: Tutorial_Init_Operation(); break;
            case GAMEPLAY_STATE.TUTORIAL: Tutorial_Operation(); break;
            case GAMEPLAY_STATE.GAME_PAUSE_INIT: Game_Pause_Init_Operation(); break;
            case GAMEPLAY_STATE.GAME_OVER_INIT: Game_Over_Init_Operation(); break;
            case GAMEPLAY_STATE.GAME_RESULT_INIT: Game_Result_Init_Operation(); break;
            case GAMEPLAY_STATE.AGAIN_STAGE_INIT: Again_Stage_Init_Operation(); break;
            case GAMEPLAY_STATE.NEXT_STAGE_INIT: Next_Stage_Init_Operation(); break;
            case GAMEPLAY_STATE.MAINMENU_MOVE_INIT: MainMenu_Move_Init_Operation(); break;
            case GAMEPLAY_STATE.AGAIN_AD_AGAIN_INIT: Interstitial_Decision(GAMEPLAY_STATE.AGAIN_AD_VIEW, GAMEPLAY_STATE.AGAIN_STAGE_INIT); break;
            case GAMEPLAY_STATE.NEXT_AD_INIT: Interstitial_Decision(GAMEPLAY_STATE.NEXT_AD_VIEW, GAMEPLAY_STATE.NEXT_STAGE_INIT); break;
            case GAMEPLAY_STATE.MAINMENU_MOVE_AD_INIT: Interstitial_Decision(GAMEPLAY_STATE.MAINMENU_MOVE_AD_VIEW, GAMEPLAY_STATE.MAINMENU_MOVE_INIT); break;
            // The waiting states: pause, game over, result, ad showing, scene change under way.
            default: break;
        }
    }

    private void Game_Ready_Operation()
    {
        Tutorial_Box_OJ?.SetActive(false);
        Game_Setup();
        bool tutorial = !_direct_Start && Hub.Tutorial_Check[1] == 0;
        GamePlay_State = tutorial ? GAMEPLAY_STATE.TUTORIAL_INIT : GAMEPLAY_STATE.GAME_PLAY;
    }

    private void Game_Play_Operation()
    {
        Screen_Touch_Operation();
        Shot_Operation();
        Aim_Move_Operation();
        Make_Enemy_Operation();
    }

    private void Tutorial_Init_Operation()
    {
        Tutorial_Step = 0;
        Tutorial_Box_OJ?.SetActive(true);
        Hub.Tutorial_Checking(TUTORIAL_INDEX.INDEX_1, Tutorial_Del);
        GamePlay_State = GAMEPLAY_STATE.TUTORIAL;
    }

    // The tutorial lets the player aim and shoot only from its second page on; nothing spawns meanwhile.
    private void Tutorial_Operation()
    {
        if (Tutorial_Step != 1) return;
        Screen_Touch_Operation();
        Shot_Operation();
    }

    private void Game_Pause_Init_Operation()
    {
        Stop_Loop_Sound();
        Zombie_All_Stop(true);
        Hand_Weapon()?.Animation_Pause();
        Option_UI_Script?.Option_UI_Init(OPTION_SCENE_STATE.IN_GAME);
        GamePlay_State = GAMEPLAY_STATE.GAME_PAUSE;
    }

    // Entered by the kill accounting at time scale 0.2 with 3 s on the clock: slow motion, then the banner.
    private void Game_Result_Init_Operation()
    {
        Stop_Loop_Sound();
        Result_View_Time -= Time.DeltaTime;
        if (Result_View_Time <= Result_Banner_Time)
        {
            Time.TimeScale = 1f;
            Game_UI_Script?.Aim_OJ_Active(false);
            Game_UI_Script?.Stage_Clear_Text_View();
        }
        if (Result_View_Time <= 0f)
        {
            Result_View_Time = 0f;
            Game_Result_Settlement();
        }
    }

    private void Again_Stage_Init_Operation()
    {
        Scene_Leave(Stage_Scene_Name(Hub.Now_Play_Stage));
        GamePlay_State = GAMEPLAY_STATE.AGAIN_STAGE;
    }

    private void Next_Stage_Init_Operation()
    {
        Hub.Now_Play_Stage += 1;
        Scene_Leave(Stage_Scene_Name(Hub.Now_Play_Stage));
        GamePlay_State = GAMEPLAY_STATE.NEXT_STAGE;
    }

    private void MainMenu_Move_Init_Operation()
    {
        Scene_Leave(SceneNames.MainMenu_Scene);
        GamePlay_State = GAMEPLAY_STATE.MAINMENU_MOVE;
    }

    // The menu opens without its title screen after a game.
    private static void Scene_Leave(string scene)
    {
        Hub.OnApplicationStart_Check = false;
        Hub.Loading_Panel_View(true);
        Hub.Scene_Move(scene);
    }

    /// <summary>The game scene of a stage: the map of its stage record, the records repeating every 200 stages.</summary>
    public string Stage_Scene_Name(int stage)
    {
        int record = ((stage - 1) % Hub.Data_Loop_Count + Hub.Data_Loop_Count) % Hub.Data_Loop_Count + 1;
        return SceneNames.Game_Scene(ALLDATA.Stage_Data_Class[record].Map_Index);
    }

    // A device build shows an interstitial about half the time once stage 10 is cleared, if one is loaded.
    private void Interstitial_Decision(GAMEPLAY_STATE wait_State, GAMEPLAY_STATE next_State)
    {
        var ads = GameObject.World.GetService<IInterstitialAdPort>();
        bool show = DEFINE_Script.Define_DEVICE != DEFINE_DEVICE.ENGINE_EDITOR
            && Hub.Ads_Remove != 1
            && Hub.Stage_Data_Load(Interstitial_Stage) >= 2
            && ads != null && ads.Interstitial_Is_Loaded()
            && GameObject.World.Random.Range(0, 100) <= Interstitial_Chance;
        if (!show)
        {
            GamePlay_State = next_State;
            return;
        }
        GamePlay_State = wait_State;
        ads.Show_Interstitial(AD_Interstitial_Receive_Delegate);
    }

    /// <summary>
    /// The interstitial was left. Any outcome ends the wait, so a failed ad never strands the player.
    /// </summary>
    public void AD_Interstitial_Receive_Delegate()
    {
        switch (GamePlay_State)
        {
            case GAMEPLAY_STATE.MAINMENU_MOVE_AD_VIEW: GamePlay_State = GAMEPLAY_STATE.MAINMENU_MOVE_INIT; break;
            case GAMEPLAY_STATE.NEXT_AD_VIEW: GamePlay_State = GAMEPLAY_STATE.NEXT_STAGE_INIT; break;
            case GAMEPLAY_STATE.AGAIN_AD_VIEW: GamePlay_State = GAMEPLAY_STATE.AGAIN_STAGE_INIT; break;
        }
    }

    /// <summary>The HUD's pause button (and the app going to the background): pauses a running game only.</summary>
    public void Option_Button_Event()
    {
        if (GamePlay_State == GAMEPLAY_STATE.GAME_PLAY) GamePlay_State = GAMEPLAY_STATE.GAME_PAUSE_INIT;
    }

    /// <summary>Back to play from the pause panel, which has closed itself.</summary>
    public void PlayBack_Button_Event()
    {
        if (GamePlay_State != GAMEPLAY_STATE.GAME_PAUSE) return;
        Zombie_All_Stop(false);
        Hand_Weapon()?.Animation_Resume();
        Touch_Init();
        GamePlay_State = GAMEPLAY_STATE.GAME_PLAY;
    }

    /// <summary>Leave for the main menu from the pause panel, which has closed itself; only while paused.</summary>
    public void MainMenu_Move_Button_Event()
    {
        if (GamePlay_State != GAMEPLAY_STATE.GAME_PAUSE) return;
        GamePlay_State = GAMEPLAY_STATE.MAINMENU_MOVE_AD_INIT;
    }

    /// <summary>The first-game tutorial's pages: page 2 hands the controls over, page 6 starts the game.</summary>
    public void Tutorial_Del(TUTORIAL_INDEX tutorial, int Cut_Scene_Index)
    {
        if (tutorial != TUTORIAL_INDEX.INDEX_1) return;
        if (Cut_Scene_Index == 2) Tutorial_Step = 1;
        else if (Cut_Scene_Index == 6)
        {
            Tutorial_Box_OJ?.SetActive(false);
            GamePlay_State = GAMEPLAY_STATE.GAME_PLAY;
        }
    }

    /// <summary>Sets a game up from the profile: weapons, items, health, barrels and the first zombies.</summary>
    private void Game_Setup()
    {
        Touch_Init();
        Touch_Pick_Existing();
        Weapon_Registry_Init();
        // The grenade's throw is a routine started over at each throw: its record is made now.
        GameObject.World.Coroutines.MakeRoomForUnheld(1);
        // The effects stay on until the crowd is made ready beside them, so the fight's lists have room for both.
        PrefabPool.Of(GameObject.World).HoldPrewarmed();
        FightPools.Prewarm(GameObject.World);

        Item_Grenade_Count = Math.Min(Hub.User_Grenade_Count, Item_Game_MAX);
        Item_Shield_Count = Math.Min(Hub.User_Shield_Count, Item_Game_MAX);
        // The reserves were already doubled by it; this only uses the item up.
        using (SAVE_Script.i.One_Flush())
        {
            if (Hub.User_Bullet_Double_Count >= 1)
            {
                Hub.User_Bullet_Double_Count -= 1;
                Hub.Mission_Count_Check(MISSION_INDEX.R_110011, 1, true);
            }
            Hub.Player_Data_Save();
        }
        Game_UI_Script?.Item_Count_UI_Init(Item_Grenade_Count, Item_Shield_Count);

        Player_Gun_Index = Hub.User_Weapon_Slot[0];
        Shooting_State = SHOOTING_STATE.IDLE;
        Shot_Button_Down_Check = false;
        Player_Weapon_Init();

        Barrel_Init();
        Game_UI_Script?.Reload_Gauge_Img_Init(false, 0f);

        Player_HP = Player_HP_MAX = 90 + 10 * Hub.User_Level;
        Game_UI_Script?.Player_HP_Init(Player_HP, Player_HP_MAX);

        Grenade_Ani_Check = false;
        Zombie_ID_Count = 0;
        Head_Shot_Combo_Count = 0;
        Game_Score = 0f;
        Game_Rank = 0f;
        Result_Kill_Count = 0;
        Result_Head_Shot_Count = 0;
        Result_Max_Head_Shot_Count = 0;
        Result_Score = 0;
        Result_Exp = 0;
        Result_Reward_Coin = 0;
        Result_Rank = 0;
        Grenade_Power = 150;

        Enemy_Setup();
    }

    // Pairs each weapon object with the first unregistered table row of its name and copies the row in.
    private void Weapon_Registry_Init()
    {
        Weapon_Script.Clear();
        var objects = Weapon_Set_Script?.Weapon_3D_OJ;
        if (objects == null) return;
        int doublers = (Hub.User_Bullet_Double_Count >= 1 ? 1 : 0) + (Hub.Ads_Bullet_2x ? 1 : 0);
        int reserve_Factor = doublers == 2 ? 4 : doublers == 1 ? 2 : 1;
        // The break's doubled bullets are for this game; a replay or the next stage starts without them.
        Hub.Ads_Bullet_2x = false;
        foreach (var go in objects)
        {
            if (go == null) continue;
            foreach (var pair in ALLDATA.WEAPON_DATA)
            {
                var row = pair.Value;
                if (row.Weapon_Index.ToString(CultureInfo.InvariantCulture) != go.Name || Weapon_Script.ContainsKey(row.Weapon_Index)) continue;
                var weapon = go.GetComponent<WEAPON_Script>();
                if (weapon == null) break;
                Weapon_Script[row.Weapon_Index] = weapon;
                Weapon_Copy(weapon, row, reserve_Factor);
                break;
            }
        }
    }

    private static void Weapon_Copy(WEAPON_Script weapon, WEAPON_DATA_CLASS row, int reserve_Factor)
    {
        if (row.Weapon_Index == Hub.Grenade_Index)
        {
            weapon.Weapon_Data_Set(row);
            return;
        }
        int level = Hub.Weapon_Class.TryGetValue(row.Weapon_Index, out var record) ? record.Level : 1;
        weapon.Weapon_Data_Set(row, level, row.Totoal_Bullet * reserve_Factor);
    }

    // Barrels are a treat of the later stages: from stage 3, seven games in ten have one, in every mode.
    private void Barrel_Init()
    {
        foreach (var barrel in Barrel_OJ) barrel?.SetActive(false);
        if (Hub.Now_Play_Stage < Barrel_Stage) return;
        var random = GameObject.World.Random;
        if (random.Range(0, 100) >= Barrel_Chance || Barrel_OJ.Length == 0) return;
        Barrel_OJ[random.Range(0, Barrel_OJ.Length)]?.SetActive(true);
    }

    private void Enemy_Setup()
    {
        var mode = Hub.Play_Mode;
        if (mode == PLAY_MODE.SURVIVAL)
        {
            Survival_Wave_Count = 1;
            Game_UI_Script?.Survival_Wave_Count_Text_Init(Survival_Wave_Count);
        }
        Zombie_Pool_Prewarm();
        PrefabPool.Of(GameObject.World).ReleasePrewarmed();
        if (mode == PLAY_MODE.BOSS)
        {
            Make_Boss_Zombie();
            return;
        }
        if (CHEAT_Script.Cheat_Data_Use_Check() && CHEAT_Script.Cheat_Zombie_One_Make)
        {
            Zombie_Remain_Make = 0;
            Zombie_Max_Make = 1;
            Zombie_Remain_Kill = 1;
            Make_Zombie();
        }
        else
        {
            Zombie_Max_Make_Init();
            Zombie_Remain_Make -= Opening_Zombies;
            for (int i = 0; i < Opening_Zombies; i++) Make_Zombie();
        }
        Game_UI_Script?.Zombie_Count_UI_Init(Zombie_Remain_Kill, Zombie_Max_Make);
    }

    /// <summary>The weapon in hand, or null while none is registered under its index.</summary>
    public WEAPON_Script Hand_Weapon() => Weapon_Script.TryGetValue(Player_Gun_Index, out var w) ? w : null;

    /// <summary>Halts (true) or frees (false) every registered zombie.</summary>
    public void Zombie_All_Stop(bool stop)
    {
        foreach (var pair in Zombie_Script) pair.Value?.Zombie_Stop_Init(stop);
    }

    private static void Stop_Loop_Sound()
    {
        var sound = SoundManager.i;
        sound.Sound_Stop_Play(sound.Audio_Source_Loop);
    }
}
