using UICoreECS;

namespace Coilclash.Game.Tests.screens;

/// <summary>A screen template under construction: steps go on child objects named by their labels, so the copy's steps can be found by name.</summary>
public sealed class ScreenTemplate(ECSUIScreen screen, ChainLog log)
{
    public ECSUIScreen Screen { get; } = screen;

    public T Step<T>(string label, Action<T>? configure = null) where T : AScreenSwitcher
    {
        var holder = new GameObject(label, Screen.transform);
        holder.AddComponent<RectTransform>();
        var step = holder.AddComponent<T>();
        configure?.Invoke(step);
        return step;
    }

    public RecordingSwitcher Recorder(string label) => Step<RecordingSwitcher>(label, r =>
    {
        r.Label = label;
        r.Log = log;
    });

    /// <summary>An empty rectangle under the screen's root at <paramref name="anchoredPosition"/> from its centre.</summary>
    public RectTransform Point(string name, Vector2 anchoredPosition)
    {
        var rect = new GameObject(name, Screen.transform).AddComponent<RectTransform>();
        rect.anchoredPosition = anchoredPosition;
        rect.sizeDelta = new Vector2(200f, 100f);
        return rect;
    }

    public ScreenTemplate ShowChain(params AScreenSwitcher[] steps)
    {
        Screen._showSwitchersChain.AddRange(steps);
        return this;
    }

    public ScreenTemplate HideChain(params AScreenSwitcher[] steps)
    {
        Screen._hideSwitchersChain.AddRange(steps);
        return this;
    }
}
