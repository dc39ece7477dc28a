using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Gameplay.Overlays;

/// <summary>
/// The end of a game until the game-over and result screens take the part: a title and the way back to the
/// main menu (the back key does the same). After a game over the menu comes at once; after a win it may be
/// preceded by an interstitial, as from the result screen.
/// </summary>
public sealed class GAMEOVER_OVERLAY_Script : Component, IButtonEventReceiver
{
    public const int GameOver_Title = TextIds.GameOver_Title;
    public const int Result_Title = TextIds.HUD_Stage_Clear_Banner;

    public GAMEPLAY_Script GamePlay_Script;
    public Text Title_Text;

    private int _opened_Frame = -1;

    public static GAMEOVER_OVERLAY_Script Create(GAMEPLAY_Script game)
    {
        var hub = Link_Script.i;
        var root = OverlayKit.Screen("GameOver_Overlay");
        var card = OverlayKit.Card(root.Transform, 210f).Transform;
        var title = OverlayKit.Title(card, hub.Text_Data(GameOver_Title), 24f);
        OverlayKit.Button(card, root.Transform, ButtonNames.MainMenu_Move_Button, hub.Text_Data(TextIds.Common_Main_Menu_Button), 112f, UiTheme.Accent);
        var script = root.AddComponent<GAMEOVER_OVERLAY_Script>();
        script.GamePlay_Script = game;
        script.Title_Text = title;
        root.SetActive(false);
        return script;
    }

    public void Panel_View(bool show, int title = GameOver_Title)
    {
        GameObject.SetActive(show);
        if (!show) return;
        Title_Text.Value = Link_Script.i.Text_Data(title);
        Transform.SetAsLastSibling();
        _opened_Frame = Engine.Runtime.Time.FrameCount;
    }

    protected override void Update()
    {
        if (Engine.Runtime.Time.FrameCount != _opened_Frame && OverlayKit.On_Top(Transform) && GameObject.World.Input.GetKeyDown(Key.Escape))
            Button_Up_Event(ButtonNames.MainMenu_Move_Button);
    }

    public void Button_Down_Event(string name) { }

    public void Button_Up_Event(string name)
    {
        if (GamePlay_Script == null || name != ButtonNames.MainMenu_Move_Button) return;
        if (GamePlay_Script.GameOver_MainMenu_Move_Button_Event()) GameObject.SetActive(false);
    }
}
