namespace Coilclash.Engine;

/// <summary>The common base of the pointer event interfaces a component implements to hear of the pointer.</summary>
public interface IEventSystemHandler
{
}
