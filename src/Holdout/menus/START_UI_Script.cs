using System.Globalization;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Services;

namespace Holdout.Menus;

/// <summary>
/// The home screen: the way into a game and the modes, the hourly free coin with its cooldown cover, free gold
/// for a rewarded break, and the sibling app's promotion.
/// </summary>
public sealed class START_UI_Script : Component, IButtonEventReceiver
{
    public GameObject Gold_Button_OJ;
    public Tween_Effect_Script Gold_Button_Tween;
    public GameObject Coin_Disable_Button_OJ;
    public Text Coint_getnow_Text;
    public GameObject Mission_Icon_Img_OJ;
    public Tween_Effect_Script Survival_Button_Tween;
    public GameObject Survival_ON_OJ;
    public GameObject Survival_OFF_OJ;
    public Text Survival_Count_Text;
    public Tween_Effect_Script Boss_Button_Tween;
    public GameObject Boss_ON_OJ;
    public GameObject Boss_OFF_OJ;
    public Text Boss_Count_Text;
    public GameObject Othergame_Button_OJ;
    public GameObject Othergame_state_1_OJ;
    public GameObject Othergame_state_2_OJ;
    public GameObject Othergame_state_3_OJ;
    public MAINMENU_Script MainMenu_Script;

    /// <summary>End of the free-coin cooldown (UTC), and the clock correction for it.</summary>
    public DateTime Save_DateTime;
    public long DateTime_Range;
    public int Time_Free_Coin = 500;
    public int Bundle_ID_Reword = 500;
    public int Promotion_Taken_Value = 100;

    private static readonly TimeSpan Cooldown = TimeSpan.FromHours(1);

    // The cover's text is rewritten only when its second changes.
    private int _shown_Seconds = -1;

    public string Bundle_ID => Link_Script.i.Settings.Sibling_Package_Id;

    protected override void Start() => Start_UI_Init();

    protected override void Update()
    {
        Time_Free_Coin_Operation();
        bool loaded = AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD);
        if (loaded && !Gold_Button_OJ.ActiveSelf)
        {
            Gold_Button_OJ.SetActive(true);
            Gold_Button_Tween?.Tween_Start();
        }
        else if (!loaded && Gold_Button_OJ.ActiveSelf) Gold_Button_OJ.SetActive(false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Bundle_ID_Check();
    }

    public void Start_UI_Init()
    {
        var hub = Link_Script.i;
        Bundle_ID_Check();
        Time_Free_Coin_Init();
        Mode_Look(hub.Survival_Open_Count, hub.Survival_Play_Count_MAX, Survival_ON_OJ, Survival_OFF_OJ, Survival_Count_Text, Survival_Button_Tween);
        Mode_Look(hub.Boss_Open_Count, hub.Boss_Play_Count_MAX, Boss_ON_OJ, Boss_OFF_OJ, Boss_Count_Text, Boss_Button_Tween);
        bool loaded = AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD);
        Gold_Button_OJ.SetActive(loaded);
        if (loaded) Gold_Button_Tween?.Tween_Start();
    }

    private static void Mode_Look(int count, int max, GameObject on, GameObject off, Text counter, Tween_Effect_Script tween)
    {
        bool open = count >= max;
        on.SetActive(open);
        off.SetActive(!open);
        counter.Value = Math.Min(count, max) + "/" + max;
        if (open) tween?.Tween_Start();
    }

    // ---- hourly free coin ----

    public void Time_Free_Coin_Init()
    {
        var clock = REAL_TIME_Script.i;
        Save_DateTime = clock.Load_DateTime_Utc(REAL_TIME_Script.Time_Free_Coin) + Cooldown;
        DateTime_Range = clock.Load_DateTime_Range(REAL_TIME_Script.Time_Free_Coin);
        _shown_Seconds = -1;
    }

    /// <summary>
    /// The cover while the coin cools down. Its end is never more than an hour past the corrected now, so a
    /// clock set back gains nothing and the cover never reads more than 60:00.
    /// </summary>
    public void Time_Free_Coin_Operation()
    {
        var hub = Link_Script.i;
        if (hub.Time_Free_Coin_State == 0)
        {
            if (Coin_Disable_Button_OJ.ActiveSelf) Coin_Disable_Button_OJ.SetActive(false);
            return;
        }
        if (!Coin_Disable_Button_OJ.ActiveSelf) Coin_Disable_Button_OJ.SetActive(true);
        var now = Corrected_Now();
        if (Save_DateTime > now + Cooldown) Save_DateTime = now + Cooldown;
        if (Save_DateTime > now)
        {
            int seconds = (int)Math.Ceiling((Save_DateTime - now).TotalSeconds);
            if (seconds != _shown_Seconds)
            {
                _shown_Seconds = seconds;
                Coint_getnow_Text.Value = Cover_Text(seconds);
            }
            return;
        }
        hub.Time_Free_Coin_State = 0;
        hub.Player_Data_Save();
        Coin_Disable_Button_OJ.SetActive(false);
    }

    /// <summary>The cooldown as total minutes and seconds, two digits each: "29:45", "60:00".</summary>
    public static string Cover_Text(int seconds) => (seconds / 60).ToString("D2", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("D2", CultureInfo.InvariantCulture);

    private DateTime Corrected_Now() =>
        GameObject.World.Platform.UtcNow - TimeSpan.FromTicks(DateTime_Range);

    private void Free_Coin_Claim()
    {
        var hub = Link_Script.i;
        if (hub.Time_Free_Coin_State != 0) return;
        using (SAVE_Script.i.One_Flush())
        {
            REAL_TIME_Script.i.Save_DateTime(REAL_TIME_Script.Time_Free_Coin);
            hub.Time_Free_Coin_State = 1;
            hub.User_Coin = Saturating.Add(hub.User_Coin, Time_Free_Coin);
            hub.Player_Data_Save();
        }
        SoundManager.i.Sound_One_Play(SoundManager.i.Audio_Source_Effect, SoundIndex.Coin_Pickup);
        Time_Free_Coin_Init();
    }

    // ---- sibling-app promotion ----

    /// <summary>Shows the promotion's one look, or hides the button when no sibling page is configured.</summary>
    public void Bundle_ID_Check()
    {
        var hub = Link_Script.i;
        bool promoted = hub.Sibling_Promotion_Check();
        Othergame_Button_OJ.SetActive(promoted);
        if (!promoted) return;
        bool taken = SAVE_Script.i.Load_INT_Data(Bundle_ID) != 0;
        bool installed = !taken && hub.App_Install_Check(Bundle_ID);
        Othergame_state_1_OJ.SetActive(!taken && !installed);
        Amount_Text(Othergame_state_1_OJ, TextIds.Menu_Other_Game_Install);
        Amount_Text(Othergame_state_2_OJ, TextIds.Menu_Other_Game_Collect);
        Othergame_state_2_OJ.SetActive(installed);
        Othergame_state_3_OJ.SetActive(taken);
    }

    // The promotion's looks say the gold amount in their "{0}".
    private void Amount_Text(GameObject look, int textIndex)
    {
        var text = look.GetComponent<Text>();
        if (text != null && look.ActiveSelf)
            text.Value = string.Format(System.Globalization.CultureInfo.CurrentCulture, Link_Script.i.Text_Data(textIndex), Bundle_ID_Reword);
    }

    private void Othergame_Press()
    {
        var hub = Link_Script.i;
        if (!hub.Sibling_Promotion_Check()) return;
        if (SAVE_Script.i.Load_INT_Data(Bundle_ID) != 0) return;
        if (!hub.App_Install_Check(Bundle_ID))
        {
            hub.Open_URL(Link_Script.Store_Link(Bundle_ID));
            return;
        }
        using (SAVE_Script.i.One_Flush())
        {
            // The mark goes into the same flush as the gold, so a kill can neither pay twice nor take the offer unpaid.
            SAVE_Script.i.Save_Set_Data(Bundle_ID, Promotion_Taken_Value);
            hub.User_Gold = Saturating.Add(hub.User_Gold, Bundle_ID_Reword);
            hub.Player_Data_Save();
        }
        Bundle_ID_Check();
    }

    public void Button_Down_Event(string name)
    {
        var hub = Link_Script.i;
        switch (name)
        {
            case ButtonNames.Gold_Button: MainMenu_Script.Button_Down_Event(ButtonNames.FreeGold_Button); break;
            case ButtonNames.Coin_Button: Free_Coin_Claim(); break;
            case ButtonNames.Weapon_Button: MainMenu_Script.Button_Down_Event(ButtonNames.Weapon_Shop_Button); break;
            case ButtonNames.Mission_Button: MainMenu_Script.Button_Down_Event(ButtonNames.Misson_Button); break;
            case ButtonNames.Shop_Button: MainMenu_Script.Button_Down_Event(ButtonNames.Shop_Button); break;
            case ButtonNames.Play_Button:
            case ButtonNames.Stage_Button:
                MainMenu_Script.Button_Down_Event(ButtonNames.Stage_Button);
                break;
            case ButtonNames.Survival_Button:
                if (hub.Survival_Open_Count >= hub.Survival_Play_Count_MAX) MainMenu_Script.Survival_Button_Event();
                break;
            case ButtonNames.Boss_Button:
                if (hub.Boss_Open_Count >= hub.Boss_Play_Count_MAX) MainMenu_Script.Boss_Button_Event();
                break;
            case ButtonNames.Othergame_Button: Othergame_Press(); break;
        }
    }

    public void Button_Up_Event(string name) { }
}
