namespace Coilclash.Engine;

/// <summary>
/// What a tween animates: reads the start value when the tween first advances and writes the value
/// for a point of eased progress. One subclass per kind of property; the tween handle owns the timing.
/// </summary>
internal abstract class TweenDriver
{
    /// <summary>The object whose property changes; a destroyed engine object ends the tween.</summary>
    public abstract object? Target { get; }

    /// <summary>Takes the current value of the property as the start.</summary>
    public abstract void Capture();

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (0 is the start, 1 the end; overshooting eases leave 0…1).</summary>
    public abstract void Apply(float eased);
}
