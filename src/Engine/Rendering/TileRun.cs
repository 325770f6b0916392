namespace Coilclash.Engine;

/// <summary>Neighbouring tiles along one tile row: the first tile's column, the row, and how many (see <see cref="OutlineTiles"/>).</summary>
internal readonly record struct TileRun(int Column, int Row, int Length);
