/*
 * Checks the ease curves by value. A table gives each curve's result at progress 0, 0.5 and 1; one
 * test runs Easing.Evaluate against it, and another makes sure that no curve is missing from it.
 * The others cover the peak of Punch, progress outside 0 to 1, and loop modes, which share the
 * TweenType enum with the curves but cannot be evaluated.
 */
using Holdout.Engine.Tweening;

namespace Holdout.Engine.Tests.Tweening;

public class EasingTests
{
    // Values at progress 0, 0.5 and 1, worked out by hand from each curve's definition.
    public static TheoryData<TweenType, float, float, float> Curves => new()
    {
        { TweenType.Linear, 0f, 0.5f, 1f },
        { TweenType.InQuad, 0f, 0.25f, 1f },
        { TweenType.OutQuad, 0f, 0.75f, 1f },
        { TweenType.InOutQuad, 0f, 0.5f, 1f },
        { TweenType.InCubic, 0f, 0.125f, 1f },
        { TweenType.OutCubic, 0f, 0.875f, 1f },
        { TweenType.InOutCubic, 0f, 0.5f, 1f },
        { TweenType.InQuart, 0f, 0.0625f, 1f },
        { TweenType.OutQuart, 0f, 0.9375f, 1f },
        { TweenType.InOutQuart, 0f, 0.5f, 1f },
        { TweenType.InQuint, 0f, 0.03125f, 1f },
        { TweenType.OutQuint, 0f, 0.96875f, 1f },
        { TweenType.InOutQuint, 0f, 0.5f, 1f },
        { TweenType.InSine, 0f, 0.29289f, 1f },      // 1 - cos(pi/4)
        { TweenType.OutSine, 0f, 0.70711f, 1f },     // sin(pi/4)
        { TweenType.InOutSine, 0f, 0.5f, 1f },
        { TweenType.InExpo, 0f, 0.03125f, 1f },      // 2^-5
        { TweenType.OutExpo, 0f, 0.96875f, 1f },
        { TweenType.InOutExpo, 0f, 0.5f, 1f },
        { TweenType.InCirc, 0f, 0.13397f, 1f },      // 1 - sqrt(0.75)
        { TweenType.OutCirc, 0f, 0.86603f, 1f },     // sqrt(0.75)
        { TweenType.InOutCirc, 0f, 0.5f, 1f },
        { TweenType.InBounce, 0f, 0.234375f, 1f },
        { TweenType.OutBounce, 0f, 0.765625f, 1f },  // 7.5625 (0.5 - 1.5/2.75)^2 + 0.75
        { TweenType.InOutBounce, 0f, 0.5f, 1f },
        { TweenType.InBack, 0f, -0.0876975f, 1f },   // 2.70158/8 - 1.70158/4
        { TweenType.OutBack, 0f, 1.0876975f, 1f },
        { TweenType.InOutBack, 0f, 0.5f, 1f },
        { TweenType.InElastic, 0f, -0.015625f, 1f }, // -2^-5 sin(-5.75 * 2pi/3)
        { TweenType.OutElastic, 0f, 1.015625f, 1f },
        { TweenType.InOutElastic, 0f, 0.5f, 1f },
        { TweenType.Spring, 0f, 1.05101f, 1f },      // (sin(0.5pi * 0.5125) * 0.5^2.2 + 0.5) * 1.6
        { TweenType.Shake, 0f, 0f, 0f },             // sin(3pi) * 0.5: between swings at the half
        { TweenType.Punch, 0f, 0.16773f, 0f },       // sin(2.5pi) * 0.125 over the first swing's peak, 0.74524
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Each_curve_has_its_value_at_the_start_the_middle_and_the_end(TweenType curve, float at0, float atHalf, float at1)
    {
        Assert.Equal(at0, Easing.Evaluate(curve, 0f), 4);
        // The middle tells In from Out, which mirror each other: InQuad gives 0.25 and OutQuad 1 -
        // 0.25 = 0.75. An InOut curve gives 0.5 there.
        Assert.Equal(atHalf, Easing.Evaluate(curve, 0.5f), 4);
        // Shake and Punch end at 0 because they swing around the start value; the other curves in
        // the table end at 1.
        Assert.Equal(at1, Easing.Evaluate(curve, 1f), 4);
    }

    [Fact]
    public void The_table_covers_every_ease_curve()
    {
        var covered = Curves.Select(row => (TweenType)row[0]).ToHashSet();
        // IsEase drops the loop modes. A curve added to the enum fails here until it has a row in
        // the table.
        var curves = Enum.GetValues<TweenType>().Where(Easing.IsEase);
        Assert.All(curves, c => Assert.Contains(c, covered));
    }

    [Fact]
    public void A_punch_swings_out_by_the_whole_change_before_it_dies_away()
    {
        float peak = 0f, peakAt = 0f;
        // Counts to 1000 inclusive, so both ends are sampled, in steps of 0.001.
        for (int i = 0; i <= 1000; i++)
        {
            float v = Easing.Punch(i / 1000f);
            if (v > peak) { peak = v; peakAt = i / 1000f; }
        }
        // The curve is divided by its first swing's peak, 0.74524, so the largest sample comes to
        // about 1.
        Assert.Equal(1f, peak, 2);
        Assert.InRange(peakAt, 0f, 0.15f);
    }

    [Fact]
    public void Progress_outside_the_run_is_held_at_its_ends()
    {
        // Held at progress 1, where OutBack is exactly 1; the comparison has no tolerance.
        Assert.Equal(1f, Easing.Evaluate(TweenType.OutBack, 1.5f));
        // Unheld, squaring -0.5 would give 0.25 instead of 0.
        Assert.Equal(0f, Easing.Evaluate(TweenType.InQuad, -0.5f));
    }

    [Theory]
    [InlineData(TweenType.Once)]
    [InlineData(TweenType.Clamp)]
    [InlineData(TweenType.PingPong)]
    public void A_loop_mode_is_not_a_curve(TweenType mode)
    {
        Assert.False(Easing.IsEase(mode));
        var e = Assert.Throws<ArgumentException>(() => Easing.Evaluate(mode, 0.5f));
        // ArgumentException can append the parameter name to its message, so the start alone is
        // compared.
        Assert.StartsWith($"{mode} is a loop mode, not an ease curve.", e.Message);
    }
}
