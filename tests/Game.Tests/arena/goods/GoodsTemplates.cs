/*
 * Builds goods templates for tests that need physics as well as binding. FoodTemplate and
 * BonusTemplate each hand Template a delegate that adds the kind's view component and returns it;
 * that result becomes the sole entry in _components, from which spawning gives the entity its
 * kind.
 */
using Modules.Coilclash.Data;
using Modules.Coilclash.Goods.EntityTemplates;
using Modules.Coilclash.Goods.ViewComponents;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena.goods;

/// <summary>Goods templates built in code: a root on the goods layer at its height, with a trigger sphere and its kind's view component.</summary>
public static class GoodsTemplates
{
    public static GoodsTemplate FoodTemplate(float radius = 0.25f, float height = 0.3f)
        => Template("Food", radius, height, root => root.AddComponent<FoodViewComponent>());

    /// <summary>
    /// Bonuses sit at a fixed height of 0.5, which the spawn tests rely on.
    /// </summary>
    public static GoodsTemplate BonusTemplate(BonusComponent kind, float multiplyer, float duration, float radius = 0.5f)
        => Template(kind.ToString(), radius, 0.5f, root =>
        {
            var bonus = root.AddComponent<BonusViewComponent>();
            bonus._bonusComponent = kind;
            bonus._bonusMultiplyer = multiplyer;
            bonus._bonusDuration = duration;
            return bonus;
        });

    static GoodsTemplate Template(string name, float radius, float height, Func<GameObject, ViewComponent> addKind)
    {
        var root = GameObject.CreateTemplate(name);
        // The collecting search passes over colliders on other layers, so goods left off this one
        // would not be eaten.
        root.layer = ArenaLayers.Goods;
        root.transform.localPosition = new Vector3(0f, height, 0f);
        var template = root.AddComponent<GoodsTemplate>();
        template._components = [addKind(root)];
        var trigger = root.AddComponent<SphereCollider>();
        trigger.radius = radius;
        trigger.isTrigger = true;
        return template;
    }
}
