using Modules.Coilclash.Goods.EntityTemplates;

namespace Modules.Coilclash.Goods;

/// <summary>Asks for one good, alone on an entity of its own: at a random place, or exactly where a dead dragon's part lay.</summary>
public struct GoodsSpawningSignal
{
    public GoodsTemplate? GoodsPrefab;
    public Vector3 SpawningPosition;

    /// <summary>Place the good at <see cref="SpawningPosition"/> as it is, with no distance test.</summary>
    public bool UseBodyPosition;
}
