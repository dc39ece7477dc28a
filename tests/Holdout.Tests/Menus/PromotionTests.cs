/*
 * Checks the home screen's offer for a sibling app, from opening its store page to paying its
 * reward, and the highlight of a button under the mouse. The offer moves through three state
 * objects: not installed, installed but unpaid, and paid.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.UI;

namespace Holdout.Tests.Menus;

public class PromotionTests
{
    private const string Sibling = "net.example.sibling";
    private const string Page = "https://example.net/sibling";

    /// <summary>
    /// The settings go in before Home, because the home screen decides from them whether to show
    /// the offer.
    /// </summary>
    private static MenuRig Promoting(bool page = true)
    {
        var rig = new MenuRig();
        rig.G.World.SetService(new GameSettings
        {
            Sibling_Package_Id = Sibling,
            Store_Pages = page ? new Dictionary<string, string> { [Sibling] = Page } : new Dictionary<string, string>(),
        });
        rig.Home();
        return rig;
    }

    [Fact]
    public void Without_a_page_for_the_sibling_app_the_promotion_is_not_offered()
    {
        using var rig = Promoting(page: false);
        Assert.False(rig.Shown(ButtonNames.Othergame_Button));
    }

    [Fact]
    public void The_promotion_opens_the_store_until_installed_then_pays_five_hundred_gold_once()
    {
        using var rig = Promoting();
        var start = rig.Menu.Start_UI_Script;
        int gold = rig.Hub.User_Gold;
        Assert.True(start.Othergame_state_1_OJ.ActiveSelf);
        rig.Tap(ButtonNames.Othergame_Button);
        Assert.Equal(new[] { Page }, rig.G.Platform.OpenedUrls);
        Assert.Equal(gold, rig.Hub.User_Gold);

        rig.G.Platform.InstalledApps.Add(Sibling);
        // Makes the screen look at the installed apps again, now that the sibling is among them.
        start.Bundle_ID_Check();
        Assert.True(start.Othergame_state_2_OJ.ActiveSelf);
        rig.Tap(ButtonNames.Othergame_Button);
        // The second tap must do nothing: the gold rises by 500, not 1,000, and the page is not
        // opened again.
        rig.Tap(ButtonNames.Othergame_Button);
        Assert.Equal(gold + 500, rig.Hub.User_Gold);
        // The paid mark is stored under the sibling's package id itself.
        Assert.Equal(100, rig.G.Store.GetInt(Sibling));
        Assert.True(start.Othergame_state_3_OJ.ActiveSelf);
        Assert.Single(rig.G.Platform.OpenedUrls);
    }

    [Fact]
    public void The_button_under_the_mouse_brightens_and_lets_go_when_the_mouse_leaves()
    {
        using var rig = new MenuRig();
        var play = Holdout.Engine.Scenes.GameObject.Find(ButtonNames.Play_Button);
        var image = play.GetComponent<Image>();
        var rest = image.EffectiveColor;
        rig.G.World.Input.SetMousePosition(play.GetComponent<RectTransform>().GetScreenRect().Center);
        rig.Frames(1);
        var lit = image.EffectiveColor;
        // Brightness is compared as the sum of the three colour channels.
        Assert.True(lit.R + lit.G + lit.B > rest.R + rest.G + rest.B);
        rig.G.World.Input.SetMousePosition(new System.Numerics.Vector2(640, 5));
        rig.Frames(1);
        Assert.Equal(rest, image.EffectiveColor);
    }
}
