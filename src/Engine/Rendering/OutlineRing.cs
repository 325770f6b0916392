namespace Coilclash.Engine;

/// <summary>
/// The ring the outline pass paints around outlined shapes on screen: how wide it is for a window
/// height, and which neighbouring pixels a pixel looks at to find an outlined shape in front of it.
/// The ring has a fixed width in pixels (scaled with the window height), whatever the material's
/// outline width: far shapes stay ringed, and the pass needs no width per pixel.
/// </summary>
internal static class OutlineRing
{
    /// <summary>Ring width in pixels at the reference height; scaled with the window height.</summary>
    public const float WidthAtReference = 2.5f;

    public const float ReferenceHeight = 720f;

    public const float MinimumWidth = 2f;

    /// <summary>Widest ring: the passes pack offsets of up to 7 pixels (a 4K window gets it).</summary>
    public const float MaximumWidth = 7f;

    /// <summary>
    /// A neighbour is in front of a pixel when it is nearer by more than this share of the pixel's
    /// distance: small enough to ring a body's sphere against the next one behind it, large enough
    /// that where two shapes cut into each other the seam stays unringed.
    /// </summary>
    public const float InFrontBy = 0.004f;

    public static float WidthFor(int windowHeight)
        => Math.Clamp(WidthAtReference * windowHeight / ReferenceHeight, MinimumWidth, MaximumWidth);

    /// <summary>
    /// How far, in whole pixels along x and y, a pixel looks for the shape whose ring it may be part
    /// of. A pixel whose centre is d pixels from the nearest pixel of an outlined shape gets
    /// clamp(width + 1 - d, 0, 1) of the ring's colour: fully ringed up to <paramref name="width"/>
    /// from the silhouette (half a pixel beyond that shape pixel's centre), fading over the next pixel.
    /// </summary>
    public static int Reach(float width) => (int)MathF.Ceiling(width + 1f) - 1;
}
