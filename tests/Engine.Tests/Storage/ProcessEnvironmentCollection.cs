namespace Coilclash.Engine.Tests.Storage;

/// <summary>
/// Tests that change process-wide environment variables. They run one at a time and never
/// alongside any other test, which could read the variables half changed.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    public const string Name = "Process environment";
}
