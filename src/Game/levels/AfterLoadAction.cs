namespace Modules.Progression;

/// <summary>What the progression loader does with itself once the level number is read.</summary>
public enum AfterLoadAction
{
    RemoveComponent = 0,
    RemoveGameObject = 1,
    DoNothing = 2,
}
