/*
 * Opens tutorial panels over the menu in a MenuRig and compares the page text with what the
 * current device, key bindings and language call for. Page_Text opens a panel, pages it and hands
 * back the live text component, while Use_Pad and Use_Keys make a device the last one used by a
 * press in one frame and its release in the next. A text must be read after a frame has run since
 * the input changed. The tests build their own rigs, so a language or binding set in one does not
 * reach another.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Tests.Menus;

namespace Holdout.Tests.Focus;

/// <summary>The tutorials name the controls of the device used last, as the player bound the keys, in the shown language.</summary>
public sealed class TutorialKeyTextTests
{
    // Tutorial n shown over the menu and paged to its page p.
    private static Text Page_Text(MenuRig rig, TUTORIAL_INDEX tutorial, int page)
    {
        // The panel is then picked by its index with Single, so a missing panel or a second one of
        // the same index fails here.
        rig.Hub.Tutorial_Panel_View(tutorial, null);
        var panel = rig.Under_Canvas<TUTORIAL_Panel_Script>().Single(p => p.Tutorial_Index == tutorial);
        // Calls the panel's button handler directly, so paging sends no key or pad press that
        // could change the device under test. Page 0 needs no call, page 5 takes five.
        for (int i = 0; i < page; i++) panel.Button_Up_Event(ButtonNames.Next_Button);
        rig.Frames(1);
        // Returns the component, not its string, so a caller can read Value again after switching
        // device.
        return panel.Cut_Scene_OJ[page].Transform.FindDeep("Tutorial_Text").GameObject.GetComponent<Text>();
    }

    /// <summary>
    /// Down on the cross serves as the tap because South would press NEXT and turn the page.
    /// </summary>
    private static void Use_Pad(MenuRig rig)
    {
        var pad = rig.G.World.Input.Gamepad;
        pad.Connected = true;
        pad.SetButton(PadButton.DpadDown, true);
        rig.Frames(1);
        pad.SetButton(PadButton.DpadDown, false);
        rig.Frames(1);
    }

    /// <summary>
    /// The keyboard twin of Use_Pad; Down is tapped for the same reason, as Enter presses NEXT.
    /// </summary>
    private static void Use_Keys(MenuRig rig)
    {
        rig.G.World.Input.SetKey(Key.Down, true);
        rig.Frames(1);
        rig.G.World.Input.SetKey(Key.Down, false);
        rig.Frames(1);
    }

    /// <summary>
    /// The columns are language, pad or keys, tutorial number, page counted from 0, and the full
    /// text. The row en, true, 1, 5 taps the pad, opens tutorial 1, presses NEXT five times and
    /// reads the sixth page.
    /// </summary>
    [Theory]
    [InlineData(LANGUAGE_KIND.en, false, 1, 2, "To shoot, hold FIRE with the left mouse button or hold Space. Press NEXT and try it!")]
    [InlineData(LANGUAGE_KIND.en, true, 1, 2, "To shoot, hold RT. Press NEXT and try it!")]
    [InlineData(LANGUAGE_KIND.en, true, 1, 1, "Push the right stick to turn and aim. Your shots land inside the crosshair.")]
    [InlineData(LANGUAGE_KIND.en, true, 1, 5, "Zoom with LT. Change weapon with Y; throw a grenade with B.")]
    [InlineData(LANGUAGE_KIND.en, false, 0, 2, "From this screen you reach weapons, missions, the shop and the options. Esc always takes you back.")]
    [InlineData(LANGUAGE_KIND.en, true, 0, 2, "From this screen you reach weapons, missions, the shop and the options. B always takes you back.")]
    [InlineData(LANGUAGE_KIND.kr, false, 1, 2, "사격하려면 발사 버튼을 마우스 왼쪽으로 누르고 있거나 스페이스 키를 누르고 있으세요. 다음을 누르고 해 보세요!")]
    [InlineData(LANGUAGE_KIND.th, true, 1, 4, "กด X เพื่อรีโหลด แม็กที่ว่างจะรีโหลดเอง ปืนพกเริ่มต้นมีกระสุนไม่จำกัด")]
    public void A_page_names_the_controls_of_the_device_in_use(LANGUAGE_KIND language, bool pad, int tutorial, int page, string expected)
    {
        using var rig = new MenuRig();
        // Language and device are both settled before the panel opens, so this test covers the
        // first showing; the next one covers changes made while a page is up.
        rig.Hub.Option_Language = (int)language;
        if (pad) Use_Pad(rig);
        var text = Page_Text(rig, (TUTORIAL_INDEX)tutorial, page);
        Assert.Equal(expected, text.Value);
    }

    [Fact]
    public void A_page_follows_a_rebound_key_and_a_switch_of_device_while_it_is_shown()
    {
        using var rig = new MenuRig();
        // The result is asserted so that a refused binding fails here and not as a puzzling text
        // mismatch below.
        Assert.Equal(REBIND_RESULT.BOUND, PlayerSettings.Of(rig.G.World).Keys.Rebind(GAME_ACTION.Zoom, Key.LeftShift));
        var text = Page_Text(rig, TUTORIAL_INDEX.INDEX_1, 5);
        // Just the zoom sentence is compared, as the page goes on to other controls that this test
        // does not rebind.
        Assert.StartsWith("Zoom with ZOOM, Left Shift or the right mouse button.", text.Value);
        Use_Pad(rig);
        Assert.StartsWith("Zoom with LT.", text.Value);
        // Going back to the keys must bring back Left Shift, the rebound key, not the default.
        Use_Keys(rig);
        Assert.StartsWith("Zoom with ZOOM, Left Shift", text.Value);
    }

    [Fact]
    public void The_key_beside_NEXT_is_Enter_on_the_keys_and_A_on_a_pad_and_either_presses_it()
    {
        using var rig = new MenuRig();
        rig.Hub.Tutorial_Panel_View(TUTORIAL_INDEX.INDEX_4, null);
        rig.Frames(1);
        var panel = rig.Under_Canvas<TUTORIAL_Panel_Script>().Single();
        // Looks the badge up anew on each call, since a page has its own Key_Text and the index
        // moves during the test.
        Text Badge() => panel.Cut_Scene_OJ[panel.Now_Cut_Scene_Index].Transform.FindDeep("Key_Text").GameObject.GetComponent<Text>();
        Assert.Equal("Enter", Badge().Value);

        // The first page's NEXT waits its moment: a press before then is not taken.
        rig.G.World.Input.SetKey(Key.Enter, true);
        rig.Frames(1);
        rig.G.World.Input.SetKey(Key.Enter, false);
        rig.Frames(1);
        Assert.Equal(0, panel.Now_Cut_Scene_Index);
        // Sixty frames outlast the wait on the first NEXT, so the same Enter press that was
        // ignored above now turns the page.
        rig.G.Host.Frames(60);
        Use_Keys(rig);
        rig.G.World.Input.SetKey(Key.Enter, true);
        rig.Frames(1);
        rig.G.World.Input.SetKey(Key.Enter, false);
        rig.Frames(1);
        Assert.Equal(1, panel.Now_Cut_Scene_Index);

        // The pad joins while the panel is on its second page, so the badge must change in place
        // before A is pressed.
        Use_Pad(rig);
        Assert.Equal("A", Badge().Value);
        var pad = rig.G.World.Input.Gamepad;
        pad.SetButton(PadButton.South, true);
        rig.Frames(1);
        pad.SetButton(PadButton.South, false);
        rig.Frames(1);
        Assert.Equal(2, panel.Now_Cut_Scene_Index);
    }
}
