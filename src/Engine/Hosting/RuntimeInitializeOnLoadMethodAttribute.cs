namespace Coilclash.Engine;

/// <summary>When a static start-up hook runs, relative to the first scene.</summary>
public enum RuntimeInitializeLoadType
{
    /// <summary>First of all: reset hooks that clear static state left from an earlier run in the same process.</summary>
    SubsystemRegistration,

    /// <summary>After registration, before the first scene loads.</summary>
    BeforeSceneLoad,

    /// <summary>After the first scene was loaded and its objects woke up.</summary>
    AfterSceneLoad,
}

/// <summary>Marks a static parameterless method the engine calls at start-up.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RuntimeInitializeOnLoadMethodAttribute(RuntimeInitializeLoadType loadType = RuntimeInitializeLoadType.AfterSceneLoad) : Attribute
{
    public RuntimeInitializeLoadType LoadType { get; } = loadType;
}
