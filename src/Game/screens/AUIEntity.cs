namespace UICoreECS;

/// <summary>Anything inside a screen that needs the world: the screen hands it the world and its own entity when it is created.</summary>
public abstract class AUIEntity : Behaviour
{
    public abstract void Init(EcsWorld world, EcsEntity screen);
}
