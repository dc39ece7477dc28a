#nullable enable

using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;

namespace Holdout.Services;

/// <summary>
/// The one door to breaks: keeps an interstitial and a rewarded break loaded in the background, tells whether each
/// is ready, shows one on request and reports the outcome to the caller. On the desktop the breaks are the game's
/// own ("house breaks", <see cref="HouseBreaks"/>); nothing goes over the network. Every show is answered: a
/// break that is not ready, or a second show while one is open, answers END at once, so no caller waits for ever;
/// a show pays at most one REWORD, and its caller is forgotten after END.
/// </summary>
public sealed class AdNet_Script : Component, IInterstitialAdPort
{
    /// <summary>Seconds between load passes.</summary>
    public const float Load_Pass_Seconds = 30f;

    public bool Debug_Check;

    // No ad network on the desktop: the unit ids stay empty whatever the test flag says.
    public string Interstitial_ID = "";
    public string Reward_ID = "";
    public INTERSTITIAL_LOAD_STATE Interstitial_Load_State;
    public REWARD_LOAD_STATE Reward_Load_State;
    public AD_ReceiveDelegate? Interstitial_Receive_Delegate;
    public AD_ReceiveDelegate? Reward_Receive_Delegate;
    public float AD_Load_Time;
    public bool Operation_Check;

    private HouseBreaks _breaks = null!; // made in Awake
    private bool _reward_Paid;

    /// <summary>The current world's adapter, made on first use.</summary>
    public static AdNet_Script i => Singleton.Get<AdNet_Script>();

    /// <summary>The current world's adapter, or null before anything has made it.</summary>
    public static AdNet_Script s_Instance => Singleton.Existing<AdNet_Script>();

    /// <summary>The local breaks behind the adapter (tests script their loading through it).</summary>
    public HouseBreaks Breaks => _breaks;

    /// <summary>True while a break of either kind is on screen.</summary>
    public bool Break_Open { get; private set; }

    private static bool Editor_Mode => DEFINE_Script.Define_DEVICE == DEFINE_DEVICE.ENGINE_EDITOR;

    private bool Online => GameObject.World.Platform.InternetReachable;

    protected override void Awake()
    {
        Singleton.Register(this);
        var settings = GameObject.World.GetService<GameSettings>() ?? GameSettings.Shipped();
        _breaks = new HouseBreaks(this, settings);
        GameObject.World.SetService<IInterstitialAdPort>(this);
    }

    protected override void OnDestroy()
    {
        Singleton.Unregister(this);
        GameObject.World.RemoveService<IInterstitialAdPort>(this);
    }

    /// <summary>Starts the breaks; the hub calls it first thing on its first frame.</summary>
    public void AdNet_Init(bool _Debug_Check, bool Test_AD_Use)
    {
        Debug_Check = _Debug_Check;
        Debug_Log("애드넷 초기화 시작");
        _ = Test_AD_Use;
        Interstitial_ID = "";
        Reward_ID = "";
        Interstitial_Load_State = INTERSTITIAL_LOAD_STATE.EMPTY;
        Reward_Load_State = REWARD_LOAD_STATE.EMPTY;
        AD_Load_Time = 0f;
        Operation_Check = true;
        // The first pass runs on the first online frame: this one.
        Load_Pass(0f);
    }

    protected override void Update()
    {
        if (!Operation_Check) return;
        float dt = Time.UnscaledDeltaTime;
        _breaks.Step(dt);
        Load_Pass(dt);
    }

    // While offline the countdown stands still; at 0 every empty slot is asked for again.
    private void Load_Pass(float dt)
    {
        if (!Online) return;
        AD_Load_Time -= dt;
        if (AD_Load_Time > 0f) return;
        AD_Load_Time = Load_Pass_Seconds;
        if (Interstitial_Load_State == INTERSTITIAL_LOAD_STATE.EMPTY)
        {
            Interstitial_Load_State = INTERSTITIAL_LOAD_STATE.LOADING;
            Debug_Log("전면 광고 로드 시도");
            _breaks.Load(AD_KIND.INTERSTITIAL);
        }
        if (Reward_Load_State == REWARD_LOAD_STATE.EMPTY)
        {
            Reward_Load_State = REWARD_LOAD_STATE.LOADING;
            Debug_Log("리워드 광고 로드 시도");
            _breaks.Load(AD_KIND.REWARD);
        }
    }

    /// <summary>Whether a break of this kind can be shown now.</summary>
    public bool AD_IsLoad_Check(AD_KIND kind)
    {
        if (Editor_Mode) return true;
        if (!Online) return false;
        return kind switch
        {
            AD_KIND.INTERSTITIAL => Interstitial_Load_State == INTERSTITIAL_LOAD_STATE.COMPLETE,
            AD_KIND.REWARD => Reward_Load_State == REWARD_LOAD_STATE.COMPLETE,
            _ => false,
        };
    }

    /// <summary>Shows a break and reports to <paramref name="receiver"/>; every request gets an answer.</summary>
    public void AD_Show(AD_KIND kind, AD_ReceiveDelegate receiver)
    {
        if (Editor_Mode)
        {
            receiver?.Invoke(AD_RECEIVE_RESULT.REWORD);
            receiver?.Invoke(AD_RECEIVE_RESULT.END);
            return;
        }
        if (!Online)
        {
            receiver?.Invoke(AD_RECEIVE_RESULT.ERROR);
            return;
        }
        // One break at a time: the newcomer is turned away and the break on screen keeps its caller.
        if (Break_Open)
        {
            Debug_Log("이미 광고가 표시 중입니다");
            receiver?.Invoke(AD_RECEIVE_RESULT.END);
            return;
        }
        if (kind == AD_KIND.INTERSTITIAL && Interstitial_Load_State == INTERSTITIAL_LOAD_STATE.COMPLETE)
        {
            Interstitial_Receive_Delegate = receiver;
            Debug_Log("전면 광고 보기");
            Open(kind);
        }
        else if (kind == AD_KIND.REWARD && Reward_Load_State == REWARD_LOAD_STATE.COMPLETE)
        {
            Reward_Receive_Delegate = receiver;
            _reward_Paid = false;
            Debug_Log("리워드 광고 보기");
            Open(kind);
        }
        else receiver?.Invoke(AD_RECEIVE_RESULT.END);
    }

    private void Open(AD_KIND kind)
    {
        Break_Open = true;
        if (_breaks.Show(kind)) return;
        Break_Open = false;
        if (kind == AD_KIND.REWARD) Reward_Show_Failed("no screen to show the break on");
        else Interstitial_Closed();
    }

    // ---- IInterstitialAdPort: the game scene's wait after a game ----

    public bool Interstitial_Is_Loaded() => AD_IsLoad_Check(AD_KIND.INTERSTITIAL);

    public void Show_Interstitial(Action on_Ad_Left) =>
        AD_Show(AD_KIND.INTERSTITIAL, result => { if (result != AD_RECEIVE_RESULT.REWORD) on_Ad_Left(); });

    // ---- reports of the breaks, on the main thread ----

    public void Interstitial_Loaded()
    {
        Debug_Log("[전면 광고] 로드완료");
        Interstitial_Load_State = INTERSTITIAL_LOAD_STATE.COMPLETE;
    }

    public void Interstitial_Load_Failed(string error)
    {
        Debug_Log("[전면 광고] 로드실패 : " + error);
        Interstitial_Load_State = INTERSTITIAL_LOAD_STATE.EMPTY;
    }

    public void Interstitial_Opening() => Debug_Log("[전면 광고] 광고 화면에 표시");

    public void Interstitial_Closed()
    {
        Debug_Log("[전면 광고] 광고 중간이던 끝났던 간에 탭해서 광고보기상태에서 나가면 호출됨");
        Interstitial_Load_State = INTERSTITIAL_LOAD_STATE.EMPTY;
        Break_Open = false;
        var receiver = Interstitial_Receive_Delegate;
        Interstitial_Receive_Delegate = null;
        receiver?.Invoke(AD_RECEIVE_RESULT.END);
    }

    public void Reward_Loaded()
    {
        Debug_Log("[리워드 광고] 광고 로드가 완료될 때 실행됩니다.");
        Reward_Load_State = REWARD_LOAD_STATE.COMPLETE;
    }

    public void Reward_Load_Failed(string error)
    {
        Debug_Log("[리워드 광고] 광고 로드에 실패할 때 실행됩니다.  : " + error);
        Reward_Load_State = REWARD_LOAD_STATE.EMPTY;
    }

    public void Reward_Opening() => Debug_Log("[리워드 광고] 광고가 표시될 때 실행되며 기기 화면을 덮습니다.");

    public void Reward_Show_Failed(string error)
    {
        Debug_Log("[리워드 광고] 광고 표시에 실패할 때 실행됩니다. : " + error);
        Reward_Load_State = REWARD_LOAD_STATE.EMPTY;
        Break_Open = false;
        var receiver = Reward_Receive_Delegate;
        Reward_Receive_Delegate = null;
        receiver?.Invoke(AD_RECEIVE_RESULT.END);
    }

    /// <summary>The reward was earned: paid once per show, however often it is reported.</summary>
    public void Reward_Earned()
    {
        Debug_Log("[리워드 광고] 사용자가 동영상 시청에 대한 보상을 받아야 할 때 실행됩니다");
        if (_reward_Paid || Reward_Receive_Delegate == null) return;
        _reward_Paid = true;
        Reward_Receive_Delegate(AD_RECEIVE_RESULT.REWORD);
    }

    public void Reward_Closed()
    {
        Debug_Log("[리워드 광고] 광고 중간이던 끝났던 간에 탭해서 광고보기상태에서 나가면 호출됨");
        Reward_Load_State = REWARD_LOAD_STATE.EMPTY;
        Break_Open = false;
        var receiver = Reward_Receive_Delegate;
        Reward_Receive_Delegate = null;
        receiver?.Invoke(AD_RECEIVE_RESULT.END);
    }

    private void Debug_Log(string line)
    {
        if (Debug_Check) Log.Info(line);
    }
}
