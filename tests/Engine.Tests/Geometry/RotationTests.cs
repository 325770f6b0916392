/*
 * Pins down the conventions of the rotation maths: angles in degrees, +z as forward, +x as right
 * and +y as up. The tests turn known vectors with Quaternion and compare the result with a
 * hand-worked one, or compare two ways of building the same rotation. Most comparisons allow a
 * small tolerance, because the trigonometry in floats leaves rounding errors.
 */
namespace Coilclash.Engine.Tests.Geometry;

public class RotationTests
{
    const float Tolerance = 1e-4f;

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The columns are pitch about x, yaw about y, roll about z and the resulting forward. In the
    /// last row the roll turns about forward itself and so leaves it unchanged.
    /// </summary>
    public static TheoryData<float, float, float, Vector3> EulerCases => new()
    {
        // A yaw of +90° turns forward (+z) to the right (+x); a pitch of +90° turns it down.
        { 0f, 90f, 0f, new Vector3(1f, 0f, 0f) },
        { 0f, -90f, 0f, new Vector3(-1f, 0f, 0f) },
        { 90f, 0f, 0f, new Vector3(0f, -1f, 0f) },
        { 0f, 180f, 0f, new Vector3(0f, 0f, -1f) },
        { 0f, 0f, 90f, new Vector3(0f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_Should_turn_forward_as_yaw_pitch_roll_in_degrees(float x, float y, float z, Vector3 expectedForward)
        => AssertClose(expectedForward, Quaternion.Euler(x, y, z) * Vector3.forward);

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(45f, 135f, 300f)]
    [InlineData(80f, 10f, 5f)]
    public void EulerAngles_Should_round_trip_through_Euler(float x, float y, float z)
    {
        var q = Quaternion.Euler(x, y, z);
        var back = Quaternion.Euler(q.eulerAngles);
        Assert.True(Quaternion.Angle(q, back) < 0.01f, $"{q.eulerAngles} does not rebuild the rotation");
        // Stricter than the line before: different triples can describe one rotation, but here the
        // same numbers must come back. The cases allow it, with pitch below 90 and yaw and roll
        // from 0 up to 360.
        AssertClose(new Vector3(x, y, z), q.eulerAngles, 0.01f);
    }

    [Fact]
    public void Euler_Should_apply_z_then_x_then_y()
    {
        // In a quaternion product the rightmost factor acts first, so this turns 10 about z, then
        // 20 about x, then 30 about y. Euler takes the same angles in x, y, z order.
        var composed = Quaternion.AngleAxis(30f, Vector3.up) * Quaternion.AngleAxis(20f, Vector3.right) * Quaternion.AngleAxis(10f, Vector3.forward);
        Assert.True(Quaternion.Angle(composed, Quaternion.Euler(20f, 30f, 10f)) < 0.01f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(3f, 4f, -2f)]
    [InlineData(0f, 1f, 0f)]   // straight up: no usable up vector, still a valid look
    [InlineData(0f, -5f, 0f)]
    public void LookRotation_Should_point_forward_along_the_direction(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        var rotation = Quaternion.LookRotation(direction);
        // A rotation keeps lengths, so the turned forward has length 1 and the direction must be
        // normalised to match; (3, 4, -2), for one, is about 5.39 long.
        AssertClose(Vector3.Normalize(direction), rotation * Vector3.forward);
        Assert.True(MathF.Abs(rotation.Length() - 1f) < Tolerance);
    }

    [Fact]
    public void LookRotation_Should_keep_up_close_to_the_given_up()
    {
        // The direction is level and so at right angles to up, which lets the up vector be kept
        // exactly and not just approximately.
        var rotation = Quaternion.LookRotation(new Vector3(1f, 0f, 1f), Vector3.up);
        AssertClose(Vector3.up, rotation * Vector3.up);
    }

    [Fact]
    public void RotateTowards_Should_turn_by_at_most_the_step_and_land_exactly()
    {
        var from = Quaternion.identity;
        var to = Quaternion.Euler(0f, 90f, 0f);
        var step = Quaternion.RotateTowards(from, to, 30f);
        Assert.Equal(30f, Quaternion.Angle(from, step), 2);
        // The step of 200 exceeds the 90 degrees left, so the result must equal the target itself,
        // without overshoot and without a tolerance.
        Assert.Equal(to, Quaternion.RotateTowards(from, to, 200f));
    }

    /// <summary>
    /// From 10 to 350 the plain difference is 340, and taking off a full turn gives -20. At exactly
    /// half a turn both ways are equally long, and the result is +180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(-90f, 90f, 180f)]
    public void DeltaAngle_Should_take_the_short_way(float current, float target, float expected)
        => Assert.Equal(expected, Mathf.DeltaAngle(current, target), 3);

    [Fact]
    public void Angle_and_SignedAngle_Should_measure_in_degrees_with_the_turn_direction()
    {
        Assert.Equal(90f, Vector3.Angle(Vector3.forward, Vector3.right), 3);
        // The sign follows the turn about the given axis: forward to right about up is positive,
        // like a positive yaw.
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.forward, Vector3.right, Vector3.up), 3);
        Assert.Equal(-90f, Vector3.SignedAngle(Vector3.forward, Vector3.left, Vector3.up), 3);
        // A zero vector has no direction, and the expected answer is 0, not NaN from a division by
        // its length.
        Assert.Equal(0f, Vector3.Angle(Vector3.zero, Vector3.right));
    }
}
