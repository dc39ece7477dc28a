/*
 * Keeps the home screen in step with the hub, the rewarded break and the shared coin clock. Start
 * draws everything once through Start_UI_Init; after that Update follows only the coin cover and
 * the gold button each frame, while the mode counters wait for another Start_UI_Init. Presses
 * arrive by name in Button_Down_Event, which handles the free coin and the promotion here and
 * hands the rest to the main menu. The coin clock and the promotion's stored mark are shared with
 * the free-reward panel, so a claim on either screen counts for both.
 */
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

    public int Bundle_ID_Reword = 500;
    /// <summary>
    /// Readers test the stored mark only against zero, so what matters is that this stays nonzero.
    /// The free-reward panel writes its own constant under the same key, and either mark closes the
    /// offer on both screens.
    /// </summary>
    public int Promotion_Taken_Value = 100;

    /// <summary>End of the free-coin cooldown (UTC), shared with the free-reward panel.</summary>
    public DateTime Save_DateTime => Clock.Save_DateTime;

    private Hourly_Free_Coin Clock => Hourly_Free_Coin.Of(GameObject.World);

    // The cover's text is rewritten only when its second changes.
    private int _shown_Seconds = -1;

    /// <summary>
    /// Serves both as the package to look for on the device and as the save key of the taken mark,
    /// so a different id in the settings also means a fresh, untaken offer.
    /// </summary>
    public string Bundle_ID => Link_Script.i.Settings.Sibling_Package_Id;

    protected override void Start() => Start_UI_Init();

    protected override void Update()
    {
        Time_Free_Coin_Operation();
        bool loaded = AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD);
        // Acts only when readiness and the button's state disagree; otherwise the tween would be
        // restarted on every frame the break stays loaded.
        if (loaded && !Gold_Button_OJ.ActiveSelf)
        {
            Gold_Button_OJ.SetActive(true);
            Gold_Button_Tween?.Tween_Start();
        }
        else if (!loaded && Gold_Button_OJ.ActiveSelf) Gold_Button_OJ.SetActive(false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Coming back to the app is when an install made from the store page can first show, so
        // the promotion is checked again here.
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

    /// <summary>
    /// A mode is open once its count reaches the maximum, and the counter is capped there: 1 of 3
    /// shows "1/3" with the off look, 5 of 3 shows "3/3" with the on look. Button_Down_Event
    /// repeats the same comparison, so change both together.
    /// </summary>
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
        Clock.Load();
        // Forgets the last written second, so the next running countdown writes its text even if
        // it lands on the same number as before.
        _shown_Seconds = -1;
    }

    /// <summary>The cover while the coin cools down, counting down in minutes and seconds.</summary>
    public void Time_Free_Coin_Operation()
    {
        int seconds = Clock.Remaining_Seconds(GameObject.World);
        // At zero the cover is only hidden and its old text stays; the text is written again when
        // a new cooldown runs.
        if (seconds == 0)
        {
            if (Coin_Disable_Button_OJ.ActiveSelf) Coin_Disable_Button_OJ.SetActive(false);
            return;
        }
        if (!Coin_Disable_Button_OJ.ActiveSelf) Coin_Disable_Button_OJ.SetActive(true);
        if (seconds != _shown_Seconds)
        {
            _shown_Seconds = seconds;
            Coint_getnow_Text.Value = Hourly_Free_Coin.Cover_Text(seconds);
        }
    }

    private void Free_Coin_Claim()
    {
        // A refused claim changes nothing. After a granted one the cover is not raised here but by
        // the next Update, which then finds seconds remaining.
        if (Clock.Claim()) _shown_Seconds = -1;
    }

    // ---- sibling-app promotion ----

    /// <summary>Shows the promotion's one look, or hides the button when no sibling page is configured.</summary>
    public void Bundle_ID_Check()
    {
        var hub = Link_Script.i;
        bool promoted = hub.Sibling_Promotion_Check();
        Othergame_Button_OJ.SetActive(promoted);
        if (!promoted) return;
        // The mark is read first and outranks the install check, so a player who collected and
        // later removed the app still sees the done look. The two flags are never both true, which
        // leaves one of the three looks on.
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
        // The conditions are tested again at the press instead of relying on the look drawn
        // earlier, since the mark may have been stored or the app installed since then.
        if (!hub.Sibling_Promotion_Check()) return;
        if (SAVE_Script.i.Load_INT_Data(Bundle_ID) != 0) return;
        if (!hub.App_Install_Check(Bundle_ID))
        {
            // Opening the store page pays nothing and stores nothing; the gold needs another press
            // once the install check succeeds.
            hub.Open_URL(Link_Script.Store_Link(Bundle_ID));
            return;
        }
        using (SAVE_Script.i.One_Flush())
        {
            // The mark goes into the same flush as the gold, so a kill can neither pay twice nor take the offer unpaid.
            SAVE_Script.i.Save_Set_Data(Bundle_ID, Promotion_Taken_Value);
            // Saturating addition stops at the top of the range instead of wrapping to a negative
            // balance; normally 1,200 gold becomes 1,700.
            hub.User_Gold = Saturating.Add(hub.User_Gold, Bundle_ID_Reword);
            hub.Player_Data_Save();
        }
        // The mark is now nonzero, so this turns the button to its done look. The free-reward
        // panel needs no call, as it checks its rows again whenever it is opened.
        Bundle_ID_Check();
    }

    public void Button_Down_Event(string name)
    {
        var hub = Link_Script.i;
        // Several names are translated on the way, as the menu knows the same action under another
        // name. A name without a case is ignored.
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
                // Uses the live count, not the look drawn at the last Start_UI_Init; below the
                // maximum the press does nothing.
                if (hub.Survival_Open_Count >= hub.Survival_Play_Count_MAX) MainMenu_Script.Survival_Button_Event();
                break;
            case ButtonNames.Boss_Button:
                if (hub.Boss_Open_Count >= hub.Boss_Play_Count_MAX) MainMenu_Script.Boss_Button_Event();
                break;
            case ButtonNames.Othergame_Button: Othergame_Press(); break;
            case ButtonNames.Free_Reward_Button: MainMenu_Script.Free_Coin_UI_Script.Free_Coin_Init(); break;
        }
    }

    public void Button_Up_Event(string name) { }
}
