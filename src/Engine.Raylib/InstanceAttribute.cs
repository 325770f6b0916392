namespace Coilclash.Engine.Raylib;

/// <summary>One per-instance vertex attribute: its shader location, how many floats, where in the instance record.</summary>
internal readonly record struct InstanceAttribute(uint Location, int Components, int Offset)
{
    /// <summary>The layout of <see cref="ShapeInstance"/>: world matrix in 2–5 (one column each), colour in 6, outline colour and tag in 7.</summary>
    public static readonly InstanceAttribute[] Shape =
    [
        new(2, 4, 0),
        new(3, 4, 16),
        new(4, 4, 32),
        new(5, 4, 48),
        new(6, 4, 64),
        new(7, 4, 80),
    ];

    /// <summary>The layout of <see cref="ShadowInstance"/>: the disc's axes in 2, its centre and opacity in 3.</summary>
    public static readonly InstanceAttribute[] Shadow =
    [
        new(2, 4, 0),
        new(3, 4, 16),
    ];
}
