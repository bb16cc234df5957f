/*
 * Checks the easing curves as pure functions from progress 0..1 to a blend factor. One test pins
 * the enum's numbers, one checks the end points of all curves, and the rest sample values between
 * them. Punch is the exception throughout: it ends at 0 where the others end at 1, because it
 * moves out and comes back.
 */
namespace Chromabrawl.Engine.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added curve is put through the end-point test without
    /// editing this class.
    /// </summary>
    public static TheoryData<EaseType> AllCurves() => new(Enum.GetValues<EaseType>());

    [Fact]
    public void Curves_are_numbered_as_authored_data_stores_them()
    {
        // Stored data refers to curves by number, so inserting or reordering a member would
        // silently change the curve that old data selects. The count, together with the fixed
        // numbers below, catches such a shift.
        Assert.Equal(33, Enum.GetValues<EaseType>().Length);
        Assert.Equal(0, (int)EaseType.EaseInQuad);
        Assert.Equal(21, (int)EaseType.Linear);
        Assert.Equal(22, (int)EaseType.Spring);
        Assert.Equal(23, (int)EaseType.EaseInBounce);
        Assert.Equal(29, (int)EaseType.EaseInElastic);
        Assert.Equal(32, (int)EaseType.Punch);
        Assert.True(Ease.TryParse("easeInOutBack", out var named) && named == EaseType.EaseInOutBack);
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_0_and_ends_at_1_except_punch_which_returns_to_0(EaseType type)
    {
        float end = type == EaseType.Punch ? 0f : 1f;
        Assert.Equal(0f, Ease.Evaluate(type, 0f));
        Assert.Equal(end, Ease.Evaluate(type, 1f));
        // No jump at either end: the curve runs into its pinned end values.
        Assert.Equal(0f, Ease.Evaluate(type, 1e-6f), 2);
        Assert.Equal(end, Ease.Evaluate(type, 1f - 1e-6f), 2);
    }

    /// <summary>
    /// The values follow from the usual formulas: EaseOutQuint at 0.5 is 1 - 0.5^5 = 0.96875, and
    /// EaseInBounce at 0.5 mirrors EaseOutBounce, 1 - 0.765625 = 0.234375. EaseInBack is negative
    /// here because it first pulls back below the start.
    /// </summary>
    [Theory]
    [InlineData(EaseType.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(EaseType.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(EaseType.Linear, 0.3f, 0.3f)]
    [InlineData(EaseType.EaseInCubic, 0.5f, 0.125f)]
    [InlineData(EaseType.EaseInOutCubic, 0.25f, 0.0625f)]
    [InlineData(EaseType.EaseInQuart, 0.5f, 0.0625f)]
    [InlineData(EaseType.EaseOutQuint, 0.5f, 0.96875f)]
    [InlineData(EaseType.EaseInSine, 0.5f, 0.29289f)]
    [InlineData(EaseType.EaseInOutSine, 0.5f, 0.5f)]
    [InlineData(EaseType.EaseInExpo, 0.5f, 0.03125f)]
    [InlineData(EaseType.EaseOutCirc, 0.5f, 0.86603f)]
    [InlineData(EaseType.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseType.EaseInBounce, 0.5f, 0.234375f)]
    [InlineData(EaseType.EaseInBack, 0.5f, -0.08769f)]
    [InlineData(EaseType.EaseOutElastic, 0.5f, 1.01563f)]
    public void Known_values_along_the_way(EaseType type, float t, float expected) =>
        Assert.Equal(expected, Ease.Evaluate(type, t), 4);

    [Theory]
    [InlineData(EaseType.EaseOutBack)]
    [InlineData(EaseType.Spring)]
    [InlineData(EaseType.EaseOutElastic)]
    public void Overshooting_curves_pass_the_end_before_settling(EaseType type)
    {
        float highest = 0f;
        // Samples 0.01 to 0.99 and leaves out the pinned ends; the 1.01 threshold keeps rounding
        // near 1 from passing as an overshoot.
        for (int i = 1; i < 100; i++) highest = MathF.Max(highest, Ease.Evaluate(type, i / 100f));
        Assert.True(highest > 1.01f, $"{type} peaks at {highest}");
    }

    [Fact]
    public void Punch_jolts_out_and_swings_back()
    {
        float highest = 0f, lowest = 0f;
        for (int i = 1; i < 100; i++)
        {
            float v = Ease.Evaluate(EaseType.Punch, i / 100f);
            highest = MathF.Max(highest, v);
            lowest = MathF.Min(lowest, v);
        }
        // The first swing reaches about the full amount, and a later one must go clearly past the
        // rest position to the other side.
        Assert.InRange(highest, 0.9f, 1.1f);
        Assert.True(lowest < -0.1f);
    }
}
