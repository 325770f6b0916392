/*
 * Compares vectors, numbers, colours and element bounds within a tolerance, and puts both values
 * in the failure message. Bounds reads an element's corners through WorldBounds and passes them on
 * to Close.
 */
namespace Coilclash.Engine.Tests.UI;

static class UiAssert
{
    /// <summary>
    /// The tolerance limits the length of the difference, not each component on its own.
    /// </summary>
    public static void Close(Vector2 expected, Vector2 actual, float tolerance = 1e-2f, string what = "")
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"{what} expected {expected}, got {actual}");

    public static void Close(Vector3 expected, Vector3 actual, float tolerance = 1e-2f, string what = "")
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what} expected {expected}, got {actual}");

    /// <summary>
    /// A NaN fails here, because a comparison with NaN is false.
    /// </summary>
    public static void Close(float expected, float actual, float tolerance = 1e-4f, string what = "")
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what} expected {expected}, got {actual}");

    /// <summary>
    /// Each channel is held to the tolerance separately, alpha included.
    /// </summary>
    public static void Close(Color expected, Color actual, float tolerance = 1e-3f)
        => Assert.True(
            MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance
            && MathF.Abs(expected.b - actual.b) <= tolerance && MathF.Abs(expected.a - actual.a) <= tolerance,
            $"expected {expected}, got {actual}");

    /// <summary>The bottom-left and top-right world corners of an element that is not turned.</summary>
    public static (Vector2 Min, Vector2 Max) WorldBounds(RectTransform rect)
    {
        // Corners 0 and 2 lie opposite each other. On a turned element they would no longer be the
        // minimum and maximum.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    public static void Bounds(Vector2 expectedMin, Vector2 expectedMax, RectTransform rect, float tolerance = 1e-2f)
    {
        var (min, max) = WorldBounds(rect);
        Close(expectedMin, min, tolerance, "min corner");
        Close(expectedMax, max, tolerance, "max corner");
    }
}
