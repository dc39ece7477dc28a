/*
 * Drives on-screen buttons with simulated mouse input and checks what comes out: the down and up
 * events, the click sound, the pressed tint and the delay of a press blocker. The tests share a
 * fixture of one rig and one panel under its canvas, which logs the events it hears as strings, in
 * order. A test makes a button that reports to that panel, presses, moves or releases through the
 * rig, and compares the log. Each of those rig calls runs one frame itself, so the result can be
 * read straight after it.
 */
using System.Numerics;
using Holdout.Content.Audio;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Tests.Ui;

public sealed class ButtonForwardingTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly RecordingPanel _panel;

    public ButtonForwardingTests()
    {
        // The rig is a field initialiser, so its scene and canvas exist before this runs. xUnit
        // makes a new instance for each test case, so the log starts empty.
        _panel = new GameObject("Test_Panel", _rig.Canvas).AddComponent<RecordingPanel>();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The centre of the rig's default button, which covers x 100 to 300 and y 100 to 200. The
    /// longest slide used here, 80 to the right, ends at x 280, still on the button, so it is the
    /// distance dragged that cancels the release and not leaving the rectangle.
    /// </summary>
    private static readonly Vector2 Inside = new(200, 150);

    [Fact]
    public void A_tap_reports_the_press_and_then_the_release_by_the_object_name()
    {
        _rig.Button(ButtonNames.Shot_Button, _panel.Transform);
        _rig.Press(Inside);
        Assert.Equal(new[] { "down Shot_Button" }, _panel.Heard);
        _rig.Release();
        Assert.Equal(new[] { "down Shot_Button", "up Shot_Button" }, _panel.Heard);
    }

    /// <summary>
    /// The threshold itself already counts as a drag: with 10 pixels, slides of 10 and 50 lose the
    /// up event, while 7 still gives a full tap.
    /// </summary>
    [Theory]
    [InlineData(UiRig.Drag_Threshold, true)]
    [InlineData(UiRig.Drag_Threshold + 40, true)]
    [InlineData(UiRig.Drag_Threshold - 3, false)]
    public void A_press_that_slides_past_the_threshold_reports_only_the_press(int slide, bool dragged)
    {
        _rig.Button(ButtonNames.Reload_Button, _panel.Transform);
        _rig.Press(Inside);
        _rig.Move(Inside + new Vector2(slide, 0));
        _rig.Release();
        var expected = dragged ? new[] { "down Reload_Button" } : new[] { "down Reload_Button", "up Reload_Button" };
        Assert.Equal(expected, _panel.Heard);
    }

    [Fact]
    public void Every_receiver_on_the_panel_object_hears_the_button()
    {
        // Both recorders sit on the same object, so equal logs of two entries show that neither
        // receiver takes the event away from the other.
        var second = _panel.GameObject.AddComponent<RecordingPanel>();
        _rig.Button(ButtonNames.Zoom_Button, _panel.Transform);
        _rig.Tap(Inside);
        Assert.Equal(_panel.Heard, second.Heard);
        Assert.Equal(2, second.Heard.Count);
    }

    // The click is a long clip here, so that it is still sounding when looked at a frame later.
    public static TheoryData<SOUND_BUTTON_TYPE, bool, bool, bool> Sounds => new()
    {
        // type, slide away before release, sounding after the press, sounding after the release
        { SOUND_BUTTON_TYPE.DOWN_EVENT, false, true, true },
        { SOUND_BUTTON_TYPE.DOWN_EVENT, true, true, true },
        { SOUND_BUTTON_TYPE.UP_EVENT, false, false, true },
        { SOUND_BUTTON_TYPE.UP_EVENT, true, false, false },
        { SOUND_BUTTON_TYPE.NO_SOUND, false, false, false },
        { SOUND_BUTTON_TYPE.NO_SOUND, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void The_click_sounds_on_the_press_on_a_tap_or_never_by_type(SOUND_BUTTON_TYPE type, bool slide, bool afterPress, bool afterRelease)
    {
        SoundLibrary.Wait();
        _rig.Frames(1);
        var effect = SoundManager.i.Audio_Source_Effect;
        var button = _rig.Button(ButtonNames.Option_Button, _panel.Transform);
        button.Sound_Button_Type = type;
        button.Sound_Index = SoundIndex.Explosion_Big;
        // The effect source must be silent beforehand, or a true reading later would not prove
        // that the button started the sound.
        Assert.False(effect.IsPlaying);

        _rig.Press(Inside);
        Assert.Equal(afterPress, effect.IsPlaying);
        // 60 pixels is well past the threshold of 10, so the release is not forwarded and an
        // UP_EVENT click must stay silent too.
        if (slide) _rig.Move(Inside + new Vector2(60, 0));
        _rig.Release();
        Assert.Equal(afterRelease, effect.IsPlaying);
        Assert.Equal(slide ? 1 : 2, _panel.Heard.Count); // silent or not, the events arrive
    }

    [Fact]
    public void A_panel_without_a_receiver_is_reported_as_an_error_and_nothing_else_happens()
    {
        var bare = new GameObject("Bare_Panel", _rig.Canvas);
        _rig.Button(ButtonNames.Granade_Button, bare.Transform);
        _rig.Tap(Inside);
        // A tap sends two events and each fails to find a receiver, so there is one error for the
        // down and one for the up, in that order.
        Assert.Equal(2, _rig.G.Errors.Count);
        Assert.Contains(ButtonNames.Granade_Button, _rig.G.Errors[0]);
        Assert.Contains("Button_Down_Event", _rig.G.Errors[0]);
        Assert.Contains("Button_Up_Event", _rig.G.Errors[1]);
        Assert.Empty(_panel.Heard);
    }

    [Fact]
    public void A_held_button_looks_pressed_until_it_is_let_go_or_dragged()
    {
        var image = _rig.Button(ButtonNames.Shot_Button, _panel.Transform).GetComponent<Image>();
        _rig.Press(Inside);
        Assert.NotEqual(Color.White, image.StateTint);
        _rig.Release();
        Assert.Equal(Color.White, image.StateTint);
        _rig.Press(Inside);
        // The mouse is still held and still over the button here; passing the drag threshold alone
        // must clear the tint.
        _rig.Move(Inside + new Vector2(80, 0));
        Assert.Equal(Color.White, image.StateTint);
        _rig.Release();
    }

    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.45f, false)]
    [InlineData(0.55f, true)]
    [InlineData(2f, true)]
    public void A_press_blocker_lets_taps_through_only_after_its_time(float after, bool heard)
    {
        var button = _rig.Button(ButtonNames.Delay_Next_Button, _panel.Transform);
        var blocker = button.GameObject.AddComponent<DELAY_TIME_Script>();
        blocker.Delay_Time = 0.5f;
        // The rig counts sixty frames a second. One frame is left out because the press runs its
        // own: for 0.45, 27 - 1 = 26 frames pass and the press falls on the 27th, still inside the
        // half second; for 0.55 it falls on the 33rd, beyond it.
        _rig.Frames((int)MathF.Round(after * 60f) - 1);
        _rig.Tap(Inside);
        Assert.Equal(heard ? new[] { "down Delay_Next_Button", "up Delay_Next_Button" } : Array.Empty<string>(), _panel.Heard);
    }

    [Fact]
    public void A_press_blocker_counts_down_once_however_often_its_element_is_hidden()
    {
        var button = _rig.Button(ButtonNames.Delay_Next_Button, _panel.Transform);
        button.GameObject.AddComponent<DELAY_TIME_Script>().Delay_Time = 0.5f;
        // Outlasts the 0.5 second delay before the button is hidden. If showing it again restarted
        // the countdown, the tap right after would be swallowed and the log would stay empty.
        _rig.Seconds(0.6f);
        button.GameObject.SetActive(false);
        _rig.Frames(1);
        button.GameObject.SetActive(true);
        _rig.Tap(Inside);
        Assert.Equal(2, _panel.Heard.Count);
    }
}
