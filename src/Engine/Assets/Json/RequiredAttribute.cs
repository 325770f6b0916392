namespace Coilclash.Engine;

/// <summary>
/// Marks a configuration field that every file must set: a file that leaves it out, or sets it to
/// null, is refused. Fields without it keep the value their type's constructor gave them.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute { }
