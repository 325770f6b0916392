/*
 * Checks how the folders for settings and data are chosen. An explicit override comes first, then
 * the environment variable named by DataDirectoryVariable, and on Linux the XDG variables or their
 * defaults under the home folder. Environment variables belong to the whole process, so the class
 * joins a shared xUnit collection, whose tests do not run in parallel with one another. Changes to
 * them go through one EnvironmentScope, disposed after each test before the folder is deleted.
 */
namespace Coilclash.Engine.Tests.Storage;

[Collection(ProcessEnvironmentCollection.Name)]
public sealed class StoragePathsTests : IDisposable
{
    readonly TempDirectory _folder = new();
    readonly EnvironmentScope _environment = new();

    public void Dispose()
    {
        _environment.Dispose();
        _folder.Dispose();
    }

    static void AssertUnder(string root, StoragePaths paths)
    {
        Assert.Equal(Path.Combine(root, "config"), paths.ConfigDirectory);
        Assert.Equal(Path.Combine(root, "data"), paths.DataDirectory);
        Assert.Equal(Path.Combine(root, "config", "settings.json"), paths.SettingsFile);
    }

    [Fact]
    public void ForDirectory_puts_both_folders_under_the_directory_as_full_paths()
    {
        AssertUnder(_folder.Path, StoragePaths.ForDirectory(_folder.Path));
        // A relative directory is resolved against the current directory, so the results do not
        // shift if that changes later.
        AssertUnder(Path.GetFullPath("relative-dir"), StoragePaths.ForDirectory("relative-dir"));
    }

    [Fact]
    public void The_override_wins_over_the_environment_variable()
    {
        _environment.Set(StoragePaths.DataDirectoryVariable, _folder.Combine("from-variable"));

        AssertUnder(_folder.Combine("from-option"), StoragePaths.Resolve(_folder.Combine("from-option")));
    }

    /// <summary>
    /// Null, empty and blank overrides all count as no override, so the variable is consulted.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void Without_an_override_the_environment_variable_decides(string? overrideDirectory)
    {
        _environment.Set(StoragePaths.DataDirectoryVariable, _folder.Combine("from-variable"));

        AssertUnder(_folder.Combine("from-variable"), StoragePaths.Resolve(overrideDirectory));
    }

    /// <summary>
    /// An XDG value is used only if it is an absolute path; otherwise the default under home
    /// applies. The two variables are judged separately, as the last row shows: its config path is
    /// taken while its data path falls back. The ~ marks the fake home folder and is replaced in
    /// the test.
    /// </summary>
    public static TheoryData<string?, string?, string, string> XdgCases => new()
    {
        // XDG_CONFIG_HOME, XDG_DATA_HOME, expected config (under the fake home or not), expected data
        { null, null, "~/.config/coilclash", "~/.local/share/coilclash" },
        { "", "", "~/.config/coilclash", "~/.local/share/coilclash" },
        { "/xdg/config", "/xdg/data", "/xdg/config/coilclash", "/xdg/data/coilclash" },
        { "relative/config", "./data", "~/.config/coilclash", "~/.local/share/coilclash" },
        { "/xdg/config", "relative/data", "/xdg/config/coilclash", "~/.local/share/coilclash" },
    };

    [SkippableTheory]
    [MemberData(nameof(XdgCases))]
    public void On_Linux_the_XDG_variables_are_used_when_absolute(string? configHome, string? dataHome, string expectedConfig, string expectedData)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the XDG folders apply on Linux");
        string home = _folder.Combine("home");
        // DataDirectoryVariable is set to null first, because a value inherited from the machine
        // would decide the folders before XDG is looked at.
        _environment
            .Set(StoragePaths.DataDirectoryVariable, null)
            .Set("HOME", home)
            .Set("XDG_CONFIG_HOME", configHome)
            .Set("XDG_DATA_HOME", dataHome);

        var paths = StoragePaths.Resolve(null);

        Assert.Equal(expectedConfig.Replace("~", home), paths.ConfigDirectory);
        Assert.Equal(expectedData.Replace("~", home), paths.DataDirectory);
        Assert.Equal(Path.Combine(expectedConfig.Replace("~", home), "settings.json"), paths.SettingsFile);
    }

    [Fact]
    public void EnsureCreated_creates_both_folders()
    {
        var paths = StoragePaths.ForDirectory(_folder.Combine("fresh"));

        paths.EnsureCreated();
        // The second call finds both folders present and must succeed without an error.
        paths.EnsureCreated();

        Assert.True(Directory.Exists(paths.ConfigDirectory));
        Assert.True(Directory.Exists(paths.DataDirectory));
    }
}
