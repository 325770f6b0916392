namespace Modules.Coilclash;

/// <summary>The screen layers of the arena.</summary>
public enum Layers
{
    MainLayer = 0,
}
