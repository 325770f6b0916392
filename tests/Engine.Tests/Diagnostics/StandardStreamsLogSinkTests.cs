/*
 * Checks that plain messages go to the output writer without a prefix, while warnings, errors and
 * exceptions go to the error writer with one, and that the other writer stays empty.
 */
namespace Coilclash.Engine.Tests.Diagnostics;

public sealed class StandardStreamsLogSinkTests
{
    [Theory]
    [InlineData(LogType.Log, "Scene loaded", "", "Scene loaded\n")]
    [InlineData(LogType.Warning, "careful", "Warning: careful\n", "")]
    [InlineData(LogType.Error, "bad", "Error: bad\n", "")]
    [InlineData(LogType.Exception, "boom", "Error: boom\n", "")]
    public void Information_goes_to_the_output_and_problems_to_the_error_stream(LogType type, string message, string expectedErrors, string expectedOutput)
    {
        // A fixed line ending makes the expected strings hold on any platform.
        var output = new StringWriter { NewLine = "\n" };
        var errors = new StringWriter { NewLine = "\n" };

        new StandardStreamsLogSink(output, errors, useColors: false).Write(type, message);

        Assert.Equal(expectedOutput, output.ToString());
        Assert.Equal(expectedErrors, errors.ToString());
    }
}
