/*
 * The table test compares Easing.Evaluate with values worked out beforehand, at both ends and at
 * three points between. The second test reads that table back by reflection and fails if an Ease
 * has no row, so adding an ease means adding its values here.
 */
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Tweening;

public class EasingTests
{
    // Values of the textbook formulas at 1/2, 1/4 and 4/5, worked out apart from the engine (e.g. OutQuad at 1/4 is
    // 1 - (3/4)^2 = 0.4375; InBack at 1/2 is 2.70158/8 - 1.70158/4; OutBounce at 1/2 is 7.5625 (1/2 - 1.5/2.75)^2 + 0.75).
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.25f, 0.8f)]
    [InlineData(Ease.InSine, 0.2928932f, 0.07612047f, 0.690983f)]
    [InlineData(Ease.OutSine, 0.7071068f, 0.3826834f, 0.9510565f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.1464466f, 0.9045085f)]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f, 0.64f)]
    [InlineData(Ease.OutQuad, 0.75f, 0.4375f, 0.96f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.125f, 0.92f)]
    [InlineData(Ease.InCubic, 0.125f, 0.015625f, 0.512f)]
    [InlineData(Ease.OutCubic, 0.875f, 0.578125f, 0.992f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.0625f, 0.968f)]
    [InlineData(Ease.InQuart, 0.0625f, 0.00390625f, 0.4096f)]
    [InlineData(Ease.OutQuart, 0.9375f, 0.6835938f, 0.9984f)]
    [InlineData(Ease.InOutQuart, 0.5f, 0.03125f, 0.9872f)]
    [InlineData(Ease.InQuint, 0.03125f, 0.0009765625f, 0.32768f)]
    [InlineData(Ease.OutQuint, 0.96875f, 0.7626953f, 0.99968f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.015625f, 0.99488f)]
    [InlineData(Ease.InExpo, 0.03125f, 0.005524272f, 0.25f)]
    [InlineData(Ease.OutExpo, 0.96875f, 0.8232233f, 0.9960938f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.015625f, 0.9921875f)]
    [InlineData(Ease.InCirc, 0.1339746f, 0.03175416f, 0.4f)]
    [InlineData(Ease.OutCirc, 0.8660254f, 0.6614378f, 0.9797959f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.0669873f, 0.9582576f)]
    [InlineData(Ease.InBack, -0.0876975f, -0.06413656f, 0.2941978f)]
    [InlineData(Ease.OutBack, 1.087697f, 0.8174097f, 1.046451f)]
    [InlineData(Ease.InOutBack, 0.5f, -0.09968184f, 1.092556f)]
    [InlineData(Ease.InElastic, -0.015625f, -0.005524272f, -0.125f)]
    [InlineData(Ease.OutElastic, 1.015625f, 0.9116117f, 1.001953f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.01196944f, 1.003906f)]
    [InlineData(Ease.InBounce, 0.234375f, 0.02734375f, 0.6975f)]
    [InlineData(Ease.OutBounce, 0.765625f, 0.4726562f, 0.94f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.1171875f, 0.88625f)]
    public void Each_ease_runs_from_0_to_1_through_its_formula(Ease ease, float atHalf, float atQuarter, float atFourFifths)
    {
        // The ends are held to a tighter tolerance than the points between.
        MathAssert.Close(0f, Easing.Evaluate(ease, 0f), 1e-6f);
        MathAssert.Close(1f, Easing.Evaluate(ease, 1f), 1e-6f);
        // The middle alone cannot tell the InOut eases apart, since they all give 0.5 there. A
        // quarter tests their first half and four fifths their second: InOutQuad gives 2 * 0.25^2
        // = 0.125 and 1 - 2 * 0.2^2 = 0.92. Back and Elastic rows go below 0 or above 1, so the
        // result must not be clamped.
        MathAssert.Close(atHalf, Easing.Evaluate(ease, 0.5f), 1e-5f);
        MathAssert.Close(atQuarter, Easing.Evaluate(ease, 0.25f), 1e-5f);
        MathAssert.Close(atFourFifths, Easing.Evaluate(ease, 0.8f), 1e-5f);
    }

    [Fact]
    public void Every_ease_is_in_the_table()
    {
        var covered = new HashSet<Ease>();
        // GetMethods returns the public methods, this one included, so rows on any test of the
        // class are found without naming it.
        foreach (var method in typeof(EasingTests).GetMethods())
        {
            foreach (var row in method.GetCustomAttributes(typeof(InlineDataAttribute), false))
            {
                foreach (var data in ((InlineDataAttribute)row).GetData(method))
                {
                    // Rows whose first argument is not an Ease are passed over. The set counts an
                    // ease once, however many rows it has.
                    if (data[0] is Ease ease) covered.Add(ease);
                }
            }
        }
        // Enum.GetValues has an entry for each name, so two names for one value would count twice
        // here but once in the set.
        Assert.Equal(Enum.GetValues<Ease>().Length, covered.Count);
    }
}
