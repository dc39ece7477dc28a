/*
 * Checks that developer pages are absent from the plain game and work once DevPageScenes.Register
 * has added them to its world. Both tests run over the same list of page names.
 */
using Holdout.Core;
using Holdout.DevPages;
using Holdout.DevPages.PopupGallery;
using Holdout.DevPages.Sandbox;
using Holdout.DevPages.UiGallery;
using Holdout.DevPages.WeaponGallery;
using Holdout.DevPages.ZombieGallery;

namespace Holdout.Tests.Startup;

public class DevPagesTests
{
    /// <summary>
    /// The zombie gallery numbers its pages, so the list takes the names for 0 and for Page_Count.
    /// </summary>
    public static TheoryData<string> Pages => new()
    {
        SandboxScene.Name, UiGalleryScene.SceneName, PopupGalleryScene.Name, WeaponGalleryScene.Name,
        ZombieGalleryScene.Page_Name(0), ZombieGalleryScene.Page_Name(ZombieGalleryScene.Page_Count),
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_game_alone_has_no_developer_page(string page)
    {
        using var g = new GameHarness();
        Assert.DoesNotContain(page, g.World.Scenes.RegisteredNames);
    }

    // As the developer program opens a page: the hub first, one frame for it to start, then the page.
    [Theory]
    [MemberData(nameof(Pages))]
    public void A_developer_page_opens_and_runs_for_two_seconds_without_an_error(string page)
    {
        using var g = new GameHarness();
        DevPageScenes.Register(g.World);
        // Reading the property is what makes the hub; the value itself is not needed.
        _ = g.Hub;
        g.Host.Frame();
        g.World.Scenes.LoadScene(page);
        g.Host.Frames(120);
        // The page must still be the active scene after 120 frames, so one that moved elsewhere
        // would fail.
        Assert.Equal(page, g.World.Scenes.ActiveScene.Name);
        Assert.NotEmpty(g.World.Scenes.ActiveScene.Roots);
        Assert.Empty(g.Errors);
    }
}
