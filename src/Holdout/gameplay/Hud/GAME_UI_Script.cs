/*
 * Start reads the play mode from Link_Script.i, hides the groups that belong to particular modes
 * and then switches on the ones this mode needs. From then on the display changes through calls
 * that carry their figures as arguments; only the magazine read-out fetches its own from the
 * controller. Button presses travel the other way: they arrive as an object name and are turned
 * into a call on GamePlay_Script. The widget fields are public because GameHudBuilder fills them
 * in after adding the component, and missing widgets are skipped.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Gameplay.Hud;

/// <summary>
/// The head-up display of a game: it shows what the gameplay controller tells it and hands the on-screen
/// buttons back to the controller by name. It decides nothing about the game itself.
/// </summary>
public sealed class GAME_UI_Script : Component, IButtonEventReceiver
{
    /// <summary>
    /// May be left unset: Start and the handlers that need it look it up by name and keep the
    /// result, so the search is repeated only while nothing has been found.
    /// </summary>
    public GAMEPLAY_Script GamePlay_Script;

    public Transform Aim_Spot;
    public Transform Aim_UP, Aim_DOWN, Aim_LEFT, Aim_RIGHT;
    /// <summary>
    /// Neither moved nor switched here. It is built as a child of Aim_UP, at that arm's inner tip,
    /// so its distance from the centre follows the spread given to Aim_Move_Init.
    /// </summary>
    public Transform Aim_Radius;
    public Text Player_HP_Text;

    /// <summary>The health bar beside the number: what is left of the health a continue restores.</summary>
    public Image Player_HP_Gauge_Img;
    public GameObject Zombie_Count_Slider_OJ;
    public Slider Zombie_Count_Slider;

    /// <summary>Kills so far out of the kill target, beside the bar.</summary>
    public Text Zombie_Count_Text;
    public Text Player_Weapon_Name_Text;
    public Text Player_Bullet_Info_Text;
    public Text Item_Grenade_Count_Text, Item_Shield_Count_Text;
    public GameObject Reload_Gauge_OJ;
    public Image Reload_Gauge_Img;
    public GameObject Rate_set_OJ;
    public Slider Rank_Slider;
    public Text Rank_Text;
    public Image Rank_Slider_Image;
    public GameObject Damage_Img_OJ;
    public GameObject Shield_Damage_Img_OJ;
    public GameObject Normal_Kill_UI_OJ;
    public GameObject Head_Kill_Text_OJ;
    public Text Head_Kill_Count_Text;
    public GameObject Survival_UI_OJ;
    public Text Survival_Wave_Best_Count_Text, Survival_Wave_Count_Text;
    public Tween_Effect_Script Survival_Wave_Count_Tween;
    public Text Survival_Score_Best_Count_Text, Survival_Score_Count_Text;
    public GameObject Boss_UI_OJ;
    public Image Boss_HP_Gauge_Img;
    public Text Boss_Level_Text;
    public GameObject Stage_Clear_OJ;
    public GameObject Option_Button_OJ;

    /// <summary>The banner's own words: a boss fight ends on a different line than a stage.</summary>
    public Text Stage_Clear_Text;

    /// <summary>The row of the rank table last shown, 0 for "C" up to 5 for "A+".</summary>
    public int Rank_Row { get; private set; }

    /// <summary>
    /// The pair last written to the ammunition text. int.MinValue stands for nothing written yet,
    /// so a first call with 0 and 0 still reaches the text.
    /// </summary>
    private int _shownMagazine = int.MinValue, _shownReserve = int.MinValue;

    protected override void Start()
    {
        GamePlay_Script ??= Find_Controller();

        // Everything that depends on the mode is switched off first, so a mode without a case in
        // the switch below is left with just the common read-outs and the option button.
        Normal_Kill_UI_OJ?.SetActive(false);
        Head_Kill_Text_OJ?.SetActive(false);
        if (Head_Kill_Count_Text != null) Head_Kill_Count_Text.Value = "0";
        Zombie_Count_Slider_OJ?.SetActive(false);
        Rate_set_OJ?.SetActive(false);
        Survival_UI_OJ?.SetActive(false);
        Boss_UI_OJ?.SetActive(false);
        Option_Button_OJ?.SetActive(true);

        var hub = Link_Script.i;
        switch (hub.Play_Mode)
        {
            case PLAY_MODE.STAGE:
                Zombie_Count_Slider_OJ?.SetActive(true);
                Rate_set_OJ?.SetActive(true);
                // Undoes the switch-on a few lines above for stage 1, so this has to stay after
                // it.
                if (hub.Now_Play_Stage == 1) Option_Button_OJ?.SetActive(false);
                break;
            case PLAY_MODE.BOSS:
                Boss_UI_OJ?.SetActive(true);
                if (Boss_Level_Text != null) Boss_Level_Text.Value = "Lv." + hub.Boss_Now_Level.ToString(CultureInfo.InvariantCulture);
                break;
            case PLAY_MODE.SURVIVAL:
                Zombie_Count_Slider_OJ?.SetActive(true);
                Survival_UI_OJ?.SetActive(true);
                Set(Survival_Wave_Best_Count_Text, hub.Survival_Best_Wave.ToString(CultureInfo.InvariantCulture));
                // Wave 1 and score 0 are written here directly, so the plate is already right
                // before the first Survival_Wave_Count_Text_Init or Survival_Score_Init call.
                Set(Survival_Wave_Count_Text, "1");
                Survival_Wave_Count_Tween?.Tween_Start();
                Set(Survival_Score_Best_Count_Text, hub.String_Format(STRING_FORMAT.INTEGER_COMMA, hub.Survival_Best_Score));
                Set(Survival_Score_Count_Text, "0");
                break;
        }
    }

    /// <summary>
    /// Gives null when no object of that name is found or it lacks the component; callers have to
    /// allow for that.
    /// </summary>
    private static GAMEPLAY_Script Find_Controller() => GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();

    public void Panel_View(bool View_Check) => GameObject.SetActive(View_Check);

    /// <summary>
    /// The dot's node and each arm carry their own switch. Aim_Radius needs none, because it hangs
    /// under Aim_UP.
    /// </summary>
    public void Aim_OJ_Active(bool Active_Check)
    {
        Aim_Spot?.GameObject.SetActive(Active_Check);
        Aim_UP?.GameObject.SetActive(Active_Check);
        Aim_DOWN?.GameObject.SetActive(Active_Check);
        Aim_LEFT?.GameObject.SetActive(Active_Check);
        Aim_RIGHT?.GameObject.SetActive(Active_Check);
    }

    /// <summary>Spreads the four arms d canvas units from the centre; up is toward the top of the screen.</summary>
    public void Aim_Move_Init(float _Move_Distance)
    {
        float d = _Move_Distance;
        // Canvas y grows downward, so the upper arm takes the negative offset: a distance of 25
        // puts Aim_UP at (0, -25) and Aim_DOWN at (0, 25).
        if (Aim_UP != null) Aim_UP.LocalPosition = new Vector3(0f, -d, 0f);
        if (Aim_DOWN != null) Aim_DOWN.LocalPosition = new Vector3(0f, d, 0f);
        if (Aim_LEFT != null) Aim_LEFT.LocalPosition = new Vector3(-d, 0f, 0f);
        if (Aim_RIGHT != null) Aim_RIGHT.LocalPosition = new Vector3(d, 0f, 0f);
    }

    public void Weapon_Name_Init(string Weapon_Name) => Set(Player_Weapon_Name_Text, Weapon_Name);

    public void Magazine_Info_Text_Operation()
    {
        var game = GamePlay_Script ??= Find_Controller();
        if (game == null) return;
        Bullet_Info_Init(game.Player_Magazine_NOW(), game.Player_Totoal_Bullet());
    }

    /// <summary>Shows "magazine/reserve", written only when a figure changed and into the text's own characters.</summary>
    public void Bullet_Info_Init(int Magazine, int Reserve)
    {
        // Returns before the remembered pair is updated, so a text assigned later is not mistaken
        // for one that already shows these figures.
        if (Player_Bullet_Info_Text == null) return;
        if (Magazine == _shownMagazine && Reserve == _shownReserve) return;
        _shownMagazine = Magazine;
        _shownReserve = Reserve;
        HudFigures.Pair(Player_Bullet_Info_Text, Magazine, Reserve);
    }

    public void Player_HP_Init(float Now_HP, float Max_HP)
    {
        HudFigures.Formatted(Player_HP_Text, STRING_FORMAT.INTEGER_COMMA, Now_HP);
        // 30 of 120 fills a quarter of the bar. Health above the maximum stops at full, and a
        // maximum of zero gives an empty bar instead of a division by zero; the number beside it
        // still shows Now_HP unclamped.
        if (Player_HP_Gauge_Img != null) Player_HP_Gauge_Img.FillAmount = Max_HP > 0f ? Math.Clamp(Now_HP / Max_HP, 0f, 1f) : 0f;
    }

    /// <summary>
    /// Takes the kills still to go, not the kills made. With 12 remaining of 30, killed is 18, the
    /// bar stands at 0.6 and the text reads 18 out of 30. The cast to float matters: integer
    /// division would hold the bar at 0 until the last kill.
    /// </summary>
    public void Zombie_Count_UI_Init(int Zombie_Remain_Kill, int Zombie_Max_Make)
    {
        int killed = Zombie_Max_Make - Zombie_Remain_Kill;
        if (Zombie_Count_Slider != null) Zombie_Count_Slider.Value = Zombie_Max_Make > 0 ? (float)killed / Zombie_Max_Make : 0f;
        HudFigures.Pair(Zombie_Count_Text, Math.Max(0, killed), Math.Max(0, Zombie_Max_Make));
    }

    public void Item_Count_UI_Init(int Grenade_Count, int Shield_Count)
    {
        HudFigures.Count(Item_Grenade_Count_Text, Grenade_Count);
        HudFigures.Count(Item_Shield_Count_Text, Shield_Count);
    }

    /// <summary>
    /// Maps the 0..100 gauge to the slider's 0..1 and picks letter and tint by one row: 45 gives
    /// 0.45 and row 3. Rank_Text and Blood_Color must therefore both cover rows 0 to 5, with colour
    /// channels stored as 0..255.
    /// </summary>
    public void Rank_UI_Init(float Game_Rank)
    {
        if (Rank_Slider != null) Rank_Slider.Value = Game_Rank * 0.01f;
        Rank_Row = Rank_Row_Of(Game_Rank);
        var hub = Link_Script.i;
        Set(Rank_Text, hub.Rank_Text[Rank_Row]);
        if (Rank_Slider_Image != null)
            Rank_Slider_Image.Color = new Color(hub.Blood_Color[Rank_Row, 0] / 255f, hub.Blood_Color[Rank_Row, 1] / 255f, hub.Blood_Color[Rank_Row, 2] / 255f, 1f);
    }

    /// <summary>
    /// The rank table's row for a gauge of 0..100: nothing yet is "C", and each fifth of the gauge, its upper
    /// end included, is the next letter. Compared on the gauge itself so that 20 is exactly a fifth.
    /// </summary>
    public static int Rank_Row_Of(float Game_Rank)
    {
        // Out-of-range gauges fall into the end rows: -5 gives row 0 and 130 gives row 5, so the
        // result can index the rank tables.
        float v = Math.Clamp(Game_Rank, 0f, 100f);
        if (v <= 0f) return 0;
        if (v <= 20f) return 1;
        if (v <= 40f) return 2;
        if (v <= 60f) return 3;
        if (v <= 80f) return 4;
        return 5;
    }

    public void Reload_Gauge_Img_Init(bool View_Check, float FillAmount)
    {
        Reload_Gauge_OJ?.SetActive(View_Check);
        if (Reload_Gauge_Img != null) Reload_Gauge_Img.FillAmount = Math.Clamp(FillAmount, 0f, 1f);
    }

    public void Damage_Effect(bool Shield_Check) => Restart(Shield_Check ? Shield_Damage_Img_OJ : Damage_Img_OJ);

    /// <summary>
    /// The head-shot count is written before its banner restarts, so the replay opens with the new
    /// figure.
    /// </summary>
    public void Kill_UI_View(bool Head_Shot_Check, int Head_Shot_Count)
    {
        if (Head_Shot_Check)
        {
            HudFigures.Number(Head_Kill_Count_Text, Head_Shot_Count);
            Restart(Head_Kill_Text_OJ);
        }
        else Restart(Normal_Kill_UI_OJ);
    }

    public void Stage_Clear_Text_View()
    {
        // A banner already showing is left alone, so repeated calls do not replay its animation.
        if (Stage_Clear_OJ == null || Stage_Clear_OJ.ActiveSelf) return;
        if (Stage_Clear_Text != null)
        {
            var hub = Link_Script.i;
            // Chosen when the banner is shown. Every mode other than BOSS, survival included, gets
            // the stage line.
            Stage_Clear_Text.Value = hub.Text_Data(hub.Play_Mode == PLAY_MODE.BOSS ? TextIds.HUD_Boss_Clear_Banner : TextIds.HUD_Stage_Clear_Banner);
        }
        Restart(Stage_Clear_OJ);
    }

    public void Survival_Wave_Count_Text_Init(int Wave_Count)
    {
        // Compares with the stored best without changing it. With a best of 7, wave 5 leaves the
        // best text alone and wave 8 shows 8 in both places.
        if (Wave_Count > Link_Script.i.Survival_Best_Wave) HudFigures.Number(Survival_Wave_Best_Count_Text, Wave_Count);
        HudFigures.Number(Survival_Wave_Count_Text, Wave_Count);
        Survival_Wave_Count_Tween?.Tween_Start();
    }

    public void Survival_Score_Init(int Score_Count)
    {
        // The best score climbs along with the current one once it is beaten; the record in
        // Link_Script is only read here.
        if (Score_Count > Link_Script.i.Survival_Best_Score) HudFigures.Formatted(Survival_Score_Best_Count_Text, STRING_FORMAT.INTEGER_COMMA, Score_Count);
        HudFigures.Formatted(Survival_Score_Count_Text, STRING_FORMAT.INTEGER_COMMA, Score_Count);
    }

    public void Boss_HP_Init(float Now_HP, float Max_HP)
    {
        if (Boss_HP_Gauge_Img == null) return;
        Boss_HP_Gauge_Img.FillAmount = Max_HP > 0f ? Math.Clamp(Now_HP / Max_HP, 0f, 1f) : 0f;
    }

    /// <summary>
    /// The names are those GameHudBuilder gives the button objects, so both sides must use the same
    /// ButtonNames constant. An unknown name does nothing.
    /// </summary>
    public void Button_Down_Event(string name)
    {
        var game = GamePlay_Script ??= Find_Controller();
        if (game == null) return;
        switch (name)
        {
            case ButtonNames.Shot_Button: game.Shot_Button_Event(true); break;
            case ButtonNames.Reload_Button: game.Reload_Button_Event(); break;
            case ButtonNames.Granade_Button: game.Grenade_Button_Event(); break;
            case ButtonNames.GunChange_Button: game.Weapon_Change_Button_Event(); break;
            case ButtonNames.Zoom_Button: game.ZoomIn_Button_Event(); break;
            case ButtonNames.Option_Button: game.Option_Button_Event(); break;
        }
    }

    public void Button_Up_Event(string name)
    {
        // Firing is the only action that ends on release; the other buttons are finished on the
        // press.
        if (name != ButtonNames.Shot_Button) return;
        var game = GamePlay_Script ??= Find_Controller();
        game?.Shot_Button_Event(false);
    }

    // Switching an object off and on replays the show animation it carries.
    private static void Restart(GameObject go)
    {
        if (go == null) return;
        go.SetActive(false);
        go.SetActive(true);
    }

    private static void Set(Text text, string value)
    {
        if (text != null) text.Value = value;
    }
}
