namespace Coilclash.TestSupport;

/// <summary>A clock that says whatever time the test last gave it.</summary>
public sealed class StepClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 12, 24, 10, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}
