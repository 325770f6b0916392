namespace Coilclash.Engine;

/// <summary>Something with a colour that can be read, set and tweened (user-interface graphics, materials).</summary>
public interface IColored
{
    Color color { get; set; }
}
