namespace Coilclash.Engine.Ecs;

/// <summary>The live entities with <typeparamref name="Inc1"/> and <typeparamref name="Inc2"/>; <c>Exclude&lt;…&gt;</c> narrows it to those without some other types.</summary>
public class EcsFilter<Inc1, Inc2> : EcsFilter where Inc1 : struct where Inc2 : struct
{
    EcsComponentPool<Inc1> _pool1 = null!;
    EcsComponentPool<Inc2> _pool2 = null!;

    protected EcsFilter() { }

    /// <summary>The <typeparamref name="Inc1"/> record of the entity at <paramref name="index"/>, by reference.</summary>
    public ref Inc1 Get1(int index) => ref Record(_pool1, index, 0);

    /// <summary>The <typeparamref name="Inc2"/> record of the entity at <paramref name="index"/>, by reference.</summary>
    public ref Inc2 Get2(int index) => ref Record(_pool2, index, 1);

    private protected override void CollectPools(EcsWorld world, List<EcsComponentPoolBase> include, List<EcsComponentPoolBase> exclude)
    {
        _pool1 = world.GetPool<Inc1>();
        include.Add(_pool1);
        _pool2 = world.GetPool<Inc2>();
        include.Add(_pool2);
    }

    /// <summary>The entities of the enclosing filter that do not have <typeparamref name="Exc1"/>.</summary>
    public class Exclude<Exc1> : EcsFilter<Inc1, Inc2> where Exc1 : struct
    {
        protected Exclude() { }

        private protected override void CollectPools(EcsWorld world, List<EcsComponentPoolBase> include, List<EcsComponentPoolBase> exclude)
        {
            base.CollectPools(world, include, exclude);
            exclude.Add(world.GetPool<Exc1>());
        }
    }

    /// <summary>The entities of the enclosing filter that have neither <typeparamref name="Exc1"/> nor <typeparamref name="Exc2"/>.</summary>
    public class Exclude<Exc1, Exc2> : EcsFilter<Inc1, Inc2> where Exc1 : struct where Exc2 : struct
    {
        protected Exclude() { }

        private protected override void CollectPools(EcsWorld world, List<EcsComponentPoolBase> include, List<EcsComponentPoolBase> exclude)
        {
            base.CollectPools(world, include, exclude);
            exclude.Add(world.GetPool<Exc1>());
            exclude.Add(world.GetPool<Exc2>());
        }
    }
}
