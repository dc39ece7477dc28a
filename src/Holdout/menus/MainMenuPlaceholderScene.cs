using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus;

/// <summary>The main-menu scene until the menus arrive: a page showing the profile read from the hub.</summary>
public static class MainMenuPlaceholderScene
{
    /// <summary>
    /// Order matters: the position here sets each label's row and colour, and the indexes used for
    /// the ProfilePage fields below must match it.
    /// </summary>
    private static readonly string[] Profile_Rows = { "Level_Text", "Coin_Text", "Gold_Text" };

    /// <summary>
    /// Carries the same scene name as MainMenuScene.Definition, so the two are alternatives for one
    /// name.
    /// </summary>
    public static SceneDefinition Definition() => new(SceneNames.MainMenu_Scene, _ =>
    {
        var canvas = SceneKit.Canvas();
        SceneKit.EventSystem();
        var page = UiKit.Fill(canvas.Transform, "Profile_Page");
        UiKit.Panel(page, UiTheme.Backdrop, 0f);
        var card = UiKit.Node(page.Transform, "Profile_Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 380));
        UiKit.Panel(card, UiTheme.Panel);
        UiKit.Label(card.Transform, "Title_Text", "HOLDOUT", 64, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(500, 80));
        var rows = Profile_Rows;
        var texts = new Text[rows.Length];
        // Rows step by 60: offsets 150, 210 and 270, the last in gold. Texts start empty.
        for (int i = 0; i < rows.Length; i++)
            texts[i] = UiKit.Label(card.Transform, rows[i], "", 36, i == 2 ? UiTheme.Gold : UiTheme.Text, TextAnchor.MiddleCenter,
                new Vector2(0.5f, 0f), new Vector2(0, 150 + i * 60), new Vector2(500, 50));
        var notice = UiKit.Label(page.Transform, "Notice_Text", "", 22, UiTheme.Accent, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(1200, 72));
        notice.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // The labels are assigned after AddComponent returns, so they are still null while the
        // component is being added.
        var view = page.AddComponent<ProfilePage>();
        view.Level_Text = texts[0];
        view.Coin_Text = texts[1];
        view.Gold_Text = texts[2];
        view.Notice_Text = notice;
    });
}
