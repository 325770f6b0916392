using static Coilclash.Engine.Tests.Colliders.Outlines;

namespace Coilclash.Engine.Tests.Colliders;

public sealed class FootprintContactTests
{
    // Every pair is asked both ways round: the answer must not depend on which side searched.
    static void AssertTouching(bool expected, Footprint a, Footprint b)
    {
        Assert.Equal(expected, FootprintContact.Touching(a, b));
        Assert.Equal(expected, FootprintContact.Touching(b, a));
    }

    [Theory]
    [InlineData(1.9f, 0f, 1f, true)]
    [InlineData(2.0f, 0f, 1f, true)]    // edges meeting count as touching
    [InlineData(2.01f, 0f, 1f, false)]
    [InlineData(1.5f, 1.5f, 1f, false)] // √4.5 ≈ 2.12 apart
    [InlineData(0.2f, 0f, 0.1f, true)]  // one inside the other
    public void Circle_and_circle(float x, float y, float radius, bool expected)
        => AssertTouching(expected, Circle(0f, 0f, 1f), Circle(x, y, radius));

    [Theory]
    [InlineData(2.9f, 0f, 1f, 0f, true)]    // the box spans ±2 by ±1
    [InlineData(3.1f, 0f, 1f, 0f, false)]
    [InlineData(0f, 1.9f, 1f, 0f, true)]
    [InlineData(0f, 2.1f, 1f, 0f, false)]
    [InlineData(2.6f, 1.6f, 0.5f, 0f, false)] // off the corner (2, 1) by 0.85
    [InlineData(2.3f, 1.3f, 0.5f, 0f, true)]  // off the corner by 0.42
    [InlineData(0.5f, 0.2f, 0.1f, 0f, true)]  // inside
    [InlineData(0f, 2.1f, 0.2f, 90f, true)]   // turned upright the box spans ±1 by ±2
    [InlineData(2.1f, 0f, 0.2f, 90f, false)]
    public void Circle_and_box(float x, float y, float radius, float boxDegrees, bool expected)
        => AssertTouching(expected, Box(0f, 0f, 2f, 1f, boxDegrees), Circle(x, y, radius));

    [Theory]
    [InlineData(3.4f, 0f, 0f, true)]    // the core runs from x = -2 to 2, radius 0.5; the circle's radius is 1
    [InlineData(3.6f, 0f, 0f, false)]
    [InlineData(0f, 1.4f, 0f, true)]
    [InlineData(0f, 1.6f, 0f, false)]
    [InlineData(1f, -1.45f, 0f, true)]
    [InlineData(-2.9f, 0.9f, 0f, true)] // 1.35 from the end at (-2, 0)
    [InlineData(-3f, 1.2f, 0f, false)]  // 1.56 from it
    [InlineData(0f, 3.4f, 90f, true)]   // along plane y
    [InlineData(3.4f, 0f, 90f, false)]
    public void Circle_and_capsule(float x, float y, float capsuleDegrees, bool expected)
        => AssertTouching(expected, Capsule(0f, 0f, 2f, 0.5f, capsuleDegrees), Circle(x, y, 1f));

    [Theory]
    [InlineData(1.9f, 0f, 0f, true)]
    [InlineData(2.1f, 0f, 0f, false)]
    [InlineData(2f, 2f, 0f, true)]       // corner on corner
    [InlineData(2.3f, 0f, 45f, true)]    // the turned box's corner reaches 2.3 - √2 ≈ 0.89
    [InlineData(2.5f, 0f, 45f, false)]
    [InlineData(2.1f, 2.1f, 45f, false)] // the boxes around them overlap, but the diamond's side separates them
    [InlineData(1.7f, 1.7f, 45f, true)]
    [InlineData(0f, 0f, 30f, true)]      // one over the other
    public void Box_and_box(float x, float y, float degrees, bool expected)
        => AssertTouching(expected, Box(0f, 0f, 1f, 1f), Box(x, y, 1f, 1f, degrees));

    [Theory]
    [InlineData(2.4f, 0f, 0f, 1f, 0.5f, true)]   // the core starts at x = 1.4, 0.4 off the box
    [InlineData(2.9f, 0f, 0f, 1f, 0.5f, false)]
    [InlineData(1.4f, 0f, 90f, 1f, 0.5f, true)]  // side by side
    [InlineData(1.6f, 0f, 90f, 1f, 0.5f, false)]
    [InlineData(0f, 3f, 90f, 1.5f, 0.5f, true)]  // end on, exactly touching
    [InlineData(0f, 0f, 90f, 5f, 0.1f, true)]    // straight through the box
    [InlineData(2.2f, 2.2f, 45f, 1f, 0.3f, false)] // aimed at the corner (1, 1), 0.69 short of it
    [InlineData(2.2f, 2.2f, 45f, 1f, 0.8f, true)]
    [InlineData(0f, 1.65f, 10f, 3f, 0.5f, true)]  // tilted over the top side: the corner (-1, 1) is 0.47 below its core
    [InlineData(0f, 1.75f, 10f, 3f, 0.5f, false)] // 0.57 below it
    public void Box_and_capsule(float x, float y, float degrees, float halfLength, float radius, bool expected)
        => AssertTouching(expected, Box(0f, 0f, 1f, 1f), Capsule(x, y, halfLength, radius, degrees));

    [Theory]
    [InlineData(0f, 0.9f, 0f, 2f, 0.5f, true)]   // parallel, radii 0.5 each
    [InlineData(0f, 1.1f, 0f, 2f, 0.5f, false)]
    [InlineData(0f, 0f, 90f, 2f, 0.1f, true)]    // crossing
    [InlineData(0f, 2.4f, 90f, 1.5f, 0.5f, true)] // a T: the upright core ends 0.9 above
    [InlineData(0f, 2.6f, 90f, 1.5f, 0.5f, false)]
    [InlineData(4.9f, 0f, 0f, 2f, 0.5f, true)]   // end to end on one line
    [InlineData(5.1f, 0f, 0f, 2f, 0.5f, false)]
    [InlineData(3f, 1.5f, 45f, 1f, 0.4f, true)]  // skew: the nearest ends lie 0.84 apart
    [InlineData(3f, 1.5f, 45f, 1f, 0.3f, false)]
    public void Capsule_and_capsule(float x, float y, float degrees, float halfLength, float radius, bool expected)
        => AssertTouching(expected, Capsule(0f, 0f, 2f, 0.5f), Capsule(x, y, halfLength, radius, degrees));
}
