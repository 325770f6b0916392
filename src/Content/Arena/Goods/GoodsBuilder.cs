using Modules.Coilclash.Goods.EntityTemplates;
using Modules.Coilclash.Goods.ViewComponents;
using Modules.ViewHub;

namespace Coilclash.Content.Arena.Goods;

/// <summary>
/// A good's template: a root whose height is where the game places the good, its model under it,
/// and the view component that says what the good is. Everything is on the goods layer, which the
/// eating query looks for.
/// </summary>
internal static class GoodsBuilder
{
    public static GoodsTemplate Create(string name, float height, ViewComponentFactory addKind, Action<Transform> buildModel)
    {
        var root = GameObject.CreateTemplate(name);
        root.transform.localPosition = new Vector3(0f, height, 0f);
        var template = root.AddComponent<GoodsTemplate>();
        template._components = [addKind(root)];
        buildModel(root.transform);
        Shapes.SetLayer(root, PhysicsLayers.Goods);
        return template;
    }

    /// <summary>Adds the view component that makes the good food or a bonus.</summary>
    public delegate ViewComponent ViewComponentFactory(GameObject root);

    public static ViewComponentFactory Food => root => root.AddComponent<FoodViewComponent>();

    public static ViewComponentFactory Bonus(BonusComponent kind, float multiplyer, float duration) => root =>
    {
        var bonus = root.AddComponent<BonusViewComponent>();
        bonus._bonusComponent = kind;
        bonus._bonusMultiplyer = multiplyer;
        bonus._bonusDuration = duration;
        return bonus;
    };
}
