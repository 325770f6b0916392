namespace Coilclash.Engine.Ecs;

/// <summary>
/// Initial capacities of a world. Every store grows on demand (doubling), so these only decide how
/// much is reserved up front; the defaults fit a level of the game without any growth.
/// </summary>
public sealed class EcsWorldConfig
{
    public const int DefaultEntitiesCapacity = 1024;
    public const int DefaultComponentPoolsCapacity = 128;
    public const int DefaultComponentPoolItemsCapacity = 128;
    public const int DefaultFiltersCapacity = 128;
    public const int DefaultEntityComponentsCapacity = 8;

    readonly int _entitiesCapacity = DefaultEntitiesCapacity;
    readonly int _componentPoolsCapacity = DefaultComponentPoolsCapacity;
    readonly int _componentPoolItemsCapacity = DefaultComponentPoolItemsCapacity;
    readonly int _filtersCapacity = DefaultFiltersCapacity;
    readonly int _entityComponentsCapacity = DefaultEntityComponentsCapacity;

    /// <summary>Entities the world reserves room for.</summary>
    public int EntitiesCapacity
    {
        get => _entitiesCapacity;
        init => _entitiesCapacity = Positive(value, nameof(EntitiesCapacity));
    }

    /// <summary>Component types the world reserves pool slots for.</summary>
    public int ComponentPoolsCapacity
    {
        get => _componentPoolsCapacity;
        init => _componentPoolsCapacity = Positive(value, nameof(ComponentPoolsCapacity));
    }

    /// <summary>Records each component pool reserves when it is created.</summary>
    public int ComponentPoolItemsCapacity
    {
        get => _componentPoolItemsCapacity;
        init => _componentPoolItemsCapacity = Positive(value, nameof(ComponentPoolItemsCapacity));
    }

    /// <summary>Filters the world reserves room for.</summary>
    public int FiltersCapacity
    {
        get => _filtersCapacity;
        init => _filtersCapacity = Positive(value, nameof(FiltersCapacity));
    }

    /// <summary>Component types each entity reserves room for in its own list.</summary>
    public int EntityComponentsCapacity
    {
        get => _entityComponentsCapacity;
        init => _entityComponentsCapacity = Positive(value, nameof(EntityComponentsCapacity));
    }

    static int Positive(int value, string name) => value > 0
        ? value
        : throw new ArgumentOutOfRangeException(name, value, $"{name} must be at least 1.");
}
