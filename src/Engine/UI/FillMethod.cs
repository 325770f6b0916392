namespace Coilclash.Engine;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From the left or right edge (<see cref="Image.OriginHorizontal"/>).</summary>
    Horizontal,

    /// <summary>From the bottom or top edge (<see cref="Image.OriginVertical"/>).</summary>
    Vertical,

    /// <summary>A sweep around the centre starting at an edge (<see cref="Image.Origin360"/>), like a clock hand.</summary>
    Radial360,
}
