/*
 * Checks when a move animation starts, rests and restarts, for the kind that plays on being shown
 * and the kind a controller starts. Each test builds one element that moves from x 0 to 100 in a
 * second, lets time pass through the rig, and reads its local x.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Tests.Ui;

public sealed class TweenEffectTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // Put together switched off, as templates are, so the animation wakes with its values set.
    private Tween_Effect_Script Element(Tween_Control control)
    {
        var go = new GameObject("Wave_Count_Text", _rig.Canvas);
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var tween = go.AddComponent<Tween_Effect_Script>();
        tween.Control_Kind = control;
        tween.Move_On = true;
        tween.Move_Start_Pos = new Vector2(0, 0);
        tween.Move_End_Pos = new Vector2(100, 0);
        // At 100 units a second, half a second should land near 50 and a quarter near 25; the
        // ranges in the tests leave room around those.
        tween.Move_Time = 1f;
        go.SetActive(true);
        return tween;
    }

    private static float X(Component c) => c.Transform.LocalPosition.X;

    [Fact]
    public void A_component_animation_plays_when_shown_and_restarts_from_the_start_when_shown_again()
    {
        var tween = Element(Tween_Control.COMPONENT);
        _rig.Seconds(0.5f);
        Assert.InRange(X(tween), 40f, 60f);

        tween.GameObject.SetActive(false);
        // Hiding puts the element back at its start at once, without a frame in between.
        Assert.Equal(0f, X(tween));
        // Time spent hidden must not count: the quarter second after showing gives about 25, where
        // a clock left running would be much further on.
        _rig.Seconds(0.5f);
        tween.GameObject.SetActive(true);
        _rig.Seconds(0.25f);
        Assert.InRange(X(tween), 15f, 35f);
        _rig.Seconds(1f);
        Assert.Equal(100f, X(tween), 3);
    }

    [Fact]
    public void A_code_animation_rests_at_its_start_until_a_controller_starts_it()
    {
        var tween = Element(Tween_Control.CODE);
        _rig.Seconds(1.5f);
        Assert.Equal(0f, X(tween));

        // Showing it again, which restarts the other kind, must leave this one at rest.
        tween.GameObject.SetActive(false);
        tween.GameObject.SetActive(true);
        _rig.Seconds(0.5f);
        Assert.Equal(0f, X(tween));

        tween.Tween_Start();
        _rig.Seconds(0.5f);
        Assert.InRange(X(tween), 40f, 60f);
        // Starting it in mid-run jumps back to the start within the call itself, before any frame.
        tween.Tween_Start();
        Assert.Equal(0f, X(tween));
    }
}
