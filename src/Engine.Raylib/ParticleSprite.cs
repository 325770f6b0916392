using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The soft round dot every particle is drawn with, made once in code: white, with an alpha that
/// falls smoothly from the centre to nothing at the rim, so particles tint it with their colour.
/// </summary>
internal sealed class ParticleSprite : IDisposable
{
    const int Size = 64;

    Raylib_cs.Texture2D _texture;

    public ParticleSprite()
    {
        var image = GenImageColor(Size, Size, new RlColor(255, 255, 255, 0));
        try
        {
            float radius = Size * 0.5f;
            for (int y = 0; y < Size; y++)
            {
                for (int x = 0; x < Size; x++)
                {
                    float dx = (x + 0.5f - radius) / radius;
                    float dy = (y + 0.5f - radius) / radius;
                    byte alpha = (byte)MathF.Round(Falloff(dx * dx + dy * dy) * 255f);
                    ImageDrawPixel(ref image, x, y, new RlColor((byte)255, (byte)255, (byte)255, alpha));
                }
            }
            _texture = LoadTextureFromImage(image);
        }
        finally
        {
            UnloadImage(image);
        }
        // Mipmaps keep small, far particles from shimmering.
        GenTextureMipmaps(ref _texture);
        SetTextureFilter(_texture, TextureFilter.Trilinear);
    }

    public uint TextureId => _texture.Id;

    /// <summary>(1 − d²)²: full at the centre, a smooth shoulder, and zero (with zero slope) at the rim.</summary>
    static float Falloff(float distanceSquared)
    {
        float t = MathF.Max(0f, 1f - distanceSquared);
        return t * t;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) UnloadTexture(_texture);
        _texture = default;
    }
}
