namespace Coilclash.Engine;

/// <summary>
/// A uniform grid over the ground plane, hashed so that it needs no bounds: each occupied cell holds
/// a linked list of the colliders whose box overlaps it. Rebuilt from scratch every physics step
/// (far cheaper than moving thousands of entries around, and every dragon segment moves anyway).
/// All storage is flat arrays reused from step to step: a steady state allocates nothing.
/// </summary>
/// <remarks>
/// The cell size suits the arena's colliders: segments and goods about one unit across fill one cell,
/// or up to four where they straddle a corner. A collider that would cover more than
/// <see cref="MaxCellsPerCollider"/> cells (a floor, a long wall) goes on a short side list that every
/// search looks at, so that one big shape cannot flood the table.
/// </remarks>
internal sealed class SpatialGrid
{
    public const float CellSize = 4f;
    const float InverseCell = 1f / CellSize;
    const int MaxCellsPerCollider = 64;

    // Cell coordinates are clamped to this so that far-off or broken positions cannot overflow.
    const int CellLimit = 1 << 24;

    // Open addressing: slot i holds a cell when _slotBuild[i] == _build.
    long[] _slotKeys = new long[256];
    int[] _slotHeads = new int[256];
    int[] _slotBuild = new int[256];
    int _build;

    // Entry lists: _entryNext[e] is the next entry of the same cell, or -1.
    // A struct around the reference: storing a class into an array of a non-sealed class type costs a
    // type check per store, and the grid stores every collider every step.
    ColliderSlot[] _entries = new ColliderSlot[256];
    int[] _entryNext = new int[256];
    int _entryCount;

    Collider[] _oversized = new Collider[8];
    int _oversizedCount;

    /// <summary>The box around every collider in the grid; empty (min > max) when there is none.</summary>
    public Vector2 BoundsMin { get; private set; }

    public Vector2 BoundsMax { get; private set; }

    public int OversizedCount => _oversizedCount;

    public Collider Oversized(int index) => _oversized[index];

    /// <summary>Builds the grid anew from the colliders' <see cref="Collider.BoundsMin"/>/<see cref="Collider.BoundsMax"/>.</summary>
    public void Rebuild(List<Collider> colliders)
    {
        int previousEntries = _entryCount;
        int previousOversized = _oversizedCount;
        _entryCount = 0;
        _oversizedCount = 0;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        int cells = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            min = Vector2.Min(min, collider.BoundsMin);
            max = Vector2.Max(max, collider.BoundsMax);
            var (x0, y0, x1, y1) = CellRange(collider.BoundsMin, collider.BoundsMax);
            long covered = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
            if (covered > MaxCellsPerCollider) continue;
            cells += (int)covered;
        }
        BoundsMin = min;
        BoundsMax = max;
        EnsureCapacity(cells);
        _build++;
        for (int i = 0; i < colliders.Count; i++) Insert(colliders[i]);
        // Drop references the last build held past this one's end, so that gone colliders can be collected.
        if (previousEntries > _entryCount) Array.Clear(_entries, _entryCount, previousEntries - _entryCount);
        if (previousOversized > _oversizedCount) Array.Clear(_oversized, _oversizedCount, previousOversized - _oversizedCount);
    }

    void Insert(Collider collider)
    {
        var (x0, y0, x1, y1) = CellRange(collider.BoundsMin, collider.BoundsMax);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerCollider)
        {
            if (_oversizedCount == _oversized.Length) Array.Resize(ref _oversized, _oversized.Length * 2);
            _oversized[_oversizedCount++] = collider;
            return;
        }
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                int slot = FindOrAddSlot(Key(x, y));
                int entry = _entryCount++;
                _entries[entry].Collider = collider;
                _entryNext[entry] = _slotHeads[slot];
                _slotHeads[slot] = entry;
            }
        }
    }

    /// <summary>The first entry of a cell, or -1 when the cell is empty.</summary>
    public int FirstEntry(int x, int y)
    {
        long key = Key(x, y);
        int mask = _slotKeys.Length - 1;
        for (int slot = Hash(key) & mask; _slotBuild[slot] == _build; slot = (slot + 1) & mask)
        {
            if (_slotKeys[slot] == key) return _slotHeads[slot];
        }
        return -1;
    }

    public int NextEntry(int entry) => _entryNext[entry];

    public Collider EntryCollider(int entry) => _entries[entry].Collider!;

    /// <summary>The range of cells a box overlaps, inclusive.</summary>
    public static (int X0, int Y0, int X1, int Y1) CellRange(Vector2 min, Vector2 max)
        => (Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));

    public static int Cell(float coordinate)
    {
        float cell = MathF.Floor(coordinate * InverseCell);
        // NaN compares false both ways and ends at the clamp's lower end.
        return cell >= CellLimit ? CellLimit : cell > -CellLimit ? (int)cell : -CellLimit;
    }

    int FindOrAddSlot(long key)
    {
        int mask = _slotKeys.Length - 1;
        int slot = Hash(key) & mask;
        while (_slotBuild[slot] == _build)
        {
            if (_slotKeys[slot] == key) return slot;
            slot = (slot + 1) & mask;
        }
        _slotBuild[slot] = _build;
        _slotKeys[slot] = key;
        _slotHeads[slot] = -1;
        return slot;
    }

    // Keeps the table at most half full and the entry arrays big enough for this build; grows only.
    void EnsureCapacity(int entries)
    {
        if (_entries.Length < entries)
        {
            int size = Math.Max(entries, _entries.Length * 2);
            _entries = new ColliderSlot[size];
            _entryNext = new int[size];
        }
        if (_slotKeys.Length < entries * 2)
        {
            int size = _slotKeys.Length;
            while (size < entries * 2) size *= 2;
            _slotKeys = new long[size];
            _slotHeads = new int[size];
            _slotBuild = new int[size];
            _build = 0;
        }
    }

    static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    static int Hash(long key)
    {
        ulong h = (ulong)key * 0x9E3779B97F4A7C15UL;
        return (int)(h >> 32);
    }

    struct ColliderSlot
    {
        public Collider? Collider;
    }
}
