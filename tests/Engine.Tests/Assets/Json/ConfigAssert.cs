/*
 * Shared entry points for the configuration tests, which read JSON text under a fixed file name
 * and pin down the single error that a faulty text must give.
 */
namespace Coilclash.Engine.Tests.Assets.Json;

internal static class ConfigAssert
{
    public const string FileName = "test.json";

    public static T Read<T>(string json, IConfigReferenceResolver? resolver = null)
        => ConfigJson.Read<T>(json, FileName, resolver ?? IConfigReferenceResolver.None);

    /// <summary>Reading fails with exactly one error, at <paramref name="location"/>, whose text holds <paramref name="fragment"/>.</summary>
    public static ConfigError FailsOnce<T>(string json, string location, string fragment, IConfigReferenceResolver? resolver = null)
    {
        var exception = Assert.Throws<ConfigException>(() => Read<T>(json, resolver));
        var error = Assert.Single(exception.Errors);
        Assert.Equal(FileName, error.File);
        Assert.Equal(location, error.Location);
        Assert.Contains(fragment, error.Problem);
        // With a single error the exception's message is exactly that error's line, with no
        // heading or count around it.
        Assert.Equal($"{FileName}: {location}: {error.Problem}", exception.Message);
        return error;
    }
}
