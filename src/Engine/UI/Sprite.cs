namespace Coilclash.Engine;

/// <summary>A picture to draw in an image: a rectangle of a texture (pixels, origin bottom left).</summary>
public sealed class Sprite : EngineObject
{
    Sprite(Texture2D texture, Rect rect, string name)
    {
        this.texture = texture;
        this.rect = rect;
        this.name = name;
    }

    public Texture2D texture { get; }

    /// <summary>The part of the texture, in pixels.</summary>
    public Rect rect { get; }

    /// <summary>The part of the texture as fractions of its size (0,0 bottom left … 1,1 top right).</summary>
    public Rect textureRect => new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);

    /// <summary>Width over height.</summary>
    public float aspect => rect.width / rect.height;

    /// <summary>A sprite over <paramref name="rect"/> of the texture (the whole texture when null).</summary>
    public static Sprite Create(Texture2D texture, Rect? rect = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Rect area = rect ?? new Rect(0f, 0f, texture.width, texture.height);
        if (area.width <= 0f || area.height <= 0f || area.xMin < 0f || area.yMin < 0f || area.xMax > texture.width || area.yMax > texture.height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"The sprite area {area} does not lie inside the {texture.width}×{texture.height} texture '{texture.name}'.");
        return new Sprite(texture, area, name ?? texture.name);
    }
}
