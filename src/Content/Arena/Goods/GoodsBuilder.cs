using Modules.Coilclash.Goods.EntityTemplates;
using Modules.Coilclash.Goods.ViewComponents;
using Modules.ViewHub;

namespace Coilclash.Content.Arena.Goods;

/// <summary>
/// A good's template: a root whose height is where the game places the good, its model under it,
/// and the view component that says what the good is, and a trigger sphere the size of the model
/// on the root, where the eating query finds it. Everything is on the goods layer, which that query
/// looks for; the trigger pushes nothing, so goods never shove dragons about.
/// </summary>
internal static class GoodsBuilder
{
    /// <param name="radius">The model's reach from the root on the ground plane, which the pick-up trigger covers.</param>
    public static GoodsTemplate Create(string name, float height, float radius, ViewComponentFactory addKind, Action<Transform> buildModel)
    {
        var root = GameObject.CreateTemplate(name);
        root.transform.localPosition = new Vector3(0f, height, 0f);
        var template = root.AddComponent<GoodsTemplate>();
        template._components = [addKind(root)];
        buildModel(root.transform);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.radius = radius;
        trigger.isTrigger = true;
        Shapes.SetLayer(root, PhysicsLayers.Goods);
        return template;
    }

    /// <summary>Adds the view component that makes the good food or a bonus.</summary>
    public delegate ViewComponent ViewComponentFactory(GameObject root);

    public static ViewComponentFactory Food => root => root.AddComponent<FoodViewComponent>();

    /// <summary>What the bonus gives and for how long are set from the configuration (<see cref="ArenaContent.Tune"/>).</summary>
    public static ViewComponentFactory Bonus(BonusComponent kind) => root =>
    {
        var bonus = root.AddComponent<BonusViewComponent>();
        bonus._bonusComponent = kind;
        return bonus;
    };
}
