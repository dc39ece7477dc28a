using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus.Shop;

/// <summary>
/// The free rewards in one place: the hourly free coin, the same one the start screen offers, and a row per
/// app that pays its gold once: the game itself, and the sibling app once it is installed.
/// </summary>
public sealed class FREE_COIN_UI_Script : Component, IButtonEventReceiver
{
    public const int Taken_Value = 100;

    public Text Time_Free_Coin_TimeText;
    public GameObject Time_Free_Coin_Next_OJ;
    public readonly FREE_COIN_GAME_Script[] Free_Coin_Game_Script = new FREE_COIN_GAME_Script[2];
    public readonly int[] Bundle_ID_Reword = { 500, 500 };
    public MAINMENU_Script MainMenu_Script;

    // The countdown's text is rewritten only when its second changes; -1 is "GET".
    private int _shown_Seconds = int.MinValue;

    public bool Is_Open => GameObject.ActiveSelf;

    /// <summary>Entry 1 is the game's own package, entry 2 the sibling app's; "" where none is set.</summary>
    public string Bundle_ID(int entry)
    {
        var settings = Link_Script.i.Settings;
        return entry == 0 ? settings.Own_Package_Id : settings.Sibling_Package_Id;
    }

    private Hourly_Free_Coin Clock => Hourly_Free_Coin.Of(GameObject.World);

    protected override void Update() => Time_Free_Coin_Operation();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && Is_Open) Bundle_ID_Check();
    }

    public void Free_Coin_Init()
    {
        Time_Free_Coin_Init();
        Bundle_ID_Check();
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        Time_Free_Coin_Operation();
    }

    public void Time_Free_Coin_Init()
    {
        Clock.Load();
        _shown_Seconds = int.MinValue;
    }

    /// <summary>"GET" while the coin is ready, else the minutes and seconds left, as on the start screen.</summary>
    public void Time_Free_Coin_Operation()
    {
        int seconds = Clock.Remaining_Seconds(GameObject.World);
        int shown = seconds == 0 ? -1 : seconds;
        if (shown == _shown_Seconds) return;
        _shown_Seconds = shown;
        Time_Free_Coin_TimeText.Value = seconds == 0 ? Link_Script.i.Text_Data(TextIds.Free_Reward_Get_Now) : Hourly_Free_Coin.Cover_Text(seconds);
        Time_Free_Coin_Next_OJ.SetActive(seconds != 0);
    }

    /// <summary>
    /// Each app row's look: done for good once its mark is stored, collect when the app is installed, install
    /// otherwise. A row that could only send the player nowhere (no package, or not installed and no store page)
    /// is hidden.
    /// </summary>
    public void Bundle_ID_Check()
    {
        var hub = Link_Script.i;
        for (int i = 0; i < Free_Coin_Game_Script.Length; i++)
        {
            var row = Free_Coin_Game_Script[i];
            row.Hide_Looks();
            string package = Bundle_ID(i);
            bool taken = Taken(package);
            bool installed = !taken && package.Length > 0 && hub.App_Install_Check(package);
            bool offered = package.Length > 0 && (taken || installed || hub.Settings.Store_Page(package).Length > 0);
            row.GameObject.SetActive(offered);
            if (!offered) continue;
            string amount = "x" + Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, (double)Bundle_ID_Reword[i]);
            if (taken) row.Complete_OJ.SetActive(true);
            else if (installed)
            {
                row.Get_OJ.SetActive(true);
                row.Get_Reword_Text.Value = amount;
            }
            else
            {
                row.Install_OJ.SetActive(true);
                row.Install_Reword_Text.Value = amount;
            }
        }
    }

    private static bool Taken(string package) => package.Length > 0 && SAVE_Script.i.Load_INT_Data(package) != 0;

    /// <summary>
    /// An app row's press: the store page while the app is missing, else its gold, paid once for good. The gold
    /// and the mark go to the disk in one flush, so a kill can neither pay twice nor mark the entry unpaid.
    /// </summary>
    public void Bundle_ID_Button_Init(int entry)
    {
        var hub = Link_Script.i;
        string package = Bundle_ID(entry);
        if (package.Length == 0 || Taken(package)) return;
        if (!hub.App_Install_Check(package))
        {
            hub.Open_URL(Link_Script.Store_Link(package));
            return;
        }
        using (SAVE_Script.i.One_Flush())
        {
            SAVE_Script.i.Save_Set_Data(package, Taken_Value);
            hub.User_Gold = Saturating.Add(hub.User_Gold, Bundle_ID_Reword[entry]);
            hub.Player_Data_Save();
        }
        SoundManager.i.Sound_One_Play(SoundManager.i.Audio_Source_Effect, SoundIndex.Coin_Pickup);
        Bundle_ID_Check();
        // The start screen's promotion shares the sibling's mark.
        MainMenu_Script?.Start_UI_Script?.Bundle_ID_Check();
    }

    public void Button_Down_Event(string name)
    {
        if (!Is_Open) return;
        switch (name)
        {
            case ButtonNames.FreeCoin_Exit_Button: GameObject.SetActive(false); return;
            case ButtonNames.Time_Free_Coin_Button:
                if (Clock.Claim()) Time_Free_Coin_Init();
                return;
        }
        int row = ButtonNames.Ostrel_Game_Of(name);
        if (row > 0) Bundle_ID_Button_Init(row - 1);
    }

    public void Button_Up_Event(string name) { }
}
