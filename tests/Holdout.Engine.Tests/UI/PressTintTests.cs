/*
 * Checks the pressed look that PressTint gives a button through its image's StateTint and its
 * transform's scale. Presses and moves go through the same touch path as in play, so the look must
 * follow down, drag and up events.
 */
using System.Numerics;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

public class PressTintTests
{
    [Fact]
    public void A_held_button_is_darker_and_smaller_until_released()
    {
        var ui = new UiFixture(dragThreshold: 31);
        var button = ui.Target("Shot_Button", 100, 100, 200, 100);
        var image = button.GetComponent<Image>();
        image.Color = new Color(1f, 0.5f, 0f);
        var tint = button.GameObject.AddComponent<PressTint>();

        ui.Press(0, 150, 150);
        // The tint multiplies the colour by 0.72: 1 gives 0.72 and 0.5 gives 0.36.
        Assert.Equal(new Color(0.72f, 0.36f, 0f), image.EffectiveColor);
        Assert.Equal(new Vector3(0.95f, 0.95f, 1f), button.Transform.LocalScale);

        image.Color = new Color(0f, 1f, 0f); // the game may recolour a held button
        ui.Release(0, 150, 150);
        // The new colour has to survive the release, so letting go must not put back a colour
        // remembered from the press.
        Assert.Equal(new Color(0f, 1f, 0f), image.EffectiveColor);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.False(tint.IsPressed);
    }

    [Fact]
    public void A_press_that_becomes_a_drag_lets_go_of_the_pressed_look()
    {
        var ui = new UiFixture(dragThreshold: 31);
        var row = ui.Target("Stage_01", 0, 0, 400, 100);
        row.GameObject.AddComponent<PressTint>();
        var image = row.GetComponent<Image>();

        ui.Press(0, 100, 50);
        // 20 pixels of travel is still a press. The next move makes it 40, past 31, and the look
        // goes while the finger is still down on the row.
        ui.MoveTo(0, 100, 70);
        Assert.NotEqual(Color.White, image.StateTint);
        ui.MoveTo(0, 100, 90);
        Assert.Equal(Color.White, image.StateTint);
        Assert.Equal(Vector3.One, row.Transform.LocalScale);
    }

    [Fact]
    public void A_second_finger_on_a_held_button_does_not_release_it()
    {
        var ui = new UiFixture();
        var button = ui.Target("Shot_Button", 0, 0, 200, 200);
        var tint = button.GameObject.AddComponent<PressTint>();

        ui.Press(1, 50, 50);
        ui.Press(2, 60, 60);
        ui.Release(2, 60, 60);

        Assert.True(tint.IsPressed);
        // The press ends only when finger 1, by then the last one down, lets go.
        ui.Release(1, 50, 50);
        Assert.False(tint.IsPressed);
    }
}
