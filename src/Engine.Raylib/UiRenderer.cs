using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Draws the enabled canvases over the 3D scene, in their draw order: images (solid, rounded,
/// circles, sprites, linear and radial fills) and texts. The engine's screen space has y up; raylib's
/// has y down, so every point is flipped here.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    readonly List<Canvas> _roots = new();
    readonly UiTextures _textures = new();
    readonly TextDrawer _text = new();
    readonly Dictionary<string, UiFont> _fontsByPath = new();
    readonly RenderProfiler _profiler;
    UiFont? _regular;
    UiFont? _bold;
    UiFontLoader? _fontLoader;
    int _screenHeight;

    public UiRenderer(RenderProfiler profiler) => _profiler = profiler;

    /// <summary>
    /// Draws every canvas; returns false when nothing was drawn (the window then shows the scene's
    /// caption), which includes canvases kept across scenes that have nothing to show right now.
    /// </summary>
    public bool Draw(EngineContext context)
    {
        Canvas.GetRootCanvasesInDrawOrder(_roots);
        if (_roots.Count == 0) return false;
        EnsureFonts(context);
        _screenHeight = context.Screen.Height;
        Span<Vector2> corners = stackalloc Vector2[4];
        bool drewAny = false;
        foreach (var root in _roots)
        {
            foreach (var graphic in root.GetGraphicsInDrawOrder())
            {
                if (!graphic.isActiveAndEnabled) continue;
                var color = graphic.GetDrawColor();
                if (color.a <= 0.002f) continue;
                if (!Canvas.TryGetScreenCorners(root, graphic.rectTransform, corners)) continue;
                drewAny = true;
                switch (graphic)
                {
                    case Image image:
                        _profiler.Switch(RenderPass.Ui);
                        DrawImage(image, color, corners);
                        break;
                    case Text text:
                        _profiler.Switch(RenderPass.Text);
                        DrawText(root, text, color, corners);
                        break;
                }
            }
        }
        _textures.Prune();
        return drewAny;
    }

    /// <summary>The fonts being found and rasterized on a worker thread; this renderer uploads and frees them.</summary>
    public void TakeFontLoader(UiFontLoader loader)
    {
        _fontLoader?.Dispose();
        _fontLoader = loader;
    }

    /// <summary>Starts finding and rasterizing the fonts on a worker thread, where nobody started it.</summary>
    void StartLoadingFonts(EngineContext context)
        => _fontLoader ??= new UiFontLoader(context.Settings.GetString(FontLocator.SettingKey));

    /// <summary>
    /// Uploads a font once the worker has them, without waiting, one a frame: frames with no text
    /// on screen take these steps.
    /// </summary>
    public void PrepareFonts(EngineContext context)
    {
        if (_fontLoader is not { IsDone: true }) return;
        if (_bold is null) _bold = _fontLoader.TakeBold(context.Log);
        else EnsureFonts(context);
    }

    void EnsureFonts(EngineContext context)
    {
        if (_regular is not null) return;
        StartLoadingFonts(context);
        _bold ??= _fontLoader!.TakeBold(context.Log);
        _regular = _fontLoader!.TakeRegular(_bold, context.Log);
        _fontLoader.Dispose();
        _fontLoader = null;
    }

    // ---- images ---------------------------------------------------------------------------------

    void DrawImage(Image image, Color color, ReadOnlySpan<Vector2> corners)
    {
        Rect full = image.rectTransform.rect;
        if (full.width <= 0f || full.height <= 0f) return;
        Rect drawing = image.GetDrawingRect();
        var rlColor = RaylibHost.ToRaylib(color);

        if (image.TryGetRadialFill(out float startAngle, out float sweep))
        {
            if (MathF.Abs(sweep) < 0.01f) return;
            DrawRadial(image, full, drawing, startAngle, sweep, rlColor, corners);
            return;
        }

        Rect filled = image.GetFilledRect();
        if (filled.width <= 0f || filled.height <= 0f) return;
        switch (image.shape)
        {
            case ImageShape.Circle:
                {
                    var (center, radius) = CircleIn(full, drawing, corners);
                    DrawCircleV(Flip(center), radius, rlColor);
                    break;
                }
            case ImageShape.RoundedRectangle:
                {
                    var box = ScreenBox(full, filled, corners);
                    float scale = ScaleOf(full, corners);
                    float radius = MathF.Min(image.cornerRadius * scale, MathF.Min(box.Width, box.Height) * 0.5f);
                    float roundness = MathF.Min(box.Width, box.Height) <= 0f ? 0f : radius * 2f / MathF.Min(box.Width, box.Height);
                    DrawRectangleRounded(box, roundness, 10, rlColor);
                    break;
                }
            default:
                DrawQuad(image, full, filled, rlColor, corners);
                break;
        }
    }

    /// <summary>A rectangle of the element's local space as a textured (or plain) quad through its screen corners.</summary>
    void DrawQuad(Image image, Rect full, Rect part, RlColor color, ReadOnlySpan<Vector2> corners)
    {
        var bl = Map(full, corners, part.xMin, part.yMin);
        var tl = Map(full, corners, part.xMin, part.yMax);
        var tr = Map(full, corners, part.xMax, part.yMax);
        var br = Map(full, corners, part.xMax, part.yMin);
        uint texture = Rlgl.GetTextureIdDefault();
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (image.sprite is { } sprite)
        {
            texture = _textures.IdOf(sprite.texture);
            Rect uv = sprite.textureRect;
            Rect drawing = image.GetDrawingRect();
            // The part's share of the drawing rectangle picks the same share of the sprite.
            u0 = uv.xMin + uv.width * ((part.xMin - drawing.xMin) / drawing.width);
            u1 = uv.xMin + uv.width * ((part.xMax - drawing.xMin) / drawing.width);
            v0 = uv.yMin + uv.height * ((part.yMin - drawing.yMin) / drawing.height);
            v1 = uv.yMin + uv.height * ((part.yMax - drawing.yMin) / drawing.height);
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(tl, u0, v1);
        Vertex(bl, u0, v0);
        Vertex(br, u1, v0);
        Vertex(tr, u1, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawRadial(Image image, Rect full, Rect drawing, float startAngle, float sweep, RlColor color, ReadOnlySpan<Vector2> corners)
    {
        if (image.shape == ImageShape.Circle)
        {
            var (center, radius) = CircleIn(full, drawing, corners);
            // Angles here are counter-clockwise with y up; raylib's run clockwise with y down: same numbers, mirrored sign.
            float a0 = -startAngle;
            float a1 = -(startAngle + sweep);
            DrawCircleSector(Flip(center), radius, MathF.Min(a0, a1), MathF.Max(a0, a1), 48, color);
            return;
        }
        // A pie of the rectangle: a fan from its centre to points along its edge.
        var middle = Map(full, corners, drawing.center.X, drawing.center.Y);
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / 4f));
        var previous = EdgePoint(full, drawing, corners, startAngle);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(full, drawing, corners, startAngle + sweep * i / steps);
            // raylib wants counter-clockwise triangles on its y-down screen.
            if (sweep > 0) DrawTriangle(Flip(middle), Flip(next), Flip(previous), color);
            else DrawTriangle(Flip(middle), Flip(previous), Flip(next), color);
            previous = next;
        }
    }

    static Vector2 EdgePoint(Rect full, Rect drawing, ReadOnlySpan<Vector2> corners, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float halfWidth = drawing.width * 0.5f, halfHeight = drawing.height * 0.5f;
        float tx = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : halfWidth / MathF.Abs(direction.X);
        float ty = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : halfHeight / MathF.Abs(direction.Y);
        var local = drawing.center + direction * MathF.Min(tx, ty);
        return Map(full, corners, local.X, local.Y);
    }

    static (Vector2 Center, float Radius) CircleIn(Rect full, Rect drawing, ReadOnlySpan<Vector2> corners)
    {
        var center = Map(full, corners, drawing.center.X, drawing.center.Y);
        float scale = ScaleOf(full, corners);
        return (center, MathF.Min(drawing.width, drawing.height) * 0.5f * scale);
    }

    // ---- text -----------------------------------------------------------------------------------

    void DrawText(Canvas root, Text text, Color color, ReadOnlySpan<Vector2> corners)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        float scale = Canvas.ScreenScaleOf(root, text.rectTransform);
        if (scale <= 0f) return;
        var font = FontFor(text);
        var box = ScreenBox(text.rectTransform.rect, text.rectTransform.rect, corners);
        var (alignX, alignY) = Alignment(text.alignment);
        var outline = text.hasOutline ? text.GetOutlineDrawColor() : default;
        _text.Draw(font, text.text, text.richText, text.fontSize * scale, color, outline, text.outlineWidth * scale, alignX, alignY,
            text.horizontalOverflow == HorizontalWrapMode.Wrap, text.lineSpacing, box.X, box.Y, box.Width, box.Height);
    }

    UiFont FontFor(Text text)
    {
        if (text.font?.path is { } path)
        {
            if (!_fontsByPath.TryGetValue(path, out var custom))
            {
                custom = UiFont.Load(File.Exists(path) ? path : null, EngineContext.Current.Log);
                _fontsByPath[path] = custom;
            }
            return custom;
        }
        return text.fontStyle == FontStyle.Bold ? _bold! : _regular!;
    }

    static (float X, float Y) Alignment(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };

    // ---- geometry -------------------------------------------------------------------------------

    /// <summary>A point of the element's local rectangle on the screen (y up), by its place between the corners.</summary>
    static Vector2 Map(Rect full, ReadOnlySpan<Vector2> corners, float x, float y)
    {
        float u = (x - full.xMin) / full.width;
        float v = (y - full.yMin) / full.height;
        return corners[0] + (corners[3] - corners[0]) * u + (corners[1] - corners[0]) * v;
    }

    static float ScaleOf(Rect full, ReadOnlySpan<Vector2> corners) => Vector2.Distance(corners[0], corners[1]) / full.height;

    /// <summary>The raylib (y down) box around a part of the element.</summary>
    Rectangle ScreenBox(Rect full, Rect part, ReadOnlySpan<Vector2> corners)
    {
        var a = Flip(Map(full, corners, part.xMin, part.yMin));
        var b = Flip(Map(full, corners, part.xMax, part.yMax));
        return new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    Vector2 Flip(Vector2 yUp) => new(yUp.X, _screenHeight - yUp.Y);

    void Vertex(Vector2 yUp, float u, float v)
    {
        // Texture rows run up from v = 0 (the engine stores row 0 at the bottom); raylib samples v = 0 at the first stored row.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(yUp.X, _screenHeight - yUp.Y);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fontLoader?.Dispose();
        // One font serves both when they are the same file.
        if (!ReferenceEquals(_regular, _bold)) _regular?.Dispose();
        _bold?.Dispose();
        foreach (var font in _fontsByPath.Values) font.Dispose();
        _fontsByPath.Clear();
    }
}
