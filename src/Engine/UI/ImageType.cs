namespace Coilclash.Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole rectangle.</summary>
    Simple,

    /// <summary>A part of the rectangle given by <see cref="Image.fillAmount"/>, <see cref="Image.fillMethod"/> and <see cref="Image.fillOrigin"/>.</summary>
    Filled,
}
