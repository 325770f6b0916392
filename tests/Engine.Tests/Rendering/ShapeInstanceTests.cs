/*
 * Checks that outline tags survive storage in an 8-bit channel and stay distinct over a full cycle
 * of OutlineTagCount indices.
 */
namespace Coilclash.Engine.Tests.Rendering;

public class ShapeInstanceTests
{
    [Fact]
    public void Outline_tags_Should_be_exact_in_an_8_bit_channel_and_never_mean_no_outline()
    {
        // Goes through several cycles, so the wrap to the first tag is covered too; a tag of 0
        // there would read as no outline.
        for (int index = 0; index < 1000; index++)
        {
            float bytes = ShapeInstance.OutlineTag(index) * 255f;
            Assert.Equal(MathF.Round(bytes), bytes, 3);
            Assert.InRange(bytes, 1f, 255f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(254)]
    [InlineData(700)]
    public void Outline_tags_Should_differ_from_the_next_shapes_and_repeat_only_after_255(int index)
    {
        // Compares with each later tag short of a full cycle, since shapes drawn together may be
        // that far apart.
        for (int step = 1; step < ShapeInstance.OutlineTagCount; step++)
            Assert.NotEqual(ShapeInstance.OutlineTag(index), ShapeInstance.OutlineTag(index + step));
        Assert.Equal(ShapeInstance.OutlineTag(index), ShapeInstance.OutlineTag(index + ShapeInstance.OutlineTagCount));
    }
}
