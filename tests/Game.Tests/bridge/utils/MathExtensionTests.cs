/*
 * Checks that Sqr multiplies a float by itself, so the sign is lost and fractions are kept.
 */
namespace Coilclash.Game.Tests.bridge.utils;

public class MathExtensionTests
{
    [Theory]
    [InlineData(3f, 9f)]
    [InlineData(-3f, 9f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0f, 0f)]
    public void Sqr_Should_square_negative_and_fractional_values(float value, float expected)
        => Assert.Equal(expected, value.Sqr());
}
