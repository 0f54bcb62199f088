/*
 * Asks one EaseStep for several shares in a row and expects exactly 1 - e^exponent from each, so
 * nothing kept from an earlier call may change a later answer.
 */
using Olta.Game.Fishing;

namespace Olta.Game.Tests.Fishing;

public class EaseStepTests
{
    [Theory]
    [InlineData(new[] { -0.2f, -0.2f, -0.5f, -0.2f })]
    [InlineData(new[] { 0f, -0f, -1f / 60 * 12, -1f / 60 * 30, -1f / 60 * 30 })]
    [InlineData(new[] { -3f, float.NegativeInfinity, -3f })]
    public void A_share_is_always_what_the_exponential_gives_afresh_whatever_was_asked_before(float[] exponents)
    {
        var ease = new EaseStep();
        foreach (float exponent in exponents)
        {
            Assert.Equal(1 - MathF.Exp(exponent), ease.Share(exponent));
        }
    }
}
