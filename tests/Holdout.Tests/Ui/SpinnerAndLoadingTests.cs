/*
 * Checks the spinner and the loading panel that the hub shows and hides: how many there are, how
 * the spinner turns, whether they come to the front, and what happens across a scene change. The
 * hub keeps a reference to each panel, and the tests compare that reference with what really
 * stands under the canvas.
 */
using Holdout.Core;
using Holdout.Engine;

namespace Holdout.Tests.Ui;

public sealed class SpinnerAndLoadingTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Two_shows_keep_one_spinner_a_hide_removes_it_and_another_hide_does_nothing()
    {
        _rig.Hub.Loading_Rotation_Panel_View(true);
        _rig.Hub.Loading_Rotation_Panel_View(true);
        _rig.Frames(1);
        Assert.Single(_rig.Under_Canvas<LOADING_ROTATION_Panel_Script>());

        _rig.Hub.Loading_Rotation_Panel_View(false);
        _rig.Frames(1);
        Assert.Empty(_rig.Under_Canvas<LOADING_ROTATION_Panel_Script>());
        // The hub must let go of the removed spinner, so that the second hide below finds nothing
        // to act on.
        Assert.Null(_rig.Hub.Loading_Rotation_Panel_Script);

        _rig.Hub.Loading_Rotation_Panel_View(false);
        _rig.Frames(1);
        Assert.Empty(_rig.Under_Canvas<LOADING_ROTATION_Panel_Script>());
        Assert.Empty(_rig.G.Errors);
    }

    [Fact]
    public void The_spinner_turns_half_a_turn_a_second_clockwise()
    {
        _rig.Hub.Loading_Rotation_Panel_View(true);
        var img = _rig.Hub.Loading_Rotation_Panel_Script.Loading_Img.Transform;
        _rig.Frames(1);
        // The angle is measured from here, after a first frame, so the starting angle does not
        // matter.
        float start = img.LocalEulerAngles.Z;
        _rig.Frames(30);
        // Thirty frames are half a second, a quarter turn clockwise, which is negative Z. Sixty
        // more make -270 degrees in all, and Wrap180 turns that into +90.
        Assert.Equal(-90f, MathUtil.Wrap180(img.LocalEulerAngles.Z - start), 1);
        _rig.Frames(60);
        Assert.Equal(90f, MathUtil.Wrap180(img.LocalEulerAngles.Z - start), 1);
    }

    [Fact]
    public void The_spinner_comes_to_the_front_when_shown_again()
    {
        _rig.Hub.Loading_Rotation_Panel_View(true);
        // The notice now covers the spinner, so the next show has to move the existing one to the
        // end of the canvas.
        _rig.Hub.Get_Gold_Panel_View(10);
        _rig.Hub.Loading_Rotation_Panel_View(true);
        var canvas = _rig.Canvas;
        Assert.Same(_rig.Hub.Loading_Rotation_Panel_Script.Transform, canvas.GetChild(canvas.ChildCount - 1));
    }

    [Fact]
    public void The_loading_panel_shown_by_its_own_call_comes_in_front_of_what_opened_after_it()
    {
        _rig.Hub.Loading_Panel_View(true);
        var panel = _rig.Hub.Loading_Panel_Script;
        // Hidden and shown through the panel itself and not the hub, so coming to the front must
        // be part of Panel_View.
        panel.Panel_View(false);
        _rig.Hub.Get_Gold_Panel_View(10);
        panel.Panel_View(true);
        var canvas = _rig.Canvas;
        Assert.Same(panel.Transform, canvas.GetChild(canvas.ChildCount - 1));
        Assert.True(panel.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void After_a_scene_change_the_loading_panel_is_made_anew_in_the_new_scene()
    {
        _rig.Hub.Loading_Panel_View(true);
        var first = _rig.Hub.Loading_Panel_Script;
        _rig.Hub.Loading_Panel_View(false);
        _rig.Hub.Loading_Panel_View(true);
        // Within one scene the panel is hidden and reused, not rebuilt.
        Assert.Same(first, _rig.Hub.Loading_Panel_Script);

        _rig.G.World.Scenes.LoadScene("Ui_Test_Scene_2");
        _rig.Frames(1);
        // The panel went with the old scene. The next show must notice that and build another
        // instead of waking a destroyed one.
        Assert.True(first.IsDestroyed);
        _rig.Hub.Loading_Panel_View(true);
        var second = _rig.Hub.Loading_Panel_Script;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
        Assert.True(second.GameObject.ActiveInHierarchy);
        // The rig looks the canvas up by name on each call, so this is the new scene's canvas.
        Assert.Same(_rig.Canvas, second.Transform.Parent);
    }
}
