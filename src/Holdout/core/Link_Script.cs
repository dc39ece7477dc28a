using System.Collections;
using System.Numerics;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Physics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Services;
using Holdout.Tables;

namespace Holdout.Core;

/// <summary>
/// The hub: one persistent component that every scene reaches through <see cref="i"/>. It holds the profile,
/// the game constants and the next game's selection, and offers scene moves, panels, texts and saves.
/// </summary>
public sealed partial class Link_Script : Component
{
    public bool Debug_Check;
    public bool Test_AD_Use;
    public LOADING_Panel_Script Loading_Panel_Script;
    public int Ragdoll_Layer;
    public int Ragdoll_Die_Layer;
    public int Head_Shot_Target_Layer;
    public readonly Dictionary<string, Sprite> Sprite_UI_Img = new();
    public int Animator_Speed_Hash;
    public int Animator_Idel_Hash;
    public int Animator_Move_Hash;
    public int Animator_Atk_Hash;
    public int Animator_Damage_Hash;
    public int Animator_Die_0_Hash;
    public int Animator_Die_1_Hash;
    public int Animator_Die_2_Hash;
    public int Animator_Die_3_Hash;
    public int Animator_Die_4_Hash;
    public LOADING_ROTATION_Panel_Script Loading_Rotation_Panel_Script;
    public float Loading_Value;

    /// <summary>The current world's hub, or null before anything has made it.</summary>
    public static Link_Script s_Instance => Singleton.Existing<Link_Script>();

    /// <summary>Set when start-up cannot go on (a shipped data file is unusable); one readable line.</summary>
    public string Startup_Error { get; private set; }

    /// <summary>True once the first-frame start-up has loaded the tables and the saved state.</summary>
    public bool Startup_Done { get; private set; }

    /// <summary>The current world's hub, made on first use.</summary>
    public static Link_Script i => Singleton.Get<Link_Script>();

    /// <summary>Makes sure the hub exists when a game scene is the first one loaded.</summary>
    public void Link_Script_Start() { }

    // Creation-time set-up: runs inside the first use of the accessor.
    protected override void Awake()
    {
        Singleton.Register(this);
        var world = GameObject.World;
        world.TargetFrameRate = 60;
        world.ScreenNeverSleeps = true;
        Ragdoll_Layer = LayerMask.NameToLayer(GameLayers.Ragdoll);
        Ragdoll_Die_Layer = LayerMask.NameToLayer(GameLayers.Ragdoll_Die);
        Head_Shot_Target_Layer = LayerMask.NameToLayer(GameLayers.Head_Shot_Target);
        Animator_Speed_Hash = AnimatorParams.Speed_Hash;
        Animator_Idel_Hash = AnimatorParams.Idel_Hash;
        Animator_Move_Hash = AnimatorParams.Move_Hash;
        Animator_Atk_Hash = AnimatorParams.Atk_Hash;
        Animator_Damage_Hash = AnimatorParams.Damage_Hash;
        Animator_Die_0_Hash = AnimatorParams.Die_Hashes[0];
        Animator_Die_1_Hash = AnimatorParams.Die_Hashes[1];
        Animator_Die_2_Hash = AnimatorParams.Die_Hashes[2];
        Animator_Die_3_Hash = AnimatorParams.Die_Hashes[3];
        Animator_Die_4_Hash = AnimatorParams.Die_Hashes[4];
        Sprite_ALL_Load();
        EventSystem_DPI_Init();
        DEFINE_Script.Define_Init();
    }

    protected override void OnDestroy() => Singleton.Unregister(this);

    // First-frame start-up: services, tables, then the saved state that walks the tables.
    protected override void Start()
    {
        AdNet_Script.i.AdNet_Init(Debug_Check, Test_AD_Use);
        PULSE_SDK_Script.i.Pulse_Init(Debug_Check);
        _ = SoundManager.i;
        try
        {
            ALLDATA.Weapon_Data_Init(required: true);
            ALLDATA.Zombie_Data_Init(required: true);
            ALLDATA.Stage_Data_Init(required: true);
            ALLDATA.Make_Mission_Data_Init(required: true);
            ALLDATA.Make_Text_Data_Init();
            Prepare_Fonts();
        }
        catch (DataFileException e)
        {
            Startup_Error = e.Message;
            Log.Error(e.Message);
            return;
        }
        Player_Data_Load();
        Weapon_Data_Load();
        Mission_Repeat_Data_Load();
        Mission_Achievement_Data_Load();
        Option_Data_Load();
        CHEAT_Script.Cheat_Init();
        Startup_Done = true;
    }

    public void Sprite_ALL_Load()
    {
        var ui = GameObject.World.Resources.LoadAtlas(ResourcePaths.SpritePacker_UI);
        if (ui != null)
            foreach (var s in ui.Sprites) Sprite_UI_Img[s.Name] = s;
        else Log.Warning($"The UI atlas {ResourcePaths.SpritePacker_UI} is missing.");
        GameObject.World.Resources.LoadAtlas(ResourcePaths.SpritePacker_CARD);
    }

    /// <summary>Half a centimetre of pointer travel turns a press into a drag.</summary>
    public void EventSystem_DPI_Init()
    {
        var es = GameObject.Find(GameObjectNames.EventSystem)?.GetComponent<EventSystem>();
        if (es == null) return;
        es.PixelDragThreshold = Drag_Threshold(GameObject.World.Platform.ScreenDpi);
    }

    public static int Drag_Threshold(float dpi) => (int)(dpi * 0.5f / 2.54f);

    /// <summary>Places a UI template under the scene's "Canvas", keeping its designed size.</summary>
    public Transform Prefab_Load(string path, string name) => UiTemplateLoader.Place(path, name);

    /// <summary>Moves to another scene behind the loading panel; the routine lives on the hub across the change.</summary>
    public void Scene_Move(string sceneName)
    {
        Loading_Value = 0f;
        if (Loading_Panel_Script != null && !Loading_Panel_Script.IsDestroyed) Loading_Panel_Script.Progress_Text.Value = "0%";
        StartCoroutine(Scene_Move_Routine(sceneName));
    }

    private IEnumerator Scene_Move_Routine(string sceneName)
    {
        var op = GameObject.World.Scenes.LoadSceneAsync(sceneName);
        op.AllowSceneActivation = false;
        float t = 0f;
        while (!op.IsDone)
        {
            yield return null;
            if (op.IsDone) break;
            bool full = LoadingGauge.Step(ref Loading_Value, ref t, op.Progress, Time.DeltaTime);
            Show_Progress();
            if (full && !op.AllowSceneActivation)
            {
                if (sceneName != SceneNames.MainMenu_Scene) Stop_Background_Music();
                op.AllowSceneActivation = true;
            }
        }
    }

    private void Show_Progress()
    {
        if (Loading_Panel_Script == null || Loading_Panel_Script.IsDestroyed) return;
        Loading_Panel_Script.Progress_Text.Value = LoadingGauge.Percent_Text(Loading_Value);
    }

    // The music keeps playing into the menu; every other scene starts in silence.
    private static void Stop_Background_Music()
    {
        var sound = SoundManager.i;
        sound.Sound_Stop_Play(sound.Audio_Source_Loop);
    }
}
