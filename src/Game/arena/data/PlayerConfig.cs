namespace Modules.Coilclash.Data;

/// <summary>The player's dragon.</summary>
[Serializable]
public sealed class PlayerConfig : DragonConfig
{
}
