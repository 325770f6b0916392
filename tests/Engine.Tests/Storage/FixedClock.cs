namespace Coilclash.Engine.Tests.Storage;

/// <summary>A clock that always says the same time, for the names of kept-aside files.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
