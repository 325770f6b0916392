/*
 * Both text lines are laid out again from the current window size on each call, while static
 * fields keep the last frame-rate text so that it is rebuilt only when the rounded figure changes.
 */
using System.Globalization;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>Draws the scene's caption in the middle of the window and a small frame-rate line in the corner.</summary>
internal static class SceneCaption
{
    static readonly RlColor _text = new(240, 240, 245, 255);
    static readonly RlColor _dim = new(200, 200, 210, 160);
    /// <summary>
    /// No rounded rate of zero or more equals -1, so the first measured one builds the text, even
    /// at 0 fps.
    /// </summary>
    static int _shownFps = -1;
    static string _fpsText = "";

    public static void Draw(Scene scene, FrameStats stats)
    {
        int width = GetScreenWidth();
        int height = GetScreenHeight();
        string caption = scene.caption ?? RaylibHost.WindowTitle;
        // A window 720 high gives 60 here and 20 for the scene line; the floors of 24 and 14 take
        // over in small windows.
        int size = Math.Max(24, height / 12);
        int captionWidth = MeasureText(caption, size);
        DrawText(caption, (width - captionWidth) / 2, height / 2 - size, size, _text);

        string sceneLine = scene.name;
        int lineSize = Math.Max(14, size / 3);
        int lineWidth = MeasureText(sceneLine, lineSize);
        DrawText(sceneLine, (width - lineWidth) / 2, height / 2 + size / 3, lineSize, _dim);

        if (stats.Count > 0)
        {
            int fps = (int)MathF.Round(stats.FramesPerSecond);
            if (fps != _shownFps)
            {
                _shownFps = fps;
                _fpsText = string.Create(CultureInfo.InvariantCulture, $"{fps} fps");
            }
            DrawText(_fpsText, 10, 10, 16, _dim);
        }
    }
}
