/*
 * Compares vectors by distance, the tolerance itself included, so float rounding does not fail a
 * test.
 */
namespace Coilclash.Game.Tests.bridge.joystick;

static class VectorAssert
{
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
