namespace Coilclash.Engine.Tests.Storage;

/// <summary>Sets environment variables for the length of a test and restores what was there before.</summary>
public sealed class EnvironmentScope : IDisposable
{
    readonly Dictionary<string, string?> _saved = [];

    /// <summary>Sets <paramref name="name"/>; null removes it.</summary>
    public EnvironmentScope Set(string name, string? value)
    {
        _saved.TryAdd(name, Environment.GetEnvironmentVariable(name));
        Environment.SetEnvironmentVariable(name, value);
        return this;
    }

    public void Dispose()
    {
        foreach (var (name, value) in _saved) Environment.SetEnvironmentVariable(name, value);
    }
}
