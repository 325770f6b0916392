namespace Coilclash.Game.Tests.bridge.viewhub;

/// <summary>
/// Where spawn steps write what they saw. An asset, so that copies of a template keep pointing at
/// the same log (references to objects outside the copied tree are not copied).
/// </summary>
public sealed class SpawnLog : ConfigAsset
{
    public readonly List<string> Entries = new();
}
