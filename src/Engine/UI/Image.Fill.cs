namespace Coilclash.Engine;

public sealed partial class Image
{
    /// <summary>Where a horizontal fill starts.</summary>
    public enum OriginHorizontal
    {
        Left,
        Right,
    }

    /// <summary>Where a vertical fill starts.</summary>
    public enum OriginVertical
    {
        Bottom,
        Top,
    }

    /// <summary>Where a radial fill starts.</summary>
    public enum Origin360
    {
        Bottom,
        Right,
        Top,
        Left,
    }

    /// <summary>The local rectangle the image is drawn in: its rectangle, narrowed to the sprite's proportions when <see cref="preserveAspect"/> is set.</summary>
    public Rect GetDrawingRect()
    {
        var rectTransform = this.rectTransform;
        Rect r = rectTransform.rect;
        if (!preserveAspect || sprite is null || r.width <= 0f || r.height <= 0f) return r;
        float spriteAspect = sprite.aspect;
        if (!(spriteAspect > 0f) || float.IsInfinity(spriteAspect)) return r;
        Vector2 pivot = rectTransform.pivot;
        if (spriteAspect > r.width / r.height)
        {
            float height = r.width / spriteAspect;
            return new Rect(r.x, r.y + (r.height - height) * pivot.Y, r.width, height);
        }
        float width = r.height * spriteAspect;
        return new Rect(r.x + (r.width - width) * pivot.X, r.y, width, r.height);
    }

    /// <summary>
    /// The part of the drawing rectangle a linear fill covers, as fractions of it (0,0 bottom left …
    /// 1,1 top right); the whole for simple images and radial fills. The sprite part to draw is the
    /// same fraction of the sprite.
    /// </summary>
    public Rect GetFillRegion()
    {
        if (type != ImageType.Filled) return new Rect(0f, 0f, 1f, 1f);
        float amount = _fillAmount;
        return fillMethod switch
        {
            FillMethod.Horizontal => fillOrigin == (int)OriginHorizontal.Right ? new Rect(1f - amount, 0f, amount, 1f) : new Rect(0f, 0f, amount, 1f),
            FillMethod.Vertical => fillOrigin == (int)OriginVertical.Top ? new Rect(0f, 1f - amount, 1f, amount) : new Rect(0f, 0f, 1f, amount),
            _ => new Rect(0f, 0f, 1f, 1f),
        };
    }

    /// <summary>The local rectangle a linear fill covers (the drawing rectangle for other images).</summary>
    public Rect GetFilledRect()
    {
        Rect drawing = GetDrawingRect();
        Rect region = GetFillRegion();
        return new Rect(drawing.NormalizedToPoint(region.min), drawing.size * region.size);
    }

    /// <summary>
    /// For a radial fill: the angle it starts at (degrees counter-clockwise from the local +x axis:
    /// bottom −90, right 0, top 90, left 180) and the signed sweep (negative runs clockwise). False
    /// for other images.
    /// </summary>
    public bool TryGetRadialFill(out float startAngle, out float sweepAngle)
    {
        startAngle = 0f;
        sweepAngle = 0f;
        if (type != ImageType.Filled || fillMethod != FillMethod.Radial360) return false;
        startAngle = (Origin360)fillOrigin switch
        {
            Origin360.Right => 0f,
            Origin360.Top => 90f,
            Origin360.Left => 180f,
            _ => -90f,
        };
        sweepAngle = 360f * _fillAmount * (fillClockwise ? -1f : 1f);
        return true;
    }
}
