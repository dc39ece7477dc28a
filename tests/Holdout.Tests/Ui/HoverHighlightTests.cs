/*
 * Checks how the hover highlight of a kit-built button treats the face colour when the mouse comes
 * and goes. The rig moves the mouse to the button's centre and then to a far corner, one frame
 * each, and the tests compare the image's colours before, during and after.
 */
using System.Numerics;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Tests.Ui;

public sealed class HoverHighlightTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_face_its_panel_recolours_under_the_mouse_keeps_the_new_colour_when_the_mouse_leaves()
    {
        var panel = new GameObject("Test_Panel", _rig.Canvas).AddComponent<RecordingPanel>();
        var button = UiKit.Button(_rig.Canvas, ButtonNames.Shop_Button, ScreenSpot.At(ScreenSpot.Center, 0, 0, 200, 80),
            UiTheme.Slate, panel.Transform, caption: "x");
        var face = button.GetComponent<Image>();
        var chosen = UiTheme.Accent;
        _rig.Move(button.GetComponent<RectTransform>().GetScreenRect().Center);
        Assert.True(button.GetComponent<Hover_Highlight>().Is_Highlighted);
        Assert.NotEqual(UiTheme.Slate, face.Color);

        // The panel's recolouring happens while the highlight is on, so leaving must not put back
        // the slate colour the face had on entry.
        face.Color = chosen;
        _rig.Move(new Vector2(5f, 5f));
        Assert.False(button.GetComponent<Hover_Highlight>().Is_Highlighted);
        Assert.Equal(chosen, face.Color);
    }

    [Fact]
    public void A_second_highlight_on_a_kit_button_replaces_the_first_and_the_face_comes_back_to_rest()
    {
        var button = UiKit.Button(_rig.Canvas, ButtonNames.Shop_Button, ScreenSpot.At(ScreenSpot.Center, 0, 0, 200, 80),
            UiTheme.Slate, _rig.Canvas, caption: "x");
        var second = button.AddComponent<Hover_Highlight>();
        var face = button.GetComponent<Image>();
        // Read before the mouse arrives, while the button already carries the added highlight, so
        // these are the resting colours that leaving must restore.
        var (rest, rim) = (face.Color, face.BorderColor);
        _rig.Move(button.GetComponent<RectTransform>().GetScreenRect().Center);
        // The kit put a highlight on first; getting the second one back here shows that the first
        // no longer answers.
        Assert.Same(second, button.GetComponent<Hover_Highlight>());
        Assert.True(second.Is_Highlighted);
        Assert.NotEqual(rest, face.Color);
        _rig.Move(new Vector2(5f, 5f));
        Assert.Equal(rest, face.Color);
        Assert.Equal(rim, face.BorderColor);
    }
}
