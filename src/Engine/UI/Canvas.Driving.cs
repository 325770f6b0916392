namespace Coilclash.Engine;

public sealed partial class Canvas
{
    // The window size and scale the root rectangle was last laid out for.
    bool _drivenValid;
    int _drivenWidth;
    int _drivenHeight;
    Matrix4x4 _drivenParentPose = Matrix4x4.Identity;

    /// <summary>Lays the root rectangle out again on the next read (the scaler or the mode changed).</summary>
    internal void InvalidateDriven() => _drivenValid = false;

    /// <summary>
    /// Called before any element of this canvas's tree is read: when the window size changed since
    /// the last layout (or anything else that places the root), the root rectangle is placed anew and
    /// its children follow with their anchored positions unchanged. Cheap when nothing changed.
    /// </summary>
    internal void EnsureDriven(RectTransform rect)
    {
        if (IsDestroyed || _renderMode != RenderMode.ScreenSpaceOverlay || rect.parent is RectTransform)
        {
            _drivenValid = false;
            return;
        }
        var context = EngineContext.CurrentOrNull;
        if (context is null) return;
        int width = context.Screen.Width;
        int height = context.Screen.Height;
        // A screen canvas is normally a scene root; under a parent it must not move with it.
        Matrix4x4 parentPose = rect.parent?.localToWorldMatrix ?? Matrix4x4.Identity;
        if (_drivenValid && width == _drivenWidth && height == _drivenHeight && parentPose == _drivenParentPose
            && rect.IsLaidOutInCurrentParent)
        {
            return;
        }

        _drivenValid = true;
        _drivenWidth = width;
        _drivenHeight = height;
        _drivenParentPose = parentPose;
        float scale = ComputeScaleFactor(width, height);
        if (!(scale > 0f) || float.IsInfinity(scale)) scale = 1f;
        rect.DriveAsCanvasRoot(new Vector2(width, height), scale);
    }
}
