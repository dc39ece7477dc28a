/*
 * Covers the pop-up notices (no video, gold, weapon unlock) and the quit panel: what they show,
 * how they close and what they ask of the hub. Notices are opened through the hub, or for most
 * unlock tests by loading the panel and initialising it directly. They are then looked up under
 * the canvas, mostly by their common base type, and closed with the back key or their buttons.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Tests.Ui;

public sealed class NoticeTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Loads and fills the panel without going through Weapon_Unlock_View, so the weapon's lock
    /// state plays no part in tests that look only at the announcement.
    /// </summary>
    private UNLOCK_UI_Script Unlock(int weapon)
    {
        var panel = _rig.Hub.Prefab_Load(ResourcePaths.MainMenu_Prefab, ResourcePaths.Weapon_Unlock_Panel).GameObject.GetComponent<UNLOCK_UI_Script>();
        panel.Unlock_UI_Init(weapon);
        return panel;
    }

    [Fact]
    public void The_gold_notice_shows_x_and_the_count()
    {
        _rig.Hub.Get_Gold_Panel_View(10);
        var notice = _rig.Under_Canvas<GET_GOLD_UI_Script>().Single();
        Assert.Equal("x10", notice.Get_Gold_Count_Text.Value);
        // The last child of the canvas is the one in front, so the notice must have been added or
        // moved there.
        Assert.Same(notice.Transform, _rig.Canvas.GetChild(_rig.Canvas.ChildCount - 1));
    }

    [Fact]
    public void One_back_key_press_closes_every_open_notice()
    {
        _rig.Hub.AD_FAIL_Panel_View();
        _rig.Hub.Get_Gold_Panel_View(10);
        Unlock(11000);
        _rig.Frames(1);
        // Three different panels are counted through their shared base type, which is also how the
        // back key's effect is checked below.
        Assert.Equal(3, _rig.Under_Canvas<Notice_Panel_Script>().Length);

        _rig.Back_Key();
        Assert.Empty(_rig.Under_Canvas<Notice_Panel_Script>());
        Assert.Empty(_rig.G.Errors);
    }

    public static TheoryData<string, string> Ok_Buttons => new()
    {
        { "no video", ButtonNames.Ad_No_OK_Button },
        { "gold", ButtonNames.Get_Gold_OK_Button },
        { "unlock", ButtonNames.Ok_Button },
    };

    private Notice_Panel_Script Open(string which)
    {
        switch (which)
        {
            case "no video": _rig.Hub.AD_FAIL_Panel_View(); break;
            case "gold": _rig.Hub.Get_Gold_Panel_View(10); break;
            default: Unlock(12100); break;
        }
        // Single throws unless exactly one notice is open, so a double opening fails here.
        return _rig.Under_Canvas<Notice_Panel_Script>().Single();
    }

    [Theory]
    [MemberData(nameof(Ok_Buttons))]
    public void A_notice_closes_on_the_press_of_its_OK_button_and_ignores_releases(string which, string ok)
    {
        var notice = Open(which);
        var button = notice.Transform.FindDeep(ok).GameObject;
        _rig.Frames(20); // the card has popped in
        // The up event is handed straight to the notice, without a press before it, and must leave
        // it open.
        notice.Button_Up_Event(ok);
        _rig.Frames(1);
        Assert.False(notice.IsDestroyed);

        _rig.Press(button.GetComponent<RectTransform>().GetScreenRect().Center);
        // Read after the press frame and before the release, so the closing is tied to the down
        // event. The release then comes when its button is already gone and must cause no error.
        Assert.True(notice.IsDestroyed);
        _rig.Release();
        Assert.Empty(_rig.G.Errors);
    }

    [Fact]
    public void The_unlock_announcement_of_a_listed_weapon_shows_its_picture_and_condition()
    {
        var panel = Unlock(11000);
        Assert.Equal(_rig.Hub.Text_Data(11000), panel.Weapon_Unlock_Text.Value);
        Assert.Same(_rig.Hub.Sprite_UI_Img["weapon_11000"], panel.Weapon_Img.Sprite);
        Assert.Equal(ALLDATA.WEAPON_DATA[11000].Weapon_Name, panel.Weapon_Name_Text.Value);
    }

    [Theory]
    [InlineData(10100)]
    [InlineData(16000)]
    public void The_unlock_announcement_of_an_unlisted_weapon_keeps_its_template_text(int weapon)
    {
        // A second copy of the same prefab, never initialised, supplies the template text. It is
        // destroyed so that only the announcement under test remains.
        var template = _rig.Hub.Prefab_Load(ResourcePaths.MainMenu_Prefab, ResourcePaths.Weapon_Unlock_Panel).GameObject.GetComponent<UNLOCK_UI_Script>();
        string before = template.Weapon_Unlock_Text.Value;
        GameObject.Destroy(template.GameObject);

        var panel = Unlock(weapon);
        Assert.Equal(before, panel.Weapon_Unlock_Text.Value);
        // Makes sure the hub's own text for this weapon differs from what is shown; otherwise the
        // test could not tell a kept template from a filled one.
        Assert.NotEqual(_rig.Hub.Text_Data(weapon), panel.Weapon_Unlock_Text.Value);
        Assert.Same(_rig.Hub.Sprite_UI_Img["weapon_" + weapon], panel.Weapon_Img.Sprite);
    }

    [Fact]
    public void The_listed_condition_stays_when_the_announcement_is_hidden_and_shown_again()
    {
        var panel = Unlock(13300);
        // Language texts are refilled when shown, so this hide and show checks that the condition
        // written by Unlock_UI_Init is not overwritten.
        panel.Panel_View(false);
        panel.Panel_View(true);
        Assert.Equal(_rig.Hub.Text_Data(13300), panel.Weapon_Unlock_Text.Value);
    }

    [Fact]
    public void Unlocking_a_weapon_through_the_hub_saves_it_and_announces_it()
    {
        _rig.Hub.Weapon_Unlock_View(12100);
        Assert.Equal((int)LOCK_STATE.UNLOCK, _rig.Hub.Weapon_Class[12100].Lock_State);
        var panel = _rig.Under_Canvas<UNLOCK_UI_Script>().Single();
        Assert.Equal(_rig.Hub.Text_Data(12100), panel.Weapon_Unlock_Text.Value);
    }

    [Fact]
    public void The_quit_panel_asks_the_host_to_quit_on_exit_and_goes_away_on_close()
    {
        int asked = 0;
        // Counts the requests in place of a real quit, so the test can carry on after Exit is
        // tapped.
        Application_Quit_Request.Quit_Action = () => asked++;
        var quit = _rig.Hub.Prefab_Load(ResourcePaths.Common_Prefab, "Application_Quit_Panel").GameObject.GetComponent<APPLICATION_QUIT_Script>();
        quit.Quit_Panel_Init();
        Assert.True(quit.Panel_View_Check());
        _rig.Frames(20);
        _rig.Tap(quit.Transform.FindDeep(ButtonNames.Exit_Button).GameObject);
        Assert.Equal(1, asked);
        // Exit only asks; the panel stays, which is what allows the close button to be tapped
        // next. The count of 1 at the end shows that closing does not ask again.
        Assert.False(quit.IsDestroyed);

        _rig.Tap(quit.Transform.FindDeep(ButtonNames.Panel_Close_Button).GameObject);
        Assert.True(quit.IsDestroyed);
        Assert.Equal(1, asked);
    }
}
