namespace Modules.Coilclash.Data;

// The levels' enemies repeat the same few kinds (a colour of dragon, a tier of steering), so the
// file writes each kind once, under "EnemyPresets", and a level's enemies name the kinds they are
// made of. The reader turns every use into a whole EnemyConfig of its own; the table stays in the file.
[ConfigPresets("EnemyPresets", typeof(EnemyConfig))]
public sealed partial class GameConfig
{
}
